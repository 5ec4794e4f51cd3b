using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>Plays cues through a pool of sources; it lives on its own scene object.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance { get; private set; }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ApplicationPause(bool pause)
    {
        // TODO: built with the sound (sources hold their fades while paused).
    }

    public void CalculatePre(FrameContext fc)
    {
        // TODO: built with the sound (sources step here).
    }

    public void CalculatePost(FrameContext fc)
    {
        // TODO: built with the sound (sources and snapshots step here).
    }
}
