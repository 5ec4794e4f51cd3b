using System.Numerics;
using Tobbin.Engine;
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

    private DemoPicture? mPicture;
    private int mColorIndex;

    /// <summary>How many touches have landed on the picture.</summary>
    public int Hits { get; private set; }

    protected override void Start() => mPicture = GetComponent<DemoPicture>();

    protected override void Update()
    {
        var platform = Node.Scene!.GetSystem<HostLink>().Platform;
        var touches = platform.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].History[0].Phase == TouchPhase.Began && Lands(touches[i].Start.Position, platform.Screen))
                NextColour();
    }

    private bool Lands(Vector2 pixel, IPlatformScreen screen)
    {
        if (mPicture == null)
            return false;
        var area = DisplayArea.Fit(screen.Width, screen.Height);
        var world = (pixel - area.Center) * (EngineHost.WorldHeight / area.Height);
        return mPicture.HitTest(Node.InverseTransformPoint(world));
    }

    private void NextColour()
    {
        Hits++;
        mColorIndex = (mColorIndex + 1) % sPalette.Length;
        mPicture!.Color = sPalette[mColorIndex];
    }
}
