using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Game;

/// <summary>The face screen of Tobbin: the section the top section runs after the splash.</summary>
public sealed class FaceTobbinSequence : FaceSDSequence<FaceSvgPageTobbin>
{
    protected override string CharaPageAddress => "scenes/face/FaceTobbinPage.prefab";

    protected override string ItemPageAddress => "items/FaceItemPage.prefab";

    protected override FaceSvgDefine.CharacterKind CharacterKind => FaceSvgDefine.CharacterKind.Tobbin;

    protected override string LegalSequenceVariation => "FaceTobbin";
}
