using System;
using Tobbin.Engine;
using Tobbin.Face.Items;
using static Tobbin.Face.Model.FaceSvgDefine;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The page's visit: wake, entrance, exit and sleep, and the face state that every part of the page moves.
public partial class FaceSvgPageCharacterBase
{
    private FaceState mFaceState_ = FaceState.cIdle;

    /// <summary>The first main step after a wake is due.</summary>
    protected bool mIsFirstCalc = true;

    /// <summary>The second main step after a wake is due.</summary>
    protected bool mIsSecondCalc;

    /// <summary>The entrance has finished (the peek-in entrance sets it).</summary>
    protected internal bool mIsDoneIn;

    /// <summary>The section asked the page to leave; the exit demo consumes it.</summary>
    protected internal bool mIsOutTrigger;

    protected internal bool mIsOut;
    protected internal bool mIsDoneOut;

    /// <summary>Events may run: off from the wake until the page enters.</summary>
    protected internal bool mIsEnableAllEvent = true;

    private bool mIsEnableAllEventDebug = true;

    /// <summary>Seconds since the page entered; the event half keeps it.</summary>
    protected internal float mElapsedTime_FromOnIn;

    /// <summary>The wall clock (UTC) at this frame and at the last, for bedtime.</summary>
    protected internal DateTime mNowDateTime;
    private DateTime mPreDateTime;

    /// <summary>The face is drawn mirrored, left for right.</summary>
    protected internal bool mIsFlip;

    /// <summary>The star's appearing loop fades out over this when the page goes, seconds.</summary>
    private const float cStarAppearLoopFadeSecond = 1f;

    private string mStateInfoText = "";
    private bool mIsProfileMode;

    /// <summary>
    /// The face state. A new value is taken while the current one is below <see cref="FaceState.cEnding"/>, or
    /// when it is not lower than the current one: the ending and the exit hold until something at least as late
    /// arrives.
    /// </summary>
    public FaceState mFaceState
    {
        get => mFaceState_;
        set
        {
            if (mFaceState_ < FaceState.cEnding || value >= mFaceState_)
                mFaceState_ = value;
        }
    }

    /// <summary>Frees the face for touching, unless it is ending or exiting.</summary>
    protected internal void setFaceStateTouchEnable()
    {
        if (mFaceState_ <= FaceState.cDialog)
            mFaceState_ = FaceState.cTouchEnable;
    }

    /// <summary>Starts a visit: the face idles at its normal size, unmirrored, and events wait for the entrance.</summary>
    public virtual void OnPreWake(WakeArg arg)
    {
        mInhalingState = InhalingState.None;
        mIsFirstCalc = true;
        mIsSecondCalc = false;
        mFaceState_ = FaceState.cIdle; // a new visit: the state rule does not hold the last visit's exit
        placeSpriteOnTargetRect();
        mCurrentCommonScale = 1f;
        mDefaultCommonScale = 1f;
        mIsStarMode = false;
        mIsFirstHummingByBackground = true;
        mFaceSvgCharacterScreenRotate.IsEnableScreenAutoRotate = false;
        mIsFlip = false;
        ShapeOnWake(mSpriteScalePre);
        mFaceSvgAnimationManager.OnWake();
        mFaceEventMenu?.OnWake();
        mControllerInputManager.OnWake();
        mSoundSnapshot?.OnWake();
        mSoundWaveManager.OnWake();
        mIsEnableAllEvent = false;
        mEffectManager?.SetCaptureInkTrailCallback(captureInkTrail);
    }

    /// <summary>The entrance: events may run, the items learn who is on screen, and the face peeks in.</summary>
    protected internal override void OnIn()
    {
        base.OnIn();
        mIsEnableAllEvent = true;
        briefItemManager();
        if (mIsCharaChangeDokanMoveIn)
        {
            startEvent(EventType.cCharaChangeDokanIn, ItemKind.cNum, false);
            mIsCharaChangeDokanMoveIn = false;
        }
        else
        {
            startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
            mPeekabooTrigger = true;
        }
        mFaceSvgAnimationManager.OnIn();
        mNowDateTime = wallClockNow();
    }

