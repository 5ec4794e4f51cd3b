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
        cPartsParamArray = required(cPartsParamTable, nameof(cPartsParamTable)).FreshParts();
    }

    private T required<T>(T? asset, string name)
        where T : class =>
        asset
        ?? throw new InvalidOperationException($"The character page '{Node.Name}' cannot start: {name} is missing");
}
