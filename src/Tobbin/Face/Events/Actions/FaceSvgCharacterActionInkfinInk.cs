using System;
using System.Numerics;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Events;

/// <summary>
/// Squid ink on the face: the splash, the three stains that darken the face, their removal by shaking, pulling or
/// spinning or by the head-shake event, the brightness ramp back to normal and the trail an inked face leaves while
/// it bounces. Owned by the page, which hands in what it needs and applies the flags it gets back.
/// </summary>
public sealed partial class FaceSvgCharacterActionInkfinInk
{
    /// <summary>What the page hands the ink each frame.</summary>
    public struct InkfinFrame
    {
        public float DeltaTime;
        public bool IsTouchFaceReal;
        public bool IsRequestInkSplash;
        public bool IsRequestInkSplashLarge;
        public bool IsStarMode;
        public bool IsBouncingMode;
        public Vector2 SpritePos;
        public bool IsSmallScale;
        public bool IsBigScale;
        public float FaceBoundingSizeDefaultX;
        public float CommonScaleMin;
        public float CommonScaleMax;
        public float BouncingScaleBase;
        public Vector2 EffectPos; // the face's centre, for the effects that sit on it
        public float CurrentCommonScale;
        public Vector2 Scale; // the effects' scale
        public bool IsSpriteSpinRotate;
        public bool IsTouchEnableState;
        public bool IsDokanInhaling;
        public bool IsTiredSleepMode;
    }

    /// <summary>What the page does after the ink's frame.</summary>
    public struct InkfinReport
    {
        public bool IsReleaseCap;
        public bool IsStartEyeBlink;
        public bool IsSetFacePartsSetInkSplash;
        public SituationType SetFacePartsSetInkSplashHash;
        public bool IsSetFacePartsSetLaugh;
        public bool IsInkHitVoice;
        public bool IsShakingHeadVoice;
        public bool IsInkRemovedVoice;
        public bool IsInkCleanSE;
    }

    private const int cInkedStains = 3;
    private const float cInkAlpha = 1f; // darkness of an inked face
    private const float cInkWipeDuration = 0.2f; // seconds of brightening
    private const float cInkWipeDurationTiredSleep = 0.5f;
    private const float cInkLandTime = 0.15f; // seconds from the splash until the ink is on the face
    private const float cInkSplashFaceTime = 1.4f; // the splashed face is held this long
    private const float cBlinkAfterSplashTime0 = 2.0f;
    private const float cBlinkAfterSplashTime1 = 2.2f;
    private const float cLaughUntil = 0.9f; // seconds of ink time; the removed voice at this time
    private const float cCleanTime = 1.0f; // the sparkle of a clean face
    private const float cShakingInkOffNoInputTime = 20f;
    private const float cNever = 1000f; // a time long past

    private int mInkedCount;

    /// <summary>The face shows ink (darkened).</summary>
    public bool mIsInkMode;

    private bool mIsCancelInkMode;
    private float mElapsedTime_Ink = cNever; // held at 0 while inked; negative delays the brightening
    private float mElapsedTime_AfterInkedNoInput = cNever;
    private float mElapsedTime_AfterInkRemoved = cNever;
    private float mElapsedTime_AfterInkSplash = cNever;
    private bool mIsTiredSleepMode;
    private FaceEffectManager2.EffectHandle? mInkTwinkleEffectHandle;

    public bool IsInkMode() => mIsInkMode;

    /// <summary>Whether stains are on the face.</summary>
    public bool IsInkFace() => mInkedCount > 0;

    /// <summary>Stains left on the face: 3 when just inked, 0 when clean.</summary>
    public int InkedCount => mInkedCount;

    public float ElapsedTime_Ink => mElapsedTime_Ink;

    /// <summary>Inks the face at once; <paramref name="isFastRemove"/> lets the head-shake event start at once.</summary>
    public void SetInkMode(bool isFastRemove)
    {
        mElapsedTime_Ink = 0f;
        mInkedCount = cInkedStains;
        mIsCancelInkMode = false;
        if (isFastRemove)
            mElapsedTime_AfterInkedNoInput = cNever;
    }

    /// <summary>Drops the ink at the next update.</summary>
    public void SetCancelInkMode()
    {
        if (mIsInkMode)
            mIsCancelInkMode = true;
    }

    /// <summary>The inked face has been left alone long enough for the head-shake event.</summary>
    public bool IsOverShakingInkOffNoInputTime() => mElapsedTime_AfterInkedNoInput > cShakingInkOffNoInputTime;

    /// <summary>The page went to sleep: a clean face at once.</summary>
    public void OnPostSleep()
    {
        mInkedCount = 0;
        mElapsedTime_Ink = cNever;
    }

    public void RemoveInk() => mInkedCount = 0;

