using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The waving hand: while a mitten waves beside him, the face holds still, smiles and says hello.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Who asked for the wave: a greeting of its own, a pose, or the first peek-in.</summary>
    public enum WavingHandType
    {
        Normal = 0,
        Posing = 1,
        FirstPeekabooMoveIn = 2,
        cNum = 3,
    }

    private const string cWavingHandFaceAnimCurveKey = "てをふる";

    /// <summary>The kind of the wave, set by whoever starts it; back to Normal when it ends.</summary>
    internal WavingHandType mWavingHandType = WavingHandType.Normal;

    // The greeting and the second of the wave at which it comes.
    private AudioVoiceType mWavingHandVoice = AudioVoiceType.Invalid;
    private float mWavingHandVoiceTime;

    private void stepWavingHand()
    {
        itemManager.SetWavingHandFlip(mIsFlip);
        if (isExecuting(EventType.cItem, ItemKind.cWavingHand))
            holdWhileWaving();
        else if (mIsWavingHand)
            endWaving();
    }

    private void holdWhileWaving()
    {
        if (!isEyeBlinkInWavingHand())
            mEyeBlinkTimer = cEyeBlinkIdleTimeMax;
        if (!mIsWavingHand)
            beginWaving();
        float before = mElapsedTime_WavingHand;
        mElapsedTime_WavingHand += mDeltaTime;
        setFacePartsSetInWavingHand();
        if (before <= mWavingHandVoiceTime && mWavingHandVoiceTime < mElapsedTime_WavingHand)
            reserveVoicePlaying(mWavingHandVoice, 0f);
    }

    private void beginWaving()
    {
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cCapHand);
        mIsWavingHand = true;
        mElapsedTime_WavingHand = 0f;
        if (isFaceAnimCurveInWavingHand())
        {
            mCurrentFaceAnimCurve = null;
            mFaceAnimCurveKey = cWavingHandFaceAnimCurveKey;
        }
        bool isFirst = mWavingHandType == WavingHandType.FirstPeekabooMoveIn;
        mWavingHandVoice = isFirst ? AudioVoiceType.Voice_Face_Entering : AudioVoiceType.Voice_Face_WavingHand;
        mWavingHandVoiceTime = isFirst ? wavingHandVoiceTimeFirst() : wavingHandVoiceTime();
    }

    // The hand has gone: the face is free again. Only the first peek-in's wave arms the next event's wait.
    private void endWaving()
    {
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cTouchEnable);
        mElapsedTime_WavingHand = 0f;
        mIsWavingHand = false;
        if (isFaceAnimCurveInWavingHand())
            cancelFaceAnimCurve();
        if (mWavingHandType == WavingHandType.FirstPeekabooMoveIn)
        {
            clearEvent(EventType.cItem, ItemKind.cWavingHand);
            startEventWaitTime();
        }
        mWavingHandType = WavingHandType.Normal;
    }

    /// <summary>Tells the items each frame whether the face is busy: held, drawn into a pipe, or spinning.</summary>
    private void tellItemsWhetherFaceIsBusy() =>
        itemManager.SetIsTouchFace(mIsTouchFace || mInhalingState != InhalingState.None || mIsSpriteSpinRotate);
}
