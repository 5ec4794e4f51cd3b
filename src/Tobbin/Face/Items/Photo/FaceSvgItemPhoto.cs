using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Face.Items;

/// <summary>
/// The last photo, shown over the whole screen in a frame that fits its shape, until it is touched, a button is
/// pressed, a minute has passed or the page calls it off. Then it leaves, and once its animation is back at rest the
/// item reports itself ended. A main item.
/// </summary>
[ContentType]
public sealed class FaceSvgItemPhoto : FaceSvgItemBase
{
    /// <summary>The view's states; the animator's state names are these names.</summary>
    public enum AnimState
    {
        Wait = 0,
        In = 1,
        Wait01 = 2, // the photo is shown
        Out = 3,
        cNum = 4,
    }

    private const float mCloseTime = 60f; // seconds the photo stays untouched

    private static readonly int cAnimKeyIn = Animator.StringToHash("In");
    private static readonly int cAnimKeyOut = Animator.StringToHash("Out");
    private static readonly int cAnimKeyDecide = Animator.StringToHash("Decide");
    private static readonly int cAnimKeyInside = Animator.StringToHash("Inside");

    [Content]
    public Animator? mAnimator;

    /// <summary>The upright frame, for a photo at least as high as wide.</summary>
    [Content]
    public Node? mVerticalSceneObject;

    [Content]
    public AspectFitter? mVerticalAspectRatioFitter;

    [Content]
    public ImageGraphic? mVerticalCaptureImage;

    /// <summary>The wide frame, for a photo wider than high.</summary>
    [Content]
    public Node? mHorizontalSceneObject;

    [Content]
    public AspectFitter? mHorizontalAspectRatioFitter;

    [Content]
    public ImageGraphic? mHorizontalCaptureImage;

    private readonly int[] cHashArray = new int[(int)AnimState.cNum];
    private AnimState mAnimState = AnimState.cNum;
    private bool mIsTap; // released this frame
    private bool mIsTrigger; // pressed this frame
    private bool mIsEnd;
    private bool mIsRequestedEnd;
    private float mCloseTimer; // seconds shown

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((AnimState)i).ToString());
    }

    protected override void ClearImpl()
    {
        mIsEnd = false;
        mIsRequestedEnd = false;
        mCloseTimer = 0f;
        mIsTap = false;
        mIsTrigger = false;
        mAnimState = AnimState.cNum;
        if (mVerticalCaptureImage != null)
            mVerticalCaptureImage.Texture = null;
        if (mHorizontalCaptureImage != null)
            mHorizontalCaptureImage.Texture = null;
    }

    /// <summary>Puts the photo into the frame that fits its shape; a square one goes upright.</summary>
    public void SetTexture(Texture? texture)
    {
        if (texture == null)
            return;
        bool wide = texture.Width > texture.Height;
        if (wide && mHorizontalCaptureImage != null)
            mHorizontalCaptureImage.Texture = texture;
        else if (!wide && mVerticalCaptureImage != null)
            mVerticalCaptureImage.Texture = texture;
        mVerticalSceneObject?.SetActive(!wide);
        mHorizontalSceneObject?.SetActive(wide);
    }

    /// <summary>The page calls the view off.</summary>
    public void SetEnd() => mIsRequestedEnd = true;

    public override bool CanTouch() => true;

    /// <summary>The page reports the touch every frame; only the changes count as a press or a release.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (mIsTouch && !isTouch)
            mIsTap = true;
        if (!mIsTouch && isTouch)
            mIsTrigger = true;
        mIsTouch = isTouch;
    }

    public override void SetPosDelta(System.Numerics.Vector2 posDelta, System.Numerics.Vector2 speedVector) { }

    public override bool IsFocus() => false;

    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape) { }

    /// <summary>While the photo is shown the whole screen is the photo.</summary>
    public override bool HitTest(System.Numerics.Vector2 checkWorldPos) => mAnimState == AnimState.Wait01;

    protected override bool useHitTestWorldToLocalMatrix => false;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        fitFrames();
        mAnimState = readState();
        switch (mAnimState)
        {
            case AnimState.Wait01:
                mCloseTimer += deltaTime;
                if (!mIsEnd && (mIsTap || mIsButtonDownAny || mCloseTimer > mCloseTime || mIsRequestedEnd))
                {
                    mAnimator?.SetTrigger(cAnimKeyDecide);
                    mAnimator?.SetTrigger(cAnimKeyOut);
                    mIsEnd = true;
                }
                if (mIsTrigger)
                    requestCommonSE(SE.SE_FaceGrab);
                break;
            case AnimState.Wait:
                if (mIsEnd)
                    mIsCancel = true;
                else
                    mAnimator?.SetTrigger(cAnimKeyIn);
                break;
        }
        mAnimator?.SetBool(cAnimKeyInside, mIsTouch);
        mIsTap = false;
        mIsTrigger = false;
    }

    // The upright frame takes the screen's short side over its long side, the wide frame the other way round.
    private void fitFrames()
    {
        float w = worldWidth();
        float h = worldHeight();
        if (w <= 0f || h <= 0f)
            return;
        float longSide = System.MathF.Max(w, h);
        float shortSide = System.MathF.Min(w, h);
        if (mVerticalAspectRatioFitter != null)
            mVerticalAspectRatioFitter.AspectRatio = shortSide / longSide;
        if (mHorizontalAspectRatioFitter != null)
            mHorizontalAspectRatioFitter.AspectRatio = longSide / shortSide;
    }

    private AnimState readState()
    {
        if (mAnimator == null || !mAnimator.IsInitialized)
            return AnimState.cNum;
        int hash = mAnimator.GetCurrentAnimatorStateInfo(0).NameHash;
        for (int i = 0; i < cHashArray.Length; i++)
            if (cHashArray[i] == hash)
                return (AnimState)i;
        return AnimState.cNum;
    }
}
