using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

/// <summary>Small questions about the face's situation that the reactions and events ask, and hooks they call.</summary>
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The face bounces around the screen.</summary>
    protected bool mIsBouncingMode => false; // TODO

    /// <summary>The sprite keeps its velocity: while bouncing.</summary>
    protected virtual bool isNotNeedDecayVel() => mIsBouncingMode;

    /// <summary>The face is free to follow touches: no bounce, size change animation, cap hand or pipe demo runs.</summary>
    protected virtual bool isNotInFaceAction()
    {
        // TODO
        return false;
    }

    /// <summary>A pipe draws the face in or has just done so.</summary>
    protected bool isPlayingInhaling()
    {
        // TODO
        return false;
    }

    protected bool isExecutingVirtualTouchDanceEvent()
    {
        // TODO
        return false;
    }

    public bool IsVirtualTouchPlaying => false; // TODO

    /// <summary>Whether the face's root animation must stop: the face is held, busy or animating by itself.</summary>
    protected virtual bool isRequestStopAnimCondition()
    {
        // TODO
        return false;
    }

    /// <summary>At the moment the peeking face pops in.</summary>
    protected virtual void onPeekabooMoveInTrigger() { }

    /// <summary>At the end of the first entrance: by default the event wait starts.</summary>
    protected virtual void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        isFirstEvent = false;
        isStartEventWaitTime = true;
    }

    /// <summary>Cancels the events and runs the measuring touch demo.</summary>
    protected void BeginProfiling()
    {
        // TODO
    }

    protected FaceAudioManager.AudioVoiceType getYawnVoiceType()
    {
        // TODO
        return FaceAudioManager.AudioVoiceType.Voice_Face_Yawn;
    }

    /// <summary>Seconds from the start of falling asleep to the release into sleep.</summary>
    protected float getIntoSleepAnimTimeAll()
    {
        // TODO
        return 0f;
    }
}
