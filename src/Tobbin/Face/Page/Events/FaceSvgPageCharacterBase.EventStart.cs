using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// What each event does when it lands in its slot, and how each is called off when it has to give way. Most events
// then run from their own per-frame steps and end with clearEvent.
public partial class FaceSvgPageCharacterBase
{
    // The star: time to its next voice, and the wait before the first one (seconds).
    internal float mStarVoiceTimer;
    internal float mStarVoiceIntervalFirst = 2.5f;

    // Pipes: the kind of the running pipe event, a forced next kind (-1 none), whether the face is inside a pipe,
    // and the phases of the exit pipe and of the character-change exit pipe.
    internal DokanEventType mCurrentDokanEventType = DokanEventType.cInvalid;
    internal int mOverrideNextDokanEventTypeNum = -1;
    internal bool mIsInDokan;
    internal DokanOutEventState mDokanOutEventState = DokanOutEventState.Idle;
    internal CharaChangeDokanOutEventState mCharaChangeDokanOutEventState = CharaChangeDokanOutEventState.Idle;

    // How far a pipe has drawn the face in, and for how long (seconds).
    internal InhalingState mInhalingState = InhalingState.None;
    internal float mElapsedTime_Inhaling = 1000f;

    internal bool mIsInNfcButtonEvent;

    // Falling asleep and waking: the phase, its age (seconds), the yawn's hand effect and the flags of the flow.
    internal FaceSvgDefine.SleepState mSleepState = FaceSvgDefine.SleepState.cUp;
    internal float mElapsedTime_SleepState = 1000f;
    internal Events.FaceEffectManager2.EffectHandle? mYawnEffectHandle;
    internal bool mIsSnoreVoiceTiredSleep;
    internal bool mIsTiredSleepExpression;
    internal bool mIsInterruptedSleepy;
    internal bool mIsTiredSleep;
    internal bool mIsSleepNext;
    internal bool mIsSleepDirectNext;
    internal bool mIsWakingVoice;
    internal bool mIsWakingExpression = true;

    /// <summary>The per-type start of an event that has just been placed in its slot.</summary>
    internal void postStartEvent(EventType type, ItemKind item)
    {
        // TODO
    }

    /// <summary>Cancels the event in the main slot and empties the slot.</summary>
    internal void cancelMainEvent(bool isForce, bool emitSmokeFromHand)
    {
        // TODO
    }

    /// <summary>Cancels the event in the sub slot and empties the slot.</summary>
    internal void cancelSubEvent(bool isForce, bool emitSmokeFromHand)
    {
        // TODO
    }

    /// <summary>Cancels the main event, then the sub event.</summary>
    internal void cancelCurrentEvent(bool isForce, bool emitSmokeFromHand)
    {
        cancelMainEvent(isForce, emitSmokeFromHand);
        cancelSubEvent(isForce, emitSmokeFromHand);
    }

    /// <summary>The per-type cancellation of one event; the slots are left to the caller.</summary>
    internal void cancelCurrentEvent(EventType type, ItemKind item, bool isForce, bool emitSmokeFromHand)
    {
        // TODO
    }

    /// <summary>Ends any sleep at once: the face is up and every sleep and waking flag starts over.</summary>
    internal void cancelSleep()
    {
        // TODO
    }

    // Cancelling one of these events first fades the voice that belongs to it.
    private static bool isVoiceStop(EventType type, ItemKind item) =>
        type switch
        {
            EventType.cWhistle or EventType.cInkAutoRemove or EventType.cHumming or EventType.cEyeglasses => true,
            EventType.cItem => item
                is ItemKind.cCapHand
                    or ItemKind.cWavingHand
                    or ItemKind.cEarringDemo
                    or ItemKind.cBlowingKiss
                    or ItemKind.cThumbUp
                    or ItemKind.cCrownDemo
                    or ItemKind.cEyeglassesRemove,
            _ => false,
        };

    /// <summary>The start of the exit pipe event.</summary>
    internal void postStartEventDokan()
    {
        // TODO: the exit pipe item and its pipe-event bag come with the pipe events.
    }

    /// <summary>The start of the entry pipe event.</summary>
    internal void postStartEventDokanIn()
    {
        // TODO: comes with the pipe events.
    }

    /// <summary>The start of the character-change exit pipe.</summary>
    internal void postStartEventCharaChangeDokanOut()
    {
        // TODO: comes with the character-change flow.
    }

    /// <summary>The start of the character-change entry pipe.</summary>
    internal void postStartEventCharaChangeDokanIn()
    {
        // TODO: comes with the character-change flow.
    }

    /// <summary>The sleepy start on its own; the per-type start does it itself.</summary>
    internal void postStartEventSleepy()
    {
        // TODO
    }

    /// <summary>The start of the NFC dialogue event on its own; the per-type start does it itself.</summary>
    internal void postStartEventNfc()
    {
        // TODO
    }

    /// <summary>Drops any inhaling: no pipe draws the face in any more.</summary>
    internal void CancelInhaling()
    {
        // TODO
    }
}
