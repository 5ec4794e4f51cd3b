using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Face.CharacterPage;
using static Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter;
using Pattern = Tobbin.Face.CharacterPage.ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>Small demos for the page's demo runner: one finger pulling right, and what a test adds to it.</summary>
internal static class DemoPatterns
{
    public const float cFingerEnd = 0.5f; // seconds: the finger lifts once its curve has run out
    public const float cPatternEnd = 0.6f; // seconds
    public const string cPlayerState = "TouchDemoBrush00"; // the test player's one demo state

    /// <summary>A finger from (-100, 0) to (-200, 0) over half a second, begun at once.</summary>
    public static TouchCurve Finger(float beginTime = 0f) =>
        new()
        {
            PartsKey = "Nose",
            PositionX = AnimationCurve.Linear(0f, -100f, cFingerEnd, -200f),
            PositionY = AnimationCurve.Constant(0f, cFingerEnd, 0f),
            BeginTime = beginTime,
            EndTime = cFingerEnd,
        };

    public static ScriptableFaceTouchDemoParameter Demo(params TouchCurve[] fingers) =>
        new()
        {
            AssetName = cPlayerState,
            TouchList = fingers,
            EndTime = cPatternEnd,
        };

    public static Pattern Named(string name, ScriptableFaceTouchDemoParameter demo) =>
        new() { Name = name, Parameter = demo };

    public static Vector2 At(float x, float y) => new(x, y);
}
