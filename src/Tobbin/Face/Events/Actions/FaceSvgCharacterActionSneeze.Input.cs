using AudioVoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Events;

// Taps on the nose, the levels they reach, the cancel, and the faces held on the way.
public partial class FaceSvgCharacterActionSneeze
{
    // Where the big sneeze's face changes (seconds into it): the sneeze goes off with the drop, and its face lasts
    // halfway into the shake.
    private const float cActionFace1Start = cFinishStep0;
    private const float cActionFace2Start = cFinishStep0 + cFinishStep1;
    private const float cActionFace3Start = cFinishStep0 + cFinishStep1 + cFinishStep2 + cFinishStep3 * 0.5f;

    /// <summary>
    /// One frame of the build-up. <paramref name="isInk"/> must be true for a tap to count (the page passes true
    /// while the face carries no ink); <paramref name="canSneeze"/> is false while the face sleeps or the star runs;
    /// <paramref name="isPullFaceNode_ForSneezeFinish"/> reports a hard pull that stops a build-up;
    /// <paramref name="isSneezeEvent"/> tells that the sneeze event is running.
    /// </summary>
    public virtual void CalcInput(
        out bool isStartSneezeHandEvent,
        out int sneezeHandEventSneezeLevel,
        out bool isSetFacePartsSet,
        out ESituationType hashKey,
        out bool isCancel,
        out bool isEyeBlink,
        out bool isStartSneeze,
        out bool isSneezeActionTiming,
        out bool isReserveVoicePlaying,
        out AudioVoiceType audioVoiceType,
        float deltaTime,
        bool isTapNose,
        bool canSneeze,
        bool isInk,
        bool isPullFaceNode_ForSneezeFinish,
        bool isSneezeEvent
    )
    {
        isStartSneezeHandEvent = false;
        sneezeHandEventSneezeLevel = 0;
        isSetFacePartsSet = false;
        hashKey = ESituationType.Invalid;
        isCancel = false;
        isEyeBlink = false;
        isStartSneeze = false;
        isSneezeActionTiming = false;
        isReserveVoicePlaying = false;
        audioVoiceType = AudioVoiceType.cNum;
        mElapsedTime_AfterSneezeMode = mIsSneezeMode ? 0f : mElapsedTime_AfterSneezeMode + deltaTime;

        checkTapTimeout(out isStartSneezeHandEvent, out sneezeHandEventSneezeLevel);
        if (mIsSneezeCancelMode)
            calcCancel(ref isSetFacePartsSet, ref hashKey, ref isCancel, ref isEyeBlink);
        else if (canSneeze && (isTapNose || mIsRequestedSneezeEvent))
        {
            countTap(isInk, ref isStartSneeze, ref isReserveVoicePlaying, ref audioVoiceType);
            mIsRequestedSneezeEvent = false;
        }
        if (mIsSneezeMode)
            calcSneezeFace(
                ref isSetFacePartsSet,
                ref hashKey,
                ref isCancel,
                ref isSneezeActionTiming,
                isPullFaceNode_ForSneezeFinish,
                isSneezeEvent
            );
    }

    /// <summary>A tap that does not yet raise the level.</summary>
    protected virtual void onTapBeforeSneezeMode() { }

    /// <summary>Too long without a tap: the build-up falls back, and a sneeze under way calls the handkerchief.</summary>
    private void checkTapTimeout(out bool isStartSneezeHandEvent, out int sneezeHandEventSneezeLevel)
    {
        isStartSneezeHandEvent = false;
        sneezeHandEventSneezeLevel = 0;
        if (mSneezeLevel >= mSneezeLevelMax || mElapsedTime_AfterTapNoseInput <= cTapNoseInputInterval)
            return;
        if (mIsSneezeMode && !mIsSneezeCancelMode)
        {
            mElapsedTime_SneezeCancelAnimation = 0f;
            mIsSneezeCancelMode = true;
            isStartSneezeHandEvent = true;
            sneezeHandEventSneezeLevel = mSneezeLevel;
        }
        mTapNoseCount = 0;
        mSneezeLevel = 0;
    }

    private void calcCancel(
        ref bool isSetFacePartsSet,
        ref ESituationType hashKey,
        ref bool isCancel,
        ref bool isEyeBlink
    )
    {
        isSetFacePartsSet = true;
        hashKey = ESituationType.SneezeCancel;
        if (mElapsedTime_SneezeCancelAnimation <= cSneezeCancelAnimationTimeMax)
            return;
        mIsSneezeMode = false;
        mIsSneezeCancelMode = false;
        isCancel = true;
        isEyeBlink = true;
    }

    /// <summary>A tap counts once the last sneeze's hop is over; enough of them set off the next sneeze.</summary>
    private void countTap(
        bool isInk,
        ref bool isStartSneeze,
        ref bool isReserveVoicePlaying,
        ref AudioVoiceType audioVoiceType
    )
    {
        if (IsInSneezeAnimation() || !isInk)
            return;
        mElapsedTime_AfterTapNoseInput = 0f;
        mTapNoseCount++;
        if (mTapNoseCount < mTapNoseCountMax[mSneezeLevel])
        {
            onTapBeforeSneezeMode();
            return;
        }
        mElapsedTime_SneezeAnimation = 0f;
        mIsSneezeMode = true;
        isStartSneeze = true;
        mTapNoseCount = 0;
        isReserveVoicePlaying = true;
        audioVoiceType = mSneezeLevel switch
        {
            0 => AudioVoiceType.Voice_Face_Sneeze2,
            1 => AudioVoiceType.Voice_Face_Sneeze3,
            _ => AudioVoiceType.Voice_Face_Sneeze4,
        };
        mSneezeLevel++;
        if (mSneezeLevel > mSneezeLevelMax)
            mSneezeLevel = 0;
        mIsSneezeActionDone = false;
        mIsAfterSneezeVoice = false;
        mIsCancelSneezeFace = false;
    }

    /// <summary>The face of a sneeze under way: held between small sneezes, scripted through the big one.</summary>
    private void calcSneezeFace(
        ref bool isSetFacePartsSet,
        ref ESituationType hashKey,
        ref bool isCancel,
        ref bool isSneezeActionTiming,
        bool isPullFaceNode_ForSneezeFinish,
        bool isSneezeEvent
    )
    {
        if (isPullFaceNode_ForSneezeFinish && mSneezeLevel < mSneezeLevelMax)
        {
            Cancel();
            isCancel = true;
            return;
        }
        if (mIsSneezeCancelMode)
            return;
        if (mSneezeLevel < mSneezeLevelMax)
        {
            isSetFacePartsSet = true;
            hashKey = mSneezeFaceHoldList[mSneezeLevel];
            return;
        }
        float t = mElapsedTime_SneezeAnimation;
        if (t < cActionFace1Start)
            hashKey = isSneezeEvent ? ESituationType.SneezeAction0InEvent : ESituationType.SneezeAction0;
        else if (t < cActionFace2Start)
            hashKey = isSneezeEvent ? ESituationType.SneezeAction1InEvent : ESituationType.SneezeAction1;
        else if (t < cActionFace3Start)
        {
            hashKey = ESituationType.SneezeAction2;
            isSneezeActionTiming = !mIsSneezeActionDone;
            mIsSneezeActionDone = true;
        }
        else if (t < cFinishEndingTime)
            hashKey = ESituationType.SneezeAction3;
        else if (!mIsCancelSneezeFace)
            hashKey = ESituationType.SneezeReturnNormal;
        else
            return;
        isSetFacePartsSet = true;
    }
}
