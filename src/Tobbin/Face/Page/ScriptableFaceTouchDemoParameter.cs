using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// One scripted touch demo: the face's own motion, the scripted fingers, and the expressions, voices, sounds and
/// effects timed over it.
/// </summary>
[ContentType("ScriptableFaceTouchDemoParameter")]
public sealed class ScriptableFaceTouchDemoParameter : INamedAsset
{
    /// <summary>The demo's file name; also the name of its state in the touch demo player.</summary>
    public string AssetName { get; set; } = "";

    [Content]
    public Curve Face = new();

    [Content]
    public TouchCurve[] TouchList = [];

    [Content]
    public float BeginTime; // seconds; not read

    [Content]
    public float EndTime; // seconds

    [Content]
    public FacePartsSetSetting[] FacePartsSetSettingList = [];

    [Content]
    public VoiceSetting[] VoiceSettingList = [];

    [Content]
    public SESetting[]? SESettingList;

    [Content]
    public EffectSetting[]? EffectSettingList;

    /// <summary>The scripted fingers may steer the eyes.</summary>
    [Content]
    public bool IsFocus;

    /// <summary>Motion over seconds from the start: position in screen units, scale, rotation in degrees.</summary>
    public class Curve
    {
        [Content]
        public AnimationCurve? PositionX;

        [Content]
        public AnimationCurve? PositionY;

        [Content]
        public AnimationCurve? ScaleX;

        [Content]
        public AnimationCurve? ScaleY;

        [Content]
        public AnimationCurve? Rotation;

        [Content]
        public float BeginTime; // seconds

        [Content]
        public float EndTime;

        public bool IsValid => BeginTime < EndTime;
    }

    /// <summary>One scripted finger: its path, the part it takes and its switches.</summary>
    public sealed class TouchCurve : Curve
    {
        /// <summary>No effect at the finger.</summary>
        public const int cNoEffect = 40;

        [Content]
        public string PartsKey = "";

        [Content]
        public bool IsPress;

        [Content]
        public bool IsSolid;

        [Content]
        public int EffectKind = cNoEffect;

        [Content]
        public Vector2 EffectOffset;
    }

    /// <summary>An expression key at an authored frame time.</summary>
    public sealed class FacePartsSetSetting
    {
        [Content]
        public string Key = "";

        [Content]
        public float Frame; // seconds.frames

        public float Time => FrameTime.ToSeconds(Frame);
    }

    public sealed class VoiceSetting
    {
        [Content]
        public string Key = "";

        [Content]
        public float Frame;

        /// <summary>Looked up from <see cref="Key"/> when the demo starts.</summary>
        public Sound.FaceAudioManager.AudioVoiceType VoiceType = Sound.FaceAudioManager.AudioVoiceType.cNum;

        public float Time => FrameTime.ToSeconds(Frame);
    }

    public sealed class SESetting
    {
        [Content]
        public string Key = "";

        [Content]
        public float Frame;

        /// <summary>The sound-effect cue looked up from <see cref="Key"/>; -1 until then.</summary>
        public int SEType = -1;

        public float Time => FrameTime.ToSeconds(Frame);
    }

    public sealed class EffectSetting
    {
        [Content]
        public string Key = "";

        [Content]
        public float Frame;

        [Content]
        public bool IsFacePos;

        [Content]
        public Vector2 Pos;

        [Content]
        public bool IsFaceScale;

        [Content]
        public Vector2 Scale = Vector2.One;

        [Content]
        public bool IsFaceRotate;

        [Content]
        public float Rotate; // degrees

        /// <summary>The effect looked up from <see cref="Key"/>; -1 until then.</summary>
        public int EffectKind = -1;

        public float Time => FrameTime.ToSeconds(Frame);
    }
}

/// <summary>One face animation: the face's place, scale and turn over time, and the expressions timed over it.</summary>
[ContentType("ScriptableFaceAnimCurveParameter")]
public sealed class ScriptableFaceAnimCurveParameter
{
    [Content]
    public AnimationCurve? PositionX; // screen units, before the face size factor

    [Content]
    public AnimationCurve? PositionY;

    [Content]
    public AnimationCurve? ScaleX;

    [Content]
    public AnimationCurve? ScaleY;

    [Content]
    public AnimationCurve? Rotation; // degrees

    /// <summary>Seconds: the animation ends once its clock passes it.</summary>
    [Content]
    public float Length;

    [Content]
    public ScriptableFaceTouchDemoParameter.FacePartsSetSetting[] FacePartsSetSettingList = [];
}
