using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;

namespace Tobbin.Engine.Scene;

/// <summary>
/// An object of the scene tree: a name, a 2D placement relative to its parent, children in drawing order and
/// components. Sibling order is drawing and picking order: later siblings draw on top.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> mChildren = new();
    private readonly List<Component> mComponents = new();
    private Node? mParent;
    private bool mActiveSelf = true;
    private bool mActiveInHierarchy; // cached; a detached tree is never active
    private Scene? mScene;

    public Node(string name = "Node") => Name = name;

    /// <summary>The node's name, used by paths and look-ups; need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>Drawing layer name; off-screen captures and cameras select by it.</summary>
    public string Layer { get; set; } = "Default";

    public Node? Parent => mParent;

    /// <summary>The scene this node belongs to, or null while it is detached.</summary>
    public Scene? Scene => mScene;

    public IReadOnlyList<Node> Children => mChildren;

    public int ChildCount => mChildren.Count;

    public Node GetChild(int index) => mChildren[index];

    public IReadOnlyList<Component> Components => mComponents;

    /// <summary>True once <see cref="Destroy"/> has taken effect; a destroyed node must not be used.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between the call to <see cref="Destroy"/> and the end of the frame that carries it out.</summary>
    private bool mIsDestroyPending;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => mActiveSelf;

    /// <summary>Active itself, every ancestor active, and inside a scene.</summary>
    public bool ActiveInHierarchy => mActiveInHierarchy;

    /// <summary>"Root/Page/Button": names from the scene root (excluded) down to this node.</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder();
            AppendPath(sb);
            return sb.ToString();
        }
    }

    private void AppendPath(StringBuilder sb)
    {
        if (mParent != null && mParent.mParent != null)
        {
            mParent.AppendPath(sb);
            sb.Append('/');
        }
        sb.Append(Name);
    }

    /// <summary>Position among the parent's children; setting it moves the node in drawing order.</summary>
    public int SiblingIndex
    {
        get => mParent?.mChildren.IndexOf(this) ?? 0;
        set
        {
            if (mParent == null)
                return;
            var list = mParent.mChildren;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Turns the node on or off. Enable and disable hooks of the subtree fire before this returns.</summary>
    public void SetActive(bool active)
    {
        if (mActiveSelf == active)
            return;
        mActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Moves the node under a new parent (null detaches it), as the last child. With <paramref name="keepWorldPlacement"/>
    /// the node keeps where it is on screen; otherwise it keeps its local placement. Activity hooks fire at once.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == mParent)
            return;
        for (var p = parent; p != null; p = p.mParent)
            if (p == this)
                throw new InvalidOperationException(
                    $"'{Name}' cannot become a child of its own descendant '{parent!.Name}'"
                );
        Matrix3x2 world = WorldMatrix;
        mParent?.mChildren.Remove(this);
        mParent = parent;
        parent?.mChildren.Add(this);
        if (keepWorldPlacement)
            SetWorldMatrix(world);
        MarkTransformDirty();
        for (int i = 0; i < mComponents.Count; i++)
            mComponents[i].OnParentChanged(keepWorldPlacement);
        SetSceneRecursive(parent?.mScene);
        RefreshActivity();
    }

    /// <summary>Adds a child at the end; shorthand for <c>child.SetParent(this)</c>.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    internal void AttachAsSceneRoot(Scene scene)
    {
        mScene = scene;
        mActiveInHierarchy = mActiveSelf;
    }

    private void SetSceneRecursive(Scene? scene)
    {
        if (mScene == scene)
            return;
        mScene = scene;
        foreach (var child in mChildren)
            child.SetSceneRecursive(scene);
    }

    private void RefreshActivity()
    {
        bool parentActive = mParent != null && mParent.mActiveInHierarchy;
        bool now = mActiveSelf && parentActive && mScene != null && !IsDestroyed;
        if (now == mActiveInHierarchy)
            return;
        mActiveInHierarchy = now;
        for (int i = 0; i < mComponents.Count; i++)
            RefreshComponent(mComponents[i]);
        // Children may reparent themselves from a hook; walk a snapshot by index and re-check membership.
        for (int i = 0; i < mChildren.Count; i++)
            mChildren[i].RefreshActivity();
    }

    internal void RefreshComponent(Component c)
    {
        bool shouldRun = mActiveInHierarchy && c.Enabled && !IsDestroyed;
        if (shouldRun && !c.mAwoken)
        {
            c.mAwoken = true;
            c.Awake();
            shouldRun = mActiveInHierarchy && c.Enabled && !IsDestroyed;
        }
        if (shouldRun == c.mEnabledInScene)
            return;
        c.mEnabledInScene = shouldRun;
        if (shouldRun)
        {
            mScene?.Register(c);
            c.OnEnable();
        }
        else
        {
            mScene?.Unregister(c);
            c.OnDisable();
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (the content loader and cloning use this).</summary>
    public Component AddComponent(Component component)
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Node.Name}'");
        component.Node = this;
        mComponents.Add(component);
        component.OnAttached();
        RefreshComponent(component);
        return component;
    }

    /// <summary>Removes a component at once, firing its disable and destroy hooks.</summary>
    public void RemoveComponent(Component component)
    {
        if (!mComponents.Remove(component))
            return;
        if (component.mEnabledInScene)
        {
            component.mEnabledInScene = false;
            mScene?.Unregister(component);
            component.OnDisable();
        }
        if (component.mAwoken)
            component.OnDestroy();
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in mComponents)
            if (c is T t)
                return t;
        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in mComponents)
            if (c is T t)
                results.Add(t);
    }

    /// <summary>First component of type T on this node or below it, depth first in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !mActiveInHierarchy && mScene != null)
            return null;
        if (!includeInactive && !mActiveSelf)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in mChildren)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this node and below it, in tree order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !mActiveSelf)
            return;
        GetComponents(results);
        foreach (var child in mChildren)
            child.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>First component of type T on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var n = this; n != null; n = n.mParent)
        {
            if (!includeInactive && !n.mActiveInHierarchy)
                continue;
            var c = n.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>The first direct child with this name, active or not.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in mChildren)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Follows a "a/b/c" path of child names from this node; null where a name matches nothing.</summary>
    public Node? Find(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            n = n.FindChild(part);
            if (n == null)
                return null;
        }
        return n;
    }

    /// <summary>The first node in this subtree (depth first, this node included) with the name.</summary>
    public Node? FindInSubtree(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in mChildren)
        {
            var found = child.FindInSubtree(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = mParent; p != null; p = p.mParent)
            if (p == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Destroys the node and its subtree at the end of the frame: it stays in place and keeps working until then.
    /// Outside a scene it is destroyed at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || mIsDestroyPending)
            return;
        if (mScene == null)
        {
            DestroyNow();
            return;
        }
        mIsDestroyPending = true;
        mScene.QueueDestroy(this);
    }

    /// <summary>Destroys the node and its subtree before returning.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetParent(null);
        DestroyRecursive();
    }

    private void DestroyRecursive()
    {
        foreach (var child in mChildren.ToArray())
            child.DestroyRecursive();
        IsDestroyed = true;
        foreach (var c in mComponents)
            if (c.mAwoken)
                c.OnDestroy();
        mChildren.Clear();
    }

    public override string ToString() => $"Node '{Path}'";
}
