namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageCharacterBase
{
    /// <summary>Landscape or portrait, and the face scale that goes with it.</summary>
    protected readonly FaceSvgCharacterScreenRotate mFaceSvgCharacterScreenRotate = new();
}
