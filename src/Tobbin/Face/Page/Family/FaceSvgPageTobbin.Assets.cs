using System;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Tobbin's face data: the tuning of his face shape, his eyelid tables, his expressions and his parts, handed to the
// shape when it is set up.
public sealed partial class FaceSvgPageTobbin
{
    [Content]
    public FaceShapeSettings? cShapeSettings;

    [Content]
    public EyelidAnimTables? cEyelidAnimTables;

    [Content]
    public FacePartsSetBank? cFacePartsSetBank;

    [Content]
    public FacePartsParamTable? cPartsParamTable;

    protected internal override void ShapeInitialize()
    {
        base.ShapeInitialize();
        var face = ShapeFace!;
        face.ApplySettings(required(cShapeSettings, nameof(cShapeSettings)));
        required(cEyelidAnimTables, nameof(cEyelidAnimTables)).ApplyTo(face);
        face.ApplyExpressions(required(cFacePartsSetBank, nameof(cFacePartsSetBank)), cParam.mFacialExpressionParam);
        cPartsParamArray = freshParts(required(cPartsParamTable, nameof(cPartsParamTable)));
    }

    private T required<T>(T? asset, string name)
        where T : class =>
        asset
        ?? throw new InvalidOperationException($"The character page '{Node.Name}' cannot start: {name} is missing");

    // The shape writes hinges and guards into the parts it is given, so the page keeps its own copies.
    private static PartsParam[] freshParts(FacePartsParamTable table)
    {
        var parts = new PartsParam[table.cPartsParamArray.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var source = table.cPartsParamArray[i];
            parts[i] = new PartsParam
            {
                cIsEnable = source.cIsEnable,
                cPath = source.cPath,
                cNodeMoveMax = source.cNodeMoveMax,
                cLayerRatio = source.cLayerRatio,
                cHingedPos = source.cHingedPos,
                cCollisionSetting = source.cCollisionSetting,
            };
        }
        return parts;
    }
}
