using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using AudioVoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Face.CharacterPage;

// The bubble game of the bouncing face: the page tells the bubble action how the face is doing, makes the bubbles it
// asks for, lets the flying face break them, counts the breaks aloud, and after a hundred brings the final bubble,
// whose third hit sends the face off to its fanfare.
public partial class FaceSvgPageCharacterBase
{
    // Hits on the final bubble: the first two make it swell, the third bursts it.
    private int mFinalBubbleHitCount;
    private const int cFinalBubbleBreakHit = 3;

    // The break counter's text animation, and the message shown past the hundredth break.
    private string mBubbleBreakNumAnimKey = "Bubble";
    private const int cBubbleBreakNumShownMax = 100;
    private const string cBubbleBreakOverTextLabel = "5005";
    private const string cBubbleBreakOverTextFile = "Hobk";

    private const float cBubbleBreakInterval = 0.1f; // seconds between the pops when every bubble breaks
    private const float cFinalBubbleEventDelay = 5f; // seconds: no other event while the final bubble floats
    private const float cAfterSpinBouncingTime = 2f; // seconds a spun face bounces before bubbles come
    private const float cFlyOffVoiceDelay = 0.3f; // seconds

    /// <summary>
    /// The frame's bubble step: while one finger pulls the nose past its launch distance, its quadrant stays free of
    /// new bubbles; then the bubble action decides, and the page makes, breaks or crowns the bubbles.
    /// </summary>
    private void updateItemBubble(bool isPullNoseLimitOver, bool isPullStarModeLimitOver)
    {
        var action = mFaceSvgCharacterItemActionBubble;
        if (mTouchInfos_Face.Count == 1 && (isPullNoseLimitOver || isPullStarModeLimitOver))
            foreach (var touchInfo in mTouchInfos_Face.Values)
                action.SetBubbleProhibitionArea(touchInfo.mTouchPos_World);

        action.UpdateBubble(
            out bool isSetProhibitionArea,
            out bool isCreateBubble,
            out bool isBomb,
            out bool isCreateFinalBubble,
            out bool isBreakAll,
            mIsStarMode,
            itemManager.GetActiveItemNum(ItemKind.cBubble),
            isBubbleGameRunning(),
            isDokanEnterByBouncing(),
            isPlayingInhaling(),
            isFaceCleanForBubbles(),
            mFaceState == FaceState.cBouncing,
            isItemOnScreen(ItemKind.cFinalBubble),
            mDeltaTime
        );

        if (isSetProhibitionArea)
            action.SetBubbleProhibitionArea(mSpritePos);
        if (isCreateBubble && CreateItemBubble(isBomb))
        {
            action.SetBubbleTimer(mIsStarMode);
            if (isBomb)
                action.CountCreateBubbleBombCount();
        }
        if (isCreateFinalBubble)
        {
            createItemFinalBubble();
            mFinalBubbleHitCount = 0;
        }
        if (isBreakAll)
            breakAllItemBubble();
    }

    // Bubbles float only round a face that bounces on its own: no event, no apple, and past a spin's first seconds.
    private bool isBubbleGameRunning() =>
        !isExecutingMainEvent()
        && !isExecutingSubEvent()
        && !isItemOnScreen(ItemKind.cApple)
        && mFaceState == FaceState.cBouncing
        && mFaceSvgCharacterActionBouncing.ElapsedTime_AfterSpinToBouncing > cAfterSpinBouncingTime;

    private bool isDokanEnterByBouncing() =>
        isExecuting(EventType.cDokanIn, ItemKind.cNum) && mCurrentDokanEventType == DokanEventType.cBouncingEnter;

    // Ink on the face or on its trail keeps the bubbles away, and for a while after it is gone.
    private bool isFaceCleanForBubbles()
    {
        var ink = mFaceSvgCharacterActionInkfinInk;
        return !ink.IsInkFace()
            && !ink.IsExistInkTrail()
            && ink.ElapsedTime_Ink > mFaceSvgCharacterItemActionBubble.BubbleSuppressTimeOnInk;
    }

    /// <summary>Makes a bubble where the bubble action chooses, clear of the pipe the face is heading for; false
    /// when no place was free or every bubble is out.</summary>
    internal bool CreateItemBubble(bool isBomb)
    {
        var action = mFaceSvgCharacterItemActionBubble;
        action.CreateItemBubbleParam(
            out bool isCreate,
            out Vector2 pos,
            out float scale,
            out FaceSvgItemBubble.Content content,
            isBomb,
            GetFaceBoundingSizeDefault().X,
            mFaceScaleByScreenAutoRotate,
            worldWidth,
            worldHeight,
            mLocalRandom,
            isDokanEnterByBouncing(),
            itemManager.GetItemPosition(ItemKind.cDokanEnterLD, 0),
            mIsStarMode,
            itemManager
        );
        if (!isCreate || !itemManager.CreateItemBubble(pos, scale, content))
            return false;
        if (!isBomb)
            action.IsReadyLotteryNextBubbleStompel = false; // the next bubble draws its own ticket
        return true;
    }

