using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its node: each layer is in one state (or fading into a second),
/// parameters steer the transitions, and the states' clips pose the node and the nodes below it. It starts in the
/// default states as soon as its node is enabled, and forgets its states and parameters when disabled. The
/// <see cref="AnimatorSystem"/> advances it once a frame, between the components' updates and their late
/// updates; <see cref="Update"/> advances it at once, and a zero-time update takes due transitions, fires due
/// events and applies the pose before it returns.
/// </summary>
[ContentType]
public sealed partial class Animator : Component
{
    private AnimatorController? mController;
    private bool mBound;

    /// <summary>The state machines to run. Setting another controller starts it afresh.</summary>
    [Content]
    public AnimatorController? Controller
    {
        get => mController;
        set
        {
            if (ReferenceEquals(mController, value))
                return;
            mController = value;
            mBound = false;
            if (Node != null && IsActiveAndEnabled) // content sets it before the animator is on a node
                Restart();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True while a controller runs: the animator has one and is active and enabled.</summary>
    public bool IsInitialized => mBound && IsActiveAndEnabled;

    /// <summary>The one name hash of the engine: states, parameters and any other key compared by hash.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and machines, unlike string.GetHashCode.
        const uint cOffsetBasis = 2166136261;
        const uint cPrime = 16777619;
        uint hash = cOffsetBasis;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= cPrime;
        }
        return unchecked((int)hash);
    }

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (times the speeds), takes due
    /// transitions, fires due events and applies the pose. Does nothing while not running.</summary>
    public void Update(float deltaTime)
    {
        if (!IsInitialized)
            return;
        for (int i = 0; i < mLayers.Length; i++)
            StepLayer(i, deltaTime * Speed);
        ApplyPose();
    }

    /// <summary>Binds the clips to the nodes anew, for a tree that changed shape after the animator started.</summary>
    public void Rebind()
    {
        mBound = false;
        if (Node != null && IsActiveAndEnabled)
            Restart();
    }

    /// <summary>Binds the clips to the nodes now, while the node may still be off, so that the first enable of a
    /// big controller does not hold up the frame it comes in. Does nothing once bound or without a controller.</summary>
    public void Prepare()
    {
        if (!mBound && mController != null && Node != null)
            Bind(mController);
    }

    protected internal override bool WantsUpdate => false;

    /// <summary>A copy starts afresh on its own nodes rather than sharing its original's run-time tables.</summary>
    protected internal override void OnInstantiated(Component original, CloneMap map) => mBound = false;

    protected internal override void OnEnable()
    {
        Node.Scene?.GetSystem<AnimatorSystem>().Add(this);
        Restart();
    }

    protected internal override void OnDisable()
    {
        Node.Scene?.FindSystem<AnimatorSystem>()?.Remove(this);
        if (mBound)
            ResetState();
    }

    /// <summary>Default states, default parameters, and the first pose at once.</summary>
    private void Restart()
    {
        if (mController == null)
            return;
        if (!mBound)
            Bind(mController);
        ResetState();
        Update(0f);
    }

    private void Bind(AnimatorController controller)
    {
        controller.ExpandTemplates();
        BindParameters(controller);
        BindLayers(controller);
        mBound = true;
    }

    private void ResetState()
    {
        ResetParameters();
        ResetLayers();
    }
}
