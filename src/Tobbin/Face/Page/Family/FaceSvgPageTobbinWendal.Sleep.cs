namespace Tobbin.Face.CharacterPage;

// Dozing off and waking: the yawn, the doze, the snot bubble that breathes with him, and the pop that wakes him.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>
    /// One frame of the sleep flow. <paramref name="isTouchTrigger_SnotBubbleOrNose"/>: a finger came down on the
    /// bubble or the nose; <paramref name="isCancelSleep"/>: a release, a face tap or a surprise;
    /// <paramref name="isCancelSleepForce"/>: a cause that wakes him whatever the moustache says.
    /// </summary>
    internal void updateSleep(bool isTouchTrigger_SnotBubbleOrNose, bool isCancelSleep, bool isCancelSleepForce)
    {
        // TODO: phases
    }

    /// <summary>An odd moustache keeps him awake.</summary>
    protected internal override bool canSleep()
    {
        // TODO
        return false;
    }

    protected internal override void emitBubbleBrokenEffect()
    {
        // TODO
    }

    /// <summary>The grumble of a face disturbed while dozing. Kept for the event flow; nothing plays it yet.</summary>
    internal void interruptSleepyVoice()
    {
        // TODO
    }
}
