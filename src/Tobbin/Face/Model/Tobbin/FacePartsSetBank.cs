using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Util;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

/// <summary>
/// The first character's expressions: named face-parts sets. The default expression must be among them, and
/// there must be sets with no, one and two eyes open, so that a lottery for another count always has a choice.
/// </summary>
[ContentType("FacePartsSetBank")]
public sealed class FacePartsSetBank : DataAssetBase<FacePartsSetBank>
{
    [Content]
    public List<FacePartsSet> cFacePartsSetBank = new();

    protected override void onDeserialize()
    {
        var names = new HashSet<string>();
        var counts = new int[3];
        foreach (var set in cFacePartsSetBank)
        {
            if (set.mName.Length == 0 || FaceKeyHash.Of(set.mName) == 0)
                throw new InvalidDataException("cFacePartsSetBank: a set has no usable mName");
            if (!names.Add(set.mName))
                throw new InvalidDataException($"cFacePartsSetBank: '{set.mName}' is named twice");
            refuseUndrawn(set);
            counts[FaceSvgShapeFace.getOpenEyeNum(set)]++;
        }
        if (!names.Contains(FaceSvgShapeFace.cDefaultFacePartsKey))
            throw new InvalidDataException(
                $"cFacePartsSetBank has no '{FaceSvgShapeFace.cDefaultFacePartsKey}', the default expression"
            );
        for (int n = 0; n < counts.Length; n++)
            if (counts[n] == 0)
                throw new InvalidDataException($"cFacePartsSetBank has no set with {n} eyes open");
    }

    /// <summary>Mouths and brows the drawing has no layer for would show another one; refuse them.</summary>
    private static void refuseUndrawn(FacePartsSet set)
    {
        if (
            set.mMouth
            is MouthType.cMouth_Angry00
                or MouthType.cMouth_Sleep00
                or MouthType.cMouth_Sleep01
                or MouthType.cMouth_Grin02
                or MouthType.cMouth_Grin03
                or MouthType.cNum
        )
            throw new InvalidDataException($"cFacePartsSetBank: '{set.mName}': mouth {set.mMouth} is not drawn");
        foreach (var brow in new[] { set.mEyebrowL, set.mEyebrowR })
            if (brow is EyebrowType.cEyebrow_Surprise00 or EyebrowType.cEyebrow_Sad01 or EyebrowType.cNum)
                throw new InvalidDataException($"cFacePartsSetBank: '{set.mName}': eyebrow {brow} is not drawn");
    }

    /// <summary>Whether a key names a set of the bank or its mouthless twin.</summary>
    public bool Contains(string key)
    {
        foreach (var set in cFacePartsSetBank)
            if (set.mName == key || set.mName + FaceSvgShapeFace.cNoMouthSuffix == key)
                return true;
        return false;
    }
}
