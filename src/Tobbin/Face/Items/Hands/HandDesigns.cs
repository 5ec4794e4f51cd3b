using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>What the hand gestures share: the design a character's hand is drawn with, and the rule that ends a
/// gesture when the face is touched or the page takes it.</summary>
internal static class HandDesigns
{
    /// <summary>Grindle and Corabel have hands of their own; the others share the default.</summary>
    public static (Graphic? image, Node? design) Choose(
        FaceSvgItemBase.ECharacterType type,
        (Graphic?, Node?) byDefault,
        (Graphic?, Node?) corabel,
        (Graphic?, Node?) grindle
    ) =>
        type switch
        {
            FaceSvgItemBase.ECharacterType.Grindle => grindle,
            FaceSvgItemBase.ECharacterType.Corabel => corabel,
            _ => byDefault,
        };

    /// <summary>Touching the face cancels a gesture; a gesture the page prepares to take is taken at once.</summary>
    public static void EndOnTouchOrGot(FaceSvgItemBase item)
    {
        if (item.mIsTouchFace)
            item.mIsCancel = true;
        if (item.mIsPrepareGot)
            item.mIsGotCompleted = true;
    }
}
