using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.UI;

namespace Tobbin.Face.Events;

/// <summary>
/// Plays the face screen's short effects: smoke, ink, twinkles, hands, confetti, hearts. A caller asks by kind and
/// gets a handle at once; finding an emitter, playing, moving, stopping and recycling all happen in the one step a
/// frame that the character page runs, so requests may come from anywhere in the frame.
/// </summary>
[ContentType]
public sealed partial class FaceEffectManager2 : Component
{
    private const int cKindCount = (int)EffectKind.cNum;
    private const float cPinchHandMaxTime = 30f; // seconds before a forgotten pinch hand lets go

    private Node?[] mEffectObjectArray = new Node?[cKindCount];
    private FaceEffectObject?[] mEffectObjects = new FaceEffectObject?[cKindCount];
    private readonly List<ExecuteInfo> mExecuteList = new(64);
    private readonly List<ExecuteInfo> mRemoveList = new(64);
    private float mDeltaTime;
    private bool mIsFlipFaceAnimationEffectRoot;
    private bool mIsFlipFaceAnimationEffectRootDirty;

    /// <summary>The node the face animator carries, so that effects under it follow the face.</summary>
    [Content]
    public Node? mFaceAnimationEffectRoot;

    public bool mIsStarMode;
    public Color mStarModeColor = Color.White;
    public Color mInkColor = Color.White; // the page writes it each frame while the face is inked
    public Color mGrindleColor = Color.White;
    public float mScaleByScreenAutoRotate = 1f; // the page writes it when the screen turns

    /// <summary>Builds every design drawing that serves <paramref name="kind"/> under its emitter, through the page.</summary>
    public List<LoadResult> LoadAddressable(FaceSvgDefine.CharacterKind kind, Page page)
    {
        var results = new List<LoadResult>();
        foreach (var locator in Node.GetComponentsInChildren<FaceAddressableObjectLocator>(includeInactive: true))
        {
            foreach (var info in locator.GetAddressableInfos())
            {
                if (!info.IsMuchCharacter(kind) || info.AssetReference == null)
                    continue;
                var emitter = locator.GetComponent<FaceEffectEmitter>();
                var result = new LoadResult { Address = info.AssetReference.Address };
                result.Handle = page.InstantiateControl(
                    info.AssetReference,
                    locator.Node,
                    (instance, _) =>
                    {
                        emitter?.SetDesignData(instance);
                        result.IsFinishInitializedAction = true;
                    }
                );
                results.Add(result);
            }
        }
        return results;
    }

    /// <summary>Builds the table of kinds and every effect's pool.</summary>
    public void OnInitialize()
    {
        mEffectObjectArray = configuredObjects();
        for (int k = 0; k < cKindCount; k++)
        {
            var effect = mEffectObjectArray[k]?.GetComponent<FaceEffectObject>();
            mEffectObjects[k] = effect;
            effect?.Initialize();
        }
    }

    /// <summary>Queues an effect; it shows from the manager's next step. A kind outside the table fails at once.</summary>
    public EffectHandle Emit(EffectKind kind, Vector2 position, Vector2 scale, float rotation)
    {
        var info = new ExecuteInfo
        {
            mEffectKind = kind,
            mEmitterPos = position,
            mEmitterScale = scale,
            mEmitterRotate = rotation,
            mEmitterPosDirty = true,
            mEmitterScaleDirty = true,
            mEmitterRotateDirty = true,
        };
        if ((uint)kind < cKindCount)
        {
            info.mIsEmitRequested = true;
            mExecuteList.Add(info);
        }
        else
            info.mIsFailed = true;
        return new EffectHandle(info);
    }

    public void OnFinalize()
    {
        ClearAllEffect();
        ResetParentAnimationEffectRoot();
    }

    /// <summary>Puts the face-animation effect root back under the manager.</summary>
    public void ResetParentAnimationEffectRoot() => mFaceAnimationEffectRoot?.SetParent(Node, false);

    /// <summary>Stops every effect softly; trails and particles fade out on their own.</summary>
    public void ClearAllEffect()
    {
        foreach (var info in mExecuteList)
        {
            if (info.mIsValid)
                mEffectObjects[(int)info.mEffectKind]?.Stop(info.mEmitterIndex);
            info.mIsStopRequested = false;
            info.mIsFinished = true;
        }
        mExecuteList.Clear();
    }

    /// <summary>The kind whose name is exactly <paramref name="name"/>; <see cref="EffectKind.cNum"/> when none is.</summary>
    public static EffectKind getEffectKind(string name) =>
        Enum.TryParse(name, ignoreCase: false, out EffectKind kind) && Enum.IsDefined(kind) && name == kind.ToString()
            ? kind
            : EffectKind.cNum;

    public void SetStarColorParam(bool isStarMode, Color color)
    {
        mIsStarMode = isStarMode;
        mStarModeColor = color;
    }

    public void SetInkColor(Color color) => mInkColor = color;

    public void SetGrindleColor(Color color) => mGrindleColor = color;

    public void SetScaleByScreenAutoRotate(float scale) => mScaleByScreenAutoRotate = scale;

    public void SetFlipFaceAnimationEffectRoot(bool flip)
    {
        if (flip == mIsFlipFaceAnimationEffectRoot)
            return;
        mIsFlipFaceAnimationEffectRoot = flip;
        mIsFlipFaceAnimationEffectRootDirty = true;
    }

    public Node? GetAnimationEffectRootObject() => mFaceAnimationEffectRoot;

    private static bool isPinchHand(EffectKind kind) =>
        kind
            is EffectKind.cPinchHand
                or EffectKind.cPinchHand01
                or EffectKind.cPinchHandCorabel00
                or EffectKind.cPinchHandCorabel01
                or EffectKind.cPinchHandGrindle
                or EffectKind.cPinchHandGrindle01;

    /// <summary>Effects waiting or running, for inspection.</summary>
    public int ExecuteCount => mExecuteList.Count;
}
