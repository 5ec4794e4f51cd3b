/*
 * Ties three things together through one number per item kind: the enum value, the length of that
 * kind's pool and the scene node its items come from. The pool sizes are computed once, when the
 * class is initialised, and do not change per manager. The node fields are instance state marked
 * as content, and templateOf picks one by kind, returning its field name too so that an empty
 * field can be named. The rest of the class uses the kind as an index into mItemObjectArray, so
 * the enum, the sizes and the switch must change together.
 */
using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

// The item kinds, their pool sizes and the template object the content gives for each.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>An item kind; also the index of its pool. <c>cNum</c> means no item.</summary>
    public enum ItemKind
    {
        /// <summary>
        /// Values run from 0 without a gap because they are cast straight to array indexes, and
        /// SetAllItemDisable walks all of them by counting.
        /// </summary>
        cMushroom = 0,
        cStar = 1,
        cPeekaboo = 2,
        cCap = 3,
        cInkfin = 4,
        cInkfinMini = 5,
        cSneezeHand = 6,
        cBubble = 7,
        cText = 8,
        cCapHand = 9,
        cWavingHand = 10,
        cCamera = 11,
        cHatenaBlock2 = 12,
        cDokanEnterLD = 13,
        cNotes = 14,
        cFinalBubble = 15,
        cDokanCharacter = 16,
        cBlubbet = 17,
        cSneezeFalling = 18,
        cPhoto = 19,
        cExitDokan = 20,
        cClock = 21,
        cEarring = 22,
        cEarringDemo = 23,
        cBlowingKiss = 24,
        cHairbrush = 25,
        cEyeglasses = 26,
        cThumbUp = 27,
        cSneezeCorabel = 28,
        cSneezeGrindle = 29,
        cCrownDemo = 30,
        cApple = 31,
        cEgg = 32,
        cEyeglassesRemove = 33,
        /// <summary>
        /// One past the last kind, so it doubles as the count. A new kind takes 34 and moves this
        /// to 35. It has no pool or template: GetItemCreateMax would index out of range with it and
        /// templateOf throws, so callers test for it first.
        /// </summary>
        cNum = 34,
    }

    private const int cKindCount = (int)ItemKind.cNum;

    /// <summary>Slots per kind: one unless named; 80 in all.</summary>
    private static readonly int[] cItemCreateMax = buildCreateMax();

    private static int[] buildCreateMax()
    {
        var max = new int[cKindCount];
        // Must come before the named sizes, which it would otherwise overwrite. It also gives a
        // kind with no line below its slot 0, which many queries read without asking whether the
        // item is in use.
        Array.Fill(max, 1);
        max[(int)ItemKind.cInkfinMini] = 4;
        max[(int)ItemKind.cBubble] = 6;
        max[(int)ItemKind.cText] = 10;
        max[(int)ItemKind.cNotes] = 6;
        max[(int)ItemKind.cDokanCharacter] = 4;
        // The largest pools have ten slots, indexes 0 to 9, well under the cNoPoolIndex of 100
        // that the touch search starts from.
        max[(int)ItemKind.cSneezeFalling] = 10;
        max[(int)ItemKind.cEarring] = 2;
        max[(int)ItemKind.cApple] = 8;
        max[(int)ItemKind.cEgg] = 5;
        // The nine named kinds add up to 55 and the other 25 have one slot each, which makes the
        // 80.
        return max;
    }

    /// <summary>The number of slots of a kind's pool.</summary>
    public static int GetItemCreateMax(ItemKind kind) => cItemCreateMax[(int)kind];

    /// <summary>
    /// Slot 0 uses this node itself and only further slots use clones, so a kind with one slot
    /// works directly on its template.
    /// </summary>
    [Content]
    public Node? cMushroomObject;

    [Content]
    public Node? cStarObject;

    /// <summary>
    /// The item here has to be a FaceSvgItemPeekaboo for the typed calls to reach it. With another
    /// class the setters do nothing and IsPeekabooNeedCap answers true.
    /// </summary>
    [Content]
    public Node? cPeekabooObject;

    [Content]
    public Node? cCapObject;

    [Content]
    public Node? cInkfinObject;

    /// <summary>
    /// Four slots: this node and three clones.
    /// </summary>
    [Content]
    public Node? cInkfinMiniObject;

    [Content]
    public Node? cSneezeHandObject;

    [Content]
    public Node? cBubbleObject;

    [Content]
    public Node? cTextObject;

    [Content]
    public Node? cCapHandObject;

    /// <summary>
    /// From here the fields leave the enum's order (23 and 30 come before 10). Nothing depends on
    /// it, as templateOf matches by name.
    /// </summary>
    [Content]
    public Node? cEarringDemoObject;

    [Content]
    public Node? cCrownDemoObject;

    [Content]
    public Node? cWavingHandObject;

    [Content]
    public Node? cCameraObject;

    /// <summary>
    /// Prizes are popped only if this item implements IItemPrizeBlock; otherwise both pops return
    /// false.
    /// </summary>
    [Content]
    public Node? cHatenaBlock2Object;

    [Content]
    public Node? cDokanEnterLDObject;

    /// <summary>
    /// startNotes casts the item to FaceSvgItemNotes, so another class here throws when a note
    /// starts.
    /// </summary>
    [Content]
    public Node? cNotesObject;

    [Content]
    public Node? cFinalBubbleObject;

    [Content]
    public Node? cDokanCharacterObject;

    [Content]
    public Node? cBlubbetObject;

    [Content]
    public Node? cSneezeFallingObject;

    [Content]
    public Node? cPhotoObject;

    [Content]
    public Node? cExitDokanObject;

    [Content]
    public Node? cClockObject;

    [Content]
    public Node? cEarringObject;

    [Content]
    public Node? cBlowingKissObject;

    [Content]
    public Node? cHairbrushObject;

    [Content]
    public Node? cEyeglassesObject;

    [Content]
    public Node? cThumbUpObject;

    [Content]
    public Node? cSneezeCorabelObject;

    [Content]
    public Node? cSneezeGrindleObject;

    [Content]
    public Node? cAppleObject;

    [Content]
    public Node? cEggObject;

    /// <summary>
    /// A further kind needs its field here and an arm in templateOf, whose default arm throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    [Content]
    public Node? cEyeglassesRemoveObject;

    /// <summary>The template of a kind, with the name of its field for a missing one.</summary>
    private (Node? Template, string Field) templateOf(ItemKind kind) =>
        kind switch
        {
            ItemKind.cMushroom => (cMushroomObject, nameof(cMushroomObject)),
            ItemKind.cStar => (cStarObject, nameof(cStarObject)),
            ItemKind.cPeekaboo => (cPeekabooObject, nameof(cPeekabooObject)),
            ItemKind.cCap => (cCapObject, nameof(cCapObject)),
            ItemKind.cInkfin => (cInkfinObject, nameof(cInkfinObject)),
            ItemKind.cInkfinMini => (cInkfinMiniObject, nameof(cInkfinMiniObject)),
            ItemKind.cSneezeHand => (cSneezeHandObject, nameof(cSneezeHandObject)),
            ItemKind.cBubble => (cBubbleObject, nameof(cBubbleObject)),
            ItemKind.cText => (cTextObject, nameof(cTextObject)),
            ItemKind.cCapHand => (cCapHandObject, nameof(cCapHandObject)),
            ItemKind.cWavingHand => (cWavingHandObject, nameof(cWavingHandObject)),
            ItemKind.cCamera => (cCameraObject, nameof(cCameraObject)),
            ItemKind.cHatenaBlock2 => (cHatenaBlock2Object, nameof(cHatenaBlock2Object)),
            ItemKind.cDokanEnterLD => (cDokanEnterLDObject, nameof(cDokanEnterLDObject)),
            ItemKind.cNotes => (cNotesObject, nameof(cNotesObject)),
            ItemKind.cFinalBubble => (cFinalBubbleObject, nameof(cFinalBubbleObject)),
            ItemKind.cDokanCharacter => (cDokanCharacterObject, nameof(cDokanCharacterObject)),
            ItemKind.cBlubbet => (cBlubbetObject, nameof(cBlubbetObject)),
            ItemKind.cSneezeFalling => (cSneezeFallingObject, nameof(cSneezeFallingObject)),
            ItemKind.cPhoto => (cPhotoObject, nameof(cPhotoObject)),
            ItemKind.cExitDokan => (cExitDokanObject, nameof(cExitDokanObject)),
            ItemKind.cClock => (cClockObject, nameof(cClockObject)),
            ItemKind.cEarring => (cEarringObject, nameof(cEarringObject)),
            ItemKind.cEarringDemo => (cEarringDemoObject, nameof(cEarringDemoObject)),
            ItemKind.cBlowingKiss => (cBlowingKissObject, nameof(cBlowingKissObject)),
            ItemKind.cHairbrush => (cHairbrushObject, nameof(cHairbrushObject)),
            ItemKind.cEyeglasses => (cEyeglassesObject, nameof(cEyeglassesObject)),
            ItemKind.cThumbUp => (cThumbUpObject, nameof(cThumbUpObject)),
            ItemKind.cSneezeCorabel => (cSneezeCorabelObject, nameof(cSneezeCorabelObject)),
            ItemKind.cSneezeGrindle => (cSneezeGrindleObject, nameof(cSneezeGrindleObject)),
            ItemKind.cCrownDemo => (cCrownDemoObject, nameof(cCrownDemoObject)),
            ItemKind.cApple => (cAppleObject, nameof(cAppleObject)),
            ItemKind.cEgg => (cEggObject, nameof(cEggObject)),
            ItemKind.cEyeglassesRemove => (cEyeglassesRemoveObject, nameof(cEyeglassesRemoveObject)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an item kind"),
        };
}
