using System.Numerics;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A scripted touch that follows a path by itself: down at its start, moving from its second step, lifted one step
/// after the path ends. Its x may be pressed in or out, and the whole path follows the face's scale.
/// </summary>
public abstract class VirtualTouchPath : VirtualTouchBase
{
    protected float mPressRate = 1f;
    protected Vector2 mFaceScale = Vector2.One;
    protected float mTime; // seconds along the path
    protected bool mIsCalcedDown;
    private bool mIsFinalFrame;
    private bool mIsCalcedUp;

    public void SetPressRate(float pressRate) => mPressRate = pressRate;

    public void SetFaceScale(Vector2 faceScale) => mFaceScale = faceScale;

    /// <summary>Lifts the touch the step after its path ended, and finishes it when it has been lifted.</summary>
    protected void stepPhase(bool isAtEnd)
    {
        if (mIsFinalFrame)
        {
            Phase = AllTouchInput.EPhase.Up;
            stopEffect();
        }
        switch (Phase)
        {
            case AllTouchInput.EPhase.Up or AllTouchInput.EPhase.Cancel:
                if (!mIsCalcedUp)
                {
                    mIsCalcedUp = true;
                    IsRelease = true;
                }
                break;
            case AllTouchInput.EPhase.Move:
                if (isAtEnd)
                    mIsFinalFrame = true;
                break;
            case AllTouchInput.EPhase.Down:
                if (mIsCalcedDown)
                    Phase = AllTouchInput.EPhase.Move;
                mIsCalcedDown = true;
                break;
        }
    }
}
