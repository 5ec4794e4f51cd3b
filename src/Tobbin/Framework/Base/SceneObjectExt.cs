using Tobbin.Engine.Scene;

namespace Tobbin.Util;

/// <summary>Null-safe calls on scene objects.</summary>
public static class SceneObjectExt
{
    /// <summary>Sets the active flag unless the node is null or destroyed.</summary>
    public static void SetActiveUnlessNull(this Node? node, bool isActive)
    {
        if (node != null && !node.IsDestroyed)
            node.SetActive(isActive);
    }
}
