namespace Tobbin.Face;

/// <summary>
/// The face's idle fatigue: minutes without a touch make it yawn and fall asleep. The legal menu's switch turns
/// that off and on for the rest of the run.
/// </summary>
public sealed class TiredSleepManager
{
    // TODO: the idle count and the yawn steps come with the face events; while disabled they stay at 0.
    /// <summary>While set, the face never tires from idleness. Held in memory only.</summary>
    public bool mIsDisabled;
}
