using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Util;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// The first character's touchable parts, one entry per parts id in id order: which drawing node each is, how far
/// it may be pulled, its share of its layer's movement, its hinge and its hit outline.
/// </summary>
[ContentType("FacePartsParamTable")]
public sealed class FacePartsParamTable : DataAssetBase<FacePartsParamTable>, IContentLoaded
{
    [Content]
    public List<PartsParam> cPartsParamArray = new();

    /// <summary>
    /// Refuses a table the face could not use: a wrong number of parts, a part without a drawing node, or a move
    /// maximum that is not above 0 (the pull divides by it).
    /// </summary>
    public void OnContentLoaded()
    {
        int expected = (int)FaceSvgShapeFace.PartsId.cNum;
        if (cPartsParamArray.Count != expected)
            throw new InvalidDataException($"cPartsParamArray has {cPartsParamArray.Count} parts, not {expected}");
        for (int i = 0; i < cPartsParamArray.Count; i++)
        {
            var part = cPartsParamArray[i];
            var name = (FaceSvgShapeFace.PartsId)i;
            if (string.IsNullOrEmpty(part.cPath))
                throw new InvalidDataException($"cPartsParamArray: {name}: cPath is empty");
            if (!(part.cNodeMoveMax > 0f))
                throw new InvalidDataException(
                    $"cPartsParamArray: {name}: cNodeMoveMax {part.cNodeMoveMax} must be above 0"
                );
        }
    }

    public PartsParam[] ToArray() => cPartsParamArray.ToArray();

    /// <summary>
    /// The parts as authored, each a new object: the shape writes hinges and guards into the parts it is given, so
    /// every face set up from this table needs its own.
    /// </summary>
    public PartsParam[] FreshParts()
    {
        var parts = new PartsParam[cPartsParamArray.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var source = cPartsParamArray[i];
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
