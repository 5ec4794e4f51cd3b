using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face sprite's own motions, run once a frame in a fixed order: it dips when the cap goes on, sways through
/// a yawn, jolts awake, sneezes, swings with the cap hand and the waving hand, is drawn towards a pipe, rises on a
/// big landscape screen, tilts with a wink and sways while whistling.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    // The yawn's sway (seconds into the yawn, units before the face size).
    private const float cYawnStart = 1f;
    private const float cYawnRiseTime = 0.85f;
    private const float cYawnFallTime = 0.85f;
    private const float cYawnSettleTime = 0.5f;
    private const float cYawnRise = 20f;
    private const float cYawnLow = -10f;

    // The jolt of waking with the snot bubble.
    private const float cWakingTime = 0.4f; // seconds
    private const float cWakingWidth = 50f;

    // The cap hand's nod: a dip, a long swing about a pivot far below, and a last dip (seconds, degrees, units).
    private const float cCapHandDipStart = 0.58f;
    private const float cCapHandDipTime = 0.1f;
    private const float cCapHandDipDepth = 10f;
    private const float cCapHandSwingTime = 3.633f;
    private const float cCapHandSwingInTime = 0.7f;
    private const float cCapHandSwingHoldEnd = 2.933f;
    private const float cCapHandSwingHoldTime = 2.233f;
    private const float cCapHandSwingAngle = -12f;
    private const float cCapHandSwingWobble = 0.5f;
    private const float cCapHandPivotDistance = 1000f;

    // The waving hand's bob and lean.
    private const float cWavingBobHeight = 10f;
    private const float cWavingBobFirstTime = 0.3f;
    private const float cWavingBobPauseTime = 2.95f;
    private const float cWavingBobEdgeTime = 0.15f;
    private const float cWavingLeanAngle = 12f;
    private const float cWavingLeanDelay = 0.05f;
    private const float cWavingLeanEdgeTime = 0.4f;
    private const float cWavingLeanHoldTime = 2.75f;
    private const float cWavingPivotDistance = 500f;

    // The tug of a pipe: it grows over a short time and throbs five times over the pipe's hold time.
    private const float cInhalingTugRiseTime = 0.3f;
    private const float cInhalingTugWidth = 15f;
    private const float cInhalingTugThrobs = 5f;
    private const float cInhalingDirectionEpsilon = 1e-5f;

    // The wink's tilt.
    private const float cWinkTiltAngle = 4f;
    private const float cWinkTiltInTime = 0.15f;
    private const float cWinkTiltHoldTime = 0.4f;
    private const float cWinkTiltOutTime = 0.4f;
    private const float cWinkPivotDistance = 400f;

    protected float mElapsedTime_WearCapAnimation = 1000f; // seconds
    protected float mWearCapAnimationTimeMax = 0.25f;
    protected float mWearCapAnimationWidth = 50f;

    protected float mWhistleAnimScale; // 0..1, the sway's fade
    protected float mElapsedTime_WhistleAnim; // seconds
    protected float mWhistleAnimFaceAngle = 3f; // degrees
    protected float mWhistleAnimLength = 2f; // seconds a sway takes
    protected float mWhistleAnimFadeIn = 1f;
    protected float mWhistleAnimFadeOut = 1f;

    /// <summary>The dip of putting the cap on.</summary>
    protected void updateSpritePosAnimationCap(ref float y)
    {
        mElapsedTime_WearCapAnimation += mDeltaTime;
        float t = mElapsedTime_WearCapAnimation;
        if (t >= mWearCapAnimationTimeMax)
            return;
        float k = FaceUtil.EaseInOut(Math.Clamp(t / mWearCapAnimationTimeMax, 0f, 1f));
        y = mWearCapAnimationWidth * MathF.Sin(-MathF.PI * k);
    }

    /// <summary>Up, down below the rest and back, a second into the yawn.</summary>
    protected void updateSpritePosAnimationYawn(ref float y)
    {
        if (mSleepState != FaceSvgDefine.SleepState.cYawn)
            return;
        y = yawnSway(mElapsedTime_SleepState) * mCurrentCommonScale;
    }

    private static float yawnSway(float t)
    {
        t -= cYawnStart;
        if (t < 0f)
            return 0f;
        if (t < cYawnRiseTime)
            return cYawnRise * FaceUtil.EaseInOut(t / cYawnRiseTime);
        t -= cYawnRiseTime;
        if (t < cYawnFallTime)
            return cYawnRise + (cYawnLow - cYawnRise) * FaceUtil.EaseInOut(t / cYawnFallTime);
        t -= cYawnFallTime;
        if (t < cYawnSettleTime)
            return -cYawnLow * FaceUtil.EaseInOut(t / cYawnSettleTime) + cYawnLow;
        return 0f;
    }

    /// <summary>The jolt of waking with the snot bubble.</summary>
    protected void updateSpritePosAnimationWaking(ref float y)
    {
        float t = mElapsedTime_SleepState;
        if (mSleepState != FaceSvgDefine.SleepState.cWaking || !mIsWakingWithSnotBubble || t >= cWakingTime)
            return;
        y =
            (1f - MathF.Cos(2f * MathF.PI * t / cWakingTime))
            * cWakingWidth
            * MathF.Sin(-3f * MathF.PI * t / cWakingTime)
            * 0.5f;
    }

    /// <summary>The big sneeze's motion of the face, and what happens at its moments.</summary>
    protected virtual void updateSpritePosAnimationSneeze()
    {
        sneezeActionUpdateSpritePosAnimation(
            out float x,
            out float y,
            out bool isBeardStopTiming,
            out bool isAfterSneezeVoiceTiming,
            out bool isEyeBlink,
            out bool isSneezeStateEnd,
            out _,
            mSpritePos.X,
            mSpritePos.Y,
            isBigScale,
            mDeltaTime,
            mFaceState == FaceSvgDefine.FaceState.cSneeze,
            mIsTouchFaceReal,
            mIsSneezeTouchable,
            float.MaxValue // the motion is never cut short
        );
        mSpritePos = new Vector2(x, y);
        if (isBeardStopTiming)
            SetBeardBoundDisable();
        if (isAfterSneezeVoiceTiming)
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_AfterSneezing, 0f);
        if (isEyeBlink)
        {
            StartEyeBlink();
            resetEyeBlinkTimer();
        }
        if (isSneezeStateEnd)
        {
            setFaceStateTouchEnable();
            mIsSneezeTouchable = false;
        }
    }

    /// <summary>The cap hand tips the cap: the face dips, nods back about a far pivot, and dips again.</summary>
    protected void updateSpritePosAnimationCapHand()
    {
        if (!mIsCapHand)
            return;
        float t = mElapsedTime_CapHand;
        float s = mCurrentCommonScale;
        float swingStart = cCapHandDipStart + cCapHandDipTime;
        float lastDipStart = swingStart + cCapHandSwingTime;
        if (t < cCapHandDipStart)
            return;
        if (t < swingStart)
        {
            mSpritePos.Y = -cCapHandDipDepth * MathF.Sin(MathF.PI * (t - cCapHandDipStart) / cCapHandDipTime);
            return;
        }
        if (t < lastDipStart)
        {
            float a = capHandSwingAngle(t - swingStart);
            mSpriteAngle = a;
            mSpritePos = pivotOffset(a, cCapHandPivotDistance * s);
            return;
        }
        if (t < lastDipStart + cCapHandDipTime)
        {
            mSpritePos.X = 0f;
            mSpritePos.Y = -cCapHandDipDepth * MathF.Sin(MathF.PI * (t - lastDipStart) / cCapHandDipTime);
            return;
        }
        mSpritePos = Vector2.Zero;
    }

    private static float capHandSwingAngle(float u)
    {
        if (u < cCapHandSwingInTime)
            return cCapHandSwingAngle * MathF.Sin(MathF.PI / 2f * u / cCapHandSwingInTime);
        if (u > cCapHandSwingHoldEnd)
            return cCapHandSwingAngle * MathF.Sin(MathF.PI / 2f * (cCapHandSwingTime - u) / cCapHandSwingInTime);
        return cCapHandSwingAngle
            + cCapHandSwingWobble * MathF.Sin(-MathF.PI * (u - cCapHandSwingInTime) / cCapHandSwingHoldTime);
    }

    /// <summary>The waving hand: the face bobs and leans about a pivot below it.</summary>
    protected void updateSpritePosAnimationWavingHand()
    {
        if (!mIsWavingHand)
            return;
        float t = mElapsedTime_WavingHand;
        float a = wavingLean(t);
        mSpriteAngle = a;
        mSpritePos = (pivotOffset(a, cWavingPivotDistance) + new Vector2(0f, wavingBob(t))) * mCurrentCommonScale;
    }

    private static float wavingBob(float t)
    {
        if (t < 0f)
            return 0f;
        if (t < cWavingBobFirstTime)
            return cWavingBobHeight * MathF.Sin(MathF.PI * t / cWavingBobFirstTime);
        t -= cWavingBobFirstTime + cWavingBobPauseTime;
        if (t < 0f)
            return 0f;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight * halfCosineRise(t / cWavingBobEdgeTime);
        t -= cWavingBobEdgeTime;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight;
        t -= cWavingBobEdgeTime;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight * (1f - halfCosineRise(t / cWavingBobEdgeTime));
        return 0f;
    }

    private static float wavingLean(float t)
    {
        t -= cWavingLeanDelay;
        if (t < 0f)
            return 0f;
        if (t < cWavingLeanEdgeTime)
            return cWavingLeanAngle * halfCosineRise(t / cWavingLeanEdgeTime);
        t -= cWavingLeanEdgeTime;
        if (t < cWavingLeanHoldTime)
            return cWavingLeanAngle;
        t -= cWavingLeanHoldTime;
        if (t < cWavingLeanEdgeTime)
            return cWavingLeanAngle * (1f - halfCosineRise(t / cWavingLeanEdgeTime));
        return 0f;
    }

    // 0 to 1 along half a cosine wave.
    private static float halfCosineRise(float k) => (1f - MathF.Cos(MathF.PI * k)) * 0.5f;

    /// <summary>The tug towards the pipe that inhales the face.</summary>
    protected void updateSpritePosAnimationDokanInhaling(ref float x, ref float y)
    {
        if (mInhalingState != InhalingState.InhalingForceIdling)
            return;
        float t = mElapsedTime_Inhaling;
        float width = t < cInhalingTugRiseTime ? cInhalingTugWidth * t / cInhalingTugRiseTime : cInhalingTugWidth;
        float amplitude = width * (1f - MathF.Cos(2f * MathF.PI * cInhalingTugThrobs * t / cExitDokanForceKeepTime));
        Vector2 toPipe = mInhalingPos - mSpritePos;
        float length = toPipe.Length();
        Vector2 tug = length < cInhalingDirectionEpsilon ? Vector2.Zero : toPipe / length * amplitude;
        x = tug.X;
        y = tug.Y;
    }

    /// <summary>
    /// The face's height on the screen: in landscape a face bigger than normal eases from the normal offset to
    /// the big one; otherwise the normal offset scales with him.
    /// </summary>
    protected virtual void updateSpritePosAnimationSpritePosOffset()
    {
        var param = mFaceSvgCharacterParam;
        float s = mCurrentCommonScale;
        if (mIsScreenLandscape && s > 1f)
        {
            float e = FaceUtil.EaseInOut(Math.Clamp((s - 1f) / (param.mCommonScaleMax - 1f), 0f, 1f));
            mSpritePosOffset.Y = e * param.mSpritePosOffsetYForScaleMax + (1f - e) * param.mSpritePosOffsetY;
        }
        else
            mSpritePosOffset.Y = param.mSpritePosOffsetY * s;
        mFaceSvgItemManager?.SetFacePosOffset(mSpritePosOffset);
    }

    /// <summary>A wink tilts the face towards the winking eye and back.</summary>
    protected void updateSpritePosAnimationWink()
    {
        if (!mIsWink)
            return;
        float t = cWinkDuration - mElapsedTime_Wink;
        float tilt = winkTilt(t);
        float d = mIsWinkLeft ? tilt : -tilt;
        mSpriteAngle = d;
        mSpritePos = pivotOffset(d, cWinkPivotDistance * mCurrentCommonScale);
    }

    private static float winkTilt(float t)
    {
        if (t < 0f)
            return 0f;
        if (t < cWinkTiltInTime)
            return cWinkTiltAngle * MathF.Sin(MathF.PI / 2f * t / cWinkTiltInTime);
        t -= cWinkTiltInTime;
        if (t < cWinkTiltHoldTime)
            return cWinkTiltAngle;
        t -= cWinkTiltHoldTime;
        if (t < cWinkTiltOutTime)
            return cWinkTiltAngle * (1f - halfCosineRise(t / cWinkTiltOutTime));
        return 0f;
    }

    /// <summary>The face sways gently while he whistles or hums, fading in and out.</summary>
    protected void updateSpritePosAnimationWhistle()
    {
        bool isEventRunning = isWhistleEvent(mCurrentEventType) || isWhistleEvent(mSubEventType);
        if (isEventRunning)
            mIsWhistleAnim = true;
        if (mFaceState == FaceSvgDefine.FaceState.cBouncing || mFaceState == FaceSvgDefine.FaceState.cBouncingMax)
            mIsWhistleAnim = false;
        else if (mIsWhistleAnim)
        {
            mElapsedTime_WhistleAnim += mDeltaTime;
            if (isEventRunning && !mIsWaitWhistleAnimEnd)
                mWhistleAnimScale = MathF.Min(1f, mWhistleAnimScale + mDeltaTime / mWhistleAnimFadeIn);
            else
            {
                mWhistleAnimScale = MathF.Max(0f, mWhistleAnimScale - mDeltaTime / mWhistleAnimFadeOut);
                if (mWhistleAnimScale <= 0f)
                    mIsWhistleAnim = false;
            }
            mSpriteAngle =
                mWhistleAnimScale
                * mWhistleAnimFaceAngle
                * MathF.Sin(2f * MathF.PI * mElapsedTime_WhistleAnim / mWhistleAnimLength);
        }
        if (!mIsWhistleAnim)
        {
            mWhistleAnimScale = 0f;
            mElapsedTime_WhistleAnim = 0f;
        }
    }

    private static bool isWhistleEvent(EventType type) => type == EventType.cWhistle || type == EventType.cHumming;

    /// <summary>
    /// Where the sprite goes when it turns by <paramref name="angleDeg"/> about a pivot the given distance below
    /// its centre.
    /// </summary>
    private static Vector2 pivotOffset(float angleDeg, float pivotDistance)
    {
        var arm = new Vector2(0f, pivotDistance);
        return Vector2.Transform(arm, Matrix3x2.CreateRotation(angleDeg * MathF.PI / 180f)) - arm;
    }
}
