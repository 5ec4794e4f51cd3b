namespace Tobbin.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The scene calls the hooks in a fixed order each frame:
/// <see cref="Update"/> for every active component, then the animators, then <see cref="LateUpdate"/>.
/// </summary>
public abstract class Component
{
    private bool mEnabled = true;
    internal bool mAwoken;
    internal bool mStarted;
    internal bool mEnabledInScene; // OnEnable has fired and OnDisable has not

    /// <summary>The node this component lives on. Set once, when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>Lower runs earlier within a phase; equal orders run in the order the components were enabled.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>Whether this component takes part while its node is active.</summary>
    public bool Enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value)
                return;
            mEnabled = value;
            Node.RefreshComponent(this);
        }
    }

    /// <summary>True when the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => mEnabled && Node.ActiveInHierarchy && !Node.IsDestroyed;

    /// <summary>Called once, when the component is put on its node, active or not.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called after the component's node moved under another parent, active or not; tells whether the
    /// move kept the node's world placement (otherwise it kept its local one).</summary>
    protected internal virtual void OnParentChanged(bool keptWorldPlacement) { }

    /// <summary>Called once, the first time the node is active with this component on it.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called every time the component becomes active and enabled, at once, during the change that caused it.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called once per displayed frame, before the animators.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called once per displayed frame, after the animators.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called every time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called when the node is destroyed, if the component was ever awoken.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the application is minimised (true) and restored (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Whether the scene should call <see cref="Update"/> and <see cref="LateUpdate"/>; lets idle components cost nothing.</summary>
    protected internal virtual bool WantsUpdate => true;

    /// <summary>
    /// Called on a fresh copy made by <see cref="Node.Instantiate(Node, Node?, bool)"/>, after its fields were copied
    /// from <paramref name="original"/> and references into the template were remapped, before the copy is attached.
    /// Override it to copy what a field-by-field copy would share, such as a cache or a mutable helper object.
    /// </summary>
    protected internal virtual void OnInstantiated(Component original, CloneMap map) { }

    /// <summary>A field-for-field copy that belongs to no node and has never run.</summary>
    internal Component CopyDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.mAwoken = false;
        copy.mStarted = false;
        copy.mEnabledInScene = false;
        return copy;
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on {Node?.Path ?? "(none)"}";
}
