using Tobbin.Engine.Assets;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The page of the character family whose face is drawn by the shared face shape: it binds the shape, drives the
/// frame's input and adds the family's own reactions. The face shape, the pull module and the part ids come from the
/// character's own page.
/// </summary>
[ContentType]
public partial class FaceSvgPageTobbinWendal : FaceSvgPageCharacterBase { }
