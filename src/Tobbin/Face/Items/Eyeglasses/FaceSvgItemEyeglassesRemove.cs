using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand that takes the glasses off the face and may toss them away. The page shows the glasses in the hand when it
/// takes them from the face; the animation fades the hands and the glasses in and out, and tilting the glasses past
/// a small angle is the toss. The hand is done when its move is over, or when the face or the hand is touched; the
/// page then leaves loose glasses where the hand's were.
/// </summary>
[ContentType]
public sealed class FaceSvgItemEyeglassesRemove : FaceSvgItemBase
{
    private static readonly int cHashMove00 = Animator.StringToHash("FaceEventEyeglasseRemoveMove00");
    private const float cThrowAngle = 11f; // degrees: tilted further, the glasses are thrown

    /// <summary>One character's drawing of the hands and the glasses.</summary>
    [ContentType("EyeglassesRemoveSetting")]
    public sealed class Setting
    {
        [Content]
        public BoxCollider? Collider;

        [Content]
        public Node? DesignData;

        [Content]
        public Graphic? EyeglassesImage;

        [Content]
        public Graphic? Hand00Image;

        [Content]
        public Graphic? Hand01Image;

        /// <summary>The same drawing in a copy of the item.</summary>
        public Setting MapTo(CloneMap map) =>
            new()
            {
                Collider = Collider == null ? null : map.Map(Collider),
                DesignData = DesignData == null ? null : map.Map(DesignData),
                EyeglassesImage = EyeglassesImage == null ? null : map.Map(EyeglassesImage),
                Hand00Image = Hand00Image == null ? null : map.Map(Hand00Image),
                Hand01Image = Hand01Image == null ? null : map.Map(Hand01Image),
            };
    }

    /// <summary>The drawings by character, in the order of the character types.</summary>
    [Content]
    public Setting?[]? mSettingArray;

    private Setting? mCurrentSetting;
    private bool mIsActive; // "Go" was sent
    private Animator? mAnimator;
    private Vector2 mEyeglassesPosition; // world
    private float mEyeglassesAngle; // degrees, [0, 360)
    private bool mIsThrow;
    private Vector2 mHandPosCache; // world: the last hand that showed
    private bool mIsEnabled; // the glasses in the hand are asked to show
    private bool mIsEnabledDirty;
    private bool mIsEyeglassesVisible = true;
    private bool mIsFlip;

