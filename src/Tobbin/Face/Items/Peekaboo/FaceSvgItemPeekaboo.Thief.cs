using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// The thief of the ghost game: the ghost that pops up behind the head with the cap (Grindle's fruit), the shapes a
// finger catches it by at each face size, and what a finger on it gives back.
public sealed partial class FaceSvgItemPeekaboo
{
    private const int cHitTestCapacity = 6;
    private const float cWispelCapEndTime = 5.5f; // seconds the thief holds the cap before it is gone for good
    private const float cWispelTouchLockTime = 0.5f; // touches on the thief this early are ignored
    private const float cWispelCapReturnEndTime = 2f; // seconds from taking the cap back to the end
    private const float cCapSmokeScale = 1.3f;
    private const int cMotionSmall = 0;
    private const int cMotionNormal = 1;
    private const int cMotionBig = 2;

    private static readonly int cHashMotionType = Animator.StringToHash("MotionType");
    private static readonly int cHashGo = Animator.StringToHash("Go");
    private const string cWispelCapWaitState = "Wait";

    /// <summary>The state machine of the ghost that makes off with the cap.</summary>
    [Content]
    public Animator? mWispelCapAnimator;

    [Content]
    public Node? mWispelCapEmpObject;

    // Where the thief holds the cap: for the small face, and for the others.
    [Content]
    public Node? mWispelCapFocusTransform1;

    [Content]
    public Node? mWispelCapFocusTransform2;

    // The thief's touchable parts, by face size.
    [Content]
    public RectTransform[] mWispelCapTransformsSmallFace = [];

    [Content]
    public RectTransform[] mWispelCapTransformsNormalFace = [];

    [Content]
    public RectTransform[] mWispelCapTransformsBigFace = [];

    private readonly List<RectTransform> mHitTestTransformsSmallFace = new(cHitTestCapacity);
    private readonly List<RectTransform> mHitTestTransformsNormalFace = new(cHitTestCapacity);
    private readonly List<RectTransform> mHitTestTransformsBigFace = new(cHitTestCapacity);
    private List<RectTransform> mCurrentHitTestTransforms = new(cHitTestCapacity);
    private Matrix3x2[] mCurrentHitTestArrayWorldToLocalMatrix = new Matrix3x2[cHitTestCapacity];
    private readonly List<Rect> mCurrentHitTestRectArray = new(cHitTestCapacity);
    private RectTransform[] mCurrentWispelCapTransforms = [];
    private List<Node> mCurrentCapTransforms = new(1);
    private Node? mWispelCapFocusTransform;
    private bool mIsTouchBelongings;
    private int mTouchBelongingsIndex = -1;
    private Vector2 mCurrentCapPosSubThread;
    private bool mIsWispelCapVanish;
    private bool mIsWispelCapGone; // the thief has been sent back to its hiding place

    /// <summary>The thief has let go of the cap.</summary>
    public bool IsAfterWispelVanish() => mIsWispelCapVanish;

    /// <summary>The face keeps its cap, except while the thief has it.</summary>
    public bool IsNeedCap() => mState is not (State.WispelEndPre or State.WispelEnd or State.WispelCapEnd);

    /// <summary>Where a cap given back is to be made.</summary>
    public Vector2 GetRequestCreateCapPos() => mCurrentCapPosSubThread;

    /// <summary>Only the thief with the cap can be touched, and only until the cap is back.</summary>
    public override bool HitTest(Vector2 checkWorldPos)
    {
        if (mState != State.WispelEnd || mWispel == null || mWispel.IsVanish())
            return false;
        for (int i = mCurrentHitTestTransforms.Count - 1; i >= 0; i--)
        {
            Vector2 p = Vector2.Transform(checkWorldPos, mCurrentHitTestArrayWorldToLocalMatrix[i]);
            var r = mCurrentHitTestRectArray[i];
            if (r.X <= p.X && p.X < r.X + r.Width && r.Y <= p.Y && p.Y < r.Y + r.Height)
            {
                mTouchBelongingsIndex = mCurrentCapTransforms.IndexOf(mCurrentHitTestTransforms[i].Node);
                mIsTouchBelongings = mTouchBelongingsIndex >= 0;
                return true;
            }
        }
        return false;
    }

    // Each face size's touch shapes: the thief's parts, then the cap it holds.
    private void buildHitTestTransforms()
    {
        fillHitTest(mHitTestTransformsSmallFace, mWispelCapTransformsSmallFace, mCurrentCapTransformsSmallFace);
        fillHitTest(mHitTestTransformsNormalFace, mWispelCapTransformsNormalFace, mCurrentCapTransformsNormalFace);
        fillHitTest(mHitTestTransformsBigFace, mWispelCapTransformsBigFace, mCurrentCapTransformsBigFace);
    }

    private static void fillHitTest(List<RectTransform> list, RectTransform[] parts, List<Node> caps)
    {
        list.Clear();
        list.AddRange(parts);
        for (int i = 0; i < caps.Count; i++)
            if (caps[i].GetComponent<RectTransform>() is { } rect)
                list.Add(rect);
    }

    private void setUpWispelForFaceSize()
    {
        if (mIsBigScale)
        {
            setTransforms(
                mHitTestTransformsBigFace,
                mWispelCapTransformsBigFace,
                mCurrentCapTransformsBigFace,
                mWispelCapFocusTransform2
            );
            mWispel?.SetBig();
        }
        else if (mIsSmallScale)
        {
            setTransforms(
                mHitTestTransformsSmallFace,
                mWispelCapTransformsSmallFace,
                mCurrentCapTransformsSmallFace,
                mWispelCapFocusTransform1
            );
            mWispel?.SetSmall();
        }
        else
        {
            setTransforms(
                mHitTestTransformsNormalFace,
                mWispelCapTransformsNormalFace,
                mCurrentCapTransformsNormalFace,
                mWispelCapFocusTransform2
            );
            mWispel?.SetNormal();
        }
    }

