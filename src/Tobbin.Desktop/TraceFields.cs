using System;
using System.Collections.Generic;
using System.Text.Json;
using Tobbin.Engine.Platform;
using Tobbin.Sound;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Desktop;

/// <summary>
/// The trace fields the toy can answer so far, read from outside: the pages on screen, the cues started since the last
/// frame, the music playing, the other loops playing and those nobody holds any more. What "started" means is worked out
/// here from the pool's sources and the sounds bound to them.
/// </summary>
internal sealed class TraceFields
{
    private const string cMusicPrefix = "BGM_"; // every music cue's key starts so

    // The binding each source carried at the last look: a new one on a playing source is a new start. Not the
    // handles: a source holds its handle weakly, so a sound started and let go would be missed after a collection.
    private readonly Dictionary<SoundSource, int?> mSeenBindings = new();

    public void Register(AppProbe probe)
    {
        probe.Answer("pages", writePages);
        probe.Answer("sounds", writeSounds);
        probe.Answer("music", writeMusic);
        probe.Answer("loops", writeLoops);
        probe.Answer("loose", writeLooseLoops);
    }

    /// <summary>Class names of the page operators under the page root, in drawing order; the pool's are not shown.</summary>
    private static void writePages(Utf8JsonWriter json, SceneTree scene)
    {
        var root = scene.Root.GetComponentInChildren<PageRoot>();
        if (root == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartArray();
        foreach (var child in root.Node.Children)
        {
            if (!child.ActiveInHierarchy || child == root.Pool)
                continue;
            var page = child.GetComponent<PageOperator>();
            if (page != null)
                json.WriteStringValue(page.GetType().Name);
        }
        json.WriteEndArray();
    }

    /// <summary>Each playing music cue and the volume its source plays at now.</summary>
    private static void writeMusic(Utf8JsonWriter json, SceneTree scene)
    {
        if (soundsOrNull(json) is not { } manager)
            return;
        json.WriteStartObject();
        foreach (var source in manager.Sources)
            if (source.IsActive && source.CueKey is { } key && key.StartsWith(cMusicPrefix, StringComparison.Ordinal))
                json.WriteNumber(key, source.AudioSource.Volume);
        json.WriteEndObject();
    }

    /// <summary>Cue keys of the looping sounds playing now, the music's aside.</summary>
    private static void writeLoops(Utf8JsonWriter json, SceneTree scene)
    {
        if (soundsOrNull(json) is not { } manager)
            return;
        json.WriteStartArray();
        foreach (var source in manager.Sources)
        {
            if (!isPlayingLoop(source))
                continue;
            string name = source.CueKey ?? source.Setting?.AudioClip?.Name ?? "?";
            if (!name.StartsWith(cMusicPrefix, StringComparison.Ordinal))
                json.WriteStringValue(name);
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Clips of the looping sources that play on with no handle: their owner let go without stopping them, so
    /// nothing ever will.
    /// </summary>
    private static void writeLooseLoops(Utf8JsonWriter json, SceneTree scene)
    {
        if (soundsOrNull(json) is not { } manager)
            return;
        json.WriteStartArray();
        foreach (var source in manager.Sources)
            if (isPlayingLoop(source) && source.Handle == null)
                json.WriteStringValue(source.Setting?.AudioClip?.Name ?? "?");
        json.WriteEndArray();
    }

    // The sound manager, or a null written in the field's place while there is none yet.
    private static SoundManager? soundsOrNull(Utf8JsonWriter json)
    {
        var manager = SoundManager.Instance;
        if (manager == null)
            json.WriteNullValue();
        return manager;
    }

    private static bool isPlayingLoop(SoundSource source) =>
        source.IsActive && source.IsLoop && source.AudioSource.IsPlaying;

    private void writeSounds(Utf8JsonWriter json, SceneTree scene)
    {
        if (soundsOrNull(json) is not { } manager)
            return;
        json.WriteStartArray();
        foreach (var source in manager.Sources)
        {
            int? binding = source.IsActive ? source.Bindings : null;
            mSeenBindings.TryGetValue(source, out var seen);
            if (binding != null && binding != seen && source.CueKey is { } key)
                json.WriteStringValue(key);
            mSeenBindings[source] = binding;
        }
        json.WriteEndArray();
    }
}
