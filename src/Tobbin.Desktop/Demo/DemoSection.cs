using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Sys;

namespace Tobbin.Desktop.Demo;

/// <summary>The demo's top section: one manipulator with one press on the buoy.</summary>
internal sealed class DemoSection(PressTint buoy, Camera camera) : MainSection
{
    public override void OnInitialize()
    {
        var manipulator = AddModule(new Manipulator());
        var press = new SingleTouchInput { Transform = buoy.Node, HitTest = isOnBuoy };
        press.Events[SingleTouchInput.EEvent.Down] = onDown;
        manipulator.AttachInput(press, 0);
    }

    // Touches arrive in screen pixels; the camera says where they land in the world.
    private bool isOnBuoy(Vector2 screen) => buoy.Covers(camera.ScreenToWorld(screen));

    private void onDown(SingleTouchInput.EventArg arg) => buoy.Press();
}
