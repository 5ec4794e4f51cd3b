/*
 * Passes the page's commands and questions about loose earrings on to the pooled items, and does
 * the same for the earring demonstration. Earrings are reached by slot in two ways: one lookup
 * takes the slot's earring whether or not it is in use, the other only while the active list holds
 * it. Demonstrations are found by walking the active list. A lookup that finds nothing gives null,
 * so commands then do nothing and questions return a fixed fallback. No state is kept here beyond
 * the pools and list shared with the rest of the class.
 */
using System.Numerics;
using Tobbin.Face.Model;
using VisualType = Tobbin.Face.Items.FaceSvgItemEarring.VisualType;

namespace Tobbin.Face.Items;

// The earrings' operations, one earring a slot (slot 0 and slot 1), and the earring demonstration's.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>
    /// Bounds the slot loops below, which run from slot 0 up, so the lower slot wins wherever the
    /// first match is taken.
    /// </summary>
    private const int cEarringSlots = 2;

    private FaceSvgItemEarring? earringAt(int index) => slotAt<FaceSvgItemEarring>(ItemKind.cEarring, index);

    /// <summary>
    /// For calls that must not reach an earring resting in its pool; earringAt also reaches that
    /// one, which is what lets a respawn pick it up.
    /// </summary>
    private FaceSvgItemEarring? listedEarringAt(int index) =>
        slotAtWhileListed<FaceSvgItemEarring>(ItemKind.cEarring, index);

    /// <summary>Both loose earrings ignore fingers for this long (seconds).</summary>
    public void SetEarringDisableTouch(float time)
    {
        for (int i = 0; i < cEarringSlots; i++)
            SetEarringDisableTouch(time, i);
    }

    public void SetEarringDisableTouch(float time, int index) => listedEarringAt(index)?.SetDisableTouch(time);

    public void SetCancelAllEarrings()
    {
        for (int i = 0; i < cEarringSlots; i++)
            if (listedEarringAt(i) is { } earring)
                earring.mIsCancel = true;
    }

    public bool IsEarringFalling(int index) => listedEarringAt(index)?.IsFalling() ?? false;

    public bool IsEarringFinishedRespawn(int index) => listedEarringAt(index)?.IsFinishedRespawn() ?? false;

    /// <summary>
    /// Walks the active list instead of the slots, so an earring that is not in use keeps whatever
    /// setting it had.
    /// </summary>
    public void SetIsEnableReturnEarring(bool isEnable)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (
                mActiveItemList[i].mItemKind == ItemKind.cEarring
                && slotItem(mActiveItemList[i]) is FaceSvgItemEarring e
            )
                e.SetIsEnableReturnEarring(isEnable);
    }

    public void SetEarringLayerPos(Vector2 posL, Vector2 posR, int index) =>
        earringAt(index)?.SetEarringLayerPos(posL, posR);

    public void SetEarringInScreen(int index) => earringAt(index)?.SetInScreen();

    public void SetEarringOutOfScreen(int index) => earringAt(index)?.SetOutOfScreen();

    public void ReturnEarringFromOutOfScreen(int index) => earringAt(index)?.ReturnFromOutOfScreen();

    public bool IsEarringOutOfScreen(int index) => listedEarringAt(index)?.IsEarringOutOfScreen() ?? false;

    public void SetEarringScaleRaw(float scale, int index) => earringAt(index)?.SetEarringScaleRaw(scale);

    public void SetEarringVisual(VisualType type, int index) => earringAt(index)?.SetVisual(type);

    public void SetAllEarringVisual(VisualType type)
    {
        for (int i = 0; i < cEarringSlots; i++)
            earringAt(i)?.SetVisual(type);
    }

    /// <summary>
    /// A missing earring also answers cNormal, so the result alone does not tell whether the slot
    /// holds one.
    /// </summary>
    public VisualType GetEarringVisual(int index) => earringAt(index)?.GetVisual() ?? VisualType.cNormal;

    /// <summary>Pops the first earring that may come back onto the given ear, in the given look; true when one
    /// came.</summary>
    public bool TryToRespawnEarring(bool isLeft, VisualType visualType, bool isFast)
    {
        for (int i = 0; i < cEarringSlots; i++)
        {
            // isFast only affects whether an earring qualifies; it is not handed to BeginRespawn.
            if (earringAt(i) is not { } earring || !earring.IsEnableRespawn(isFast))
                continue;
            earring.SetVisual(visualType);
            earring.BeginRespawn(isLeft);
            // One earring a call: filling both ears takes two calls, one for each side.
            return true;
        }
        return false;
    }

    /// <summary>Pops the first earring onto the left ear and the next onto the right, whatever they are doing.</summary>
    public void RespawnBothEarringsForcely(VisualType visualType)
    {
        // Tracks the ear still to be filled, not the slot. With both earrings present slot 0 goes
        // left and slot 1 right; if slot 0 held none, slot 1 would go left and the right ear would
        // get nothing.
        bool isLeft = true;
        for (int i = 0; i < cEarringSlots; i++)
        {
            if (earringAt(i) is not { } earring)
                continue;
            earring.SetVisual(visualType);
            earring.BeginRespawn(isLeft);
            if (!isLeft)
                return;
            isLeft = false;
        }
    }

    /// <summary>
    /// Applies the same test as TryToRespawnEarring without starting a respawn, so a caller can ask
    /// first with the same isFast.
    /// </summary>
    public bool IsExistEarringEnableRespawn(bool isFast)
    {
        for (int i = 0; i < cEarringSlots; i++)
            if (earringAt(i) is { } earring && earring.IsEnableRespawn(isFast))
                return true;
        return false;
    }

    /// <summary>How many earrings are away from the screen, in use or not.</summary>
    public int CountEarringOutOfScreen()
    {
        // Counts through earringAt, so it can include an earring for which
        // IsEarringOutOfScreen(index) answers false because it is not listed.
        int count = 0;
        for (int i = 0; i < cEarringSlots; i++)
            if (earringAt(i) is { } earring && earring.IsEarringOutOfScreen())
                count++;
        return count;
    }

    public void SetEarringRespawnPositions(Vector2 left, Vector2 right)
    {
        for (int i = 0; i < cEarringSlots; i++)
            earringAt(i)?.SetEarringRespawnPositions(left, right);
    }

    /// <summary>The slot of the first earring whose box lies off the screen; -1 when none.</summary>
    public int GetLostEarringIndex()
    {
        // Uses IsOutOfScreen, a different test from the IsEarringOutOfScreen used for the count,
        // so the two results need not agree.
        for (int i = 0; i < cEarringSlots; i++)
            if (earringAt(i) is { } earring && earring.IsOutOfScreen())
                return i;
        return -1;
    }

    public void SetEarringLockLeft(int index) => earringAt(index)?.SetLockLeft();

    public void SetEarringLockRight(int index) => earringAt(index)?.SetLockRight();

    public bool IsEarringLockedLeft(int index) => earringAt(index)?.IsLockedLeft() ?? false;

    public bool IsEarringLockedRight(int index) => earringAt(index)?.IsLockedRight() ?? false;

    // The earring demonstration.

    public void SetEarringDemoEarringVisible(bool visible)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (earringDemoOf(mActiveItemList[i]) is { } demo)
                demo.SetEarringVisible(visible);
    }

    public void SetIsReady()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            earringDemoOf(mActiveItemList[i])?.SetIsReady();
    }

    public void SetEarringDemoEarringType(FaceSvgDefine.EarringType typeL, FaceSvgDefine.EarringType typeR)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            earringDemoOf(mActiveItemList[i])?.SetEarringType(typeL, typeR);
    }

    /// <summary>The first demonstration about chooses the side to show; true for the left.</summary>
    public bool ChooseEarringDemoLR(bool isNextEarringDemoL, bool isNextEarringDemoR)
    {
        // Returns at the first demonstration, so later ones are not asked; false means either the
        // right side or no demonstration.
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (earringDemoOf(mActiveItemList[i]) is { } demo)
                return demo.ChooseDemoLR(isNextEarringDemoL, isNextEarringDemoR);
        return false;
    }

    /// <summary>
    /// As with the choice, false also covers having no demonstration in the list.
    /// </summary>
    public bool GetIsEarringDemoLeft()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (earringDemoOf(mActiveItemList[i]) is { } demo)
                return demo.GetIsDemoLeft();
        return false;
    }

    /// <summary>
    /// The kind is checked before the slot is read, so entries of other kinds give null and the
    /// walks above pass over them.
    /// </summary>
    private FaceSvgItemEarringDemo? earringDemoOf(ActiveItemInfo entry) =>
        entry.mItemKind == ItemKind.cEarringDemo ? slotItem(entry) as FaceSvgItemEarringDemo : null;
}
