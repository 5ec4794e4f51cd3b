using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Game;

/// <summary>
/// Sizes the top canvas to what its camera sees: 1080 units high and as wide as the display area, so that pages
/// stretched over it reach the edges of a 4:3 screen and of a 21:9 one alike.
/// </summary>
[ContentType]
public sealed class CanvasFitter : Component
{
    [Content]
    public Camera? Camera { get; set; }

    // Before the pages' own updates, so that they lay out against this frame's screen.
    public override int ExecutionOrder => -900;

    protected override void Update()
    {
        if (Camera == null || GetComponent<RectTransform>() is not { } rect)
            return;
        var viewport = Camera.Viewport;
        float height = 2f * Camera.OrthographicSize;
        float width = viewport.Height > 0f ? height * viewport.Width / viewport.Height : height;
        var size = new Vector2(width, height);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
    }
}
