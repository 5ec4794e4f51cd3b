using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>
/// Corabel's sneeze hand, steered a step at a time. It can also be sent straight to its first move, tells when it
/// is in its cancel state, and ends once its final move has played through or the animator is back in "Wait".
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeCorabel : FaceSvgItemSneezeSteeredBase
{
    private static readonly int cHashWait = Animator.StringToHash("Wait");
    private static readonly int cHashCancel = Animator.StringToHash("Cancel00");

    private bool mIsTriggerPlayFirstAnim;
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    /// <summary>The animator is in its cancel state.</summary>
    public bool mIsInCancelAnim { get; private set; }

    public void PlayFirstAnim() => mIsTriggerPlayFirstAnim = true;

    public bool IsInCancelAnim() => mIsInCancelAnim;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsOverrideCancelEffectPos = true;
        SneezeHandMarkers.Collect(Node, mEffectLocatorList);
    }

    protected override void ClearImpl()
    {
        base.ClearImpl();
        mIsTriggerPlayFirstAnim = false;
        mIsInCancelAnim = false;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        sendCommands();
        mIsInCancelAnim = (mAnimator?.GetCurrentAnimatorStateInfo(0) ?? default).NameHash == cHashCancel;
    }

    protected override bool playFirstMoveIfAsked()
    {
        if (!mIsTriggerPlayFirstAnim)
            return false;
        mIsTriggerPlayFirstAnim = false;
        mAnimator?.Play("Move00");
        return true;
    }

    protected override bool isOver(AnimatorStateInfo state) => base.isOver(state) || state.NameHash == cHashWait;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        SneezeHandMarkers.CancelPoints(mEffectLocatorList, mFaceScale, withoutHandInfo);
}
