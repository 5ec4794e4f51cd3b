using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The squash and stretch checks and the size changes they start.</summary>
internal sealed partial class ReactionPage
{
    /// <summary>One frame of the squash check and, when asked, the start of the size change.</summary>
    public (bool Down, bool Up) SquashFrame(int swipes)
    {
        bool down = false;
        bool up = false;
        calcSquashExpand(swipes, ref down, ref up);
        return (down, up);
    }

    public void StartScaling(bool down, bool up) => startCommonScaling(down, up);

    public void StartGrowToBig() => startCommonScalingUpNormalToBig();

    public float CurrentScale => mCurrentCommonScale;

    /// <summary>Steps the running size change until the face is free again; the smallest and largest sizes seen.</summary>
    public (int Frames, float Min, float Max) RunSizeChange()
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        int frames = 0;
        while (mFaceState != FaceSvgDefine.FaceState.cTouchEnable && frames < 600)
        {
            updateEventScale();
            min = System.MathF.Min(min, mCurrentCommonScale);
            max = System.MathF.Max(max, mCurrentCommonScale);
            frames++;
        }
        return (frames, min, max);
    }
}
