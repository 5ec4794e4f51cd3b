/*
 * Reacts when the screen's orientation or its width-to-height ratio differs from what
 * mFaceSvgCharacterScreenRotate holds. updateScreenAutoRotate works out the new face scale, hands
 * it to the shape, items and effects, and records the new screen shape last. A change of ratio
 * alone only rescales; a change between landscape and portrait also goes through
 * endWhatCannotTurn, which stops voices, switches the background and cancels both event slots. The
 * order there matters, because the choice of what to stop is read from the slots before they are
 * cancelled.
 */
using System;
using Tobbin.Sound;
using Tobbin.UI;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The screen turning under the face: rescale the face and its company, and end what cannot survive a turn.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// A width equal to the height counts as portrait, since landscape needs the width to be
    /// greater.
    /// </summary>
    private void updateScreenAutoRotate()
    {
        var rotate = mFaceSvgCharacterScreenRotate;
        rotate.UpdateScreenAutoRotateTime(mDeltaTime);
        float ratio = mScreenRectCache.X / mScreenRectCache.Y;
        bool isLandscape = mScreenRectCache.X > mScreenRectCache.Y;
        if (isLandscape == rotate.IsScreenLandscape && isNearlyEqual(ratio, rotate.ScreenRatio))
            return;
        // The new shape is not recorded on this exit, so the difference is found again on a later
        // call and handled then.
        if (rotate.IsRightAfterScreenAutoRotate)
            return;
        rotate.UpdateFaceScaleByScreenAutoRotate(isLandscape, ratio);
        float scale = rotate.FaceScaleByScreenAutoRotate;
        mShapeBase.mScaleByScreenAutoRotate = scale;
        mFaceSvgItemManager.SetScaleByScreenAutoRotate(scale, isLandscape);
        // Taken before Rotate receives the new orientation, so it still compares with the one held
        // until now.
        bool isTurned = isLandscape != rotate.IsScreenLandscape;
        if (isTurned)
            mFaceEventMenu?.SetMenuRotate(!isLandscape);
        if (mEffectManager != null)
            mEffectManager.mScaleByScreenAutoRotate = scale;
        if (isTurned)
            endWhatCannotTurn(isLandscape);
        // Lifts the delay to at least mEventDelayTime but does not shorten a longer one.
        mEventDelayTimer = MathF.Max(mEventDelayTimer, mEventDelayTime);
        rotate.Rotate(isLandscape, ratio);
    }

    /// <summary>Equal up to the rounding of single precision.</summary>
    private static bool isNearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);

    /// <summary>Songs, demos and dizzy voices stop; the background and the events start over in the new shape.</summary>
    private void endWhatCannotTurn(bool isLandscape)
    {
        // Must come before the cancel calls below, because the test looks at which events the
        // slots hold. The star-touch sound stops on every turn, whatever the slots hold.
        if (mAudioManager != null)
        {
            if (isSlotHoldingTurnSensitiveEvent() || isTurnSensitiveVoice(mPlayingAudioType))
                mAudioManager.StopAllVoice();
            stopOneShotSE(FaceAudioManager.AudioSEType.SE_FaceStarTouch);
        }
        backgroundImageUpdateByScreenAutoRotate(isLandscape);
        // cNum marks an empty slot; one occupied slot is enough to cancel both and restart the
        // wait.
        if (mCurrentEventType != EventType.cNum || mSubEventType != EventType.cNum)
        {
            // This demo has its own face state and animation, so touch, the idle loop and the face
            // parts are put back before the event goes.
            if (isEitherSlot(EventType.cOutDemo))
            {
                setFaceStateTouchEnable();
                mFaceSvgAnimationManager.PlayAnimation("FaceAnimationLoop00");
                mFaceSvgAnimationManager.CancelFacePartsSet();
            }
            // The scripted touches are ended through their own stop method before the general
            // cancel.
            if (isTouchDemoSlot(mCurrentEventType) || isTouchDemoSlot(mSubEventType))
                stopVirtualTouchDemoEvent(true, false, true);
            cancelMainEvent(true, false);
            cancelSubEvent(true, false);
            startEventWaitTime();
        }
        // Outside the event test, so it also runs when both slots are empty.
        itemManager.SetCancelClock();
    }

    private bool isEitherSlot(EventType type) => mCurrentEventType == type || mSubEventType == type;

    private bool isSlotHoldingTurnSensitiveEvent() =>
        isTurnSensitiveEvent(mCurrentEventType) || isTurnSensitiveEvent(mSubEventType);

    /// <summary>
    /// Whistling and humming count here besides the scripted touch demos; other events are still
    /// cancelled by a turn but do not silence the voices by themselves.
    /// </summary>
    private static bool isTurnSensitiveEvent(EventType type) =>
        type is EventType.cWhistle or EventType.cHumming || isTouchDemoSlot(type);

    /// <summary>A scripted touch demo, the bouncing and styling demos among them.</summary>
    private static bool isTouchDemoSlot(EventType type) =>
        type
            is EventType.cVirtualTouchDemoBouncing
                or EventType.cVirtualTouchDemoStyling
                or (>= EventType.cVirtualTouchDemoRotate and <= EventType.cVirtualTouchDemoDebug);

    /// <summary>
    /// Looks at the voice now playing, which catches these three even when no slot holds a matching
    /// event.
    /// </summary>
    private static bool isTurnSensitiveVoice(FaceAudioManager.AudioVoiceType type) =>
        type
            is FaceAudioManager.AudioVoiceType.Voice_Face_StarAround
                or FaceAudioManager.AudioVoiceType.Voice_Face_Dizzy
                or FaceAudioManager.AudioVoiceType.Voice_Face_Snoring;

    /// <summary>Stops a one-shot effect sound wherever it plays.</summary>
    private void stopOneShotSE(FaceAudioManager.AudioSEType type)
    {
        // The handles are pooled and know their sound only by the key last requested, so the type
        // is turned into a key. A handle that has finished keeps that key, hence the isPlaying
        // test too.
        string key = FaceAudioManager2.getAudioKey(type);
        foreach (var handle in mSEAudioHandleBuffer)
            if (handle.isPlaying() && handle.GetLastRequestKey() == key)
                handle.RequestAudioStop();
    }

    /// <summary>While the page runs, the screen turns only between the two landscape orientations.</summary>
    private ScreenAutoRotate.Rotation? calcScreenAutoRotateStatus() => ScreenAutoRotate.Rotation.LandscapeBoth;

    /// <summary>The background follows the turn (no background page is handed to this page), then the owner hears.</summary>
    private void backgroundImageUpdateByScreenAutoRotate(bool isLandscape)
    {
        // One index serves both label lists. An index outside the list for the new orientation
        // leaves the picture as it is.
        if (mFaceBack != null)
        {
            var labels = isLandscape ? mBackgroundImageLabelList : mBackgroundImageLabelListForPortrait;
            if (mBackgroundImageIndexForEventMenu >= 0 && mBackgroundImageIndexForEventMenu < labels.Count)
                mFaceBack.SetImageSetting(labels[mBackgroundImageIndexForEventMenu]);
        }
        // Runs whether or not there is a background, and a missing action is skipped.
        mFaceSvgCharacterScreenRotate.ScreenAutoRotateAction?.Invoke(isLandscape);
    }
}
