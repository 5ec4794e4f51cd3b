/*
 * Lets a test put the page into a chosen face state and then run single steps of the page's own
 * logic on it. The setters write the inherited fields directly, so a spin, a sleep or a held
 * finger exists without the input that would lead to it. Nothing moves on by itself: after setting
 * state, a test calls the matching update or check method and reads the outcome from the
 * properties or from the recorded mouths.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

// The face-side state a test sets, and what the page asks of the face.
internal sealed partial class VoicePage
{
    public readonly List<int> RestingMouths = new(8192);
    public readonly List<int> Lotteries = new();

    /// <summary>
    /// The type field counts only while the playing flag is set, so cNum stands for no reservation,
    /// whatever type the field still holds.
    /// </summary>
    public V Reserved => mIsReservedVoicePlaying ? mReservedVoiceType : V.cNum;

    public void ForgetReservation() => mIsReservedVoicePlaying = false;

    public FaceState State
    {
        get => mFaceState;
        set => mFaceState = value;
    }

    public SleepState Sleep
    {
        set => mSleepState = value;
    }

    public bool IsTiredSleep
    {
        set => mIsTiredSleep = value;
    }

    public void UpdateMouth() => updateMouthType(false, false, false, false, false, false);

    /// <summary>
    /// The held flag goes in twice, as the first and third argument, so those two inputs cannot
    /// differ in a test.
    /// </summary>
    public void HoldMouthCorner(bool isHeld, bool atLimit) => updateForceMouthType(isHeld, false, isHeld, atLimit);

    public float PullMouthVoiceTimer
    {
        set => mPullMouthVoiceTimer = value;
    }

    public void WaggleMouthCorner() => mIsTriggerMouthPullShake = true;

    public void UpdatePullMouthVoice() => updatePullMouthVoice();

    public int ToFace(EDefaultMouthType mouth) => convertDefaultMouthTypeToCharacterMouthTypeType(mouth);

    public EDefaultMouthType FromFace(int mouth) => convertCharacterMouthTypeToDefaultMouthType(mouth);

    // Spin
    public void Spin(float velocity, float sinceFastSpin = 0f)
    {
        mIsSpriteSpinRotate = true;
        mSpinVel = velocity;
        mElapsedTime_AfterFastSpinForTwist = sinceFastSpin;
    }

    /// <summary>
    /// The clock moves after the calculation, so a call works with the time as the previous frame
    /// left it. With mDeltaTime at 1/60, sixty calls add about one second.
    /// </summary>
    public void UpdateSpiral()
    {
        calcEysSpiralOld();
        mElapsedTime_AfterSpinSE += mDeltaTime; // the input driver keeps this clock
    }

    public bool CanSpin => isSpriteSpinRotateEnable();

    public void SetSlots(
        EventType main,
        Tobbin.Face.Items.FaceSvgItemManager2.ItemKind mainItem,
        EventType sub,
        Tobbin.Face.Items.FaceSvgItemManager2.ItemKind subItem
    )
    {
        mCurrentEventType = main;
        mCurrentItemKind = mainItem;
        mSubEventType = sub;
        mSubItemKind = subItem;
    }

    /// <summary>
    /// Enters one spiral finger both in the table of touches and in the one for the face, with the
    /// sprite spin already on. The ID is always 7, so later lookups use IsOnFace(7) or
    /// BouncingFinger(7).
    /// </summary>
    public TouchInfo CircleFinger(bool isVirtual, float downFor, float spinFor)
    {
        var finger = new TouchInfo
        {
            mID = 7,
            mIsSpiral = true,
            mIsVirtual = isVirtual,
            mElapsedTime_AfterTouchTrigger = downFor,
        };
        mTouchInfos.Add(finger.mID, finger);
        mTouchInfos_Face.Add(finger.mID, finger);
        mIsSpriteSpinRotate = true;
        mElapsedTime_AfterSpiralTrigger = spinFor;
        return finger;
    }

    public void CheckBounceFromSpin() => checkBouncingRotate();

    public TouchInfo? BouncingFinger(int id) => mTouchInfos_FaceBouncing[id];

    public bool IsOnFace(int id) => mTouchInfos_Face.ContainsKey(id);

    // Wink
    public Vector2 SpritePos
    {
        set => mSpritePos = value;
    }

    public bool CanWink => canWink();

    /// <summary>
    /// Both eye flags are cleared so that nothing of an earlier wink remains: IsWinkEyeShut is
    /// false until an update sets the closing flag, and false again once the opening flag follows.
    /// </summary>
    public void StartWink()
    {
        mIsWink = true;
        mIsWinkCloseEye = false;
        mIsWinkOpenEye = false;
        mElapsedTime_Wink = cWinkDuration;
    }

    public void UpdateWink() => updateWink();

    public bool IsWink => mIsWink;

    public bool IsWinkEyeShut => mIsWinkCloseEye && !mIsWinkOpenEye;

    /// <summary>
    /// Only records and never calls the base, so this mouth does not reach the face even after
    /// UseFace, unlike the speaking and forced mouths.
    /// </summary>
    public override void setMouthType(int type) => RestingMouths.Add(type);
}
