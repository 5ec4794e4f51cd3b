using System;
using System.Numerics;
using Tobbin.Face.Model;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;

namespace Tobbin.Face.Events;

// The ways a stain leaves the face: a pull let go, a spin, a shaking finger, and the head-shake event of a face left
// inked too long. Each removal asks for its effect, which the next ink frame emits.
public sealed partial class FaceSvgCharacterActionInkfinInk
{
    private const float cInkRemovedInterval = 0.5f; // seconds between two stains spun off
    private const float cSpinRemoveDelay = 0.5f; // a spin must have run this long before it removes a stain
    private const float cShakeThresholdTime = 0.5f; // a finger must be down this long before it shakes ink off
    private const float cShakeThresholdSpeed = 2500f; // units per second
    private const float cInkRemovedIntervalShake = 0.5f;
    private const int cShakeRecentSamples = 5;
    private const float cShakeLastStainDelay = -0.2f; // the last stain shaken off leaves the face dark a moment longer
    private const float cShakingInkOffLength = 1f; // seconds of the head-shake event
    private const float mShakingInkOffAngleMax = 90f; // degrees
    private const int cShakingInkOffTimes = 5; // shakes of the head in the event
    private const float cShakingInkOffTwistMax = 0.5f;

    // Where the removal effect of a pull flies off, round a face of scale 1, and its turn in degrees.
    private const float cSideSlope = 0.3f; // |y / x| below this counts as sideways
    private static readonly Vector2 cRemovedSidePos = new(350f, 0f);
    private static readonly Vector2 cRemovedUpPos = new(320f, 200f);
    private const float cRemovedUpRotate = 30f;
    private static readonly Vector2 cRemovedDownPos = new(240f, -270f);
    private const float cRemovedDownRotate = -30f;

    private Vector2 mLastPull;
    private Vector2 mInkRemovedDir;
    private bool mIsTriggerInkAutoRemovedEffect;
    private bool mIsTriggerInkRemoved00Effect;
    private bool mIsTriggerInkRemoved01Effect;
    private bool mIsInkAutoRemove;
    private int mShakingInkOffProgress;
    private float mElapsedTime_ShakingInkOff = cNever;

    /// <summary>How long a finger must be down before shaking counts.</summary>
    public float ShakeThresholdTime => cShakeThresholdTime;

    /// <summary>The face's last pull, from the grabbed point's rest to where it is.</summary>
    public Vector2 LastPull
    {
        set => mLastPull = value;
    }

    /// <summary>A pull was let go: one stain flies off, away from the pull (straight off while bouncing).</summary>
    public void RemoveInkForPull(bool isBouncingState)
    {
        if (mInkedCount <= 0)
            return;
        mElapsedTime_AfterInkRemoved = 0f;
        mInkedCount--;
        mInkRemovedDir = isBouncingState ? Vector2.Zero : -mLastPull;
        mIsTriggerInkRemoved00Effect = true;
    }

    /// <summary>A fully twisted spin throws a stain off, one every half second.</summary>
    public void RemoveInkForTwist(
        float elapsedTime_AfterSpiralTrigger,
        float twistRate,
        bool isSpriteSpinRotate_Clockwise
    )
    {
        if (
            mInkedCount <= 0
            || elapsedTime_AfterSpiralTrigger <= cSpinRemoveDelay
            || MathF.Abs(twistRate) < 1f
            || mElapsedTime_AfterInkRemoved <= cInkRemovedInterval
        )
            return;
        mInkedCount--;
        mElapsedTime_AfterInkRemoved = 0f;
        mInkRemovedDir = isSpriteSpinRotate_Clockwise ? new Vector2(1f, 1f) : new Vector2(-1f, 1f);
        mIsTriggerInkRemoved00Effect = true;
    }

    /// <summary>
    /// A finger shaking the inked face fast enough, over its whole recent path and over its last few samples, shakes
    /// one stain off; at most one every half second.
    /// </summary>
    public void UpdateInkRemovedForShake(
        int touchPosArraySampleMax,
        TouchInfo touchInfo,
        float faceScaleByScreenAutoRotate
    )
    {
        if (mInkedCount <= 0 || touchInfo.mElapsedTime_AfterTouchTrigger <= cShakeThresholdTime)
            return;
        var positions = touchInfo.mTouchPosArray;
        var times = touchInfo.mTouchTimeArray;
        int count = Math.Min(positions.Count, times.Count);
        int n = Math.Min(touchPosArraySampleMax, count);
        int first = count - n;
        float threshold = cShakeThresholdSpeed * faceScaleByScreenAutoRotate;
        // A window without time between its ends has no speed: skip it rather than divide by nothing.
        if (!(speedOver(positions, times, first, count) is float whole && whole > threshold))
            return;
        int recent = Math.Max(count - cShakeRecentSamples, first);
        if (!(speedOver(positions, times, recent, count) is float latest && latest > threshold))
            return;
        if (mElapsedTime_AfterInkRemoved <= cInkRemovedIntervalShake)
            return;
        mInkedCount--;
        mElapsedTime_AfterInkRemoved = 0f;
        if (mInkedCount == 0)
            mElapsedTime_Ink = cShakeLastStainDelay;
        mIsTriggerInkRemoved01Effect = true;
    }

    // Path length over time from sample "from" to the last before "to"; null when the samples span no time.
    private static float? speedOver(
        System.Collections.Generic.List<Vector2> positions,
        System.Collections.Generic.List<float> times,
        int from,
        int to
    )
    {
        if (to - from < 2)
            return null;
        float span = times[to - 1] - times[from];
        if (!(span > 0f))
            return null;
        float length = 0f;
        for (int i = from + 1; i < to; i++)
            length += Vector2.Distance(positions[i - 1], positions[i]);
        return length / span;
    }

