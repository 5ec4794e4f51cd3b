using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand giving a thumbs-up beside the face. Its animation starts on the first step and holds the pose until the
/// page sends the hand out; the gesture is over when the animation is back in its waiting state.
/// </summary>
[ContentType]
public sealed class FaceSvgItemThumbUp : CharacterHandItem
{
    private static readonly int cHashWait = Animator.StringToHash("Wait00");

    private bool mIsActive; // "Go" was sent
    private bool mIsOut; // leave now
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    /// <summary>Sends the hand away: it leaves from wherever its gesture is.</summary>
    public void SetOut() => mIsOut = true;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        if (DesignDataObject != null)
            mAnimator = DesignDataObject.GetComponent<Animator>();
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
        collectActiveLocators();
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsOut = false;
        // "Out" is sent every step until the hand is released, so the last one is still waiting in the animator;
        // left there, it would send the next thumbs-up away the moment it rises.
        mAnimator?.ResetTrigger("Out");
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        HandDesigns.EndOnTouchOrGot(this);
        if (mIsOut)
            mAnimator?.SetTrigger("Out");
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
            return;
        }
        // Without an animation there is no gesture to wait for: end rather than hold the slot for ever.
        if (mAnimator == null || mAnimator.GetCurrentAnimatorStateInfo(0).NameHash == cHashWait)
            mIsCancel = true;
    }

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo)
    {
        var list = new List<CustomCancelEffectInfo>();
        if (withoutHandInfo)
            return list;
        for (int i = 0; i < mEffectLocatorList.Count; i++)
        {
            var locator = mEffectLocatorList[i];
            if (locator.IsEnable)
                list.Add(
                    new CustomCancelEffectInfo
                    {
                        Position = locator.GetBasePositon(),
                        Scale = mFaceScale * locator.GetScale(),
                    }
                );
        }
        return list;
    }

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new System.Numerics.Vector2(scale, scale));
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        base.SetCharacterSetting(type);
        collectActiveLocators();
    }

    // The hand of the design in use puffs away; the pool is built hidden, so hidden locators count.
    private void collectActiveLocators()
    {
        mEffectLocatorList.Clear();
        (DesignDataObject ?? Node).GetComponentsInChildren(mEffectLocatorList, includeInactive: true);
    }
}
