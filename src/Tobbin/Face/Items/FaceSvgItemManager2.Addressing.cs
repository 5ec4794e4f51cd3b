namespace Tobbin.Face.Items;

// How the per-kind operations find the item they talk to. Each answers the item of the asked class, or null when the
// rule's condition fails or the slot holds another class; the operation then does nothing or gives its fallback.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>Slot 0 of the kind, whether in use or not.</summary>
    private T? slot0<T>(ItemKind kind)
        where T : FaceSvgItemBase => getItemInfo(kind, 0) as T;

    /// <summary>Slot 0, only while the kind is the main item.</summary>
    private T? slot0WhileMain<T>(ItemKind kind)
        where T : FaceSvgItemBase => mCurrentMainItem == kind ? slot0<T>(kind) : null;

    /// <summary>Slot 0, only while an item of the kind is in use.</summary>
    private T? slot0WhileListed<T>(ItemKind kind)
        where T : FaceSvgItemBase => IsExistActiveItem(kind) ? slot0<T>(kind) : null;

    /// <summary>Slot 0, only while that slot is active.</summary>
    private T? slot0WhileActive<T>(ItemKind kind)
        where T : FaceSvgItemBase => slotOf(kind, 0).mIsActive ? slot0<T>(kind) : null;

    /// <summary>The given slot, whatever its state.</summary>
    private T? slotAt<T>(ItemKind kind, int index)
        where T : FaceSvgItemBase => getItemInfo(kind, index) as T;

    /// <summary>The given slot, only while some item of the kind is in use.</summary>
    private T? slotAtWhileKindListed<T>(ItemKind kind, int index)
        where T : FaceSvgItemBase => IsExistActiveItem(kind) ? slotAt<T>(kind, index) : null;

    /// <summary>The given slot, only while that very item is in use.</summary>
    private T? slotAtWhileListed<T>(ItemKind kind, int index)
        where T : FaceSvgItemBase => IsExistActiveItem(kind, index) ? slotAt<T>(kind, index) : null;
}