    /// <summary>What the head-shake event changes on the page in a frame.</summary>
    public struct InkAutoRemoveReport
    {
        public bool IsDirtyFaceState;
        public FaceState FaceState;
        public bool IsDirtySpriteAngle;
        public float SpriteAngle; // degrees
        public bool IsDirtyTwistRate;
        public float TwistRate;
        public bool IsReserveShakingHeadVoice;
        public bool IsStartEyeBlink;
        public bool IsCompleteInkOff;
    }

    /// <summary>
    /// The head-shake event: for a second the face shakes its head and the stains go in thirds; when the event no
    /// longer runs, the face is clean and still and takes touches again.
    /// </summary>
    public void UpdateInkAutoRemove(bool isInInkAutoRemoveEvent, float deltaTime, out InkAutoRemoveReport report)
    {
        report = default;
        if (!isInInkAutoRemoveEvent)
        {
            if (mIsInkAutoRemove)
                endInkAutoRemove(ref report);
            return;
        }
        if (!mIsInkAutoRemove)
            beginInkAutoRemove(ref report);
        else
            mElapsedTime_ShakingInkOff += deltaTime;
        float a = Math.Clamp(mElapsedTime_ShakingInkOff / cShakingInkOffLength, 0f, 1f);
        if (mElapsedTime_ShakingInkOff < cShakingInkOffLength)
        {
            float angle =
                MathF.Sin(MathF.PI * a) * mShakingInkOffAngleMax * MathF.Sin(2f * MathF.PI * cShakingInkOffTimes * a);
            report.IsDirtySpriteAngle = true;
            report.SpriteAngle = angle;
            report.IsDirtyTwistRate = true;
            report.TwistRate = angle / mShakingInkOffAngleMax * cShakingInkOffTwistMax;
        }
        if (3f * a > mShakingInkOffProgress)
        {
            int old = mShakingInkOffProgress;
            mShakingInkOffProgress++;
            int left = 2 - old;
            if (left >= 0 && left <= mInkedCount - 1)
            {
                mInkedCount = left;
                report.IsStartEyeBlink = true;
            }
        }
        report.IsCompleteInkOff = mElapsedTime_ShakingInkOff >= cShakingInkOffLength;
    }

    private void beginInkAutoRemove(ref InkAutoRemoveReport report)
    {
        mElapsedTime_ShakingInkOff = 0f;
        mIsInkAutoRemove = true;
        report.IsDirtyFaceState = true;
        report.FaceState = FaceState.cItemDemo;
        mShakingInkOffProgress = 0;
        mIsTriggerInkAutoRemovedEffect = true;
        mInkedCount = cInkedStains;
        report.IsReserveShakingHeadVoice = true;
    }

    private void endInkAutoRemove(ref InkAutoRemoveReport report)
    {
        mIsInkAutoRemove = false;
        mInkedCount = 0;
        report.IsDirtySpriteAngle = true;
        report.SpriteAngle = 0f;
        report.IsDirtyTwistRate = true;
        report.TwistRate = 0f;
        report.IsDirtyFaceState = true;
        report.FaceState = FaceState.cTouchEnable;
    }

    // The removal effects asked for since the last frame.
    private void emitRequestedEffects(in InkfinFrame frame, FaceEffectManager2? effectManager, ref InkfinReport report)
    {
        if (mIsTriggerInkAutoRemovedEffect)
        {
            mIsTriggerInkAutoRemovedEffect = false;
            effectManager?.Emit(FaceEffectManager2.EffectKind.cInkAutoRemoved, Vector2.Zero, frame.Scale, 0f);
        }
        if (mIsTriggerInkRemoved00Effect)
        {
            mIsTriggerInkRemoved00Effect = false;
            emitRemoved00(frame, effectManager);
            report.IsShakingHeadVoice = true;
        }
        if (mIsTriggerInkRemoved01Effect)
        {
            mIsTriggerInkRemoved01Effect = false;
            float sx = mInkedCount % 2 == 1 ? -frame.Scale.X : frame.Scale.X;
            effectManager?.Emit(
                FaceEffectManager2.EffectKind.cInkRemoved01,
                frame.EffectPos,
                new Vector2(sx, frame.Scale.Y),
                0f
            );
            report.IsShakingHeadVoice = true;
        }
    }

    // The stain flies off on the side the pull went away from: sideways, up or down.
    private void emitRemoved00(in InkfinFrame frame, FaceEffectManager2? effectManager)
    {
        if (mInkRemovedDir == Vector2.Zero)
            return;
        Vector2 dir = Vector2.Normalize(mInkRemovedDir);
        bool left = dir.X < 0f;
        Vector2 pos;
        float rotate;
        if (dir.X != 0f && MathF.Abs(dir.Y / dir.X) < cSideSlope)
        {
            pos = cRemovedSidePos;
            rotate = 0f;
        }
        else if (dir.Y > 0f)
        {
            pos = cRemovedUpPos;
            rotate = cRemovedUpRotate;
        }
        else
        {
            pos = cRemovedDownPos;
            rotate = cRemovedDownRotate;
        }
        if (left)
        {
            pos.X = -pos.X;
            rotate = -rotate;
        }
        float sx = left ? frame.Scale.X : -frame.Scale.X;
        effectManager?.Emit(
            FaceEffectManager2.EffectKind.cInkRemoved00,
            pos * frame.CurrentCommonScale,
            new Vector2(sx, frame.Scale.Y),
            rotate
        );
    }
}
