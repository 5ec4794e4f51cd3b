using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The two shows that end a run. The big finale: the face flies off, comes back from below to applause, confetti and
// a fanfare text. The small face knocked off flies at the viewer and comes back by the peek-in entrance.
public partial class FaceSvgPageCharacterBase
{
    // The page's text colours, by the background they stand on.
    private Color mCommonTextColorBlue = new(1f / 255f, 64f / 255f, 153f / 255f, 1f);
    private Color mCommonTextColorUnderwater = new(36f / 255f, 76f / 255f, 147f / 255f, 1f);
    private Color mCommonTextColorForTobbin = new(0f, 65f / 255f, 150f / 255f, 1f);
    private Color mCommonTextColorForWendal = new(0f, 110f / 255f, 55f / 255f, 1f);
    private Color mCommonTextColorForGrindle = new(233f / 255f, 110f / 255f, 0f, 1f);

    private string mFinalBubbleFanfareTextAnimKey = "Fanfare00";

    private const string cFanfareMessageFile = "Hobk";
    private const string cFanfareMessageId = "5005";
    private const float cFanfareTextHeightShare = 0.8f; // of the upper half of the screen
    private const float cPortraitTextLimit = 1080f; // the fanfare's width and height in portrait, before its scale
    private const float cSmallFinaleParkDepth = -1.5f; // screen heights below the centre while the face is away

    private const string cFaceAnimationWait00 = "FaceAnimationWait00";
    private const string cBubbleEventIn = "BubbleEventIn";

    /// <summary>The text colour for the background on screen: its own for each theme, red on the plain ones.</summary>
    private Color textColorOf(FaceBack.BackgroundImageType type) =>
        type switch
        {
            FaceBack.BackgroundImageType.Underwater => mCommonTextColorUnderwater,
            FaceBack.BackgroundImageType.Corabel => mCommonTextColorBlue,
            FaceBack.BackgroundImageType.Tobbin => mCommonTextColorForTobbin,
            FaceBack.BackgroundImageType.Wendal => mCommonTextColorForWendal,
            FaceBack.BackgroundImageType.Grindle => mCommonTextColorForGrindle,
            _ => mCommonTextColorRed,
        };

    private Color currentTextColor() =>
        textColorOf((FaceBack.BackgroundImageType)(mFaceBack?.GetCurrentImageType() ?? 0));

    /// <summary>Shows a text item; no one asks for it yet.</summary>
    internal bool CreateItemText(FaceSvgItemText.CreateArg arg) => itemManager.CreateItemText(arg);

    internal void DebugSwitchGrabOnBouncingType() => mFaceSvgCharacterActionBouncing.DebugSwitchGrabOnBouncingType();

    internal FaceSvgCharacterActionBouncing.EGrabOnBouncingType GetGrabOnBouncingType() =>
        mFaceSvgCharacterActionBouncing.GrabOnBouncingType;

    /// <summary>The big finale: off the screen, a wait, and back in to applause.</summary>
    private void updateBouncingFinale()
    {
        holdEventsWhileBouncing();
        SetFacePartsSet(ESituationType.BouncingFinale);
        var bouncing = mFaceSvgCharacterActionBouncing;
        var halfScreen = mScreenRectCache / 2f;
        bouncing.UpdateBouncingFinale(
            out bool isDirtySpritePos,
            out var newSpritePos,
            out bool isDirtySpriteAngle,
            out float addSpritePosAngle,
            out bool isDirtySpriteVel,
            out var newSpriteVel,
            out bool isOutOfScreen,
            out bool isWaitForIn,
            out bool isFinaleStatePraise,
            out bool isIn,
            out bool isEmitBouncingFinaleConfetti,
            mDeltaTime,
            mSpritePos + bouncingCenterOffset,
            GetFaceBoundingSizeDefault(),
            mCurrentCommonScale,
            mIsSpriteSpinRotate,
            halfScreen.Y,
            -halfScreen.Y,
            -halfScreen.X,
            halfScreen.X,
            effectManager
        );
        applyBouncingSprite(isDirtySpritePos, newSpritePos, isDirtySpriteAngle, mSpriteAngle + addSpritePosAngle);
        if (isDirtySpriteVel)
            mSpriteVel = newSpriteVel;
        if (isOutOfScreen)
            leaveScreenInFinale();
        if (isWaitForIn)
        {
            restoreSizeAway();
            mSpriteAngle = 0f;
            if (isFinaleStatePraise)
                praise();
        }
        if (isIn && isEmitBouncingFinaleConfetti && isFaceAnimatorAtRest())
            mFaceState = FaceState.cTouchEnable;
    }