    // A copy of the item has its own settings, naming the copy's own nodes: the settings are records, which a copy
    // would otherwise share with the template.
    protected override void OnInstantiated(Component original, CloneMap map)
    {
        base.OnInstantiated(original, map);
        if (mSettingArray == null)
            return;
        for (int i = 0; i < mSettingArray.Length; i++)
            mSettingArray[i] = mSettingArray[i]?.MapTo(map);
    }

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
        if (mSettingArray is { Length: > 0 })
            useSetting(mSettingArray[(int)ECharacterType.Tobbin]);
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsThrow = false;
        mEyeglassesAngle = 0f;
        mIsEnabled = false;
        mIsEnabledDirty = false;
        mIsEyeglassesVisible = true;
        mIsFlip = false;
        if (mCurrentSetting?.EyeglassesImage is { } glasses)
            glasses.Enabled = false;
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        if (mSettingArray == null)
            return;
        for (int i = 0; i < mSettingArray.Length; i++)
            mSettingArray[i]?.DesignData?.SetActive(i == (int)type);
        useSetting((uint)type < (uint)mSettingArray.Length ? mSettingArray[(int)type] : null);
    }

    private void useSetting(Setting? setting)
    {
        mCurrentSetting = setting;
        if (setting == null)
            return;
        DesignDataObject = setting.DesignData;
        if (setting.Collider != null)
            SetHitTestTransform(setting.Collider.Node);
        mAnimator = setting.DesignData?.GetComponent<Animator>();
        if (setting.EyeglassesImage != null)
            setting.EyeglassesImage.Enabled = false;
    }

    /// <summary>Mirrors the hands with the face.</summary>
    public void SetIsFlip(bool isFlip)
    {
        mIsFlip = isFlip;
        SetFaceScale(mFaceScale);
    }

    public Vector2 GetEyeglassesPos() => mEyeglassesPosition;

    /// <summary>The glasses' angle once they are thrown (degrees); 0 before.</summary>
    public float GetThrowGlassAngle() => mIsThrow ? mEyeglassesAngle : 0f;

    public bool IsThrow() => mIsThrow;

    /// <summary>Shows or hides the glasses in the hand at the next step.</summary>
    public void SetEyeglassesVisible(bool visible)
    {
        mIsEnabled = visible;
        mIsEnabledDirty = true;
    }

    /// <summary>Whether the animation shows the glasses in the hand.</summary>
    public bool IsEyeglassesVisible() => mIsEyeglassesVisible;

    public override Vector2 GetFocusPos() => mEyeglassesPosition;

    public override bool IsFocus() => false;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        DemoItemParts.HandPoint(mHandPosCache, withoutHandInfo, mFaceScale);

    /// <summary>Only the hand holding visible glasses can be touched.</summary>
    public override bool CanTouch() =>
        mIsEnabled && mCurrentSetting?.EyeglassesImage is { } glasses && glasses.Enabled && glasses.Color.A > 0f;

    public override void SetIsTouch(bool isTouch)
    {
        mIsTouch = isTouch;
        if (isTouch)
            mIsGotCompleted = true;
    }

    public override bool IsInCollider(Vector2 checkWorldPos) =>
        mCurrentSetting?.Collider is { } collider && collider.OverlapPoint(checkWorldPos);

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(mIsFlip ? -scale : scale, scale));
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsTouchFace)
            mIsGotCompleted = true;
        move();
        if (mIsGotCompleted)
        {
            mIsDelayItemClearOK = true;
            return;
        }
        var setting = mCurrentSetting;
        if (setting == null)
            return;
        if (mIsEnabledDirty && setting.EyeglassesImage != null)
        {
            setting.EyeglassesImage.Enabled = mIsEnabled;
            mIsEnabledDirty = false;
        }
        if (setting.Collider is { } collider)
            HitTestRect = Rect.FromMinMax(
                collider.Offset - collider.Size * 0.5f,
                collider.Offset + collider.Size * 0.5f
            );
        watchGlasses(setting.EyeglassesImage);
        watchHands(setting);
    }

    // The first step starts the move; then the hand is done once the animation has left it. Without an animation
    // there is no move, and the hand is done at once.
    private void move()
    {
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
        }
        else if (mAnimator == null || mAnimator.GetCurrentAnimatorStateInfo(0).NameHash != cHashMove00)
            mIsGotCompleted = true;
    }

    private void watchGlasses(Graphic? glasses)
    {
        if (glasses == null)
            return;
        mEyeglassesPosition = glasses.Node.Position;
        mEyeglassesAngle = turnOf(glasses.Node);
        if (mEyeglassesAngle > cThrowAngle)
            mIsThrow = true;
        mIsEyeglassesVisible = glasses.Color.A > 0f;
    }

    // The turn of the picture against the screen, summed from the item down, in [0, 360): a mirror does not read
    // as half a turn.
    private float turnOf(Node node)
    {
        float angle = 0f;
        for (var n = node; n != null; n = n.Parent)
        {
            angle += n.LocalAngle;
            if (n == Node)
                break;
        }
        float turn = FaceUtil.fmod(angle, 360f);
        return turn >= 360f ? 0f : turn;
    }

    private void watchHands(Setting setting)
    {
        if (setting.Hand00Image is { } hand00 && hand00.Color.A > 0f)
            mHandPosCache = hand00.Node.Position;
        else if (setting.Hand01Image is { } hand01 && hand01.Color.A > 0f)
            mHandPosCache = hand01.Node.Position;
    }

    protected override void updateStarColor()
    {
        if (mCurrentSetting == null)
            return;
        writeStarColor(mCurrentSetting.EyeglassesImage);
        writeStarColor(mCurrentSetting.Hand00Image);
        writeStarColor(mCurrentSetting.Hand01Image);
    }
}
