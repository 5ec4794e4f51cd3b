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
