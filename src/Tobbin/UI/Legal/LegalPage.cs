using System;
using Tobbin.Sound;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// What every legal dialogue shares: texts from the "legal" messages, the button cues, and the back key that closes
/// the dialogue while it swallows every other touch.
/// </summary>
internal static class LegalPage
{
    public const string cMessageFile = "legal";
    public const string cCloseLabel = "6104";
    public const string cSeDecide = "SE_SYS_DECIDE";
    public const string cSeCursor = "SE_SYS_CURSOR";
    public const string cSeDialogueIn = "SE_SYS_DIALOGUE_IN";

    /// <summary>
    /// Adds the dialogue's manipulator, which keeps every touch from the sections behind it, with the back key on it;
    /// pressing the key runs <paramref name="onBack"/>, without a sound.
    /// </summary>
    public static void AddBackKey(PageSectionBase? section, Action onBack)
    {
        if (section == null)
            return;
        var manipulator = section.AddModule(new Manipulator { IsConsumeAll = true });
        var backKey = new OnOffInput(InputContext.BackKeyPath);
        backKey.Events[OnOffInput.EEvent.Down] = _ => onBack();
        manipulator.AttachInput(backKey, 0);
    }

    /// <summary>
    /// The end of a completing click: when the completion took effect (the first of this showing), plays the decide
    /// cue; the click is taken exactly then.
    /// </summary>
    public static bool CompleteWithSound(bool completed)
    {
        if (completed)
            PlaySe(cSeDecide);
        return completed;
    }

    /// <summary>Plays a button cue once.</summary>
    public static void PlaySe(string cue) => SoundManager.Instance?.Play(cue);
}
