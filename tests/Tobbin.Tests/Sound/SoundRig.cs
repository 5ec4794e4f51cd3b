/*
 * Gives the sound tests a working SoundManager and a mixer that moves only when told to. The
 * constructor puts the manager on a node of a private scene, Table and Enter supply cues made in
 * code, and Frame drives manager and mixer together on one simulated clock. A test therefore
 * decides exactly how much time has passed. Disposing closes the scene.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Scene;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Util;

namespace Tobbin.Tests.Sound;

/// <summary>A sound service on a mixer without a device, stepped one 60 Hz frame at a time.</summary>
internal sealed class SoundRig : IDisposable
{
    public const int cRate = 48000;
    public const double cStep = 1.0 / 60.0;

    private readonly Scene mScene = new();
    private readonly FrameContext mFrame = new(0);
    private int mFrameNo;

    public SoundRig(int sources = 4, MixerSettings? settings = null, string? defaultSnapshot = null)
    {
        ThreadUtil.Initialize();
        // Keeps the mixer at one source or more when a test asks for none, while the manager is
        // still given the 0.
        Mixer = new Mixer(cRate, Math.Max(sources, 1), settings);
        var node = new Node("Sound");
        // The node is inactive while the manager is added and set up, and goes active only once
        // mixer, source count and default snapshot are in place.
        node.SetActive(false);
        mScene.Root.Add(node);
        Manager = node.AddComponent<SoundManager>();
        Manager.AudioMixer = Mixer;
        Manager.SourceCount = sources;
        Manager.DefaultSnapshotName = defaultSnapshot;
        node.SetActive(true);
    }

    public Mixer Mixer { get; }

    public SoundManager Manager { get; }

    public double Time { get; private set; }

    /// <summary>A mono clip of a steady tone, loud enough to see.</summary>
    public static AudioClip Clip(string name, double seconds)
    {
        // Cut to whole samples: 0.5 s at 48000 gives 24000.
        var samples = new float[(int)(seconds * cRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.25f * MathF.Sin(i * 0.05f);
        return AudioClip.Create(name, samples, 1, cRate);
    }

    public static SoundAssetTable Table(int priority, params (string Key, SoundAssetSetting Setting)[] cues)
    {
        var rows = new StringKeyTable<SoundAssetTable.Data> { mList = new() };
        foreach (var (key, setting) in cues)
            rows.mList.Add(
                new StringKeyTable<SoundAssetTable.Data>.KeyValue
                {
                    Key = key,
                    Value = new SoundAssetTable.Data(setting),
                }
            );
        // The rows were added by hand, so the steps a loaded table goes through are called here.
        // The table comes back ready for use but not yet entered.
        rows.OnAfterDeserialize();
        var table = new SoundAssetTable(rows, priority);
        table.Initialize();
        return table;
    }

    /// <summary>Enters a table of cues with one-second clips.</summary>
    public SoundAssetTable Enter(int priority, params string[] keys)
    {
        var cues = new List<(string, SoundAssetSetting)>();
        foreach (var key in keys)
            cues.Add((key, new SoundAssetSetting(Clip(key, 1.0))));
        var table = Table(priority, cues.ToArray());
        Manager.EnterAssetTable(table, null);
        return table;
    }

    /// <summary>One logical frame: the Pre step, the sound of the frame, the Post step.</summary>
    public void Frame(double seconds = cStep)
    {
        // Reads Time before it moves on, to pass both the end and the start of the frame; the
        // first frame has number 1.
        mFrame.Ready(++mFrameNo, Time + seconds, Time, Time + seconds, Time, null);
        Time += seconds;
        Manager.CalculatePre(mFrame);
        // Comes between the two manager steps, so the Post step finds the mixer with this frame
        // already played.
        Mixer.Advance(seconds);
        Manager.CalculatePost(mFrame);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Dispose() => mScene.Close();
}
