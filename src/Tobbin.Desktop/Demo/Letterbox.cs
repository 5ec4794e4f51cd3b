using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;

namespace Tobbin.Desktop.Demo;

/// <summary>Keeps its camera inside the display area, so a window too wide or too square shows clean bars.</summary>
[ContentType]
internal sealed class Letterbox : Component
{
    // Before anything that turns touches into world positions through the camera.
    public override int ExecutionOrder => -1000;

    protected override void Update()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
            return;
        var screen = Node.Scene!.GetSystem<HostLink>().Platform.Screen;
        camera.PixelRect = DisplayArea.Fit(screen.Width, screen.Height);
    }
}
