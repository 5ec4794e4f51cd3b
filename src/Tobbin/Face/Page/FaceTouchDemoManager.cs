using System;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Plays the mittens and props of the scripted touch demos: they are drawings under this node, moved by an
/// animator with one state per demo, named as the demo's asset, and a resting state "Wait". The page says which
/// demo to play or stop, keeps this node on the face's size and position, and hands on the ink and star colours;
/// every change waits for <see cref="OnPostCalc"/>, which the page runs once a frame after its main process.
/// </summary>
[ContentType]
public sealed partial class FaceTouchDemoManager : Component
{
    private const string cWaitState = "Wait";
    private const int cColorListCapacity = 10;

    private int[] cHashArray = [];
    private bool mIsPlaying;

    /// <summary>The animator that plays the demo states.</summary>
    [Content]
    public Animator? mAnimator;

    private ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern[] mVirtualTouchCurvePatternArray = [];

    // Changes wait here for the post-step, in call order. The actions are made once, so queuing allocates nothing.
    private readonly List<Action> mActionQueue = new();
    private Action[] mPlayActions = [];
    private Action mStopAction = null!;

    private readonly List<IFaceEffectLocator> mEffectLocatorList = new();
    private readonly List<IFaceItemMultiplyColor> mMultiplyColorList = new(cColorListCapacity);
    private readonly List<Graphic> mImageList = new(cColorListCapacity);

    public FaceTouchDemoManager() => createActions();

    // A copy of a scene's template does not keep the template's delegates: it makes its own. Its prop records
    // are its own too, pointing at its own drawings: shared, they would follow the template's, which never move.
    protected override void OnInstantiated(Component original, Engine.Scene.CloneMap map)
    {
        base.OnInstantiated(original, map);
        createActions();
        copyPropRecords(map);
    }

    private void createActions()
    {
        mStopAction = stopNow;
        mApplyScaleAction = applyScale;
        mApplyPositionAction = applyPosition;
    }

    /// <summary>A demo animation runs.</summary>
    public bool IsPlaying => mIsPlaying;

    /// <summary>The marked points among the props, for the smoke of a cut-short demo.</summary>
    public List<IFaceEffectLocator> GetEffectLocator() => mEffectLocatorList;

    /// <summary>
    /// Takes the character's demos and finds the props' drawings, effect points and tinted parts below this node,
    /// hidden ones included.
    /// </summary>
    public void OnInitialize(ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern[] patterns)
    {
        if (mAnimator == null)
            throw new InvalidOperationException($"{this}: the touch demo player has no animator");
        mVirtualTouchCurvePatternArray = patterns;
        cHashArray = new int[patterns.Length];
        mPlayActions = new Action[patterns.Length];
        for (int i = 0; i < patterns.Length; i++)
        {
            cHashArray[i] = Animator.StringToHash(patterns[i].Parameter?.AssetName ?? "");
            int index = i;
            mPlayActions[i] = () => playNow(index);
        }
        collectChildren();
    }

    public void OnFinalize() { }

    public void OnWake() { }

    public void OnSleep() { }

    public void OnIn() { }

    public void OnPreCalc() { }

    /// <summary>Queues the demo named <paramref name="key"/>; a name that is no demo is ignored.</summary>
    public void Play(string key)
    {
        for (int i = 0; i < mVirtualTouchCurvePatternArray.Length; i++)
        {
            if (string.Equals(mVirtualTouchCurvePatternArray[i].Name, key, StringComparison.Ordinal))
            {
                mActionQueue.Add(mPlayActions[i]);
                return;
            }
        }
    }

    /// <summary>Queues the return to the resting state.</summary>
    public void Stop() => mActionQueue.Add(mStopAction);

    /// <summary>Applies the frame's changes, notices a demo that has run through, and refreshes props and colours.</summary>
    public void OnPostCalc()
    {
        runQueuedActions();
        if (hasRunThrough())
            mIsPlaying = false; // the animator stays on the finished state
        if (mIsPlaying)
            refreshProps();
        foreach (var color in mMultiplyColorList)
            color.UpdateColor();
        applyStarColor();
    }

    private void collectChildren()
    {
        mEffectLocatorList.Clear();
        mMultiplyColorList.Clear();
        mImageList.Clear();
        Node.GetComponentsInChildren(mEffectLocatorList, includeInactive: true);
        Node.GetComponentsInChildren(mMultiplyColorList, includeInactive: true);
        Node.GetComponentsInChildren(mImageList, includeInactive: true);
    }

    private void runQueuedActions()
    {
        // By index: an action may not queue another, but a count taken once would hide a bug that does.
        for (int i = 0; i < mActionQueue.Count; i++)
            mActionQueue[i]();
        mActionQueue.Clear();
    }

    private void playNow(int index)
    {
        mIsPlaying = true;
        if (mAnimator is not { } animator)
            return;
        animator.Play(cHashArray[index]);
        animator.Update(0f); // pose the first frame at once
    }

    private void stopNow()
    {
        mIsPlaying = false;
        if (mAnimator is not { } animator)
            return;
        animator.Play(cWaitState);
        animator.Update(0f);
    }

    // An animator without a controller has no states to play: like a state without a clip, the demo's counts as
    // over at once, rather than holding its demo, and the demo's event slot, for ever.
    private bool hasRunThrough() =>
        mAnimator != null
        && (
            mAnimator.Controller == null
            || mAnimator.IsInitialized && mAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f
        );
}
