using System;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The helper objects of the events that the page owns from its construction: bouncing, ink, bubbles, squids and the
// star mode's sparkle and colour.
public partial class FaceSvgPageCharacterBase
{
    internal readonly FaceSvgCharacterActionBouncing mFaceSvgCharacterActionBouncing = new();
    internal readonly FaceSvgCharacterActionInkfinInk mFaceSvgCharacterActionInkfinInk = new();
    internal readonly FaceSvgCharacterItemActionBubble mFaceSvgCharacterItemActionBubble = new();
    internal readonly FaceSvgCharacterItemControllerInkfin mFaceSvgCharacterItemControllerInkfin = new();
    private readonly FaceSvgCharacterItemControllerInkfinMini mFaceSvgCharacterItemControllerInkfinMini = new();
    internal readonly FaceSvgCharacterStarEffect mFaceSvgCharacterStarEffect = new();
    private readonly FaceSvgCharacterStarFaceColor mFaceSvgCharacterStarFaceColor = new();

    // What the rest of the page reads of the helpers, by the names it has always used.
    protected internal bool mIsInkMode => mFaceSvgCharacterActionInkfinInk.mIsInkMode;
    protected internal float mBouncingWallOffset => mFaceSvgCharacterActionBouncing.mBouncingWallOffset;

    // The managers the page is given. The event half needs them once the page runs; a missing one is a fault of
    // the page's set-up, named here.
    private FaceSvgItemManager2 itemManager => mFaceSvgItemManager ?? throw missingManager(nameof(mFaceSvgItemManager));

    private FaceSvgAnimationManager2 faceAnimator =>
        mFaceSvgAnimationManager ?? throw missingManager(nameof(mFaceSvgAnimationManager));

    private FaceEffectManager2 effectManager => mEffectManager ?? throw missingManager(nameof(mEffectManager));

    private FaceSvgCharacterParam characterParam =>
        mFaceSvgCharacterParam ?? throw missingManager(nameof(mFaceSvgCharacterParam));

    // Whether an item of the kind is on the screen; a page without items has none.
    private bool isItemOnScreen(ItemKind kind) => mFaceSvgItemManager?.IsExistActiveItem(kind) ?? false;

    private static InvalidOperationException missingManager(string field) => new($"The character page has no {field}.");

    // Without a fatigue timer the face is never tired.
}