    /// <summary>Brings the final bubble in, halfway to the edge on the side away from the face.</summary>
    private bool createItemFinalBubble()
    {
        Vector2 pos = FaceSvgCharacterItemActionBubble.CalcItemFinalBubblePos(
            mIsScreenLandscape,
            mSpritePos,
            worldRight,
            worldTop
        );
        return itemManager.CreateItem(ItemKind.cFinalBubble, pos, false);
    }

    /// <summary>Pops every bubble one after another, and bursts the final bubble.</summary>
    private void breakAllItemBubble() => itemManager.BreakAllBubbleContinuously(cBubbleBreakInterval);

    internal void setBubbleProhibitionArea(Vector2 pos) =>
        mFaceSvgCharacterItemActionBubble.SetBubbleProhibitionArea(pos);

    internal bool IsEnableForceBubbleBomb() => mFaceSvgCharacterItemActionBubble.IsForceBubbleBomb;

    // Debug switches of the bubble game.
    internal void DebugToggleBubbleNumMax() => mFaceSvgCharacterItemActionBubble.DebugToggleBubbleNumMax();

    internal void DebugToggleLastBubbleBombRush() => mFaceSvgCharacterItemActionBubble.DebugToggleLastBubbleBombRush();

    internal void DebugSwitchForceBubbleBomb() => mFaceSvgCharacterItemActionBubble.DebugSwitchForceBubbleBomb();

    internal bool IsEnableOverrideBubbleNumMax() => mFaceSvgCharacterItemActionBubble.IsEnableOverrideBubbleNumMax();

    internal bool IsEnableLastBubbleBombRush() => mFaceSvgCharacterItemActionBubble.IsEnableLastBubbleBombRush();

    /// <summary>
    /// The flying face meets one bubble: it breaks it and counts it, rebounds off a crab, blasts off a mine, spins
    /// with the knock, and a small face knocked out flies off toward the viewer.
    /// </summary>
    private void updateBubbleEvent(int index)
    {
        delayEventTimer();
        if (!itemManager.IsBubbleBreakable(index))
            return;
        Vector2 centreOffset = bouncingCenterOffset;
        Vector2 bubblePos = itemManager.GetItemPosition(ItemKind.cBubble, index);
        mFaceSvgCharacterActionBouncing.CalcHitToBubble(
            out bool isClearTouchInfos,
            out bool isDirtySpritePos,
            out Vector2 newSpritePos,
            out bool isSetHitBreakBubble,
            out bool isSetIsTouchItem,
            out bool isRotate,
            out Vector2 rotateFrom,
            out Vector2 rotateTo,
            out bool isStompelVoice,
            out bool isBombVoice,
            out bool isOut,
            mSpritePos + centreOffset,
            GetFaceBoundingSizeDefault(),
            isBigScale,
            isSmallScale,
            mCurrentCommonScale,
            mFaceScaleByScreenAutoRotate,
            bubblePos,
            itemManager.GetBubbleRadius(index),
            mIsStarMode,
            mIsStarMode || mIsSpinVelBaseTwist,
            mLocalRandom,
            mFaceState == FaceState.cBouncing,
            itemManager.IsStompelInBubble(index),
            itemManager.IsBombInBubble(index),
            mTouchInfos_FaceBouncing.Count > 0
        );
        if (isClearTouchInfos)
            clearTouchInfos_FaceBouncing();
        if (isDirtySpritePos)
            mSpritePos = newSpritePos - centreOffset;
        if (isSetHitBreakBubble)
            breakBubbleByHit(index, bubblePos);
        if (isSetIsTouchItem)
            itemManager.SetIsTouchItem(ItemKind.cBubble, index, true);
        if (isRotate)
            kickSpin(rotateFrom, rotateTo);
        if (isStompelVoice && !isBubbleVoicePlaying())
            reserveVoicePlaying(
                mIsStarMode || isBigScale ? AudioVoiceType.Voice_Face_JumpInvincible : AudioVoiceType.Voice_Face_Rotate,
                0f
            );
        if (isBombVoice && !isBubbleVoicePlaying())
            reserveVoicePlaying(AudioVoiceType.Voice_Face_JumpInvincible, 0f);
        if (isOut)
            flyOffTowardViewer();
    }

