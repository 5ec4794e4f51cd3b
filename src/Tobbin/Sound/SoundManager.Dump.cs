/*
 * Renders the live state of the sound service as text for reading. The pool and the multi-handles
 * are read under their own locks, taken one after the other. The snapshot weights and the
 * parameter modules are read without a lock, so the call belongs on the thread that runs the Post
 * step and enters the modules; a change during the walk would break the enumeration.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Tobbin.Sound;

public sealed partial class SoundManager
{
    /// <summary>A text of what every source plays, the multi-handles, the snapshot weights and the parameters.</summary>
    public string Dump()
    {
        var text = new StringBuilder();
        lock (mPoolLock)
            for (int i = 0; i < mSoundSources.Count; i++)
            {
                var source = mSoundSources[i];
                text.Append(CultureInfo.InvariantCulture, $"[{i}] ").Append(source.Key ?? "-");
                if (source.IsActive)
                    text.Append(
                        CultureInfo.InvariantCulture,
                        $" : {source.Setting?.AudioClip?.Name ?? "-"} {source.Time:F2}/{source.Length:F2}"
                    );
                text.Append('\n');
            }
        text.Append("Multi\n");
        lock (mMultiLock)
            foreach (var multi in mMultiSoundHandles)
            {
                int index = 0;
                foreach (var key in multi.Keys)
                {
                    string mark = index == multi.CurrentIdx ? "*" : " ";
                    text.Append(CultureInfo.InvariantCulture, $" {key} {mark}{multi.GetWeight(key):F3}");
                    index++;
                }
                text.Append('\n');
            }
        // Null until the first Post step has blended, and then the whole part is left out.
        if (mSnapshotWeights is not null)
        {
            text.Append("Snapshot\n");
            foreach (var (snapshot, weight) in mSnapshotWeights)
                text.Append(CultureInfo.InvariantCulture, $" {snapshot.Name} {weight:F3}");
        }
        if (mParameters.Count > 0)
        {
            text.Append("Parameter\n");
            // Several modules may set one name; it is printed once, with the value that wins.
            var seen = new HashSet<string>();
            foreach (var module in mParameters)
            foreach (var (name, _) in module.Settings)
                if (seen.Add(name))
                    text.Append(CultureInfo.InvariantCulture, $" {name} {firstValue(name):F3}");
        }
        return text.ToString();
    }

    private float firstValue(string name)
    {
        // The list runs from the later-running section to the earlier, so the first hit is the
        // value applyParameters would pick as well.
        foreach (var module in mParameters)
            if (module.Settings.TryGetValue(name, out float value))
                return value;
        return 0;
    }
}
