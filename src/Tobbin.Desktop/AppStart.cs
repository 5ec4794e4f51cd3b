using System.Reflection;
using Tobbin.Desktop.Demo;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Platform;

namespace Tobbin.Desktop;

/// <summary>What the window and the replay both start: the same scene, so a replay sees what a player gets.</summary>
internal static class AppStart
{
    /// <summary>What content may name: the engine's types, the toy's and this program's.</summary>
    public static ContentRegistry Registry() =>
        new(typeof(Tobbin.Desktop.AppStart).Assembly, Assembly.Load(new AssemblyName("Tobbin")));

    /// <summary>Puts the first scene into the host's scene tree.</summary>
    public static void Build(EngineHost host) =>
        // TODO: the toy's start scene replaces the demo once it lands.
        DemoScene.Build(host.Scene, host.ContentFolder);

    /// <summary>Lets the app answer the trace fields it knows and find its buttons.</summary>
    public static void RegisterProbe(AppProbe probe)
    {
        // TODO: the toy registers its trace fields here (pages, state, expression, ...) as their owners land.
        _ = probe;
    }
}
