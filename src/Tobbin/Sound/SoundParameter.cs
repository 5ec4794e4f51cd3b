/*
 * Lends named values to the sound service while its section is woken. Waking and sleeping only
 * enter or remove the module and mark its names; the next Post step picks the values.
 */
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>Exposed mixer parameters a woken section imposes; the later-running section's value wins.</summary>
public sealed class SoundParameter : Section.Module
{
    private readonly Dictionary<string, float> mSettings = new();

    public IReadOnlyDictionary<string, float> Settings => mSettings;

    protected internal override void OnWake()
    {
        SoundManager.Instance!.EnterParameter(this);
        foreach (var name in mSettings.Keys)
            SoundManager.Instance.ModifyParameter(name);
    }

    protected internal override void OnSleep()
    {
        SoundManager.Instance!.ExitParameter(this);
        // Marked on leaving too, so that each name passes to another module or is cleared.
        foreach (var name in mSettings.Keys)
            SoundManager.Instance.ModifyParameter(name);
    }
}
