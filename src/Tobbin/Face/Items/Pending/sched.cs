using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.Items;

// TODO pending: the item manager's per-kind operations that the event start and the lottery call before their
// items land. An instance method of the same name takes precedence over these the moment it lands.
internal static class FaceSvgItemManager2SchedPending
{
    /// <summary>TODO pending: the loose glasses cannot be touched for this long (seconds).</summary>
    public static void SetEyeglassesDisableTouch(this FaceSvgItemManager2 items, float time) { }
}