    private void setTransforms(
        List<RectTransform> hitTestTransforms,
        RectTransform[] wispelCapTransforms,
        List<Node> capTransforms,
        Node? focusTransform
    )
    {
        mCurrentHitTestTransforms = hitTestTransforms;
        mCurrentWispelCapTransforms = wispelCapTransforms;
        mCurrentCapTransforms = capTransforms;
        mWispelCapFocusTransform = focusTransform;
        mCurrentHitTestRectArray.Clear();
        for (int i = 0; i < hitTestTransforms.Count; i++)
            mCurrentHitTestRectArray.Add(hitTestTransforms[i].Rect);
        // A character with more touch shapes than usual still gets a matrix for each.
        if (mCurrentHitTestArrayWorldToLocalMatrix.Length < hitTestTransforms.Count)
            mCurrentHitTestArrayWorldToLocalMatrix = new Matrix3x2[hitTestTransforms.Count];
    }

    // The touch shapes move with the thief, so their matrices are taken anew every step.
    private void cacheTransform()
    {
        for (int i = 0; i < mCurrentHitTestTransforms.Count; i++)
            mCurrentHitTestArrayWorldToLocalMatrix[i] = Matrix3x2.Invert(
                mCurrentHitTestTransforms[i].Node.WorldMatrix,
                out var inverse
            )
                ? inverse
                : default;
    }

    // The thief and every cap it may hold face the side the ghosts came from.
    private void mirrorCaps(bool isMirrored)
    {
        if (mWispelCapEmpObject != null)
        {
            var scale = mWispelCapEmpObject.LocalScale;
            float x = MathF.Abs(scale.Y);
            mWispelCapEmpObject.LocalScale = new Vector2(isMirrored ? -x : x, scale.Y);
        }
        for (int c = 0; c < mCapObjectArray.Length; c++)
        {
            var caps = mCapObjectArray[c];
            if (caps == null)
                continue;
            for (int i = 0; i < caps.Length; i++)
                if (caps[i] is { } cap)
                {
                    var scale = cap.LocalScale;
                    float x = MathF.Abs(scale.X);
                    cap.LocalScale = new Vector2(isMirrored ? -x : x, scale.Y);
                }
        }
    }

    // The hands fly open, the ghosts are gone, and the thief snatches the cap for the face's size.
    private void updateWispelEndPre()
    {
        mHandAnimator?.Play(cAnimWispelCap00);
        mWispel?.SetState(Wispel.State.Finish);
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_WispelTakeHat;
        if (mWispelCapAnimator != null)
        {
            mWispelCapAnimator.SetInteger(
                cHashMotionType,
                mIsSmallScaleMode ? cMotionSmall
                    : mIsBigScaleMode ? cMotionBig
                    : cMotionNormal
            );
            mWispelCapAnimator.SetTrigger(cHashGo);
        }
        mIsWispelCapGone = false;
        setState(State.WispelEnd);
    }

    private void updateWispelEnd()
    {
        bool isVanished = mWispel?.IsVanish() ?? true;
        if (mElapsedTime > (isVanished ? cWispelVanishEndTime : cWispelCapEndTime))
            mIsCancel = true;
        if (mWispelCapFocusTransform != null && mWispel != null)
            mWispel.SetPos(toGhostSpace(mWispelCapFocusTransform.Position));
        if (mCurrentCapTransforms.Count > 0)
            mCurrentCapPosSubThread = mCurrentCapTransforms[^1].Position;
        if (mIsTouch && !mIsTouchPre && mElapsedTime > cWispelTouchLockTime)
            takeBackBelongings();
        playPullFaceEndOnce();
    }

    private Vector2 toGhostSpace(Vector2 world) => mWispelObject?.Parent?.InverseTransformPoint(world) ?? world;

    // A finger on the thief: it bursts, and the cap (or the fruit) goes to the finger or falls where it was.
    private void takeBackBelongings()
    {
        for (int i = 0; i < mCurrentWispelCapTransforms.Length; i++)
        {
            var part = mCurrentWispelCapTransforms[i].Node;
            var lossy = part.LossyScale;
            requestOnetimeEffect(
                new EffectEmitInfo
                {
                    mEffectKind = FaceEffectManager2.EffectKind.cSmoke,
                    mEmitPos = part.Position,
                    mScale = cCapSmokeScale * new Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y)),
                }
            );
        }
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_Smile;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceWispelDead);
        setState(State.WispelCapEnd);
        if (mIsTouchBelongings)
        {
            if (mIsCap)
                RequestCatchCap();
            else if (mIsFruit)
            {
                RequestCatchFruit();
                for (int i = 0; i < mCurrentCapTransforms.Count; i++)
                    if (i != mTouchBelongingsIndex)
                        RequestCreateFruit(mCurrentCapTransforms[i].Position);
            }
            return;
        }
        for (int i = 0; i < mCurrentCapTransforms.Count; i++)
        {
            if (mIsCap)
                RequestCreateCap(mCurrentCapTransforms[i].Position, Vector2.Zero);
            else if (mIsFruit)
                RequestCreateFruit(mCurrentCapTransforms[i].Position);
        }
    }

    private void updateWispelCapEnd()
    {
        if (!mIsWispelCapGone)
        {
            mWispelCapAnimator?.Play(cWispelCapWaitState);
            mIsWispelCapGone = true;
            mIsWispelCapVanish = true;
        }
        if (mElapsedTime > cWispelCapReturnEndTime)
            mIsCancel = true;
    }
}
