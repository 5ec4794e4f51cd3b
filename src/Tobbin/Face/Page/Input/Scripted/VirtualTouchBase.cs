using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sys;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

/// <summary>A scripted touch: a proxy that moves itself each step and may carry an effect along.</summary>
public abstract class VirtualTouchBase : FaceTouchProxy
{
    /// <summary>Finished: the manager drops it at its next step.</summary>
    public bool IsRelease { get; protected set; }

    private IVirtualTouchEffect? mEffectHandle;
    private Vector2 mEffectOffset;
    private Vector2 mEffectScale;

    /// <summary>One step of its motion, seconds.</summary>
    public abstract void Calc(float deltaTime);

    /// <summary>Lifts the touch and stops its effect.</summary>
    public void Release(bool isDisableBouncing)
    {
        Phase = AllTouchInput.EPhase.Up;
        if (isDisableBouncing)
            IsDisableBouncing = true;
        stopEffect();
    }

    /// <summary>Moves the touch; the step's movement becomes its delta and its effect follows.</summary>
    public void SetPos(Vector2 position)
    {
        DeltaPosition = position - Position;
        Position = position;
        mEffectHandle?.SetPosition(
            position + new Vector2(mEffectOffset.X * MathF.Abs(mEffectScale.X), mEffectOffset.Y * mEffectScale.Y)
        );
    }

    public Vector2 GetPos() => Position;

    public Node? GetLocator() => mEffectHandle?.Locator;

    /// <param name="offset">From the touch to the effect, before scaling.</param>
    /// <param name="scale">Scales the offset; only the size of its x counts.</param>
    public void AttachEffectHandle(IVirtualTouchEffect effect, Vector2 offset, Vector2 scale)
    {
        mEffectHandle = effect;
        mEffectOffset = offset;
        mEffectScale = scale;
    }

    protected IVirtualTouchEffect? Effect => mEffectHandle;

    protected void stopEffect() => mEffectHandle?.Stop();

    /// <summary>The same grab seen in a mirror: a left part becomes its right twin and back.</summary>
    public static TouchMode calcFlipTouchMode(TouchMode mode) =>
        mode switch
        {
            TouchMode.TobbinBeard_Left => TouchMode.TobbinBeard_Right,
            TouchMode.TobbinBeard_Right => TouchMode.TobbinBeard_Left,
            TouchMode.TobbinBeardStrange_Left => TouchMode.TobbinBeardStrange_Right,
            TouchMode.TobbinBeardStrange_Right => TouchMode.TobbinBeardStrange_Left,
            TouchMode.WendalBeard_Left => TouchMode.WendalBeard_Right,
            TouchMode.WendalBeard_Right => TouchMode.WendalBeard_Left,
            TouchMode.WendalBeardStrange_Left => TouchMode.WendalBeardStrange_Right,
            TouchMode.WendalBeardStrange_Right => TouchMode.WendalBeardStrange_Left,
            TouchMode.TobbinEar_Left => TouchMode.TobbinEar_Right,
            TouchMode.TobbinEar_Right => TouchMode.TobbinEar_Left,
            TouchMode.WendalEar_Left => TouchMode.WendalEar_Right,
            TouchMode.WendalEar_Right => TouchMode.WendalEar_Left,
            TouchMode.CorabelEar_Left => TouchMode.CorabelEar_Right,
            TouchMode.CorabelEar_Right => TouchMode.CorabelEar_Left,
            TouchMode.TobbinEyebrow_Left => TouchMode.TobbinEyebrow_Right,
            TouchMode.TobbinEyebrow_Right => TouchMode.TobbinEyebrow_Left,
            TouchMode.WendalEyebrow_Left => TouchMode.WendalEyebrow_Right,
            TouchMode.WendalEyebrow_Right => TouchMode.WendalEyebrow_Left,
            TouchMode.TobbinMouth_Left => TouchMode.TobbinMouth_Right,
            TouchMode.TobbinMouth_Right => TouchMode.TobbinMouth_Left,
            TouchMode.WendalMouth_Left => TouchMode.WendalMouth_Right,
            TouchMode.WendalMouth_Right => TouchMode.WendalMouth_Left,
            TouchMode.TobbinBeardStrange01_Left => TouchMode.TobbinBeardStrange01_Right,
            TouchMode.TobbinBeardStrange01_Right => TouchMode.TobbinBeardStrange01_Left,
            TouchMode.WendalBeardStrange01_Left => TouchMode.WendalBeardStrange01_Right,
            TouchMode.WendalBeardStrange01_Right => TouchMode.WendalBeardStrange01_Left,
            _ => mode,
        };
}
