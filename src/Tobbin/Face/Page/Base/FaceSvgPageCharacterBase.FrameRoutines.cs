using System;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// Small steps the character's input driver runs every frame, and the visible world's bounds.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Ratio of the screen's long side to its short side that the pull distances are tuned for.</summary>
    private const float cReferenceScreenRatio = 2.1666667f; // 13 / 6

    private const float cRadToDeg = 57.29578f;

    /// <summary>The pull level the current pull has reached (kept by the family page).</summary>
    protected internal PullLevel mLastPullLevel = PullLevel.Low;

    // The pull distances at which the levels are reached this frame, world units.
    protected internal float mPullLevelLowDistance;
    protected internal float mPullLevelMiddleDistance;
    protected internal float mPullLevelHighDistance;

    /// <summary>How strongly a squarer screen shortens the pull distances, 0 to 1.</summary>
    private float mPullLevelDistanceCorrectionRatioByResolution = 0.6f;

    /// <summary>The screen-shape factor of the distances.</summary>
    protected internal float mDistanceRatioByResolution = 1f;

    private float mElapsedTime_RequestedSpriteAngle;
    private float mRequestedSpriteAngleAdaptTime = 0.5f; // seconds

    /// <summary>Seconds to the next blink.</summary>
    protected internal float mEyeBlinkTimer = 1000f;

    // The reader dialog's wall and the push that keeps the face out of it.
    private float mNfcDialogLeftEdgeOffset = 50f;
    private float mNfcDialogSpritePosSpringConstToInit = 0.05f;
    private float mNfcDialogSpritePosSpringConstFromPush = 0.2f;
    private float mNfcDialogSpritePosSpringDump = 0.98f;
    protected internal bool mIsBumpNfcDialog;
    protected internal bool mIsBumpVoicePlayRequested;

    protected internal float worldWidth => mScreenRectCache.X;

    protected internal float worldHeight => mScreenRectCache.Y;

    protected internal float worldTop => mScreenRectCache.Y * 0.5f;

    protected internal float worldBottom => -mScreenRectCache.Y * 0.5f;

    protected internal float worldLeft => -mScreenRectCache.X * 0.5f;

    protected internal float worldRight => mScreenRectCache.X * 0.5f;

    /// <summary>Shows or hides the face from the next frame step.</summary>
    public void setFaceSpriteVisible(bool isEnabled)
    {
        mIsSpriteRendererEnable = isEnabled;
        mIsSpriteRendererEnableDirty = true;
    }

    protected internal bool mIsScreenLandscape => mFaceSvgCharacterScreenRotate.IsScreenLandscape;

    protected internal bool isSmallScale => mDefaultCommonScale < mCommonScaleMin + 0.1f;

    /// <summary>Blinks when the wait runs out or the main item asks; an item that asks for spiral eyes skips it.</summary>
    protected internal void updateEyeBlink()
    {
        mEyeBlinkTimer -= mDeltaTime;
        if (mEyeBlinkTimer > 0f && !mFaceSvgItemManager.IsRequestEyeBlink())
            return;
        if (!mFaceSvgItemManager.IsRequestSpiralEyes(out _))
            StartEyeBlink();
        resetEyeBlinkTimer();
    }

    /// <summary>
    /// A squarer screen than the tuned 13:6 shortens the pull distances; a level already reached holds until the
    /// pull shrinks by the guard distance below it.
    /// </summary>
    protected internal void updateDistanceRatioByResolution()
    {
        float longSide = MathF.Max(mScreenRectCache.X, mScreenRectCache.Y);
        float shortSide = MathF.Min(mScreenRectCache.X, mScreenRectCache.Y);
        float ratio = longSide / shortSide;
        float factor = 1f;
        if (ratio < cReferenceScreenRatio)
        {
            float c = Math.Clamp(mPullLevelDistanceCorrectionRatioByResolution, 0f, 1f);
            factor = 1f - c + ratio / cReferenceScreenRatio * c;
        }
        mDistanceRatioByResolution = factor;
        float rotate = mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate;
        float a = factor * rotate;
        var param = mFaceSvgCharacterParam;
        mPullLevelLowDistance = param.cPullLevelLowDistance * a;
        mPullLevelMiddleDistance = param.cPullLevelMiddleDistance * a;
        mPullLevelHighDistance = param.cPullLevelHighDistance * a;
        float guard = param.cPullLevelGuardDistance * a;
        if (mLastPullLevel >= PullLevel.Middle)
            mPullLevelLowDistance -= guard;
        if (mLastPullLevel >= PullLevel.High)
            mPullLevelMiddleDistance -= guard;
        if (mLastPullLevel >= PullLevel.OverLimit)
            mPullLevelHighDistance -= guard;
        mFaceSvgCharacterActionBouncing.ChangePullLevelHighDistance(
            factor,
            1f,
            mDefaultCommonScale,
            rotate,
            isBigScale
        );
    }

    /// <summary>While the reader dialog shows, the face is pushed out of it and says so once.</summary>
    protected internal void updateDialog()
    {
        if (mCurrentEventType != EventType.cNfcDialog && mSubEventType != EventType.cNfcDialog)
        {
            mIsBumpNfcDialog = false;
            mIsBumpVoicePlayRequested = false;
            return;
        }
        mFaceState = FaceState.cDialog;
        mEventDelayTimer = MathF.Max(mEventDelayTimer, mEventDelayTime);
        setDisableTouchWearingItem(cDialogWornItemLockTime);
        float wall =
            mNfcDialogLeftEdge + (isSmallScale ? mNfcDialogLeftEdgeOffsetForSmallFace : mNfcDialogLeftEdgeOffset);
        float edge = mSpritePos.X + (mShapeBase.mRightmostNode?.mPosInit.X ?? 0f);
        if (edge > wall)
            pushOutOfDialog(edge, wall);
        if (mIsBumpNfcDialog)
            sayBumpedIntoDialog();
        mShapeBase.UpdateNfcDialog(mSpritePos, isBigScale, mDefaultCommonScale, wall);
    }

    /// <summary>Worn items are left alone for this long while the dialog shows, seconds.</summary>
    private const float cDialogWornItemLockTime = 1f;

    private void pushOutOfDialog(float edge, float wall)
    {
        mIsBumpNfcDialog = true;
        float f = mDeltaTime * 60f;
        float v =
            mNfcDialogSpritePosSpringDump
            * (
                -f * mSpritePos.X * mNfcDialogSpritePosSpringConstToInit
                - f * (edge - wall) * mNfcDialogSpritePosSpringConstFromPush / mDefaultCommonScale
            );
        mSpriteVel.X = v;
        mSpritePos.X += v;
    }

    private void sayBumpedIntoDialog()
    {
        bool isBumpVoicePlaying = isVoicePlaying() && mPlayingAudioType == AudioVoiceType.Voice_Face_BumpDialog;
        if (!mIsBumpVoicePlayRequested || isBumpVoicePlaying)
        {
            SetFacePartsSet(ESituationType.Surprise);
            resetEyeBlinkTimer();
        }
        if (mIsBumpVoicePlayRequested)
            return;
        mIsBumpVoicePlayRequested = true;
        reserveVoicePlaying(AudioVoiceType.Voice_Face_BumpDialog, 0f);
        reserveAudioSEPlaying(AudioSEType.SE_FaceGrab, false, 1f);
    }

    /// <summary>Keeps the worn items from being touched for <paramref name="time"/> seconds.</summary>
    private void setDisableTouchWearingItem(float time)
    {
        mFaceSvgItemManager.SetCapDisableTouch(time);
        mFaceSvgItemManager.SetEyeglassesDisableTouch(time);
        if (isCheckEarring())
            mFaceSvgItemManager.SetEarringDisableTouch(time);
    }

    /// <summary>An item turns the face: it reaches the asked angle within the adapt time and follows it after.</summary>
    protected internal void updateRequestedSpriteAngle()
    {
        mIsRequestedSpriteAngle = mFaceSvgItemManager.TryGetRequestFaceRotation(out float rad);
        if (!mIsRequestedSpriteAngle)
        {
            mElapsedTime_RequestedSpriteAngle = 0f;
            return;
        }
        mSpinVel = 0f;
        mElapsedTime_RequestedSpriteAngle += mDeltaTime;
        float k = Math.Clamp(mElapsedTime_RequestedSpriteAngle / mRequestedSpriteAngleAdaptTime, 0f, 1f);
        mSpriteAngle += k * (rad * cRadToDeg - mSpriteAngle);
        while (MathF.Abs(mSpriteAngle) > 180f)
            mSpriteAngle += mSpriteAngle < -180f ? 360f : -360f;
    }

    /// <summary>The controller's hand learns the parts it may reach for by itself.</summary>
    private void PostInitializeControllerInputManager()
    {
        if (mAutoPartsTouchParams == null)
            return;
        foreach (var param in mAutoPartsTouchParams.PartsTouchParams)
        {
            if (param.mIsFollowPartsNode)
            {
                if (findTouchNode(param.mTargetTouchModeKey) is { } point)
                    mControllerInputManager.InitializePartsTouchInfoFromManager(param, point);
            }
            else if (param.mTargetLayerPath.Length > 0 && FindNode(param.mTargetLayerPath) is { } node)
                mControllerInputManager.InitializePartsTouchInfoFromManager(param, node);
        }
    }

    /// <summary>Fades the playing voice, and its alternative with it, over <paramref name="time"/> seconds.</summary>
    protected internal void requestFadeVoice(float time)
    {
        if (!isVoicePlaying())
            return;
        mVoiceAudioHandle.RequestAudioFade(time);
        if (mAnotherVoiceAudioHandle.isPlaying())
            mAnotherVoiceAudioHandle.RequestAudioFade(time);
    }
}
