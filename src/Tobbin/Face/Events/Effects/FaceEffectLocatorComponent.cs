using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Quorl;

namespace Tobbin.Face.Events;

/// <summary>
/// Marks a point of a design (a hand, an accessory) that code needs: whether the marked image shows this frame and
/// where its centre is in the world. Smoke puffs where a hand vanishes, and scripted fingers follow these points.
/// </summary>
[ContentType]
public sealed class FaceEffectLocatorComponent : Component
{
    private const float cDegToRad = 0.017453292f;
    private const float cZeroAlpha = 8f * float.Epsilon;

    public bool mIsEnable = true; // the marker shows this frame
    public Vector2 mPosition; // world centre of the marked rectangle; kept while hidden
    private Graphic? mImage;
    private RectTransform? mTransform;
    private CanvasGroup? mCanvasGroup;

    /// <summary>The scale that users give to effects emitted here.</summary>
    [Content]
    public float Scale = 1f;

    /// <summary>Pivot of the marked rectangle, 0..1 from the bottom left.</summary>
    [Content]
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>The marker is not on a hand, so smoke puffs here even when hands are left out.</summary>
    [Content]
    public bool IsNotHand;

    public bool IsEnable => mIsEnable;

    public Vector2 GetBasePositon() => mPosition;

    public float GetScale() => Scale;

    public bool IsNotHandImage() => IsNotHand;

    protected override void Awake()
    {
        mImage = GetComponent<Graphic>();
        mTransform = GetComponent<RectTransform>();
        mCanvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void LateUpdate() => UpdateLocator();

    /// <summary>Reads visibility and the world centre; the frame's late step calls it.</summary>
    public void UpdateLocator()
    {
        mIsEnable = isVisible() && IsActiveAndEnabled;
        if (!mIsEnable)
            return;
        Vector2 size = mTransform?.Rect.Size ?? Vector2.Zero;
        Vector2 toCentre = Node.LocalScale * size * (new Vector2(0.5f, 0.5f) - Pivot);
        mPosition = Node.Position + Vector2Ext.Rotate(toCentre, Node.WorldAngle * cDegToRad);
    }

    private bool isVisible()
    {
        if (mImage != null)
            return MathF.Abs(mImage.Color.A) > cZeroAlpha;
        if (mCanvasGroup != null)
            return MathF.Abs(mCanvasGroup.Alpha) > cZeroAlpha;
        return true;
    }
}
