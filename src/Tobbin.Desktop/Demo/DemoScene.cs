using System.IO;
using Tobbin.Engine.Scene;

namespace Tobbin.Desktop.Demo;

/// <summary>
/// A small scene that shows the window works before the toy's own start scene is wired in: a buoy that changes colour
/// when touched.
/// </summary>
internal static class DemoScene
{
    public static Node Build(Scene scene, string contentFolder)
    {
        string folder = Path.Combine(contentFolder, "scenes", "demo");
        scene.Root.Add(new Node("Paper")).AddComponent<DemoPicture>().Load(Path.Combine(folder, "paper.svg"));
        var buoy = scene.Root.Add(new Node("Buoy"));
        buoy.AddComponent<DemoPicture>().Load(Path.Combine(folder, "buoy.svg"));
        buoy.AddComponent<TouchTint>();
        return buoy;
    }
}
