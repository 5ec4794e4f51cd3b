/*
 * Steps its node's picture through a fixed palette: Start looks up the graphic and the camera
 * once, and Update tests the touches that have just begun against the picture and moves to the
 * next colour on a hit.
 */
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;

namespace Tobbin.Desktop.Demo;

/// <summary>Gives its picture the next colour of a little palette whenever a finger lands on it.</summary>
internal sealed class TouchTint : Component
{
    private static readonly Color[] sPalette =
    [
        Color.White,
        Color.Parse("#F2704F"), // coral
        Color.Parse("#35A79C"), // teal
        Color.Parse("#8D6BD0"), // violet
    ];

    private Graphic? mGraphic;
    private Camera? mCamera;
    private int mColorIndex;

    /// <summary>How many touches have landed on the picture.</summary>
    public int Hits { get; private set; }

    protected override void Start()
    {
        mGraphic = GetComponent<Graphic>();
        mCamera = Node.Scene!.Root.GetComponentInChildren<Camera>();
    }

    protected override void Update()
    {
        if (mGraphic == null || mCamera == null)
            return;
        var touches = Node.Scene!.GetSystem<HostLink>().Platform.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.History[0].Phase != TouchPhase.Began)
                continue;
            // The hit test works in the node's own space, so the touch's starting point goes from
            // screen to world through the camera, then from world to local.
            var local = Node.InverseTransformPoint(mCamera.ScreenToWorld(touch.Start.Position));
            if (mGraphic.HitTest(local))
                NextColour();
        }
    }

    private void NextColour()
    {
        Hits++;
        // The remainder wraps the index: with four colours the first hit gives 1, coral, and the
        // fourth gives (3 + 1) % 4 = 0, white again.
        mColorIndex = (mColorIndex + 1) % sPalette.Length;
        mGraphic!.Color = sPalette[mColorIndex];
    }
}
