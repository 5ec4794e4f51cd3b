/*
 * Classifies layers by part, side and variant, and maps a mouth type to the layer that draws it.
 * In isHidden a group test such as isLayer_Group_Eye picks the rule, a side test then picks the
 * left or right setting, and a narrow test such as isLayer_Eye_Laugh settles whether the layer
 * fits it. Apart from isLayer_Parts_Any, which reads the parts table, the results depend on the
 * layer or type passed in alone. Several tests compare ranges or parity, so the declaration order
 * of LayerAttribute matters: moving or inserting a value there can change the answers without a
 * compile error.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using L = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Face.Model;

// What each layer of the character's drawing is: plain tests on the layer enumeration.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>The layer that shows a mouth type; the types without a drawing of their own show the laugh.</summary>
    public static L getLayerAttribute(MouthType type) =>
        type switch
        {
            MouthType.cMouth_i00 => L.cMouth_i00,
            MouthType.cMouth_u00 => L.cMouth_u00,
            MouthType.cMouth_e00 => L.cMouth_e00,
            MouthType.cMouth_o00 => L.cMouth_o00,
            MouthType.cMouth_Normal00 => L.cMouth_Normal00,
            MouthType.cMouth_Grin00 => L.cMouth_Grin00,
            MouthType.cMouth_Sad00 => L.cMouth_Sad00,
            MouthType.cMouth_Surprise00 => L.cMouth_Surprise00,
            MouthType.cMouth_Surprise01 => L.cMouth_Surprise01,
            MouthType.cMouth_Surprise02 => L.cMouth_Surprise02,
            MouthType.cMouth_Surprise03 => L.cMouth_Surprise03,
            MouthType.cMouth_Surprise04 => L.cMouth_Surprise04,
            MouthType.cMouth_Fear00 => L.cMouth_Fear00,
            MouthType.cMouth_Surprise05 => L.cMouth_Surprise05,
            MouthType.cMouth_Wave00 => L.cMouth_Wave00,
            MouthType.cMouth_i01 => L.cMouth_i01,
            MouthType.cMouth_a00 => L.cMouth_a00,
            MouthType.cMouth_Laugh01 => L.cMouth_Laugh01,
            MouthType.cMouth_Laugh02 => L.cMouth_Laugh02,
            MouthType.cMouth_Normal01 => L.cMouth_Normal01,
            MouthType.cMouth_Grin01 => L.cMouth_Grin01,
            MouthType.cMouth_Laugh03 => L.cMouth_Laugh03,
            _ => L.cMouth_Laugh00,
        };

    /// <summary>Cross eyes and the large lids are never shown and never move.</summary>
    public override bool isLayer_Unused(L layer) =>
        layer is L.cEyeR_Cross00 or L.cEyeL_Cross00
        || (layer >= L.cEyelidR_Large00 && layer <= L.cEyelidL_Large01_Open50);

    /// <summary>
    /// The two outlines plus the dummy. isHidden lets the jaw rule decide this group, yet the dummy
    /// stays hidden whatever that rule says.
    /// </summary>
    public static bool isLayer_Group_Face(L l) => l is L.cFace00 or L.cFace00Dummy or L.cFace01;

    public static bool isLayer_Face(L l) => l == L.cFace00;

    public static bool isLayer_Face00Dummy(L l) => l == L.cFace00Dummy;

    public static bool isLayer_Face01(L l) => l == L.cFace01;

    public static bool isLayer_Nose(L l) => l == L.cNoseNormal00;

    /// <summary>
    /// A range over declaration order, so a layer declared between these two ends joins the group.
    /// beardShows treats a member that isLayer_Group_BeardL rejects as a right half, so a new left
    /// layer must be added there too.
    /// </summary>
    public static bool isLayer_Group_Beard(L l) => l >= L.cBeard_StrangeR01 && l <= L.cBeard_NormalL00;

    public static bool isLayer_Group_BeardL(L l) =>
        l is L.cBeard_StrangeL01 or L.cBeard_StrangeL00 or L.cBeard_NormalL00;

    public static bool isLayer_Group_BeardR(L l) =>
        l is L.cBeard_StrangeR01 or L.cBeard_StrangeR00 or L.cBeard_NormalR00;

    /// <summary>
    /// The empty eye layers are left out on purpose of the rule: isHidden decides them by the debug
    /// switch and not by the eye type.
    /// </summary>
    public static bool isLayer_Group_EyeL(L l) =>
        l
            is L.cEyeL_Normal00
                or L.cEyeL_Surprise02
                or L.cEyeL_Surprise01
                or L.cEyeL_Surprise00
                or L.cEyeL_Spiral00
                or L.cEyeL_Cross00
                or L.cEyeL_Laugh00
                or L.cEyeL_Unique00;

    public static bool isLayer_Group_EyeR(L l) =>
        l
            is L.cEyeR_Normal00
                or L.cEyeR_Surprise02
                or L.cEyeR_Surprise01
                or L.cEyeR_Surprise00
                or L.cEyeR_Spiral00
                or L.cEyeR_Cross00
                or L.cEyeR_Laugh00
                or L.cEyeR_Unique00;

    /// <summary>
    /// Must stay the union of the two sides, because isHidden takes any member that is not left as
    /// right.
    /// </summary>
    public static bool isLayer_Group_Eye(L l) => isLayer_Group_EyeL(l) || isLayer_Group_EyeR(l);

    public static bool isLayer_Eye(L l) => l is L.cEyeR_Normal00 or L.cEyeL_Normal00;

    public static bool isLayer_Eye_Surprise01(L l) => l is L.cEyeR_Surprise01 or L.cEyeL_Surprise01;

    public static bool isLayer_Eye_Surprise02(L l) => l is L.cEyeR_Surprise02 or L.cEyeL_Surprise02;

    public static bool isLayer_Eye_Unique(L l) => l is L.cEyeR_Unique00 or L.cEyeL_Unique00;

    public static bool isLayer_Eye_Laugh(L l) => l is L.cEyeR_Laugh00 or L.cEyeL_Laugh00;

    /// <summary>
    /// These two layers also count as unused, so isHidden rejects them before it compares eye
    /// types.
    /// </summary>
    public static bool isLayer_Eye_Cross(L l) => l is L.cEyeR_Cross00 or L.cEyeL_Cross00;

    public static bool isLayer_Eye_Empty(L l) => l is L.cEyeR_Empty00 or L.cEyeL_Empty00;

    public static bool isLayer_EyeL_Empty(L l) => l == L.cEyeL_Empty00;

    public static bool isLayer_EyeR_Empty(L l) => l == L.cEyeR_Empty00;

    /// <summary>
    /// Another range over declaration order. It ends at the same layer as the large-lid range in
    /// isLayer_Unused, and the first value, cEyelidR_Open75, is also the base for the parity tests
    /// below.
    /// </summary>
    public static bool isLayer_Eyelid(L l) => l >= L.cEyelidR_Open75 && l <= L.cEyelidL_Large01_Open50;

    /// <summary>
    /// Right and left lids must alternate in the enumeration, starting with a right one:
    /// cEyelidR_Open75 has offset 0 and is right, offset 1 is left, offset 2 is right again. Adding
    /// a lid for one side only would swap the sides of the lids after it. The range test comes
    /// first so that layers outside the lids belong to neither side.
    /// </summary>
    public static bool isLayer_EyelidL(L l) => isLayer_Eyelid(l) && ((int)l - (int)L.cEyelidR_Open75) % 2 == 1;

    public static bool isLayer_EyelidR(L l) => isLayer_Eyelid(l) && ((int)l - (int)L.cEyelidR_Open75) % 2 == 0;

    /// <summary>
    /// The second sad pair lies inside the range but is taken out of the group, matching browShows,
    /// which has no case that answers with either of them.
    /// </summary>
    public static bool isLayer_Group_Eyebrow(L l) =>
        l >= L.cEyebrowR_Normal00 && l <= L.cEyebrowL_Dubious01 && l is not (L.cEyebrowR_Sad01 or L.cEyebrowL_Sad01);

    /// <summary>
    /// A brow layer missing from this list but inside the group would be judged by the right brow's
    /// type in isHidden and browShows.
    /// </summary>
    public static bool isLayer_Group_EyebrowL(L l) =>
        l
            is L.cEyebrowL_Normal00
                or L.cEyebrowL_Normal01
                or L.cEyebrowL_Sad00
                or L.cEyebrowL_Angry00
                or L.cEyebrowL_Straight00
                or L.cEyebrowL_Dubious00
                or L.cEyebrowL_Dubious01;

    public static bool isLayer_Group_EyebrowR(L l) =>
        l
            is L.cEyebrowR_Normal00
                or L.cEyebrowR_Normal01
                or L.cEyebrowR_Sad00
                or L.cEyebrowR_Angry00
                or L.cEyebrowR_Straight00
                or L.cEyebrowR_Dubious00
                or L.cEyebrowR_Dubious01;

    public static bool isLayer_KumaL(L l) => l == L.cKumaL00;

    public static bool isLayer_KumaR(L l) => l == L.cKumaR00;

    public static bool isLayer_Kuma(L l) => l is L.cKumaR00 or L.cKumaL00;

    /// <summary>
    /// Not the same set as isLayer_CapOn: this one has cCap_Normal00 and no hair, while the other
    /// has cHair00 and no cCap_Normal00.
    /// </summary>
    public static bool isLayer_Cap(L l) => l is L.cCap_Back00 or L.cCap_Front00 or L.cCap_Normal00;

    public static bool isLayer_CapDummy(L l) => l == L.cCapDummy;

    /// <summary>
    /// What shows only while the cap is worn. The hair cHair00 belongs here because it is swapped
    /// with cHair01, the hair of the bare head, when the cap goes on or off.
    /// </summary>
    public static bool isLayer_CapOn(L l) => l is L.cCap_Back00 or L.cHair00 or L.cCap_Front00;

    public static bool isLayer_CapOff(L l) => l == L.cHair01;

    public static bool isLayer_Glasses(L l) => l == L.cGlass_Normal00;

    public static bool isLayer_Mouth_i01(L l) => l == L.cMouth_i01;

    public static bool isLayer_Snot_bubble(L l) => l == L.cSnotBubble_Normal00;

    /// <summary>
    /// The range covers only part of the mouths; the six named after it are declared outside it or
    /// listed to be certain. A mouth layer that fails this test is not governed by the mouth rule
    /// in isHidden.
    /// </summary>
    public static bool isLayer_Group_Mouth(L l) =>
        (l >= L.cMouth_Wave00 && l <= L.cMouth_o00)
        || l
            is L.cMouth_a00
                or L.cMouth_Grin00
                or L.cMouth_Normal00
                or L.cMouth_Normal01
                or L.cMouth_Laugh03
                or L.cMouth_Grin01;

    /// <summary>Whether a part of the parts table is drawn by a node of the same layer as <paramref name="node"/>.</summary>
    public bool isLayer_Parts_Any(FaceSvgNodeFace node)
    {
        // Compares layers and not node identity, so a different node on the same layer also
        // matches. A part whose node is null or of another type fails the pattern and is skipped.
        // The scan is linear in the parts table and stops at the first match.
        foreach (var part in mPartsInfoArray)
            if (part.mNodeManager is FaceSvgNodeFace partNode && partNode.LayerAttribute == node.LayerAttribute)
                return true;
        return false;
    }
}
