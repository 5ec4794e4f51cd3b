using System.IO;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Desktop.Demo;

/// <summary>
/// A small scene that shows the window works before the toy's own start scene is wired in: a buoy on the harbour
/// that changes colour when touched.
/// </summary>
internal static class DemoScene
{
    public static void Build(Scene scene, string contentFolder)
    {
        string folder = Path.Combine(contentFolder, "scenes", "demo");
        var camera = scene.Root.Add(new Node("Camera"));
        camera.AddComponent<Camera>();
        camera.AddComponent<Letterbox>();
        AddPicture(scene, "Paper", Path.Combine(folder, "paper.svg"));
        AddPicture(scene, "Buoy", Path.Combine(folder, "buoy.svg")).AddComponent<TouchTint>();
    }

    private static Node AddPicture(Scene scene, string name, string path)
    {
        var node = scene.Root.Add(new Node(name));
        var picture = node.AddComponent<PictureGraphic>();
        picture.FitToRect = false;
        picture.Picture = PictureAsset.LoadSvg(path);
        return node;
    }
}
