using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>A touch made by a controller's on-screen hand; it grabs the face like a finger.</summary>
public class ControllerTouchBase : FaceTouchProxy
{
    public bool IsRelease { get; set; }

    /// <summary>The touch landed on the background.</summary>
    public bool IsTouchBG { get; set; }

    /// <summary>The face point the touch grabbed.</summary>
    public FaceSvgPointFace? mNearestNode;

    public FaceEffectManager2.EffectHandle? mEffectHandle;
    public Vector2 mEffectOffset;
    public Vector2 mEffectScale;

    /// <summary>Lifts the touch and stops its effect.</summary>
    public void Release()
    {
        Phase = AllTouchInput.EPhase.Up;
        mEffectHandle?.Stop();
    }
}

public sealed class ControllerTouch : ControllerTouchBase { }

/// <summary>What a hand holds of the controller touch it made.</summary>
public sealed class ControllerTouchHandle(ControllerTouchBase touch)
{
    public ControllerTouchBase Touch { get; } = touch;

    public Vector2 GetPos() => Touch.Position;

    public Vector2 GetPosInit() => Touch.PositionInit;
}
