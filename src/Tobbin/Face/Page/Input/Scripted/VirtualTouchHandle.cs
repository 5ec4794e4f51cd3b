using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>What the owner of a scripted touch holds to steer and lift it.</summary>
public sealed class VirtualTouchHandle(VirtualTouchBase touch)
{
    private readonly VirtualTouchBase mTouch = touch;

    public VirtualTouchBase Touch => mTouch;

    public void SetPos(Vector2 position) => mTouch.SetPos(position);

    public Vector2 GetPos() => mTouch.GetPos();

    /// <summary>Lifts the touch; letting go may still set the face bouncing.</summary>
    public void Release() => mTouch.Release(isDisableBouncing: false);

    public void AttachEffectHandle(IVirtualTouchEffect effect, Vector2 offset, Vector2 scale) =>
        mTouch.AttachEffectHandle(effect, offset, scale);

    /// <summary>Only a touch that follows a path can be pressed; a plain one ignores it.</summary>
    public void SetPressRate(float pressRate) => (mTouch as VirtualTouchPath)?.SetPressRate(pressRate);

    public void SetFaceScale(Vector2 faceScale) => (mTouch as VirtualTouchPath)?.SetFaceScale(faceScale);
}
