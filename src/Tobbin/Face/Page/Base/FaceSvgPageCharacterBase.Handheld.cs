using Tobbin.Face.Items;
using static Tobbin.Face.CharacterPage.FaceControllerInputManager;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Face.CharacterPage;

// The handheld controller's buttons: the direction pad and the face buttons play notes as sound waves across the
// screen, from the left and from the right edge.
public partial class FaceSvgPageCharacterBase
{
    private const int cSoundWaveInputNum = 8;
    private const float cHandheldReleasedTime = -1000f; // seconds; the button is up

    protected HandheldInputOperationType mHandheldInputOperationType = HandheldInputOperationType.Sound;
    protected HandheldInput mLastHandheldInput = HandheldInput.None;

    // The buttons that play notes, walked in this order.
    protected readonly HandheldInput[] mSoundWaveInputList =
    [
        HandheldInput.Up,
        HandheldInput.Left,
        HandheldInput.Down,
        HandheldInput.Right,
        HandheldInput.X,
        HandheldInput.Y,
        HandheldInput.B,
        HandheldInput.A,
    ];

    // Seconds each button of the list has been held; -1000 while up. They start at 0, so a button already held at
    // the first step plays nothing until it is pressed again.
    protected readonly float[] mHandheldHoldInputTimes_SoundWaveAudio = new float[cSoundWaveInputNum];

    protected float mRemoveInkTimer_HandheldInput = -1f; // seconds; not running

    /// <summary>The page's controller step, run in the touch step; the focus outputs are left as they come.</summary>
    protected void updateControllerInput(ref bool isFocusTouchOmen, ref System.Numerics.Vector2 focusTouchOmenPos)
    {
        if (mControllerInputManager == null)
            return;
        mControllerInputManager.Calc(mDeltaTime, InputValue2Inch);
        checkCharacterChange();
        calcHandheldInput();
    }

    /// <summary>Hands the character-change chord to the action, when one is set; its answer is not needed.</summary>
    protected void checkCharacterChange()
    {
        if (mCharacterChangeAction != null && mControllerInputManager?.PopRequestCharacterChange() == true)
            mCharacterChangeAction();
    }

    /// <summary>Plays and fades the notes of the held buttons.</summary>
    protected void calcHandheldInput()
    {
        var manager = mControllerInputManager;
        if (manager == null)
            return;
        var h = manager.GetHandheldInput();
        stepRemoveInkTimer();
        if (mHandheldInputOperationType == HandheldInputOperationType.Sound)
        {
            mFaceSvgItemManager?.SetIsButtonDownAny(false);
            mFaceSvgItemManager?.SetIsButtonHoldAny(false);
            for (int i = 0; i < cSoundWaveInputNum; i++)
                playHandheldNote(manager, i);
            updateSoundWaveFace();
        }
        mLastHandheldInput = h;
    }

    private void stepRemoveInkTimer()
    {
        if (mRemoveInkTimer_HandheldInput <= 0f)
            return;
        mRemoveInkTimer_HandheldInput -= mDeltaTime;
        if (mRemoveInkTimer_HandheldInput <= 0f)
            mFaceSvgCharacterActionInkfinInk.RemoveInkForPull(false);
    }

    // A press starts the note's wave, a release lets its newest wave fade. Playing counts as play: the face
    // neither tires nor starts an event meanwhile.
    private void playHandheldNote(FaceControllerInputManager manager, int i)
    {
        var input = mSoundWaveInputList[i];
        var note = handheldInputToMusicalScale(input);
        ref float t = ref mHandheldHoldInputTimes_SoundWaveAudio[i];
        if (manager.GetHandheldHoldInput(input))
        {
            if (t < 0f)
            {
                mSoundWaveManager?.AddWave(note, isLeftHandheldInput(input));
                t = 0f;
            }
            t += mDeltaTime;
            mElapsedTime_NoInputForTiredSleep = 0f;
            mEventDelayTimer = System.MathF.Max(mEventDelayTimer, mEventDelayTime);
        }
        else
        {
            if (t > 0f)
                mSoundWaveManager?.StartAttenuation(note);
            t = cHandheldReleasedTime;
        }
    }

    protected static MusicalScale handheldInputToMusicalScale(HandheldInput input) =>
        input switch
        {
            HandheldInput.Up or HandheldInput.X => MusicalScale.C4,
            HandheldInput.Left or HandheldInput.A => MusicalScale.D4,
            HandheldInput.Down or HandheldInput.B => MusicalScale.E4,
            HandheldInput.Right or HandheldInput.Y => MusicalScale.F4,
            _ => MusicalScale.Invalid,
        };

    /// <summary>Whether the input's wave starts at the left edge: the direction pad and the left-hand buttons.</summary>
    protected static bool isLeftHandheldInput(HandheldInput input) =>
        input
            is HandheldInput.Left
                or HandheldInput.Right
                or HandheldInput.Up
                or HandheldInput.Down
                or HandheldInput.StickL
                or HandheldInput.L
                or HandheldInput.ZL;
}
