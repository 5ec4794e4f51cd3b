using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;

namespace Tobbin.UI;

/// <summary>A control stretched over the toy's safe area by its anchors, from its page's wake to its sleep.</summary>
[ContentType]
public sealed class SafeAreaRect : Control
{
    protected internal override void OnPreWake() => ScreenManager.Instance?.AttachSafeArea(this);

    protected internal override void OnPostSleep() => ScreenManager.Instance?.DetachSafeArea(this);

    /// <summary>Sets the anchors; the offsets stay as they are.</summary>
    public void Apply(Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
            return;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }
}
