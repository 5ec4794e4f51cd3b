using Tobbin.Face.Items;

namespace Tobbin.Face.CharacterPage;

// TODO pending: the enter pipe's operations that the pipe-in event calls before that pipe lands. An instance method
// of the same name takes precedence over these the moment it lands.
internal static class FaceSvgItemManager2PipefolkPending
{
    /// <summary>TODO pending: where the enter pipe stands, by its position type (0 bottom middle ... 7 lower left).</summary>
    public static void SetDokanEnterPosType(this FaceSvgItemManager2 items, int type) { }

    /// <summary>TODO pending: the enter pipe in use leaves.</summary>
    public static void SetCancelDokanEnter(this FaceSvgItemManager2 items) { }
}
