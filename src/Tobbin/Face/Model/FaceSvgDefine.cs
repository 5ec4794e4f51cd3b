namespace Tobbin.Face.Model;

/// <summary>The face's shared vocabulary: what the drawing's layers, the touched parts, the page's states and the shapes of
/// mouth, eyes, lids and brows are called. Every enumeration is 32-bit; cNum is the count and, where a field needs one, none.</summary>
public static partial class FaceSvgDefine
{
    /// <summary>Which character a face page shows.</summary>
    public enum CharacterKind
    {
        Tobbin = 0,
        Wendal = 1,
        Corabel = 2,
        Gravok = 3,
        TobbinNoOutline = 4,
        Grindle = 5,
        Pillo = 6,
    }

    /// <summary>State of the character page: idle, opening, free touch, demos, bouncing, sneeze, size changes between small (S), normal (N) and big (B) with or without a mushroom, cap hand, pipe demo, dialog, ending, exit.</summary>
    public enum FaceState
    {
        cIdle = 0,
        cOpening = 1,
        cTouchEnable = 2,
        cItemDemo = 3,
        cOutDemo = 4,
        cPeekabooMoveInDemo = 5,
        cBouncing = 6,
        cBouncingMax = 7,
        cBouncingFinale = 8,
        cBouncingFinaleForSmall = 9,
        cSneeze = 10,
        cCommonScalingDownN2S = 11,
        cCommonScalingDownB2N = 12,
        cCommonScalingDownB2NPinchIn = 13,
        cCommonScalingUpS2N = 14,
        cCommonScalingUpS2NMushroom = 15,
        cCommonScalingUpN2BMushroom = 16,
        cCommonNonScalingMushroom = 17,
        cCommonNonScalingB2BMushroom = 18,
        cCommonScalingResetToNormal = 19,
        cCommonScalingResetToSmall = 20,
        cCommonScalingResetToBig = 21,
        cCapHand = 22,
        cDokanEventDemo = 23,
        cDialog = 24,
        cEnding = 25,
        cExit = 26,
    }

    /// <summary>Mouth shape; each name without "c" is the ID of the drawing node that shows it.</summary>
    public enum MouthType
    {
        cMouth_Laugh00 = 0,
        cMouth_i00 = 1,
        cMouth_u00 = 2,
        cMouth_e00 = 3,
        cMouth_o00 = 4,
        cMouth_Normal00 = 5,
        cMouth_Grin00 = 6,
        cMouth_Sad00 = 7,
        cMouth_Surprise00 = 8,
        cMouth_Surprise01 = 9,
        cMouth_Surprise02 = 10,
        cMouth_Surprise03 = 11,
        cMouth_Surprise04 = 12,
        cMouth_Fear00 = 13,
        cMouth_Surprise05 = 14,
        cMouth_Wave00 = 15,
        cMouth_i01 = 16,
        cMouth_a00 = 17,
        cMouth_Laugh01 = 18,
        cMouth_Laugh02 = 19,
        cMouth_Normal01 = 20,
        cMouth_Grin01 = 21,
        cMouth_Angry00 = 22,
        cMouth_Sleep00 = 23,
        cMouth_Sleep01 = 24,
        cMouth_Laugh03 = 25,
        cMouth_Grin02 = 26,
        cMouth_Grin03 = 27,
        cNum = 28,
    }

    /// <summary>Eyebrow shape.</summary>
    public enum EyebrowType
    {
        cEyebrow_Normal00 = 0,
        cEyebrow_Angry00 = 1,
        cEyebrow_Sad00 = 2,
        cEyebrow_Straight00 = 3,
        cEyebrow_Surprise00 = 4,
        cEyebrow_Sad01 = 5,
        cEyebrow_Dubious00 = 6,
        cEyebrow_Dubious01 = 7,
        cEyebrow_Normal01 = 8,
        cNum = 9,
    }

    /// <summary>How far an eyelid is open (percentages in the names).</summary>
    public enum EyelidAppearance
    {
        cOpen = 0,
        cOpen75 = 1,
        cOpen50 = 2,
        cOpen25 = 3,
        cClose = 4,
        cLargeClose = 5,
        cLargeClose01 = 6,
        cLargeClose01_Open50 = 7,
        cLargeClose01_Open75 = 8,
        cSurprise = 9,
        cOpen110 = 10,
        cOpen120 = 11,
        cOpen130 = 12,
        cOpen140 = 13,
        cNum = 14,
    }

    /// <summary>Phase of a blink.</summary>
    public enum EyelidState
    {
        cOpen = 0,
        cOpening = 1,
        cClosing = 2,
        cClose = 3,
        cCloseIdle = 4,
        cNum = 5,
    }

    /// <summary>Phase of falling asleep and waking.</summary>
    public enum SleepState
    {
        cUp = 0,
        cSleepy = 1,
        cYawn = 2,
        cIntoSleep = 3,
        cSleeping = 4,
        cWaking = 5,
        cNum = 6,
    }

    /// <summary>Strength of a pull, by pull distance (thresholds in `FaceSvgCharacterParam`).</summary>
    public enum PullLevel
    {
        None = 0,
        Low = 1,
        Middle = 2,
        High = 3,
        OverLimit = 4,
        cNum = 5,
    }

    /// <summary>What a sneeze does (bounce away, shake, stretch or reshape beard, hair or fin, drop an apple).</summary>
    public enum SneezeType
    {
        cInvalid = -1,
        cBouncing = 0,
        cBeard_Shake = 1,
        cBeard_StretchHorizontal = 2,
        cBeard_StretchDown = 3,
        cBeard_ChangeToKurukuru = 4,
        cBeard_ChangeToGizagiza = 5,
        cHair_Shake = 6,
        cHair_StretchFront = 7,
        cHair_StretchBack = 8,
        cHair_ChangeToBosabosa = 9,
        cHair_ChangeToRoll = 10,
        cFin_Shake = 11,
        cFin_Stretch = 12,
        cApple = 13,
        cFin_ShakeAndApple = 14,
        cNum = 15,
    }

    /// <summary>Crown worn.</summary>
    public enum CrownType
    {
        Default = 0,
        TiarraRed = 1,
        Num = 2,
    }

    /// <summary>Earrings worn.</summary>
    public enum EarringType
    {
        cNone = -1,
        cNormal = 0,
        cDiamond = 1,
        cNum = 2,
    }

    /// <summary>Normal or super appearance.</summary>
    public enum FaceAppearance
    {
        cNormal = 0,
        cSuper = 1,
    }

    /// <summary>Animation played while the face changes size.</summary>
    public enum CommonScaleAnimationKind
    {
        cNone = 0,
        cVibration = 1,
    }

    /// <summary>Source of a node manager record (polygon or path of the drawing, plain polygon, and their target forms).</summary>
    public enum ENodeManagerType
    {
        None = -1,
        Svg_Polygon = 0,
        Svg_Path = 1,
        Polygon = 2,
        Svg_Polygon_Target = 3,
        Svg_Path_Target = 4,
        Polygon_Target = 5,
        cNum = 6,
    }

    /// <summary>Command letter of a vector path (the SVG path commands, absolute upper case, relative lower case).</summary>
    public enum ECommandType
    {
        None = -1,
        Z = 0,
        z = 1,
        H = 2,
        h = 3,
        V = 4,
        v = 5,
        M = 6,
        m = 7,
        L = 8,
        l = 9,
        C = 10,
        c = 11,
        S = 12,
        s = 13,
        Q = 14,
        q = 15,
        T = 16,
        t = 17,
        A = 18,
        a = 19,
        cNum = 20,
    }
}
