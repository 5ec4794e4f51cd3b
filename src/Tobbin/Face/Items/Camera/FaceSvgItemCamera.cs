using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>
/// Pillo the gull walks in with his camera, counts down and takes a photo of the face, which then fills the screen
/// until it is touched. The scene is the animator's; this item reads its states, fires its triggers and asks the
/// item manager for the picture when the shot begins. The last picture outlives the item: the photo view and the
/// menu's photo button show it. A main item, except when it shoots at once.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemCamera : FaceSvgItemBase
{
    public enum Mode
    {
        Auto = 0, // from the menu's camera button
        Manual = 1, // the player taps the shutter
        View = 2,
        Immediately = 3, // shoots at once
        cNum = 4,
    }

    /// <summary>The scene's states; the animator's state names are these names.</summary>
    public enum AnimState
    {
        Wait = 0,
        FaceEventCameraIn00 = 1,
        FaceEventCameraIn01 = 2,
        ViewModeIn00 = 3,
        FaceEventCameraWait02 = 4,
        FaceEventCameraOut02 = 5,
        FaceEventCameraGo00 = 6,
        FaceEventCameraCountDown00 = 7,
        FaceEventCameraCountDown01 = 8,
        FaceEventCameraShooting00 = 9,
        FaceEventCameraCaptureWait00 = 10,
        FaceEventCameraEnd00 = 11,
        cNum = 12,
    }

    /// <summary>The second layer, on which the scene is swiped away.</summary>
    public enum SwipeAnimState
    {
        Wait = 0,
        FaceEventCameraOut01 = 1,
        cNum = 2,
    }

    private const int cSceneLayer = 0;
    private const int cSwipeLayer = 1;
    private const float cCountDownSwipeMargin = 1f; // seconds of count-down left after which a swipe comes too late
    private const float cCancelEffectScale = 2f;
    private const string cDigitMessageSet = "Hobk";
    private const string cDigitMessageLabel = "9901";

    /// <summary>The whole scene's animator.</summary>
    [Content]
    public Animator? mAnimator;

    /// <summary>The shutter button's own animator; it is pressed while "Inside" holds.</summary>
    [Content]
    public Animator? mAnimatorButton;

    /// <summary>The shutter button: its rectangle is the item's hit area.</summary>
    [Content]
    public RectTransform? mButtonRect;

    /// <summary>The picture frame over the whole screen, kept to the screen's shape.</summary>
    [Content]
    public AspectFitter? mAspectRatioFitter;

    /// <summary>Where the photo is shown as it is taken.</summary>
    [Content]
    public ImageGraphic? mCaptureImage;

    /// <summary>The gull: where the face looks, and the rectangle a poke finds him in.</summary>
    [Content]
    public RectTransform? mHitTestTransformPillo;

    [Content]
    public TextGraphic? mTextCount1;

    [Content]
    public TextGraphic? mTextCount2;

    [Content]
    public TextGraphic? mTextCount3;

    private readonly int[] cHashArray = new int[(int)AnimState.cNum];
    private readonly int[] cSwipeHashArray = new int[(int)SwipeAnimState.cNum];
    private readonly CustomCancelEffectInfo[] mPilloCancelInfo = [new()];

    private Mode mMode = Mode.Manual;
    private AnimState mAnimState = AnimState.cNum;
    private float mAnimStateTime;
    private float mCurrentAnimLength;
    private SwipeAnimState mSwipeAnimState = SwipeAnimState.cNum;
    private float mSwipeAnimStateTime;
    private float mSwipeCurrentAnimLength;
    private bool mIsTap; // released this frame
    private bool mIsTrigger; // pressed this frame
    private bool mIsEnd; // swiped away
    private bool mIsRequestedEnd;
    private bool mIsBGMTrigger;
    private bool mIsBGMPrepareTrigger;
    private bool mIsReadyCapture;
    private bool mIsDirtyCapture;
    private Func<Texture?>? mCaptureScreenFunc;
    private Texture? mCapturedTexture;
    private bool mCameraCaptured;
    private bool mNeedUpdateCameraViewBtnTexture;
    private bool mNeedUpdateCameraViewBtnTextureByCharaChange;
    private float mPilloTouchTimer;
    private readonly float mPilloTouchInterval = 0.6f; // seconds between two of the gull's answers to a poke
    private readonly float mFocusTime = 2f; // seconds the face looks at the gull as he comes
    private float mElapsedTime;
    private Vector2 mPilloPos;
    private Rect mHitTestRectPillo;
    private Matrix3x2 mHitTestWorldToLocalMatrixPillo = Matrix3x2.Identity;
    private Color mTextCount1DefaultColor;
    private Color mTextCount2DefaultColor;
    private Color mTextCount3DefaultColor;
    private bool mIsTextColorWhite;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        mIsOverrideCancelEffectPos = true;
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((AnimState)i).ToString());
        for (int i = 0; i < cSwipeHashArray.Length; i++)
            cSwipeHashArray[i] = Animator.StringToHash(((SwipeAnimState)i).ToString());
        if (mButtonRect != null)
            SetHitTestTransform(mButtonRect.Node);
        mTextCount1DefaultColor = showDigit(mTextCount1, 1);
        mTextCount2DefaultColor = showDigit(mTextCount2, 2);
        mTextCount3DefaultColor = showDigit(mTextCount3, 3);
    }

    private static Color showDigit(TextGraphic? text, uint number)
    {
        text.SetNumberUnlessNull(number, cDigitMessageSet, cDigitMessageLabel);
        return text?.Color ?? Color.White;
    }

    protected override void ClearImpl()
    {
        mElapsedTime = 0f;
        mMode = Mode.Manual;
        mIsBGMTrigger = false;
        mIsBGMPrepareTrigger = false;
        mIsTap = false;
        mIsTrigger = false;
        mIsReadyCapture = false;
        mIsDirtyCapture = false;
        mIsSub = false;
        mIsEnd = false;
        mIsRequestedEnd = false;
        mAnimState = AnimState.cNum;
        mSwipeAnimState = SwipeAnimState.cNum;
    }

    /// <summary>How the gull goes about it; shooting at once makes him a sub item.</summary>
    public void SetMode(Mode mode)
    {
        mMode = mode;
        mIsSub = mode == Mode.Immediately;
    }

    /// <summary>The page calls the scene off; it ends at its next chance.</summary>
    public void SetEnd() => mIsRequestedEnd = true;

    public void SetCaptureScreenFunc(Func<Texture?>? func) => mCaptureScreenFunc = func;

    public bool IsReadyCapture() => mIsReadyCapture;

    /// <summary>Takes the picture when the shot is due; the item manager calls it after the frame is drawn up.</summary>
    public void CheckCapture()
    {
        if (!mIsReadyCapture)
            return;
        capture();
        mIsReadyCapture = false;
    }

    public bool IsExistTexture() => mCameraCaptured;

    public Texture? GetCapturedTexture() => mCapturedTexture;

    public bool NeedUpdateCameraViewBtnTexture() => mNeedUpdateCameraViewBtnTexture;

    public bool NeedUpdateCameraViewBtnTextureByCharaChange() => mNeedUpdateCameraViewBtnTextureByCharaChange;

    public void ResetNeedUpdateCameraViewBtnTextureByCharaChange() =>
        mNeedUpdateCameraViewBtnTextureByCharaChange = false;

    public bool PopBGMPrepareTrigger() => pop(ref mIsBGMPrepareTrigger);

    public bool PopBGMTrigger() => pop(ref mIsBGMTrigger);

    /// <summary>The shot, the photo on the screen and its leaving: the face must hold still.</summary>
    public bool IsCaptureOverlay() =>
        mAnimState
            is AnimState.FaceEventCameraShooting00
                or AnimState.FaceEventCameraCaptureWait00
                or AnimState.FaceEventCameraEnd00;

    public void SetIsTextColorWhite(bool isWhite) => mIsTextColorWhite = isWhite;

    public override void SetCharacterSetting(ECharacterType type)
    {
        if (mCameraCaptured)
            mNeedUpdateCameraViewBtnTextureByCharaChange = true;
    }

    /// <summary>The gull cannot be dragged.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override Vector2 GetFocusPos() => mPilloPos;

    public override bool IsFocus() => mMode != Mode.Immediately && mElapsedTime < mFocusTime;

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

    /// <summary>While the photo fills the screen it is hit everywhere; otherwise the shutter button or the gull.</summary>
    public override bool HitTest(Vector2 checkWorldPos) =>
        mAnimState == AnimState.FaceEventCameraCaptureWait00
        || base.HitTest(checkWorldPos)
        || HitTestPillo(checkWorldPos);

    public bool HitTestPillo(Vector2 pos)
    {
        Vector2 p = Vector2.Transform(pos, mHitTestWorldToLocalMatrixPillo);
        var r = mHitTestRectPillo;
        return r.X <= p.X && p.X < r.X + r.Width && r.Y <= p.Y && p.Y < r.Y + r.Height;
    }

    /// <summary>Only the orientation is taken: the scene lays itself out for an upright screen.</summary>
    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape) => mIsScreenLandscape = isLandscape;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo)
    {
        if (
            mAnimState
            is not (
                AnimState.FaceEventCameraIn00
                or AnimState.FaceEventCameraIn01
                or AnimState.FaceEventCameraGo00
                or AnimState.FaceEventCameraCountDown00
                or AnimState.FaceEventCameraCountDown01
            )
        )
            return Array.Empty<CustomCancelEffectInfo>();
        mPilloCancelInfo[0].Position = mPilloPos;
        mPilloCancelInfo[0].Scale = cCancelEffectScale;
        return mPilloCancelInfo;
    }

    private void capture()
    {
        var texture = mCaptureScreenFunc?.Invoke();
        if (mCaptureImage != null)
            mCaptureImage.Texture = texture;
        if (texture == null)
            return;
        mIsDirtyCapture = true;
        mCapturedTexture = texture;
        mCameraCaptured = true;
    }

    private static bool pop(ref bool flag)
    {
        bool raised = flag;
        flag = false;
        return raised;
    }
}
