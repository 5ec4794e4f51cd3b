using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// Two hands lift the crown off the head and set it back: one animation, over when it ends or leaves its state, or
/// when the face or the crown is touched. The face watches the crown until it is on its way back.
/// </summary>
[ContentType]
public sealed class FaceSvgItemCrownDemo : FaceSvgItemWornDemoBase
{
    private static readonly int cHash = Animator.StringToHash("FaceEventCapHandMove00");
    private const float cBackToHeadTime = 0.9f; // share of the animation after which the crown goes back
    private const float cVisibleAlpha = 1f;

    /// <summary>The crown; its space is the hit area's.</summary>
    [Content]
    public Node? mCrownSceneObject;

    /// <summary>One picture for each crown type, in the type's order.</summary>
    [Content]
    public Graphic[]? mCrownImageList;

    [Content]
    public Graphic? mHandImageL;

    [Content]
    public Graphic? mHandImageR;

    /// <summary>Fades the crown; at full alpha it shows.</summary>
    [Content]
    public CanvasGroup? mCrownCanvasGroup;

    private Graphic? mCurrentCrownImage;
    private bool mIsCurrentCrownImageDirty;
    private bool mIsActive; // "Go" was sent
    private bool mIsBackToHead;
    private Vector2 mCrownPosition; // world
    private bool mIsCrownVisible;
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        if (mCrownSceneObject != null)
            SetHitTestTransform(mCrownSceneObject);
        mIsBackToHead = false;
        Node.GetComponentsInChildren(mEffectLocatorList, includeInactive: true); // the pool is built hidden
        // The plain crown until a look is chosen: the step reads the current picture from the first frame on.
        if (mCrownImageList is { Length: > 0 })
            mCurrentCrownImage = mCrownImageList[(int)FaceSvgDefine.CrownType.Default];
        mIsCurrentCrownImageDirty = true;
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsBackToHead = false;
    }

    /// <summary>The red tiara or the plain crown; any other type keeps the current look.</summary>
    public void ChangeCorabelCrownType(FaceSvgDefine.CrownType crownType)
    {
        int index = crownType switch
        {
            FaceSvgDefine.CrownType.TiarraRed => 1,
            FaceSvgDefine.CrownType.Default => 0,
            _ => -1,
        };
        if (index >= 0 && mCrownImageList != null && index < mCrownImageList.Length)
            mCurrentCrownImage = mCrownImageList[index];
        mIsCurrentCrownImageDirty = true;
    }

    public bool IsCrownVisible() => mIsCrownVisible;

    /// <summary>Kept for the like demos' sake: the crown shows and hides by its animation alone.</summary>
    public void SetCrownVisible(bool visible) { }

    public override Vector2 GetFocusPos() => mCrownPosition;

    public override bool IsFocus() => !mIsBackToHead;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        DemoItemParts.LocatorPoints(mEffectLocatorList, withoutHandInfo, mFaceScale);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (!isStillShowing())
            return;
        play();
        if (mIsCurrentCrownImageDirty)
        {
            DemoItemParts.ShowOnly(mCrownImageList, mCurrentCrownImage);
            mIsCurrentCrownImageDirty = false;
        }
        if (mCurrentCrownImage != null)
            mCrownPosition = mCurrentCrownImage.Node.Position;
        mIsCrownVisible = mCrownCanvasGroup != null && mCrownCanvasGroup.Alpha >= cVisibleAlpha;
    }

    // Without an animation there is nothing to play: the demo is over at once.
    private void play()
    {
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
            return;
        }
        if (mAnimator == null)
        {
            mIsGotCompleted = true;
            return;
        }
        var state = mAnimator.GetCurrentAnimatorStateInfo(0);
        if (state.NormalizedTime > cBackToHeadTime)
            mIsBackToHead = true;
        if (state.NormalizedTime > 1f || state.NameHash != cHash)
            mIsGotCompleted = true;
    }

    protected override void updateStarColor()
    {
        if (mCrownImageList != null)
            for (int i = 0; i < mCrownImageList.Length; i++)
                writeStarColor(mCrownImageList[i]);
        writeStarColor(mHandImageL);
        writeStarColor(mHandImageR);
    }
}
