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
    // TODO pending: the item manager's settings for the cap (items, 0.7): SetCapDisableTouch.
    private void setItemCapDisableTouch(float time) { }
}