    /// <summary>
    /// The flying face meets the final bubble: the first two hits make it swell, the third bursts it and sends the
    /// face out of the screen, to come back to the fanfare.
    /// </summary>
    private void updateFinalBubbleEvent()
    {
        delayEventTimer(cFinalBubbleEventDelay);
        if (!itemManager.IsFinalBubbleBreakable())
            return;
        Vector2 centreOffset = bouncingCenterOffset;
        mFaceSvgCharacterActionBouncing.CalcHitToFinalBubble(
            out bool isClearTouchInfos,
            out bool isDirtySpritePos,
            out Vector2 newSpritePos,
            out bool isHit,
            mSpritePos + centreOffset,
            GetFaceBoundingSizeDefault(),
            isBigScale,
            mCurrentCommonScale,
            mFaceScaleByScreenAutoRotate,
            itemManager.GetItemPosition(ItemKind.cFinalBubble, 0),
            itemManager.GetFinalBubbleRadius(),
            mIsStarMode,
            mIsStarMode || mIsSpinVelBaseTwist,
            mLocalRandom,
            mTouchInfos_FaceBouncing.Count > 0
        );
        if (isClearTouchInfos)
            clearTouchInfos_FaceBouncing();
        if (isDirtySpritePos)
            mSpritePos = newSpritePos - centreOffset;
        if (isHit)
            hitFinalBubble();
    }

    /// <summary>A hit on the final bubble: the first two make it swell, the third bursts it.</summary>
    internal void hitFinalBubble()
    {
        mFinalBubbleHitCount++;
        if (mFinalBubbleHitCount < cFinalBubbleBreakHit)
            itemManager.SetHitBoyonFinalBubble();
        else
            burstFinalBubble();
    }

    /// <summary>The face broke the bubble of the slot: it pops, counts, and its count rises above it.</summary>
    internal void breakBubbleByHit(int index, Vector2 bubblePos)
    {
        var action = mFaceSvgCharacterItemActionBubble;
        itemManager.SetHitBreakBubble(index);
        action.AddBubbleBreakNumInBouncing();
        int count = action.BubbleBreakNumInBouncing;
        var text = new FaceSvgItemText.CreateArg
        {
            mPos = bubblePos + new Vector2(0f, action.BubbleBreakNumOffsetY * mFaceScaleByScreenAutoRotate),
            mScale = Vector2.One * action.BubbleBreakNumScale,
            mDisplayTime = action.BubbleBreakNumDisplayTime,
            mColor = CommonTextColor,
            mAnimationKey = mBubbleBreakNumAnimKey,
        };
        if (count <= cBubbleBreakNumShownMax)
        {
            text.mMsTxtType = FaceSvgItemText.MessageTextType.cNumber;
            text.mNumberValue = (uint)count;
        }
        else
        {
            text.mMsTxtType = FaceSvgItemText.MessageTextType.cMessage;
            text.mMsTxtName = cBubbleBreakOverTextFile;
            text.mString = cBubbleBreakOverTextLabel;
        }
        mBubbleBreakNumTextRequestList.Add(text);
    }

    // The knock turns the face the way the hit swung it; a spin the other way reverses, twist and all.
    private void kickSpin(Vector2 from, Vector2 to)
    {
        float cross = from.X * to.Y - from.Y * to.X;
        float direction = cross < 0f ? -1f : 1f;
        mSpinVelAdditionalDirection = direction;
        mSpinVelAdditionalTimer = cSpinVelAdditionalMaxKeepTime + cSpinVelAdditionalDumpingTime;
        if (mSpinVel * direction < 0f)
        {
            mSpinVel = -mSpinVel;
            mTwistRate = -mTwistRate;
        }
        mIsSpriteSpinRotate = true;
    }

    private bool isBubbleVoicePlaying() =>
        isVoicePlaying(AudioVoiceType.Voice_Face_JumpInvincible) || isVoicePlaying(AudioVoiceType.Voice_Face_Rotate);

    // A small face knocked by a crab or a mine flies off toward the viewer.
    private void flyOffTowardViewer()
    {
        reserveAudioSEPlaying(SE.SE_FaceFlyOff, false, 1f);
        reserveVoicePlaying(AudioVoiceType.Voice_Face_BlubbetHit, cFlyOffVoiceDelay);
        mSoundSnapshot?.ChangeS2N();
        setFaceStateUnlessEnding(FaceState.cBouncingFinaleForSmall);
        deleteMushroomAndAppleWithSmoke();
    }

    // The third hit: the bubble bursts, the face flies out, and the music makes room for the fanfare.
    private void burstFinalBubble()
    {
        itemManager.SetHitBreakFinalBubble();
        setFaceStateUnlessEnding(FaceState.cBouncingFinale);
        mFaceSvgCharacterActionBouncing.SetBouncingFinaleState(
            FaceSvgCharacterActionBouncing.BouncingFinaleState.Out,
            mSpritePos
        );
        mIsMainBgmFadeOutByFinalBubbleBreak = true;
        mIsEnableStartBgm100Fanfare = true;
        // The fanfare's delay counts from this break; without the restart it would fire before the music was told.
        mElapsedTime_AfterFinalBubbleBreak = 0f;
        deleteMushroomAndAppleWithSmoke();
    }
}
