using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// What a tap on the face does: the tapped part pops outwards and springs back; taps in a row knock the cap off
/// (and may free what hides in it), or start a small show of the tapped part.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>
    /// The reactions to a tap while at most one finger is on the face. They raise the frame's tap-bound request
    /// with its position, and the continuous face tap and nose tap results.
    /// </summary>
    private void calcTapReaction(
        TouchInfo touchInfo,
        ref bool isTapBound,
        ref Vector2 tapPos,
        ref bool isContinuousTapFace,
        ref bool isTapNose
    )
    {
        // TODO
    }

    /// <summary>Three quick taps or flicks on an ear start the ear's show.</summary>
    private void calcContinuousTapEar(TouchInfo touchInfo)
    {
        // TODO
    }
}
