using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members of other topics that the reactions call. Each is a guess at the owner's declaration and
// goes once the owner's lands.
public partial class FaceSvgPageTobbinWendal
{
    // TODO pending: the item manager's settings for the cap and what comes out of it (items, 0.7): SetCapDisableTouch,
    // SetStarStartPosForCap, SetStarStartScale.
    private void setItemCapDisableTouch(float time) { }

    private void setItemStarStartPosForCap(Vector2 worldPos) { }

    private void setItemStarStartScale(float scale) { }
}
