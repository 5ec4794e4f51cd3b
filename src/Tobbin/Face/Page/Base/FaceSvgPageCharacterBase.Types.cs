using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;

namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageCharacterBase
{
    /// <summary>What the face sequence hands the page when it starts it.</summary>
    public sealed class FaceWakeArg
    {
        public FaceSvgItemManager2? ItemManager { get; set; }

        public TiredSleepManager? TiredSleepManager { get; set; }

        /// <summary>Whether the reader dialog may be offered; the face sequence passes false.</summary>
        public bool IsNfcEnable { get; set; }

        /// <summary>Address of the reader icon; empty for none.</summary>
        public string NfcIconPath { get; set; } = "";
    }

    /// <summary>One effect shown while the hairbrush works.</summary>
    public sealed class HairbrushEffectInfo
    {
        public FaceEffectManager2.EffectHandle? mHandle;
        public Vector2 mHandlePos;

        /// <summary>Seconds left; the entry goes once it falls below 0.</summary>
        public float mTimer;
    }

    /// <summary>The value the page reports through its section result.</summary>
    public enum EResult
    {
        Normal = 0,
        Star = 1,
    }

    /// <summary>The phase of a scripted touch demo.</summary>
    public enum VirtualTouchDemoState
    {
        Idle = 0,
        Intro = 1,
        Play = 2,
        Outro = 3,
        cNum = 4,
    }

    /// <summary>Eye types that name no character; each character's page converts them to its own.</summary>
    public enum EDefaultEyeType
    {
        cEye_Normal00 = 0,
        cEye_Laugh00 = 1,
        cEye_Unique00 = 2,
    }

    /// <summary>
    /// Mouth types that name no character, used by lip sync, expressions and sound waves; the character's page
    /// converts them to its shape's. <c>cNum</c> means no mouth type.
    /// </summary>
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

    /// <summary>What the handheld buttons do.</summary>
    public enum HandheldInputOperationType
    {
        Off = -1,
        Event = 0,
        Sound = 1,
    }

    /// <summary>When touches make sound waves.</summary>
    public enum TouchSoundWaveType
    {
        Off = -1,
        Tap = 0,
        TouchDown = 1,
    }
}
