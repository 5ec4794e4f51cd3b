using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Util;

namespace Tobbin.Sound;

/// <summary>Cue keys and how each plays. A section owns its tables through a <see cref="SoundModule"/>.</summary>
[ContentType(Extension = ".sat")]
public sealed class SoundAssetTable
{
    [Content]
    private StringKeyTable<Data> settingTable = new() { mList = new() };

    [Content]
    private bool isPlaySingle = true;

    [Content]
    private bool isPreload = false; // clips decode as they load in any case

    [Content]
    private int priority;

    public SoundAssetTable() { }

    /// <summary>A table made in code.</summary>
    public SoundAssetTable(StringKeyTable<Data> cues, int priority = 0, bool isPlaySingle = true)
    {
        settingTable = cues;
        this.priority = priority;
        this.isPlaySingle = isPlaySingle;
    }

    /// <summary>Whether cues that leave the rule to the table stop their own earlier sounds.</summary>
    public bool IsPlaySingle => isPlaySingle;

    /// <summary>Among entered tables holding a key, the highest answers.</summary>
    public int Priority => priority;

    public bool IsPreload => isPreload;

    public StringKeyTable<Data> SettingTable => settingTable;

    /// <summary>Notes which cues have a clip and how long each is.</summary>
    public void Initialize()
    {
        foreach (var (_, data) in settingTable)
            data.Initialize();
        // Clips decode on a worker as soon as they load, so a preloading table has nothing further to ask for.
    }

    /// <summary>Clips belong to the asset store, which drops them with the table's load; nothing is held here.</summary>
    public void UnLoad() { }

    /// <summary>One cue.</summary>
    public sealed class Data
    {
        [Content]
        private SoundAssetSetting setting = new();

        [Content]
        private WaveMarker waveMarker = new();

        [Content]
        private float sampleMin;

        [Content]
        private float sampleMax;

        public Data() { }

        /// <summary>A cue made in code.</summary>
        public Data(SoundAssetSetting setting, WaveMarker? markers = null, float sampleMin = 0, float sampleMax = 0)
        {
            this.setting = setting;
            waveMarker = markers ?? new WaveMarker();
            this.sampleMin = sampleMin;
            this.sampleMax = sampleMax;
        }

        public SoundAssetSetting Setting => setting;

        public WaveMarker WaveMarker => waveMarker;

        public bool IsExistAudioClip { get; private set; }

        /// <summary>Seconds; 0 without a clip.</summary>
        public float Length { get; private set; }

        /// <summary>The clip's smallest and largest sample, as authored.</summary>
        public (float Min, float Max) SampleMinMax => (sampleMin, sampleMax);

        public void Initialize()
        {
            AudioClip? clip = setting.AudioClip;
            IsExistAudioClip = clip is not null;
            Length = clip?.Length ?? 0f;
            if (waveMarker.Markers.Length == 0 && clip is { Markers.Count: > 0 })
                waveMarker = markersOf(clip);
        }

        // A voice's clip carries the lip-sync markers it was made with; a table need not copy them out.
        private static WaveMarker markersOf(AudioClip clip)
        {
            var markers = new WaveMarker.Marker[clip.Markers.Count];
            for (int i = 0; i < markers.Length; i++)
                markers[i] = new WaveMarker.Marker(clip.Markers[i].Time, clip.Markers[i].Name);
            return new WaveMarker(markers);
        }
    }
}