    private void briefItemManager()
    {
        var items = mFaceSvgItemManager;
        items.ChangeCharacter(itemCharacterOf(characterType));
        items.SetAllItemAppearLeft(isAllItemAppearLeft);
        items.SetAllItemAppearRight(isAllItemAppearRight);
        briefItemManagerCamera();
        if (cParam?.Common?.Item is { } common)
            items.SetSettingCommon(common);
        items.SetScreenSize(mScreenRectCache);
        items.SetPeekabooFaceParam(cParam?.mFacialExpressionParam.mPeekaboo.mParam);
    }

    /// <summary>The item manager's name for a character; the characters without items of their own use Tobbin's.</summary>
    private static FaceSvgItemBase.ECharacterType itemCharacterOf(CharacterKind kind) =>
        kind switch
        {
            CharacterKind.Wendal => FaceSvgItemBase.ECharacterType.Wendal,
            CharacterKind.Grindle => FaceSvgItemBase.ECharacterType.Grindle,
            CharacterKind.Corabel => FaceSvgItemBase.ECharacterType.Corabel,
            _ => FaceSvgItemBase.ECharacterType.Tobbin,
        };

    protected internal override void OnOut() => mIsOutTrigger = true;

    protected internal override bool CheckDonePrepareOut() => true;

    protected internal override bool CheckDoneIn() => mIsDoneIn;

    /// <summary>The exit is over once the exit demo has taken the request and finished.</summary>
    protected internal override bool CheckDoneOut() => !mIsOutTrigger && mIsDoneOut;

    /// <summary>Ends the visit: events and items stop, the managers sleep, and the face is left as it starts.</summary>
    protected internal override void OnPostSleep()
    {
        cancelMainEvent(true, false);
        cancelSubEvent(true, false);
        mFaceSvgItemManager.SetAllItemDisable();
        mFaceState = FaceState.cExit;
        mFaceSvgAnimationManager.OnSleep();
        mAudioManager?.OnSleep();
        mSoundWaveManager.OnSleep();
        mControllerInputManager.OnPostSleep();
        UpdateMixColorParam(new Color(0f, 0f, 0f, 1f), 0);
        mFaceSvgCharacterActionInkfinInk.OnPostSleep();
        mIsCapWearing = true;
        SetIsCapWearing(true);
        mIsGlassesWearing = false;
        mShapeBase.mIsGlassesWearing = false;
        onPostSleepEarring();
        onPostSleepHairBroken();
        mSpriteAngle = 0f;
        mIsDoneIn = false;
        mIsOutTrigger = false;
        mIsOut = false;
        mIsDoneOut = false;
        base.OnPostSleep();
    }

    protected internal override void OnFinalize()
    {
        finalizeAudioManager();
        mEffectManager?.OnFinalize();
        mFaceSvgAnimationManager?.OnFinalize();
        mAudioManager?.OnFinalize();
        mFaceEventMenu?.OnFinalize();
        mControllerInputManager?.Finalize();
        mPullFaceModule?.OnFinalize();
        base.OnFinalize();
    }

    /// <summary>Gives every sound source back: the voices, the loops (faded as each one ends) and the effects.</summary>
    private void finalizeAudioManager()
    {
        if (mAudioManager == null)
            return;
        mAudioManager.ReleaseAudioSource(mVoiceAudioHandle);
        mAudioManager.ReleaseAudioSource(mAnotherVoiceAudioHandle);
        stopStarAppearLoopSE(cStarAppearLoopFadeSecond);
        stopCapStretchLoopSE();
        fadeBeardStretchLoopSE();
        fadeHairStretchLoopSE();
        fadeEarringLStretchLoopSE();
        fadeEarringRStretchLoopSE();
        fadeShootConditionLoopSE();
        fadeBouncingConditionLoopSE();
        foreach (var handle in mSEAudioHandleBuffer)
            mAudioManager.ReleaseAudioSource(handle);
    }

    /// <summary>The debug state text; nothing builds it, so it stays empty.</summary>
    public string GetStateInfoText() => mStateInfoText;

    public void SetProfileMode()
    {
        mIsEnableAllEventDebug = false;
        mIsProfileMode = true;
        mDebugPeekabooType = 0;
    }
}
