/*
 * Tells the drawn variants of the moustache halves, lids, brows and mouths apart by comparing a
 * layer attribute with a constant. The static tests read no state, so their answer depends on the
 * argument alone, and each accepts exactly one layer. isLayer_Mouth_Current differs: it asks the
 * face for its current mouth type, maps that to a layer through getLayerAttribute and compares, so
 * its answer can change from call to call. Method names do not always repeat the constant's name,
 * so go by the constant when looking for what is matched.
 */
using L = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Face.Model;

// One test a drawn variant: whether a layer is that moustache half, lid, brow or mouth.
public sealed partial class FaceSvgShapeFace
{
    public static bool isLayer_Beard_NormalL(L l) => l == L.cBeard_NormalL00;

    /// <summary>
    /// Matches the 00 layer alone: cBeard_StrangeL01 gives false here and true in the next test, so
    /// a caller that means either drawing has to ask both.
    /// </summary>
    public static bool isLayer_Beard_StrangeL(L l) => l == L.cBeard_StrangeL00;

    public static bool isLayer_Beard_StrangeL01(L l) => l == L.cBeard_StrangeL01;

    public static bool isLayer_Beard_NormalR(L l) => l == L.cBeard_NormalR00;

    public static bool isLayer_Beard_StrangeR(L l) => l == L.cBeard_StrangeR00;

    public static bool isLayer_Beard_StrangeR01(L l) => l == L.cBeard_StrangeR01;

    /// <summary>
    /// The closed lid is the layer called Normal00, not one with Close in its name; the partly open
    /// lids have layers of their own below.
    /// </summary>
    public static bool isLayer_EyelidL_Close(L l) => l == L.cEyelidL_Normal00;

    public static bool isLayer_EyelidL_Open25(L l) => l == L.cEyelidL_Open25;

    public static bool isLayer_EyelidL_Open50(L l) => l == L.cEyelidL_Open50;

    public static bool isLayer_EyelidL_Open75(L l) => l == L.cEyelidL_Open75;

    /// <summary>
    /// Only Large00 passes. Large01 and its half-open form fail here and are caught by the two
    /// tests that follow.
    /// </summary>
    public static bool isLayer_EyelidL_Large(L l) => l == L.cEyelidL_Large00;

    public static bool isLayer_EyelidL_Large01(L l) => l == L.cEyelidL_Large01;

    public static bool isLayer_EyelidL_Large01_Open50(L l) => l == L.cEyelidL_Large01_Open50;

    /// <summary>
    /// As on the left side, closed means the Normal00 layer; a left lid's layer fails here because
    /// the sides have separate constants.
    /// </summary>
    public static bool isLayer_EyelidR_Close(L l) => l == L.cEyelidR_Normal00;

    public static bool isLayer_EyelidR_Open25(L l) => l == L.cEyelidR_Open25;

    public static bool isLayer_EyelidR_Open50(L l) => l == L.cEyelidR_Open50;

    public static bool isLayer_EyelidR_Open75(L l) => l == L.cEyelidR_Open75;

    public static bool isLayer_EyelidR_Large(L l) => l == L.cEyelidR_Large00;

    public static bool isLayer_EyelidR_Large01(L l) => l == L.cEyelidR_Large01;

    public static bool isLayer_EyelidR_Large01_Open50(L l) => l == L.cEyelidR_Large01_Open50;

    public static bool isLayer_EyebrowL_Normal00(L l) => l == L.cEyebrowL_Normal00;

    public static bool isLayer_EyebrowL_Normal01(L l) => l == L.cEyebrowL_Normal01;

    public static bool isLayer_EyebrowL_Angry(L l) => l == L.cEyebrowL_Angry00;

    public static bool isLayer_EyebrowL_Sad(L l) => l == L.cEyebrowL_Sad00;

    public static bool isLayer_EyebrowL_Straight(L l) => l == L.cEyebrowL_Straight00;

    public static bool isLayer_EyebrowL_Dubious(L l) => l == L.cEyebrowL_Dubious00;

    public static bool isLayer_EyebrowL_Dubious01(L l) => l == L.cEyebrowL_Dubious01;

    public static bool isLayer_EyebrowR_Normal00(L l) => l == L.cEyebrowR_Normal00;

    public static bool isLayer_EyebrowR_Normal01(L l) => l == L.cEyebrowR_Normal01;

    public static bool isLayer_EyebrowR_Angry(L l) => l == L.cEyebrowR_Angry00;

    public static bool isLayer_EyebrowR_Sad(L l) => l == L.cEyebrowR_Sad00;

    public static bool isLayer_EyebrowR_Straight(L l) => l == L.cEyebrowR_Straight00;

    public static bool isLayer_EyebrowR_Dubious(L l) => l == L.cEyebrowR_Dubious00;

    public static bool isLayer_EyebrowR_Dubious01(L l) => l == L.cEyebrowR_Dubious01;

    /// <summary>
    /// Laugh00 only. The variants 01 to 03 are separate layers, so testing for a laughing mouth of
    /// whichever variant takes all four calls.
    /// </summary>
    public static bool isLayer_Mouth_Laugh(L l) => l == L.cMouth_Laugh00;

    public static bool isLayer_Mouth_Laugh01(L l) => l == L.cMouth_Laugh01;

    public static bool isLayer_Mouth_Laugh02(L l) => l == L.cMouth_Laugh02;

    public static bool isLayer_Mouth_Laugh03(L l) => l == L.cMouth_Laugh03;

    public static bool isLayer_Mouth_a(L l) => l == L.cMouth_a00;

    public static bool isLayer_Mouth_i(L l) => l == L.cMouth_i00;

    public static bool isLayer_Mouth_u(L l) => l == L.cMouth_u00;

    public static bool isLayer_Mouth_e(L l) => l == L.cMouth_e00;

    public static bool isLayer_Mouth_o(L l) => l == L.cMouth_o00;

    /// <summary>
    /// Compares with Normal00, so the resting mouth and the "n" mouth are one and the same layer
    /// here.
    /// </summary>
    public static bool isLayer_Mouth_n(L l) => l == L.cMouth_Normal00;

    public static bool isLayer_Mouth_n01(L l) => l == L.cMouth_Normal01;

    /// <summary>
    /// Surprise00 only; the variants 01 to 05 each need their own test.
    /// </summary>
    public static bool isLayer_Mouth_Surprise(L l) => l == L.cMouth_Surprise00;

    public static bool isLayer_Mouth_Surprise01(L l) => l == L.cMouth_Surprise01;

    public static bool isLayer_Mouth_Surprise02(L l) => l == L.cMouth_Surprise02;

    public static bool isLayer_Mouth_Surprise03(L l) => l == L.cMouth_Surprise03;

    public static bool isLayer_Mouth_Surprise04(L l) => l == L.cMouth_Surprise04;

    public static bool isLayer_Mouth_Surprise05(L l) => l == L.cMouth_Surprise05;

    public static bool isLayer_Mouth_Fear(L l) => l == L.cMouth_Fear00;

    public static bool isLayer_Mouth_Sad(L l) => l == L.cMouth_Sad00;

    public static bool isLayer_Mouth_Grin(L l) => l == L.cMouth_Grin00;

    public static bool isLayer_Mouth_Grin01(L l) => l == L.cMouth_Grin01;

    public static bool isLayer_Mouth_Wave(L l) => l == L.cMouth_Wave00;

    /// <summary>Whether the layer shows the current mouth: forced, else speaking, else the expression's.</summary>
    public bool isLayer_Mouth_Current(L l) => l == getLayerAttribute(GetCurrentMouthTypeEnum());
}
