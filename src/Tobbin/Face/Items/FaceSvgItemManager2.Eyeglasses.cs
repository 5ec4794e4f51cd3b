using System.Numerics;

namespace Tobbin.Face.Items;

// The loose glasses' operations, and those of the hand that takes the glasses off.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemEyeglasses? eyeglasses => slot0<FaceSvgItemEyeglasses>(ItemKind.cEyeglasses);

    private FaceSvgItemEyeglassesRemove? eyeglassesRemove =>
        slot0<FaceSvgItemEyeglassesRemove>(ItemKind.cEyeglassesRemove);

    /// <summary>Sends the loose glasses away while they are about.</summary>
    public void SetCancelEyeglasses()
    {
        if (slot0WhileListed<FaceSvgItemBase>(ItemKind.cEyeglasses) is { } item)
            item.mIsCancel = true;
    }

    /// <summary>The loose glasses ignore fingers for this long (seconds).</summary>
    public void SetEyeglassesDisableTouch(float time) =>
        slot0WhileListed<FaceSvgItemEyeglasses>(ItemKind.cEyeglasses)?.SetDisableTouch(time);

    /// <summary>The loose glasses hang where they are for this long (seconds).</summary>
    public void SetEyeglassesPosLock(float lockTimer) => eyeglasses?.SetPosLock(lockTimer);

    public void SetEyeglassesFlip(bool isFlip) => eyeglasses?.SetIsFlip(isFlip);

    public void SetEyeglassesFocus(bool isFocus) => eyeglasses?.SetIsFocus(isFocus);

    /// <summary>The face looks at the glasses as they appear, though they are a worn thing.</summary>
    public void SetEyeglassesAppearFocus(bool isFocus) => eyeglasses?.SetIsAppearFocus(isFocus);

    /// <summary>Whether the loose glasses are in free flight; false while none are about.</summary>
    public bool IsGlassesFalling()
    {
        bool isFalling = false;
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (
                mActiveItemList[i].mItemKind == ItemKind.cEyeglasses
                && slotItem(mActiveItemList[i]) is FaceSvgItemEyeglasses glasses
            )
                isFalling = glasses.IsFalling();
        return isFalling;
    }

    /// <summary>Where the face wears its glasses now; the loose glasses fly there when they are put on.</summary>
    public void SetGlassesLayerPos(Vector2 pos) => eyeglasses?.SetGlassesLayerPos(pos);

    /// <summary>The loose glasses start turned (degrees) and spin on (degrees a step).</summary>
    public void SetEyeglassesThrowAngle(float throwAngle, float rotateSpeed) =>
        eyeglasses?.SetThrowAngle(throwAngle, rotateSpeed);

    public void SetEyeglassesRemoveEyeglassesVisible(bool visible) => eyeglassesRemove?.SetEyeglassesVisible(visible);

    public bool IsEyeglassesRemoveEyeglassesVisible() => eyeglassesRemove?.IsEyeglassesVisible() ?? false;

    public void SetEyeglassesRemoveFlip(bool isFlip) => eyeglassesRemove?.SetIsFlip(isFlip);

    /// <summary>Where the glasses in the removing hand are, in the world.</summary>
    public Vector2 GetEyeglassesRemovePos() => eyeglassesRemove?.GetEyeglassesPos() ?? Vector2.Zero;

    /// <summary>The tossed glasses' angle (degrees); 0 before the toss.</summary>
    public float GetEyeglassesRemoveAngleZ() => eyeglassesRemove?.GetThrowGlassAngle() ?? 0f;

    public bool IsEyeglassesRemoveThrow() => eyeglassesRemove?.IsThrow() ?? false;
}
