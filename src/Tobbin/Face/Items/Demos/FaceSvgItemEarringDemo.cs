using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand shows off an earring on one ear. The page tells it which ears wear one, lets it choose the side and marks
/// it ready; it then plays the move for that side and is over when the move ends, or when the face or the hand is
/// touched. The face watches the earring meanwhile.
/// </summary>
[ContentType]
public sealed class FaceSvgItemEarringDemo : FaceSvgItemWornDemoBase
{
    private static readonly int cHashMove00 = Animator.StringToHash("Move00");
    private static readonly int cHashMove01 = Animator.StringToHash("Move01");

    [Content]
    public BoxCollider? mCollider;

    /// <summary>The earring's looks: the plain one, then the diamond.</summary>
    [Content]
    public Graphic[]? mEarringImageList;

    [Content]
    public Graphic? mHandImage;

    private Graphic? mCurrentEarringImage;
    private bool mIsCurrentEarringImageDirty;
    private bool mIsActive; // the move was started
    private bool mIsReady; // the page has set the demo up
    private Vector2 mEarringPosition; // world
    private bool mIsEnabled; // the earrings are asked to show
    private bool mIsEnabledDirty;
    private bool mIsWearingL = true;
    private bool mIsWearingR = true;
    private bool mIsDemoLeft;
    private Quorl.Random mRandom = new(1u);
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        if (mCollider != null)
            SetHitTestTransform(mCollider.Node);
        showEarrings(false);
        mRandom = new Quorl.Random();
        Node.GetComponentsInChildren(mEffectLocatorList, includeInactive: true); // the pool is built hidden
        // The plain look until the page names one: the step reads the current picture from the first frame on.
        if (mEarringImageList is { Length: > 0 })
            mCurrentEarringImage = mEarringImageList[0];
        mIsCurrentEarringImageDirty = true;
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        showEarrings(false);
        mIsEnabled = false;
        mIsEnabledDirty = false;
        mIsReady = false;
    }

    public void SetIsReady() => mIsReady = true;

    /// <summary>Which ears wear an earring, and in which look; the left one's look wins.</summary>
    public void SetEarringType(FaceSvgDefine.EarringType typeL, FaceSvgDefine.EarringType typeR)
    {
        mIsWearingL = typeL != FaceSvgDefine.EarringType.cNone;
        mIsWearingR = typeR != FaceSvgDefine.EarringType.cNone;
        if (!mIsWearingL && !mIsWearingR)
            return;
        var look = mIsWearingL ? typeL : typeR;
        int index = look == FaceSvgDefine.EarringType.cDiamond ? 1 : 0;
        if (mEarringImageList != null && index < mEarringImageList.Length)
            mCurrentEarringImage = mEarringImageList[index];
        mIsCurrentEarringImageDirty = true;
    }

    /// <summary>Chooses the side to show: the one asked for, else a worn one (either, by chance, when both are
    /// worn), else the side of the last time. True for the left.</summary>
    public bool ChooseDemoLR(bool isNextEarringDemoL, bool isNextEarringDemoR)
    {
        if (isNextEarringDemoL)
            mIsDemoLeft = true;
        else if (isNextEarringDemoR)
            mIsDemoLeft = false;
        else if (mIsWearingL)
            mIsDemoLeft = !mIsWearingR || mRandom.GetU32(2u) == 0u;
        else if (mIsWearingR)
            mIsDemoLeft = false;
        return mIsDemoLeft;
    }

    public bool GetIsDemoLeft() => mIsDemoLeft;

    /// <summary>Shows or hides the earrings at the next step.</summary>
    public void SetEarringVisible(bool visible)
    {
        mIsEnabled = visible;
        mIsEnabledDirty = true;
    }

    public override Vector2 GetFocusPos() => mEarringPosition;

    public override bool IsFocus() => true;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        DemoItemParts.LocatorPoints(mEffectLocatorList, withoutHandInfo, mFaceScale);

    public override bool IsInCollider(Vector2 checkWorldPos) =>
        mCollider != null && mCollider.OverlapPoint(checkWorldPos);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (!isStillShowing() || !mIsReady)
            return;
        play();
        if (mIsEnabledDirty)
        {
            showEarrings(mIsEnabled);
            mIsEnabledDirty = false;
        }
        if (mIsCurrentEarringImageDirty)
        {
            DemoItemParts.ShowOnly(mEarringImageList, mCurrentEarringImage);
            mIsCurrentEarringImageDirty = false;
        }
        if (mCurrentEarringImage != null)
            mEarringPosition = mCurrentEarringImage.Node.Position;
    }

    // "Go01" shows the left ear, "Go" the right; without an animation the demo is over at once.
    private void play()
    {
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger(mIsDemoLeft ? "Go01" : "Go");
            return;
        }
        int state = mAnimator?.GetCurrentAnimatorStateInfo(0).NameHash ?? 0;
        if (state != cHashMove00 && state != cHashMove01)
            mIsGotCompleted = true;
    }

    private void showEarrings(bool visible)
    {
        if (mEarringImageList == null)
            return;
        for (int i = 0; i < mEarringImageList.Length; i++)
            mEarringImageList[i].Enabled = visible;
    }

    protected override void updateStarColor()
    {
        if (mEarringImageList != null)
            for (int i = 0; i < mEarringImageList.Length; i++)
                writeStarColor(mEarringImageList[i]);
        writeStarColor(mHandImage);
    }
}
