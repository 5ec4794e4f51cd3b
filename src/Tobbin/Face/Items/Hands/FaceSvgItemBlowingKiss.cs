using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// Hands blowing a kiss from below the face. The design is picked when the gesture starts; the gesture lasts while
/// the animation is in "Move", and a disappearing puff goes at each hand still showing.
/// </summary>
[ContentType]
public sealed class FaceSvgItemBlowingKiss : FaceSvgItemBase
{
    private const float cDegreesToRadians = 0.017453292f;
    private const float cVisibleAlpha = 0.01f; // a hand fainter than this shows no puff
    private const float cHandPuffScale = 1.5f;
    private const float cRaiseByFaceScale = 10f; // units above the face's offset, at face scale 1
    private static readonly int cHashMove = Animator.StringToHash("Move");

    [Content]
    public Node? mTobbinDesignDataObject;

    [Content]
    public Node? mCorabelDesignDataObject;

    [Content]
    public Graphic[]? mHandImageList;

    private readonly List<Vector2> mHandPosCache = new(4); // centres of the hands seen in the last step
    private bool mIsActive; // "Go" was sent
    private Animator? mAnimator;
    private ECharacterType mCharacterType;

    public override void SetCharacterSetting(ECharacterType type) => mCharacterType = type;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        if (DesignDataObject != null)
            mAnimator = DesignDataObject.GetComponent<Animator>();
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
    }

    protected override void ClearImpl() => mIsActive = false;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        HandDesigns.EndOnTouchOrGot(this);
        if (!mIsActive)
            start();
        else if (mAnimator == null || mAnimator.GetCurrentAnimatorStateInfo(0).NameHash != cHashMove)
            mIsCancel = true; // without an animation there is no kiss to wait for: end rather than hold the slot
        cacheVisibleHands();
    }

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo)
    {
        var list = new List<CustomCancelEffectInfo>();
        if (withoutHandInfo)
            return list;
        for (int i = 0; i < mHandPosCache.Count; i++)
            list.Add(new CustomCancelEffectInfo { Position = mHandPosCache[i], Scale = mFaceScale * cHandPuffScale });
        return list;
    }

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale)); // the placement is flat: there is no depth to flatten
    }

    public override void SetFacePosOffset(Vector2 offset)
    {
        mFacePosOffset = offset;
        SetPos(new Vector2(offset.X, offset.Y + cRaiseByFaceScale * mFaceScale));
    }

    /// <summary>The world centre of a hand's rectangle, turning with the rectangle.</summary>
    public static Vector2 calcHandImageCenterPos(RectTransform handTransform)
    {
        var node = handTransform.Node;
        Vector2 scale = node.LossyScale;
        Vector2 size = handTransform.Size;
        Vector2 half = new Vector2(0.5f, 0.5f) - handTransform.Pivot;
        Vector2 offset = new(size.X * scale.X * half.X, size.Y * scale.Y * half.Y);
        float angle = node.WorldAngle * cDegreesToRadians;
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        Vector2 turned = new(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        return node.Position + turned;
    }

    protected override void updateStarColor()
    {
        if (mHandImageList == null)
            return;
        for (int i = 0; i < mHandImageList.Length; i++)
            writeStarColor(mHandImageList[i]);
    }

    // Tobbin and Wendal blow with one design, Grindle and Corabel with the other.
    private void start()
    {
        mIsActive = true;
        var chosen =
            (int)mCharacterType < (int)ECharacterType.Grindle ? mTobbinDesignDataObject : mCorabelDesignDataObject;
        DesignDataObject = chosen;
        mTobbinDesignDataObject?.SetActive(chosen == mTobbinDesignDataObject);
        mCorabelDesignDataObject?.SetActive(chosen == mCorabelDesignDataObject);
        mAnimator = chosen?.GetComponent<Animator>();
        mAnimator?.SetTrigger("Go");
    }

    private void cacheVisibleHands()
    {
        if (mHandImageList == null)
            return;
        mHandPosCache.Clear();
        for (int i = 0; i < mHandImageList.Length; i++)
        {
            var hand = mHandImageList[i];
            if (hand == null || !hand.Node.ActiveInHierarchy || hand.Color.A <= cVisibleAlpha)
                continue;
            var rect = hand.Node.GetComponent<RectTransform>();
            if (rect != null)
                mHandPosCache.Add(calcHandImageCenterPos(rect));
        }
    }
}
