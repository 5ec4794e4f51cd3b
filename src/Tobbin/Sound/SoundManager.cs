using System;
using System.Collections.Generic;
using System.Threading;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Quorl;

namespace Tobbin.Sound;

/// <summary>
/// The toy's one sound service: a fixed pool of sources, the sound tables woken sections have entered, and the
/// blend of their mixer snapshots. It lives on a resident scene object; any thread may ask it for a sound.
/// </summary>
[ContentType]
public sealed partial class SoundManager : Component
{
    private const string cMasterVolume = "MasterVolume";
    private const float cMasterVolumeDecibels = 3.0f;

    /// <summary>Debug prints of the sound.</summary>
    public static readonly Print.Filter PrintFilter = new("Sound");

    [Content]
    private int AudioSourceNum;

    [Content]
    private string? DefaultSnapshot;

    private readonly Lock mTableLock = new();
    private readonly Lock mPoolLock = new();
    private readonly Lock mMultiLock = new();
    private List<(SoundAssetTable Table, SoundModule? Module)> mAssetTables = new();
    private List<SoundSource> mSoundSources = new();
    private readonly List<MultiSoundHandle> mMultiSoundHandles = new();
    private MixerSnapshot? mDefaultSnapshot;
    private bool mIsApplicationPause;
    private Func<string?, MixerGroup?> mGetOutput = null!;

    public static SoundManager? Instance { get; private set; }

    /// <summary>
    /// The mixer that holds the groups, snapshots and exposed parameters, and whose sources the pool takes; the
    /// host's when none is given before the service is enabled.
    /// </summary>
    public Mixer? AudioMixer { get; set; }

    /// <summary>The pooled sources, for readers such as the replay's trace.</summary>
    public IReadOnlyList<SoundSource> Sources => mSoundSources;

    /// <summary>Sources in the pool (the mixer's, at most).</summary>
    public int SourceCount
    {
        get => AudioSourceNum;
        set => AudioSourceNum = value;
    }

    /// <summary>The snapshot that takes the weight no section claims.</summary>
    public string? DefaultSnapshotName
    {
        get => DefaultSnapshot;
        set => DefaultSnapshot = value;
    }

    /// <summary>The mixer clock, seconds: the time base of scheduled play.</summary>
    public double DspTime => AudioMixer?.DspTime ?? 0;

    protected override void OnEnable()
    {
        Initialize();
        Instance = this;
    }

    protected override void OnDisable()
    {
        Finalise();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Set by the framework's pause handler: paused sources that report silence stay busy.</summary>
    public void ApplicationPause(bool pause) => mIsApplicationPause = pause;

    private void Initialize()
    {
        AudioMixer ??= Node.Scene?.FindSystem<HostLink>()?.Mixer;
        mGetOutput = GetOutput;
        mAssetTables = new();
        mSoundSources = new();
        int count = Math.Min(AudioSourceNum, AudioMixer?.Sources.Count ?? 0);
        for (int i = 0; i < count; i++)
        {
            var source = AudioMixer!.Sources[i];
            source.Stop();
            mSoundSources.Add(new SoundSource(source));
        }
        mDefaultSnapshot = DefaultSnapshot is null ? null : AudioMixer?.FindSnapshot(DefaultSnapshot);
        mSnapshotWeights = null;
        AudioMixer?.SetParameter(cMasterVolume, cMasterVolumeDecibels);
    }

    private void Finalise()
    {
        lock (mPoolLock)
        {
            foreach (var source in mSoundSources)
                source.AudioSource.Stop();
            mSoundSources = new();
        }
        lock (mTableLock)
            mAssetTables = new();
    }

    /// <summary>The mixer's group of exactly that name, or null.</summary>
    public MixerGroup? GetOutput(string? name) => name is null ? null : AudioMixer?.FindGroup(name);

    /// <summary>The mixer's snapshot of that name, or null.</summary>
    public MixerSnapshot? GetSnapshot(string name) => AudioMixer?.FindSnapshot(name);
}
