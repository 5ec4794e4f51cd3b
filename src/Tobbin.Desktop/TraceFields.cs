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
/// frame, the music playing, the other loops playing and those nobody holds any more. The toy keeps no record for them; what "started" means is worked out here from the
/// pool's handles.
/// </summary>
internal sealed class TraceFields
{
    private const string cMusicPrefix = "BGM_"; // every music cue's key starts so

    // The handle each source carried at the last look: a new handle on a playing source is a new start.
    private readonly Dictionary<SoundSource, SoundHandle?> mSeenHandles = new();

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
            if (source.IsActive && source.Key is { } key && key.StartsWith(cMusicPrefix, StringComparison.Ordinal))
                json.WriteNumber(key, source.AudioSource.Volume);
        json.WriteEndObject();
    }

    /// <summary>Cue keys of the looping sounds playing now, the music's aside; a clip's name once its owner let go.</summary>
    private static void writeLoops(Utf8JsonWriter json, SceneTree scene)
    {
        if (soundsOrNull(json) is not { } manager)
            return;
        json.WriteStartArray();
        foreach (var source in manager.Sources)
        {
            if (!isPlayingLoop(source))
                continue;
            string name = source.Key ?? source.Setting?.AudioClip?.Name ?? "?";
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
            var handle = source.IsActive ? source.Handle : null;
            mSeenHandles.TryGetValue(source, out var seen);
            if (handle != null && handle != seen && source.Key is { } key)
                json.WriteStringValue(key);
            mSeenHandles[source] = handle;
        }
        json.WriteEndArray();
    }
}
