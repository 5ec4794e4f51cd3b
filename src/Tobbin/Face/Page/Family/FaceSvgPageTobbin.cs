using Tobbin.Engine.Assets;

namespace Tobbin.Face.CharacterPage;

/// <summary>The page that runs Tobbin: it binds the family page to his face shape, pull module and part ids.</summary>
[ContentType]
public sealed partial class FaceSvgPageTobbin : FaceSvgPageTobbinWendal { }
