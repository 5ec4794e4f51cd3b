using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Fades and switches a subtree as one: alphas multiply down the tree, and a group that does not block raycasts or
/// is not interactable turns that off for everything below it.
/// </summary>
[ContentType]
public sealed class CanvasGroup : Component
{
    [Content]
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether graphics below may be hit by pointer tests.</summary>
    [Content]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether controls below should answer input; controls ask <see cref="IsInteractable"/>.</summary>
    [Content]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every active group on the node and above it lets controls answer.</summary>
    public static bool IsInteractable(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var group = n.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.Interactable)
                return false;
        }
        return true;
    }

    /// <summary>The product of the active group alphas on the node and above it.</summary>
    public static float AlphaOf(Node node)
    {
        float alpha = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            var group = n.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled)
                alpha *= group.Alpha;
        }
        return alpha;
    }
}
