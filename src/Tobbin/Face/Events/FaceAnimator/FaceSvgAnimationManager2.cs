using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// Names and steers the state machine that moves the whole face as one piece: off-screen waits, the idle loop,
/// peeking in from an edge, exits, touch-demo holds and pipe entrances, with a second layer that slides the name
/// caption in and out. The character page is its only driver: it sends commands during the frame, which run in
/// <see cref="OnPostCalc"/>, and reads the current state, which <see cref="OnPreCalc"/> looks up by name hash.
/// </summary>
[ContentType]
public sealed partial class FaceSvgAnimationManager2 : Component
{
    /// <summary>The first animated child; the face hangs below it and its placement is sampled each post step.</summary>
    [Content]
    public Node? AnimationChildObject00;

    /// <summary>The second animated child; the effects that move with the face go below it.</summary>
    [Content]
    public Node? AnimationChildObject01;

    private Animator? mAnimator;
    private State mCurrentState;
    private State mPreState;
    private NameState mCurrentNameState;

    private readonly Dictionary<Node, TransformData> mDefaultTransformDataDict = new(3);
    private Node? mAnimationChildTransform;
    private Vector2 mAnimationPosCache; // world units
    private Vector2 mAnimationScaleCache;
    private float mAnimationRotationCache; // degrees

    public State GetCurrentState() => mCurrentState;

    public NameState GetCurrentNameState() => mCurrentNameState;

    /// <summary>The first animated child's world position, as of the last post step.</summary>
    public Vector2 GetAnimationPos() => mAnimationPosCache;

    /// <summary>The first animated child's local scale, as of the last post step.</summary>
    public Vector2 GetAnimationScale() => mAnimationScaleCache;

    /// <summary>The first animated child's world angle in degrees, as of the last post step.</summary>
    public float GetAnimationRotatin() => mAnimationRotationCache;

    protected override bool WantsUpdate => false;

    public void OnInitialize()
    {
        mAnimator = Node.GetComponent<Animator>();
        mSpeed = 1f;
        buildHashTables();
        CancelFacePartsSet();
        mIsRequestingFaceEventNextState = false;
        mIsRequestedFrame = false;
        initializeCaption();
        recordDefaultTransform(Node);
        recordDefaultTransform(AnimationChildObject00);
        recordDefaultTransform(AnimationChildObject01);
        mAnimationChildTransform = AnimationChildObject00;
    }

    /// <summary>Commands left from before the sleep are dropped, and the face stands where it was made.</summary>
    public void OnWake()
    {
        mActionQueue.Clear();
        restoreDefaultTransforms();
    }

    public void OnSleep() => restoreDefaultTransforms();

    /// <summary>The face starts off screen, at once rather than at the next post step.</summary>
    public void OnIn()
    {
        mAnimator?.Play(nameof(State.FaceAnimationWait00));
        evaluateNow();
    }

    public void OnFinalize() => mDefaultTransformDataDict.Clear();

    /// <summary>Puts the effect root under the second animated child, keeping its local placement.</summary>
    public void SetAnimationEffectRoot(Node? effectRoot)
    {
        if (effectRoot != null && AnimationChildObject01 != null)
            effectRoot.SetParent(AnimationChildObject01, keepWorldPlacement: false);
    }

    public void OnPreCalc()
    {
        mPreState = mCurrentState;
        lookUpStates();
        dropRequestsOnStateChange();
    }

    public void OnPostCalc() => postCalc(FaceUtil.GetDeltaTime());

    internal void postCalc(float deltaTime)
    {
        runQueuedCommands();
        updateSpeedChange(deltaTime);
        if (mAnimator != null)
            mAnimator.Speed = mSpeed;
        applyCaption();
        sampleAnimationChild();
        updateCaptionVisibility();
    }

    private void sampleAnimationChild()
    {
        if (mAnimationChildTransform == null)
            return;
        mAnimationPosCache = mAnimationChildTransform.Position;
        mAnimationScaleCache = mAnimationChildTransform.LocalScale;
        mAnimationRotationCache = mAnimationChildTransform.WorldAngle;
    }

    private void recordDefaultTransform(Node? node)
    {
        if (node != null && !mDefaultTransformDataDict.ContainsKey(node))
            mDefaultTransformDataDict[node] = TransformData.Of(node);
    }

    private void restoreDefaultTransforms()
    {
        foreach (var (node, data) in mDefaultTransformDataDict)
            data.Apply(node);
    }

    /// <summary>A node's local placement, kept to put it back.</summary>
    private readonly record struct TransformData(Vector2 mLocalPosition, float mLocalRotation, Vector2 mLocalScale)
    {
        public static TransformData Of(Node node) => new(node.LocalPosition, node.LocalAngle, node.LocalScale);

        public void Apply(Node node)
        {
            node.LocalPosition = mLocalPosition;
            node.LocalAngle = mLocalRotation;
            node.LocalScale = mLocalScale;
        }
    }
}
