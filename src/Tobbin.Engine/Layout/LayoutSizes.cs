/*
 * Answers the size questions that FitToContent and StackLayout ask about a node, storing nothing
 * between calls. Each answer starts from the node's enabled LayoutElement, if there is one.
 * Preferred sizes then poll the ILayoutElement components, and since a StackLayout is one and
 * measures its own children here, a query can recurse down nested stacks.
 */
using System;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// The sizes a node asks for. Preferred: a <see cref="LayoutElement"/>'s own value when it gives one; otherwise the
/// largest wish of the node's <see cref="ILayoutElement"/> components (texts, stacks); otherwise its current size.
/// Never below its minimum.
/// </summary>
internal static class LayoutSizes
{
    /// <summary>
    /// The rectangle test is what lets StackLayout dereference a child's RectTransform without a
    /// null check after this returns true.
    /// </summary>
    public static bool TakesPart(Node node)
    {
        if (!node.ActiveSelf || node.GetComponent<RectTransform>() == null)
            return false;
        var element = Element(node);
        return element == null || !element.IgnoreLayout;
    }

    /// <summary>
    /// Axis 0 is width and 1 is height; an unset minimum of -1 is clamped to 0.
    /// </summary>
    public static float Min(Node node, int axis)
    {
        var element = Element(node);
        return element == null ? 0f : MathF.Max(0f, element.Min(axis));
    }

    public static float Flexible(Node node, int axis)
    {
        var element = Element(node);
        return element == null ? 0f : MathF.Max(0f, element.Flexible(axis));
    }

    public static float PreferredWidth(Node node)
    {
        float min = Min(node, 0);
        var element = Element(node);
        if (element != null && element.PreferredWidth >= 0f)
            return MathF.Max(min, element.PreferredWidth);
        // Starts negative so that "no wish" stays distinct from a real wish of 0. Wishes of 80 and
        // 120 with a MinWidth of 150 give 150; with no wish the node must have a RectTransform.
        float wish = -1f;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement e && components[i].Enabled)
                wish = MathF.Max(wish, e.PreferredWidth);
        return MathF.Max(min, wish >= 0f ? wish : node.GetComponent<RectTransform>()!.Size.X);
    }

    /// <summary>
    /// The width must be the one the node will end up with, since wrapped content derives its
    /// height from it.
    /// </summary>
    public static float PreferredHeight(Node node, float width)
    {
        float min = Min(node, 1);
        var element = Element(node);
        if (element != null && element.PreferredHeight >= 0f)
            return MathF.Max(min, element.PreferredHeight);
        float wish = -1f;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement e && components[i].Enabled)
                wish = MathF.Max(wish, e.PreferredHeightFor(width));
        return MathF.Max(min, wish >= 0f ? wish : node.GetComponent<RectTransform>()!.Size.Y);
    }

    public static float Preferred(Node node, int axis, float width) =>
        axis == 0 ? PreferredWidth(node) : PreferredHeight(node, width);

    /// <summary>
    /// A disabled LayoutElement counts as absent, so its IgnoreLayout has no effect either.
    /// </summary>
    private static LayoutElement? Element(Node node)
    {
        var element = node.GetComponent<LayoutElement>();
        return element != null && element.Enabled ? element : null;
    }
}
