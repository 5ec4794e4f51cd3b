namespace Tobbin.Face.Model;

/// <summary>Mouth types any character's data can name; each character's page turns them into its own mouths.</summary>
public enum EDefaultMouthType
{
    cMouth_a00 = 0,
    cMouth_i00 = 1,
    cMouth_i01 = 2,
    cMouth_u00 = 3,
    cMouth_e00 = 4,
    cMouth_o00 = 5,
    cMouth_Normal00 = 6,
    cMouth_Normal01 = 7,
    cMouth_Laugh00 = 8,
    cMouth_Laugh01 = 9,
    cMouth_Laugh02 = 10,
    cMouth_Laugh03 = 11,
    cMouth_Surprise00 = 12,
    cMouth_Surprise01 = 13,
    cMouth_Surprise02 = 14,
    cMouth_Surprise03 = 15,
    cMouth_Surprise04 = 16,
    cMouth_Surprise05 = 17,
    cMouth_Grin00 = 18,
    cMouth_Grin01 = 19,
    cMouth_Sad00 = 20,
    cMouth_Fear00 = 21,
    cMouth_Wave00 = 22,
    cMouth_Angry00 = 23,
    cMouth_Sleep00 = 24,
    cMouth_Sleep01 = 25,
    cMouth_Close00 = 26,
    cMouth_Tongue00 = 27,
    cMouth_Full00 = 28,
    cMouth_Pero00 = 29,
    cMouth_Clench00 = 30,
    cMouth_Grin02 = 31,
    cMouth_Grin03 = 32,
    cMouth_o01 = 33,
    cMouth_Normal02 = 34,
    cNum = 35,
}

/// <summary>Eye types any character's data can name.</summary>
public enum EDefaultEyeType
{
    cEye_Normal00 = 0,
    cEye_Laugh00 = 1,
    cEye_Unique00 = 2,
}
