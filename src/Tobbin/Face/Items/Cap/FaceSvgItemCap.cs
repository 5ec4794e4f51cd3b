using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// The cap while it is off the head. It falls, can be grabbed and thrown, and once it has been off the screen for a
/// while it drops in again from the top. Put back, it flies to the cap's place on the head with a little swell and
/// is done. Corabel wears a crown instead, which changes its look each time it comes back.
/// </summary>
[ContentType]
public sealed class FaceSvgItemCap : FaceSvgWornItemBase
{
    private const float cScalingTargetPosYOffset = 120f; // the cap's centre above the cap layer, at face scale 1
    private const float cDesignWidening = 100f; // a cap is easier to catch a little beyond its brim

    [Content]
    public Node? mTobbinDesignDataObject;

    [Content]
    public Node? mWendalDesignDataObject;

    /// <summary>Corabel's crown, one look for each crown type.</summary>
    [Content]
    public Node[]? mCorabelDesignDataObjectList;

    private ECharacterType mCharacterType = ECharacterType.Tobbin;
    private FaceSvgDefine.CrownType mCorabelCrownType = FaceSvgDefine.CrownType.Default;
    private FaceSvgDefine.CrownType mLastCorabelCrownType = FaceSvgDefine.CrownType.Default;
    private Vector2 mFaceCapLayerPos; // world
    private bool mIsEnableReturnCap = true;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsAttachment = true;
        mIsEnableStarModeColorChange = true;
        useDesign(DesignDataObject, cDesignWidening);
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        mCharacterType = type;
        mLastCorabelCrownType = mCorabelCrownType;
        var shown = type switch
        {
            ECharacterType.Tobbin => mTobbinDesignDataObject,
            ECharacterType.Wendal => mWendalDesignDataObject,
            ECharacterType.Corabel => corabelDesign(mCorabelCrownType),
            _ => null,
        };
        showOnly(shown);
        if (shown != null)
            useDesign(shown, cDesignWidening);
    }

    /// <summary>Its size on the face. Nothing keeps it: a cap that drops back in takes the face's scale.</summary>
    public void SetCapScale(float scale) => SetScale(new Vector2(scale, scale));

    /// <summary>A size for the moment, which the cap does not keep.</summary>
    public void SetCapScaleRaw(float scale) => SetScale(new Vector2(scale, scale));

    public override void SetScaleForFace(float faceScale) => SetCapScale(faceScale);

    public void SetIsEnableReturnCap(bool isEnable) => mIsEnableReturnCap = isEnable;

    /// <summary>Where the cap sits on the face now, in the world.</summary>
    public void SetCapLayerPos(Vector2 pos) => mFaceCapLayerPos = pos;

    public bool IsCapOutOfScreen() => mIsOutOfScreen;

    public FaceSvgDefine.CrownType GetCorabelCrownType() => mCorabelCrownType;

    /// <summary>The crown's look; only Corabel's crown has more than one.</summary>
    public void ChangeCorabelCrownType(FaceSvgDefine.CrownType crownType)
    {
        if (mCharacterType == ECharacterType.Corabel)
            mCorabelCrownType = crownType;
    }

    public override bool IsFocus() => !mIsOutOfScreen;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsGotCompleted)
        {
            mIsDelayItemClearOK = true;
            return;
        }
        countDownTouchBlock(deltaTime);
        if (mIsPrepareGot)
            flyTo(mFaceCapLayerPos + new Vector2(0f, cScalingTargetPosYOffset * mFaceScale), deltaTime);
        else if (mIsOutOfScreen)
            waitAway(deltaTime);
        else
        {
            SetAnimatorBool("Touch", mIsTouch);
            fallUntilAway(deltaTime);
        }
        if (!mIsCancel)
            refreshCrownLook();
    }

    // Away: after its time it drops in again from the top middle, at full speed.
    private void waitAway(float deltaTime)
    {
        if (!isTimeAwayOver(deltaTime, mIsEnableReturnCap))
            return;
        float s = mScaleByScreenAutoRotate;
        SetScale(new Vector2(mFaceScale, mFaceScale));
        SetPos(new Vector2(0f, worldTop() + 0.5f * mDefaultSizeDelta.Y * mFaceScale));
        mSpeedVector = new Vector2(0f, -WornItemMotion.cMaxSpeed * s);
        comeBackOnScreen();
        if (mCharacterType == ECharacterType.Corabel)
            mCorabelCrownType =
                mCorabelCrownType == FaceSvgDefine.CrownType.TiarraRed
                    ? FaceSvgDefine.CrownType.Default
                    : FaceSvgDefine.CrownType.TiarraRed;
    }

    // A crown that changed its look shows the new one, at its own size.
    private void refreshCrownLook()
    {
        if (mCharacterType != ECharacterType.Corabel || mCorabelCrownType == mLastCorabelCrownType)
            return;
        mLastCorabelCrownType = mCorabelCrownType;
        var shown = corabelDesign(mCorabelCrownType);
        showOnly(shown);
        if (shown != null)
            useDesign(shown, 0f);
    }

    private Node? corabelDesign(FaceSvgDefine.CrownType type) =>
        mCorabelDesignDataObjectList is { } list && (uint)type < (uint)list.Length ? list[(int)type] : null;

    private void showOnly(Node? shown)
    {
        mTobbinDesignDataObject?.SetActive(shown == mTobbinDesignDataObject);
        mWendalDesignDataObject?.SetActive(shown == mWendalDesignDataObject);
        if (mCorabelDesignDataObjectList != null)
            foreach (var design in mCorabelDesignDataObjectList)
                design.SetActive(design == shown);
    }
}
