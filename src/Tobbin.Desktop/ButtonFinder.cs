using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Desktop;

/// <summary>
/// Finds what a finger can press now, for scripted and random play: the touch inputs of the manipulators that take
/// input in this frame, named after the node they sit on.
/// </summary>
internal static class ButtonFinder
{
    /// <summary>The world centre of the first pressable node called <paramref name="name"/>, or null.</summary>
    public static Vector2? Find(SceneTree scene, string name)
    {
        foreach (var node in Pressable())
            if (node.Name == name)
                return CentreOf(node);
        return null;
    }

    /// <summary>The names of every pressable node, in the order the manipulators feed them.</summary>
    public static IReadOnlyList<string> List(SceneTree scene)
    {
        var names = new List<string>();
        foreach (var node in Pressable())
            names.Add(node.Name);
        return names;
    }

    private static IEnumerable<Node> Pressable()
    {
        var manager = ManipulationManager.Instance;
        if (manager == null)
            yield break;
        foreach (var manipulator in manager.Manipulators)
        {
            if (!manipulator.IsActive || manipulator.IsIgnore)
                continue;
            foreach (var input in manipulator.Inputs)
                if (input is SingleTouchInput { IsValid: true, Transform: { ActiveInHierarchy: true } node })
                    yield return node;
        }
    }

    // A button's rectangle, else its picture's area, else its origin.
    private static Vector2 CentreOf(Node node)
    {
        if (node.GetComponent<RectTransform>() is { } rect)
            return node.TransformPoint(rect.Rect.Center);
        if (node.GetComponent<Graphic>() is { } graphic && graphic.TryGetLocalRect(out var area))
            return node.TransformPoint(area.Center);
        return node.Position;
    }
}
