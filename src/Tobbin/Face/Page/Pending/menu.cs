// TODO pending: what the camera event calls of the bouncing mode, until it lands.
namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageCharacterBase
{
    /// <summary>TODO pending: the bouncing face stops and lands.</summary>
    internal void cancelBouncing() { }
}