    /// <summary>The ink's frame: timers, the splash and its landing, the removal effects, and the reactions.</summary>
    public void UpdateInkfin(in InkfinFrame frame, FaceEffectManager2? effectManager, out InkfinReport report)
    {
        report = new InkfinReport { SetFacePartsSetInkSplashHash = SituationType.Invalid };
        float t0 = mElapsedTime_Ink;
        mIsTiredSleepMode = frame.IsTiredSleepMode;
        advanceTimers(frame.DeltaTime, out float s0);
        if (mIsCancelInkMode)
        {
            mIsCancelInkMode = false;
            mElapsedTime_Ink = cNever;
            mInkedCount = 0;
            t0 = cNever; // no removed voice, no sparkle
        }
        else if ((frame.IsTouchFaceReal || frame.IsSpriteSpinRotate) && mInkedCount > 0)
            mElapsedTime_AfterInkedNoInput = 0f;
        splash(frame, effectManager, ref report);
        land(frame, effectManager, s0, ref report);
        float s = mElapsedTime_AfterInkSplash;
        if (passes(s0, s, cBlinkAfterSplashTime0) || passes(s0, s, cBlinkAfterSplashTime1))
            report.IsStartEyeBlink = true;
        emitRequestedEffects(frame, effectManager, ref report);
        react(frame, effectManager, t0, ref report);
        followTwinkle(frame.EffectPos);
    }

    /// <summary>The face's brightness, 0 to 1: black while inked, then a ramp back to full over the wipe time.</summary>
    public float CalcFaceBrightness()
    {
        float wipe = mIsTiredSleepMode ? cInkWipeDurationTiredSleep : cInkWipeDuration;
        if (mElapsedTime_Ink > wipe)
        {
            mIsInkMode = false;
            return 1f;
        }
        return Math.Clamp(1f - cInkAlpha + cInkAlpha * mElapsedTime_Ink / wipe, 0f, 1f);
    }

    private void advanceTimers(float deltaTime, out float s0)
    {
        if (!mIsActiveInkTrail)
            mElapsedTime_Ink += deltaTime;
        mElapsedTime_AfterInkedNoInput += deltaTime;
        mElapsedTime_AfterInkRemoved += deltaTime;
        s0 = mElapsedTime_AfterInkSplash;
        mElapsedTime_AfterInkSplash += deltaTime;
        if (mInkedCount >= 1)
        {
            mElapsedTime_Ink = 0f;
            mIsInkMode = true;
        }
    }

    private void splash(in InkfinFrame frame, FaceEffectManager2? effectManager, ref InkfinReport report)
    {
        if (frame.IsRequestInkSplash || frame.IsRequestInkSplashLarge)
        {
            if (frame.IsRequestInkSplash)
                effectManager?.Emit(FaceEffectManager2.EffectKind.cInkSplash, Vector2.Zero, Vector2.One, 0f);
            if (frame.IsRequestInkSplashLarge)
                effectManager?.Emit(FaceEffectManager2.EffectKind.cInkSplashLarge, Vector2.Zero, Vector2.One, 0f);
            mElapsedTime_AfterInkSplash = 0f;
        }
        else if (mElapsedTime_AfterInkSplash >= cInkSplashFaceTime)
            return;
        report.IsSetFacePartsSetInkSplash = true;
        report.SetFacePartsSetInkSplashHash = frame.IsStarMode
            ? SituationType.InkReactionStar
            : SituationType.InkReactionNormal;
    }

    // The ink reaches the face a moment after the splash; a starry face shrugs it off, but the cap falls either way.
    private void land(in InkfinFrame frame, FaceEffectManager2? effectManager, float s0, ref InkfinReport report)
    {
        if (!passes(s0, mElapsedTime_AfterInkSplash, cInkLandTime))
            return;
        if (!frame.IsStarMode)
        {
            mElapsedTime_AfterInkedNoInput = 0f;
            mInkedCount = cInkedStains;
            report.IsInkHitVoice = true;
            if (frame.IsBouncingMode && !mIsActiveInkTrail)
                StartBouncing(
                    frame.SpritePos,
                    frame.IsSmallScale,
                    frame.IsBigScale,
                    frame.FaceBoundingSizeDefaultX,
                    frame.CommonScaleMin,
                    frame.CommonScaleMax,
                    frame.BouncingScaleBase,
                    effectManager
                );
        }
        report.IsReleaseCap = true;
    }

    private void react(in InkfinFrame frame, FaceEffectManager2? effectManager, float t0, ref InkfinReport report)
    {
        if (mIsTiredSleepMode)
            return;
        float t = mElapsedTime_Ink;
        report.IsSetFacePartsSetLaugh = t < cLaughUntil && (t > 0f || mIsInkAutoRemove);
        if (passes(t0, t, cLaughUntil) && !frame.IsDokanInhaling && !frame.IsSpriteSpinRotate)
            report.IsInkRemovedVoice = true;
        if (passes(t0, t, cCleanTime) && frame.IsTouchEnableState)
        {
            mInkTwinkleEffectHandle = effectManager?.Emit(
                FaceEffectManager2.EffectKind.cInkTwinkle,
                frame.EffectPos,
                frame.Scale,
                0f
            );
            report.IsInkCleanSE = true;
        }
    }

    private void followTwinkle(Vector2 effectPos)
    {
        if (mInkTwinkleEffectHandle == null)
            return;
        if (mInkTwinkleEffectHandle.IsFinished())
            mInkTwinkleEffectHandle = null;
        else
            mInkTwinkleEffectHandle.SetPos(effectPos);
    }

    // Whether a clock that stood at "before" and now stands at "now" has just gone past "time".
    private static bool passes(float before, float now, float time) => before <= time && now > time;
}
