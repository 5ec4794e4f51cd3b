using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What every lifted finger goes through, and the fling of a bouncing face that a finger let go.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Seconds since a real finger last lifted.</summary>
    protected float mElapsedTime_AfterTouchOffReal = 1000f;

    /// <summary>A scripted finger that drew a circle keeps the face spinning this long after it lifts.</summary>
    private const float cSpinKeepTimeAfterVirtualSpiral = 1.5f; // seconds

    /// <summary>Drops a lifted finger from the map of all fingers, with its twinkle; a spinning finger keeps the spin.</summary>
    protected void calcOnTouchUpIsValidTouch(
        int touchId,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isVirtualTouch
    )
    {
        if (mTouchInfos[touchId] is not { } touchInfo)
            return;
        touchInfo.mTwinkleEffectHandle?.Stop();
        if (
            mTouchSoundWaveType == TouchSoundWaveType.Tap
            && !isValidTouchNode
            && !isValidTouchItem
            && !isVirtualTouch
            && touchInfo.mElapsedTime_AfterTouchTrigger < cElapsedTime_AfterTouchTrigger_ForFlickInput
            && touchInfo.mTouchDiffLen_Inch_Flick <= getFlickInputAdjustmentLength()
        )
            requestTouchSoundWave(touchInfo.mTouchPos_World);

        if (touchInfo.mIsSpiral && isVirtualTouch)
            mSpinKeepTimer = cSpinKeepTimeAfterVirtualSpiral;
        else if (!isVirtualTouch)
            mElapsedTime_AfterTouchOffReal = 0f;
        mTouchInfos.Remove(touchId);
    }

    /// <summary>The last finger off the bouncing face flings it with the swipe of its last samples.</summary>
    protected void calcOnTouchUpBouncing(int touchId, Vector2 touchPos_World)
    {
        if (mTouchInfos_FaceBouncing[touchId] is not { } touchInfo)
            return;
        mTouchInfos_FaceBouncing.Remove(touchId);
        if (mTouchInfos_FaceBouncing.Count > 0)
            return;

        touchInfo.mTouchPos_World = touchPos_World;
        var fling = SumFling(
            touchPos_World - touchInfo.mTouchPosPre_World,
            mDeltaTime / cFrameTime,
            touchInfo.mTouchPosArray,
            touchInfo.mTouchTimeArray,
            cFlickSampleMax,
            out int samples
        );
        startBounceForFaceGrab(fling.SumDiff, samples < 2 ? 1 : samples, fling.SumDistance);
    }

    /// <summary>The summed swipe of a fling and its summed per-frame distance.</summary>
    internal readonly record struct Fling(Vector2 SumDiff, float SumDistance);

    /// <summary>
    /// Sums the last move and the steps between the last few samples of a fling, each step's distance measured per
    /// reference frame. A step whose samples share a time, or a frame of no time, adds its way but no distance.
    /// </summary>
    internal static Fling SumFling(
        Vector2 lastMove,
        float frames,
        System.Collections.Generic.List<Vector2> positions,
        System.Collections.Generic.List<float> times,
        int sampleMax,
        out int samples
    )
    {
        var sumDiff = lastMove;
        float sumDistance = frames != 0f ? (lastMove / frames).Length() : 0f;
        int n = positions.Count;
        samples = System.Math.Min(sampleMax, n);
        for (int i = 1; i < samples; i++)
        {
            int a = n - samples + i - 1;
            int b = a + 1;
            var step = positions[b] - positions[a];
            float stepFrames = (times[b] - times[a]) / cFrameTime;
            sumDiff += step;
            if (stepFrames != 0f)
                sumDistance += (step / stepFrames).Length();
        }
        return new Fling(sumDiff, sumDistance);
    }
}
