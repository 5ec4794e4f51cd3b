namespace Tobbin.Face.CharacterPage;

// The vocabulary of the page's events: what can run in the two event slots, how a peek-in entrance comes on
// screen, and the states of the pipe flows that the scheduler's gates read.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// An event of the page. With <c>cItem</c> the slot's item kind says which item; <c>cNum</c> means no event.
    /// The values are stored by number in the demo tables, so their order is fixed.
    /// </summary>
    public enum EventType
    {
        cItem = 0,
        cSleepy = 1,
        cPeekabooMoveIn = 2,
        cWhistle = 3,
        cOutDemo = 4,
        cHatenaBlock = 5,
        cInkAutoRemove = 6,
        cHumming = 7,
        cSneeze = 8,
        cDokanOut = 9,
        cDokanIn = 10,
        cReserveEvent = 11,
        cSneezeFalling = 12,
        cVirtualTouchDemoBouncing = 13,
        cClock = 14,
        cCharaChangeDokanOut = 15,
        cCharaChangeDokanIn = 16,
        cNfcDialog = 17,
        cVirtualTouchDemoStyling = 18,
        cHairBrush = 19,
        cEggSvg = 20,
        cEgg = 21,
        cEventMenuLottery = 22,
        cPeekaboo = 23,
        cPeekabooWispel = 24,
        cPeekabooFromMenu = 25,
        cPeekabooWispelFromMenu = 26,
        cWink = 27,
        cVirtualTouchDemoRotate = 28,
        cVirtualTouchDemoEar00 = 29,
        cVirtualTouchDemoEar01 = 30,
        cVirtualTouchDemoNose00 = 31,
        cVirtualTouchDemoNose01 = 32,
        cVirtualTouchDemoMouth00 = 33,
        cVirtualTouchDemoBeard00 = 34,
        cVirtualTouchDemoBeard01 = 35,
        cVirtualTouchDemoEyebrow00 = 36,
        cVirtualTouchDemoEyebrow01 = 37,
        cVirtualTouchDemoEyebrow02 = 38,
        cVirtualTouchDemoHair00 = 39,
        cVirtualTouchDemoHair01 = 40,
        cVirtualTouchDemoHair02 = 41,
        cVirtualTouchDemoHair03 = 42,
        cVirtualTouchDemoHair04 = 43,
        cVirtualTouchDemoHair05 = 44,
        cVirtualTouchDemoHair06 = 45,
        cVirtualTouchDemoHair07 = 46,
        cVirtualTouchDemoHairbrush00 = 47,
        cVirtualTouchDemoHairbrush01 = 48,
        cVirtualTouchDemoHairbrush02 = 49,
        cVirtualTouchDemoHairbrush03 = 50,
        cVirtualTouchDemoHairbrush04 = 51,
        cVirtualTouchDemoHairbrush05 = 52,
        cVirtualTouchDemoTongue00 = 53,
        cVirtualTouchDemoTongue01 = 54,
        cVirtualTouchDemoTongue02 = 55,
        cVirtualTouchDemoDance00 = 56,
        cVirtualTouchDemoDance01 = 57,
        cVirtualTouchDemoDance02 = 58,
        cVirtualTouchDemoDance03 = 59,
        cVirtualTouchDemoDance04 = 60,
        cVirtualTouchDemoDance05 = 61,
        cVirtualTouchDemoDance06 = 62,
        cVirtualTouchDemoReactionNose00 = 63,
        cVirtualTouchDemoReactionNose01 = 64,
        cVirtualTouchDemoReactionBeard00 = 65,
        cVirtualTouchDemoReactionBeard01 = 66,
        cVirtualTouchDemoReactionBeard02 = 67,
        cVirtualTouchDemoReactionBeard03 = 68,
        cVirtualTouchDemoReactionBeard04 = 69,
        cVirtualTouchDemoReactionBeard05 = 70,
        cVirtualTouchDemoReactionBeard06 = 71,
        cVirtualTouchDemoReactionStrangeBeard00 = 72,
        cVirtualTouchDemoReactionStrangeBeard01 = 73,
        cVirtualTouchDemoReactionHair00 = 74,
        cVirtualTouchDemoReactionHair01 = 75,
        cVirtualTouchDemoReactionHair02 = 76,
        cVirtualTouchDemoReactionHair03 = 77,
        cVirtualTouchDemoReactionHair04 = 78,
        cVirtualTouchDemoReactionStrangeHair00 = 79,
        cVirtualTouchDemoReactionStrangeHair01 = 80,
        cVirtualTouchDemoReactionTongue00 = 81,
        cVirtualTouchDemoReactionFin00 = 82,
        cVirtualTouchDemoReactionFin01 = 83,
        cVirtualTouchDemoReactionFin02 = 84,
        cVirtualTouchDemoReactionFin03 = 85,
        cVirtualTouchDemoReactionStrangeFin00 = 86,
        cVirtualTouchDemoReactionStrangeFin01 = 87,
        cVirtualTouchDemoEventHairbrush00 = 88,
        cVirtualTouchDemoEventHairbrush01 = 89,
        cVirtualTouchDemoEventHairbrush02 = 90,
        cVirtualTouchDemoEventHairbrush03 = 91,
        cVirtualTouchDemoEventYawn00 = 92,
        cVirtualTouchDemoEventBirth00 = 93,
        cVirtualTouchDemoEventBirth01 = 94,
        cVirtualTouchDemoEventBirth02 = 95,
        cVirtualTouchDemoEventEgg00 = 96,
        cVirtualTouchDemoEventEgg01 = 97,
        cVirtualTouchDemoEventEgg02 = 98,
        cVirtualTouchDemoEventEgg03 = 99,
        cVirtualTouchDemoProfiling = 100,
        cVirtualTouchDemoDebug = 101,
        cEyeglasses = 102,
        cNum = 103,
    }

    /// <summary>The key of a weight in the character's event lottery tables, stored in the asset by value.</summary>
    public enum EventTypeLottery
    {
        Invalid = -1,
        cWhistle = 1,
        cOutDemo = 2,
        cHatenaBlock = 4,
        cHumming = 5,
        cSneeze = 6,
        cDokanOut = 7,
        cVirtualTouchDemoBouncing = 8,
        cStar = 9,
        cPeekaboo = 10,
        cInkfin = 11,
        cCapHand = 12,
        cWavingHand = 13,
        cBlubbet = 14,
        cEarringDemo = 15,
        cBlowingKiss = 16,
        cCrownDemo = 17,
        cThumbUp = 18,
        cMushroom = 19,
        cPeekabooWispel = 20,
        cWink = 21,
        cEyeglasses = 22,
        cEyeglassesRemove = 23,
        cVirtualTouchDemoStyling = 24,
        cVirtualTouchDemoRotate = 30,
        cVirtualTouchDemoEar00 = 35,
        cVirtualTouchDemoEar01 = 36,
        cVirtualTouchDemoNose00 = 40,
        cVirtualTouchDemoMouth00 = 41,
        cVirtualTouchDemoBeard00 = 42,
        cVirtualTouchDemoBeard01 = 43,
        cVirtualTouchDemoEyebrow00 = 44,
        cVirtualTouchDemoEyebrow01 = 45,
        cVirtualTouchDemoEyebrow02 = 46,
        cVirtualTouchDemoHair00 = 50,
        cVirtualTouchDemoHair01 = 51,
        cVirtualTouchDemoHair02 = 52,
        cVirtualTouchDemoHair03 = 53,
        cVirtualTouchDemoHair04 = 54,
        cVirtualTouchDemoHair05 = 55,
        cVirtualTouchDemoTongue00 = 60,
        cVirtualTouchDemoTongue01 = 61,
        cVirtualTouchDemoTongue02 = 62,
    }

    /// <summary>The demo of a character's very first entrance; this character has none of its own.</summary>
    public enum FirstEntranceDemoType
    {
        None = 0,
    }

    /// <summary>How the face peeks in: from an edge, big, small, upright in portrait, holding its cap out, or with glasses.</summary>
    public enum PeekabooType
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
        Big = 4,
        Small = 5,
        Vertical = 6,
        Cap = 7,
        Glasses = 8,
        cNum = 9,
    }

    /// <summary>What a pipe-out event leads to: the face shot back in by bouncing, or a visitor from the pipe.</summary>
    public enum DokanEventType
    {
        cInvalid = -1,
        cBouncingEnter = 0,
        cCharacter = 1,
    }

    /// <summary>How far a pipe has drawn the face in.</summary>
    public enum InhalingState
    {
        None = 0,
        InhalingInIdling = 1,
        InhalingIn = 2,
        InhalingForceIdling = 3,
        InhalingForce = 4,
        Completed = 5,
        InhalingCharaChangeOmen = 6,
        InhalingCharaChange = 7,
        cNum = 8,
    }

    /// <summary>Phase of the exit pipe event.</summary>
    public enum DokanOutEventState
    {
        Idle = 0,
        Wait = 1,
        Inhaling = 2,
        InhalingForce = 3,
        Exit = 4,
    }

    /// <summary>Phase of the character-change exit pipe.</summary>
    public enum CharaChangeDokanOutEventState
    {
        Idle = 0,
        Wait = 1,
        InhalingIdling = 2,
        Inhaling = 3,
        Exit = 4,
    }

    /// <summary>What ran before a character-change pipe, which decides how it starts.</summary>
    public enum CharaChangeDokanSpCalcByPrevEvent
    {
        None = 0,
        PlayingAnimation = 1,
        DokanOut = 2,
        DokanInBouncing = 3,
        DokanInCharactor = 4,
        ItemMushroomAnimation = 5,
        OutDemo = 6,
        OutDemoDuringDokanEnter = 7,
        ItemCamera = 8,
        ItemPhoto = 9,
    }

    /// <summary>What an entrance through the character-change pipe shows.</summary>
    public enum EntranceDemoVariationType
    {
        Normal = 0,
        UniqueParts = 1,
        Glasses = 2,
        InkedFace = 3,
        BigFace = 4,
        Posing = 5,
        Dance = 6,
        Transforming = 7,
        cNum = 8,
    }
}
