using System.Numerics;

namespace Tobbin.Engine.Scene;

// Copies of templates: a template is any detached or live subtree, usually a loaded prefab. The copy is built
// while detached, its references into the template are pointed at their copies, and only then is it attached,
// so its components wake up complete.
public sealed partial class Node
{
    /// <summary>
    /// Makes a deep copy of <paramref name="template"/> and its subtree and hangs it under <paramref name="parent"/>
    /// (null leaves it detached). Node and component references that point into the template point into the copy;
    /// references to anything else stay as they are. With <paramref name="keepWorldPlacement"/> the template's own
    /// placement is taken as a world placement. The copy's activity hooks fire as it is attached; the template
    /// is not changed.
    /// </summary>
    public static Node Instantiate(Node template, Node? parent, bool keepWorldPlacement = false)
    {
        Node copy = CopyDetached(template);
        copy.SetParent(parent, keepWorldPlacement);
        return copy;
    }

    /// <summary>
    /// As <see cref="Instantiate(Node, Node?, bool)"/>, with the copy's origin at the world
    /// <paramref name="position"/> and its world angle <paramref name="angle"/> (degrees); its local scale is the
    /// template's.
    /// </summary>
    public static Node Instantiate(Node template, Vector2 position, float angle, Node? parent)
    {
        Node copy = CopyDetached(template);
        copy.mLocalPosition = parent == null ? position : parent.InverseTransformPoint(position);
        copy.mLocalAngle = angle - (parent == null ? 0 : parent.WorldAngle);
        copy.MarkTransformDirty();
        copy.SetParent(parent);
        return copy;
    }

    private static Node CopyDetached(Node template)
    {
        var map = new CloneMap();
        Node copy = CopyTree(template, map);
        map.RemapComponents();
        return copy;
    }

    private static Node CopyTree(Node source, CloneMap map)
    {
        var copy = new Node(source.Name)
        {
            Layer = source.Layer,
            mLocalPosition = source.mLocalPosition,
            mLocalAngle = source.mLocalAngle,
            mLocalScale = source.mLocalScale,
            mActiveSelf = source.mActiveSelf,
        };
        map.Add(source, copy);
        foreach (var component in source.mComponents)
        {
            Component c = component.CopyDetached();
            map.Add(component, c);
            copy.AddComponent(c);
        }
        foreach (var child in source.mChildren)
            if (!child.IsDestroyed)
                copy.Add(CopyTree(child, map));
        copy.CopyStateFrom(source);
        return copy;
    }

    /// <summary>
    /// Lets another file of this class copy node state it declares itself (a rectangle, say) onto a fresh copy.
    /// Runs while the copy is detached, before its components are remapped.
    /// </summary>
    partial void CopyStateFrom(Node source);
}
