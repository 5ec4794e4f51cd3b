using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Events.Actions;

/// <summary>What one flight step handed back.</summary>
internal readonly record struct FlightStep(
    bool IsDirtyPos,
    Vector2 Pos,
    bool IsDirtyAngle,
    float Angle,
    bool IsInkWall,
    Vector2 Splash,
    bool IsBounce,
    bool IsRest
);

/// <summary>
/// A bouncing action on a landscape screen of 1920 x 1080, stepped as the page steps it: its frame flags, then the
/// flight. The face is 400 square at scale 1 and flies at half size; the walls lie 20 outside the screen edges.
/// </summary>
internal sealed class BouncingRig
{
    public const float Step = 1f / 60f;
    public const float WallX = 980f; // 960 + 20
    public const float WallY = 560f; // 540 + 20

    public readonly FaceSvgCharacterActionBouncing Action = new();
    public readonly TouchInfoDictionary Fingers = new();
    public readonly Quorl.Random Random = new(7u);
    public Vector2 Bounding = new(400f, 400f);
    public float CurrentScale = 0.5f;
    public bool IsBig;
    public bool IsSmall;
    public bool IsStar;
    public bool IsSpinning;
    public bool IsBouncingState = true;

    public BouncingRig() => Action.ChangePullLevelHighDistance(1f, 1f, 1f, 1f, false); // full power at 650

    /// <summary>Launches from the position along the unit direction at 40 per 1/60 s (power 1).</summary>
    public BouncingRig Launch(Vector2 from, Vector2 direction)
    {
        Action.StartBounceForNose(from, 1f, 1f, IsBig, false, direction, 650f, Random);
        return this;
    }

    public FlightStep Frame(float dt = Step)
    {
        Action.CalcEvent(out _, dt, true, Vector2.Zero);
        Action.UpdateBouncing(
            out _,
            out bool isDirtyPos,
            out var pos,
            out bool isDirtyAngle,
            out float angle,
            0f,
            out _,
            out _,
            Vector2.Zero,
            out bool isInkWall,
            out var splash,
            out bool isBounce,
            out bool isRest,
            dt,
            1f,
            CurrentScale,
            1f,
            Bounding,
            IsSpinning,
            IsBig,
            IsSmall,
            540f,
            -540f,
            -960f,
            960f,
            IsStar,
            IsStar,
            IsBouncingState,
            false,
            0f,
            Fingers,
            Vector2.Zero
        );
        return new FlightStep(isDirtyPos, pos, isDirtyAngle, angle, isInkWall, splash, isBounce, isRest);
    }

    public void Hold(Vector2 world) =>
        Fingers.Add(Fingers.Count, new TouchInfo { mID = Fingers.Count, mTouchPos_World = world });
}
