using System.IO;
using System.Reflection;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Text;

namespace Tobbin.Desktop;

/// <summary>What the window and the replay both start: the same host and scene, so a replay sees what a player gets.</summary>
internal static class AppStart
{
    /// <summary>The mixer's groups, snapshots and parameters.</summary>
    public const string MixerAddress = "sound/Mixer.asset";

    /// <summary>The content's folder of font files, which every text tries before the system's fonts.</summary>
    public const string FontFolder = "fonts";

    /// <summary>
    /// The host for <paramref name="platform"/> with the content of <paramref name="contentFolder"/>. A broken content
    /// file it needs throws a <see cref="ContentException"/> that names the file and the entry. The toy's code starts
    /// compiling meanwhile, so that his first grab or expression does not wait for it.
    /// </summary>
    public static EngineHost CreateHost(IPlatform platform, string contentFolder, AssetLoading loading)
    {
        CodeWarmUp.Start(typeof(AppStart).Assembly, typeof(EngineHost).Assembly, typeof(Tobbin.Sys.Framework).Assembly);
        BundledFonts.AddFolder(Path.Combine(contentFolder, FontFolder));
        var registry = Registry();
        return new EngineHost(platform, contentFolder, registry, LoadMixerSettings(contentFolder, registry), loading);
    }

    /// <summary>Starts the toy in the host: the start scene from content, with the framework on its root.</summary>
    public static App Build(EngineHost host) => App.Start(host);

    /// <summary>Lets the app answer the trace fields it knows and find its buttons.</summary>
    public static void RegisterProbe(AppProbe probe)
    {
        new TraceFields().Register(probe);
        FaceTraceFields.Register(probe);
        probe.FindButton = ButtonFinder.Find;
        probe.ListButtons = ButtonFinder.List;
    }

    /// <summary>What content may name: the engine's types, the toy's and this program's.</summary>
    internal static ContentRegistry Registry() =>
        new(typeof(AppStart).Assembly, Assembly.Load(new AssemblyName("Tobbin")));

    // The mixer is made with the host, before the first frame, so its settings are read here and now.
    private static MixerSettings? LoadMixerSettings(string contentFolder, ContentRegistry registry)
    {
        var store = new AssetStore(contentFolder, registry, AssetLoading.NextPump);
        if (!store.Catalog.Exists(MixerAddress))
            return null;
        var load = store.LoadAsync<MixerSettings>(MixerAddress);
        store.Pump();
        return load.Error != null ? throw load.Error : load.Result;
    }
}
