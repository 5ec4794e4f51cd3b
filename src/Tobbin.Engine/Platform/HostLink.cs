using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Platform;

/// <summary>How components reach the machine and the host that runs their scene: <c>Scene.GetSystem&lt;HostLink&gt;()</c>.</summary>
public sealed class HostLink : SceneSystem
{
    /// <summary>The platform the scene runs on; set by <see cref="EngineHost"/> before the first step.</summary>
    public IPlatform Platform { get; internal set; } = null!;

    /// <summary>The folder that holds the content files.</summary>
    public string ContentFolder { get; internal set; } = "";

    /// <summary>Assets by address and label.</summary>
    public AssetStore Assets { get; internal set; } = null!;

    /// <summary>The sound.</summary>
    public Mixer Mixer { get; internal set; } = null!;
}
