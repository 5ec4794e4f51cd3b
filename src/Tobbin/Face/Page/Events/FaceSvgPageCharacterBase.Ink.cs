using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.UI;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The squid's ink on the face, as the page sees it: it hands the ink action the frame's facts and plays what the
// ink reports (expressions, voices, blinks, the cap falling off), runs the head-shake event of a face left inked,
// and keeps the trail of a bouncing inked face.
public partial class FaceSvgPageCharacterBase
{
    private const string cInkTrailLayer = "Water"; // the only layer the ink trail's picture is taken of
    private static readonly LayerMask sInkTrailLayerMask = LayerMask.Of(cInkTrailLayer);

    /// <summary>The ink's frame and its reactions, in the order the face shows them.</summary>
    private void stepInkfin()
    {
        var ink = mFaceSvgCharacterActionInkfinInk;
        var frame = new FaceSvgCharacterActionInkfinInk.InkfinFrame
        {
            DeltaTime = mDeltaTime,
            IsTouchFaceReal = mIsTouchFaceReal,
            IsRequestInkSplash = mFaceSvgItemManager.IsRequestInkSplash(),
            IsRequestInkSplashLarge = mFaceSvgItemManager.IsRequestInkSplashLarge(),
            IsStarMode = mIsStarMode,
            IsBouncingMode = mIsBouncingMode,
            SpritePos = mSpritePos,
            IsSmallScale = isSmallScale,
            IsBigScale = isBigScale,
            FaceBoundingSizeDefaultX = GetFaceBoundingSizeDefault().X,
            CommonScaleMin = mCommonScaleMin,
            CommonScaleMax = mCommonScaleMax,
            BouncingScaleBase = mFaceSvgCharacterActionBouncing?.mBouncingScaleBase ?? 1f,
            EffectPos = mShapeBase.GetFaceOriginNodePos(),
            CurrentCommonScale = mCurrentCommonScale,
            Scale = Vector2.One * (mCurrentCommonScale / mFaceScaleByScreenAutoRotate),
            IsSpriteSpinRotate = mIsSpriteSpinRotate,
            IsTouchEnableState = mFaceState == FaceState.cTouchEnable,
            IsDokanInhaling = isPlayingInhaling(),
            IsTiredSleepMode = mTiredSleepManager?.IsRunning ?? false,
        };
        ink.UpdateInkfin(frame, mEffectManager, out var report);
        if (report.IsReleaseCap)
            releaseWearingItem();
        if (report.IsStartEyeBlink)
            blinkForInk();
        if (report.IsSetFacePartsSetInkSplash)
            SetFacePartsSetHigh(report.SetFacePartsSetInkSplashHash);
        if (report.IsSetFacePartsSetLaugh)
            SetFacePartsSet(SituationType.InkRemoveRightAfter);
        if (report.IsInkHitVoice)
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_InkHit, 0f);
        if (report.IsShakingHeadVoice)
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ShakingHead, 0f);
        if (report.IsInkRemovedVoice && !isFacePullOrBouncingForVoicePlaying())
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_InkRemoved, 0f);
        if (report.IsInkCleanSE)
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceInkClean, false, 1f);
    }

    /// <summary>The head-shake event of a face left inked; it ends in the frame the ink is off.</summary>
    private void stepInkAutoRemove()
    {
        bool isRunning = isExecuting(EventType.cInkAutoRemove, ItemKind.cNum);
        mFaceSvgCharacterActionInkfinInk.UpdateInkAutoRemove(isRunning, mDeltaTime, out var report);
        if (report.IsDirtyFaceState && (mFaceState < FaceState.cEnding || report.FaceState >= mFaceState))
            mFaceState = report.FaceState;
        if (report.IsDirtySpriteAngle)
            mSpriteAngle = report.SpriteAngle;
        if (report.IsDirtyTwistRate)
            mTwistRate = report.TwistRate;
        if (report.IsReserveShakingHeadVoice)
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ShakingHeadLong, 0f);
        if (report.IsStartEyeBlink)
            blinkForInk();
        if (report.IsCompleteInkOff)
        {
            clearEvent(EventType.cInkAutoRemove, ItemKind.cNum);
            startEventWaitTime();
        }
    }

    /// <summary>The trail of the bouncing inked face: it stops once the face no longer bounces freely.</summary>
    private void stepBouncingInkTrail()
    {
        bool isStop = !mIsBouncingMode || mIsStarMode || isExecuting(EventType.cCharaChangeDokanOut, ItemKind.cNum);
        mFaceSvgCharacterActionInkfinInk.UpdateBouncingInkTrail(
            mDeltaTime,
            isStop,
            isExecuting(EventType.cDokanIn, ItemKind.cNum),
            mCurrentDokanEventType == DokanEventType.cBouncingEnter,
            mSpritePos,
            mIsInDokan,
            mFaceSvgItemManager.GetDokanEnterLDPos(),
            mScreenRectCache,
            mEffectManager
        );
    }

    private void blinkForInk()
    {
        StartEyeBlink();
        resetEyeBlinkTimer();
    }

    /// <summary>A picture of only the ink trail's layer, on white, so that the trail multiplies over the screen.</summary>
    protected Texture? captureInkTrail()
    {
        var camera = Page?.Camera;
        if (camera == null)
            return null;
        var background = camera.BackgroundColor;
        camera.BackgroundColor = Color.White;
        try
        {
            return ScreenCapture.Capture(
                camera,
                new ScreenCapture.Config { CullingMaskFilter = sInkTrailLayerMask.Bits }
            );
        }
        finally
        {
            camera.BackgroundColor = background;
        }
    }

    /// <summary>The face's pull, for the direction a pulled-off stain flies.</summary>
    protected internal void setInkLastPull(Vector2 pull) => mFaceSvgCharacterActionInkfinInk.LastPull = pull;

    /// <summary>How long a finger must be on the face before shaking it counts, in seconds.</summary>
    protected internal float inkShakeThresholdTime() => mFaceSvgCharacterActionInkfinInk.ShakeThresholdTime;

    /// <summary>The squid comes out of the cap that came off at <paramref name="worldPos"/>.</summary>
    protected internal void setItemInkfinIsFromCap(Vector2 worldPos) =>
        mFaceSvgItemManager.SetInkfinIsFromCap(worldPos);
}
