using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The items that events bring: where they appear, and whether the worn things may come off.
public partial class FaceSvgPageCharacterBase
{
    // Where worn glasses go when an event takes them off, and how fast they leave.
    [Content]
    internal Vector2 mGlassesPutOffPos = new(0f, 200f);

    [Content]
    internal Vector2 mGlassesPutVelocity;

    /// <summary>Brings an event's item on, at the face's offset; false when none could come.</summary>
    internal bool createItem(ItemKind kind) => itemManager.CreateItem(kind, mSpritePosOffset, false);

    /// <summary>Whether the cap may come off now: not with ink, not in the tired sleep, not while a peekaboo
    /// needs it on the head.</summary>
    internal bool canReleaseCap() =>
        !mFaceSvgCharacterActionInkfinInk.IsInkFace()
        && !isTiredSleepRunning()
        && !(isExecutingPeekaBoo() && itemManager.IsPeekabooNeedCap());

    /// <summary>Whether the glasses may come off now: not with ink, not during a peekaboo.</summary>
    internal bool canReleaseGlasses() => !mFaceSvgCharacterActionInkfinInk.IsInkFace() && !isExecutingPeekaBoo();

    /// <summary>Glasses are worn, lie about, or are in the hand that takes them off.</summary>
    internal bool isExistEyeglasses() =>
        mIsGlassesWearing || isItemOnScreen(ItemKind.cEyeglasses) || isItemOnScreen(ItemKind.cEyeglassesRemove);

    /// <summary>The mushroom goes up in a puff of smoke, and every apple vanishes.</summary>
    private void deleteMushroomAndAppleWithSmoke()
    {
        if (itemManager.IsExistActiveItem(ItemKind.cMushroom))
        {
            var position = itemManager.GetItemPosition(ItemKind.cMushroom, 0);
            effectManager.Emit(FaceEffectManager2.EffectKind.cSmoke, position, Vector2.One, 0f);
            itemManager.SetCancelMushroom();
        }
        itemManager.VanishApple();
    }
}