    /// <summary>Out of sight the mix returns to normal, the spin stops and the worn things come off.</summary>
    private void leaveScreenInFinale()
    {
        mSoundSnapshot?.Change2N();
        mIsSpriteSpinRotate = false;
        cleanUpAllWearingConditions();
    }

    /// <summary>Away from the screen the face takes back its plain size, ready to come in.</summary>
    private void restoreSizeAway()
    {
        mDefaultCommonScale = 1f;
        mCurrentCommonScale = mFaceScaleByScreenAutoRotate;
        mFaceSvgCharacterActionBouncing.CurrentBouncingScale = 1f;
    }

    /// <summary>He comes back in the bubble's entrance, to a fanfare text, applause and his delighted voice.</summary>
    private void praise()
    {
        faceAnimator.PlayAnimation(cFaceAnimationWait00);
        faceAnimator.SetAnimatorTrigger(cBubbleEventIn);
        float scale = mFaceSvgCharacterItemActionBubble.FinalBubbleBreakTxtScale;
        var arg = new FaceSvgItemText.CreateArg
        {
            mString = cFanfareMessageId,
            mMsTxtName = cFanfareMessageFile,
            mMsTxtType = FaceSvgItemText.MessageTextType.cMessage,
            mPos = new Vector2(0f, mFaceScaleByScreenAutoRotate * mScreenRectCache.Y * 0.5f * cFanfareTextHeightShare),
            mScale = Vector2.One * scale,
            mDisplayTime = mFaceSvgCharacterItemActionBubble.FinalBubbleBreakTxtDisplayTime,
            mColor = CommonTextColor,
            mAnimationKey = mFinalBubbleFanfareTextAnimKey,
        };
        if (!mFaceSvgCharacterScreenRotate.IsScreenLandscape)
        {
            arg.mIsEnableAutoSize = true;
            arg.mWidthForAutoSize = arg.mHeightForAutoSize = cPortraitTextLimit / scale;
        }
        itemManager.CreateItemText(arg);
        reserveAudioSEPlaying(AudioSEType.SE_FaceApplaud, false, 1f);
        reserveVoicePlaying(AudioVoiceType.Voice_Face_GetMushroom, 0f);
    }

    private bool isFaceAnimatorAtRest() =>
        faceAnimator.GetCurrentState()
            is Events.FaceSvgAnimationManager2.State.FaceAnimationWait01
                or Events.FaceSvgAnimationManager2.State.FaceAnimationLoop00
                or Events.FaceSvgAnimationManager2.State.FaceAnimationLoop01;

    /// <summary>The small face knocked off: toward the viewer, surprised, then dizzy; back by the peek-in.</summary>
    private void updateBouncingFinaleForSmall()
    {
        holdEventsWhileBouncing();
        mFaceSvgCharacterActionBouncing.UpdateBouncingFinaleForSmall(
            out bool isDirtySpritePos,
            out var newSpritePos,
            out bool isDirtySpriteAngle,
            out float addSpritePosAngle,
            out bool isOut,
            out bool isOutOfScreen,
            out bool isSurprise,
            out bool isSpiralEyes,
            out bool isWaitForIn,
            out bool isEndBouncingFinaleState,
            mDeltaTime,
            mSpritePos + bouncingCenterOffset
        );
        applyBouncingSprite(isDirtySpritePos, newSpritePos, isDirtySpriteAngle, mSpriteAngle + addSpritePosAngle);
        if (isOut)
        {
            mSpinVel = 0f;
            mSpriteVel = Vector2.Zero;
            if (isOutOfScreen)
            {
                mIsSpriteSpinRotate = false;
                cleanUpAllWearingConditions();
            }
            if (isSurprise)
                SetFacePartsSet(ESituationType.BouncingFinaleForSmallCameraFar);
            if (isSpiralEyes)
                SetFacePartsSet(ESituationType.BouncingFinaleForSmallCameraNear);
        }
        if (!isWaitForIn)
            return;
        mSpritePos = new Vector2(0f, cSmallFinaleParkDepth * mScreenRectCache.Y);
        mSpinVel = 0f;
        mSpriteAngle = 0f;
        mSpriteVel = Vector2.Zero;
        restoreSizeAway();
        if (!isEndBouncingFinaleState)
            return;
        mSpritePos = Vector2.Zero;
        startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        mPeekabooTrigger = true;
        mFaceState = FaceState.cTouchEnable;
    }
}
