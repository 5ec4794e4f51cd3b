using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The objects around the face: what the page asset names, what the initialisation makes or finds, and what it is
// handed. The page owns what it creates; the managers live and die with the page's node.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Rows of the item swipe tables: one per item kind.</summary>
    private const int cItemSwipeKindCount = (int)FaceSvgItemManager2.ItemKind.cNum;

    /// <summary>Columns of the item swipe tables.</summary>
    private const int cItemSwipeSampleCount = 10;

    [Content]
    public ScriptableFaceSvgPageParameter_Character cParam = null!;

    [Content]
    public FaceSvgCharacterParam mFaceSvgCharacterParam = null!;

    [Content]
    public FaceSvgDefine.CharacterKind cCharacterKind;

    [Content]
    public FaceAudioManager2? mAudioManager;

    [Content]
    public FaceSvgAnimationManager2 mFaceSvgAnimationManager = null!;

    [Content]
    public FaceTouchDemoManager mTouchDemoManager = null!;

    [Content]
    public FaceControllerInputManager mControllerInputManager = null!;

    [Content]
    public FaceSoundWaveManager mSoundWaveManager = null!;

    [Content]
    public FaceAutoPartsTouchParams? mAutoPartsTouchParams;

    /// <summary>Parent of the instantiated effect-manager object.</summary>
    [Content]
    public Node? mEffectManagerRoot;

    /// <summary>Parent of the instantiated event-menu object.</summary>
    [Content]
    public Node? mFaceEventMenuRoot;

    [Content]
    public AssetReference<Node>? mEffectManagerReference;

    [Content]
    public AssetReference<Node>? mFaceEventMenuReference;

    /// <summary>Still face icon of the event menu; may be empty, then the animated one is used.</summary>
    [Content]
    public AssetReference<PictureAsset>? mEventMenuFaceIconReference;

    /// <summary>Animated face icon of the event menu, used when the still one is empty.</summary>
    [Content]
    public AssetReference<Node>? mEventMenuFaceIconObjectReference;

    /// <summary>The effect manager of the instantiated object; an asset value is replaced.</summary>
    [Content]
    public FaceEffectManager2 mEffectManager = null!;

    /// <summary>The event menu of the instantiated object; an asset value is replaced.</summary>
    [Content]
    public FaceEventMenu? mFaceEventMenu;

    /// <summary>Handed in by the initialisation entry; an asset value is replaced.</summary>
    [Content]
    public FaceSvgItemManager2 mFaceSvgItemManager = null!;

    protected TiredSleepManager? mTiredSleepManager;

    /// <summary>Only <c>SetFaceBack</c> sets it, and nothing calls that: every use checks for it.</summary>
    protected FaceBack? mFaceBack;

    // Made by the initialisation, before the page first runs.
    protected FaceSvgShapeCharacterBase mShapeBase = null!;
    protected FacePullFaceModuleBase mPullFaceModule = null!;
    protected SectionResult.CancelableValue<EResult>? mResult;
    protected SleepTimeoutStatus.Func? mSleepTimeoutStatusModule;
    protected FaceSoundSnapshot? mSoundSnapshot;
    protected Quorl.Random mLocalRandom = null!;
    protected FaceSvgInput mFaceSvgInput = null!;
    protected TouchProxyManager mTouchProxyManager = null!;
    protected VirtualTouchManager mVirtualTouchManager = null!;
    protected TouchRumbleDetector mTouchRumbleDetector = null!;
    protected FaceSvgCharacterActionSneeze? mFaceSvgCharacterActionSneeze;
    protected SquashExpandModule? mSquashExpandModule;
    protected BoxRandom? mWhistleEyeTypeRandom;
    protected BoxRandom? mHummingEyeTypeRandom;

    // One row per item kind, of the last swipe samples of that kind (read by the touch-began step).
    protected int[][] mOrder_itemSwipe = [];
    protected int[][] mNum_itemSwipe = [];
    protected Vector2[][] mSum_itemSpwipeDiff = [];
    protected Vector2[][] mSum_itemSpwipeSpeed = [];

    protected RectTransform? mRectTransform;

    /// <summary>Textured eyes, handed to the face shape at initialisation.</summary>
    protected internal bool mIsUseSpriteEye = true;

    // The event menu's icon images, remembered while the icons load.
    protected ImageGraphic? mFaceIconImage;
    protected ImageGraphic? mNfcIconImage;
    protected AssetHandle? mFaceIconHandle;
    protected AssetHandle? mNfcIconHandle;
    protected bool mIsFaceIconReady;
}
