using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;

namespace Tobbin.Sound;

/// <summary>How one cue plays.</summary>
public sealed class SoundAssetSetting
{
    /// <summary>Whether a new play of a key stops the sounds still playing under it.</summary>
    public enum ThreeState
    {
        /// <summary>As the table says.</summary>
        NA = 0,
        Yes = 1,
        No = 2,
    }

    [Content]
    private AudioClip? audioClip;

    [Content]
    private string? output; // mixer group

    [Content]
    private bool loop;

    [Content]
    private int priority = 128;

    [Content]
    private float volume = 1f; // factor

    [Content]
    private float pitch = 1f; // factor

    [Content]
    private ThreeState isPlaySingle;

    public SoundAssetSetting() { }

    /// <summary>A setting made in code; tables from files fill theirs from content.</summary>
    public SoundAssetSetting(
        AudioClip? clip,
        string? output = null,
        bool loop = false,
        float volume = 1f,
        float pitch = 1f,
        ThreeState isPlaySingle = ThreeState.NA
    )
    {
        audioClip = clip;
        this.output = output;
        this.loop = loop;
        this.volume = volume;
        this.pitch = pitch;
        this.isPlaySingle = isPlaySingle;
    }

    public AudioClip? AudioClip => audioClip;

    public string? Output => output;

    public bool Loop => loop;

    public int Priority => priority;

    public float Volume => volume;

    public float Pitch => pitch;

    public ThreeState IsPlaySingle => isPlaySingle;
}
