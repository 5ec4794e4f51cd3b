using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

/// <summary>
/// Tints an image with the squid's ink and with a character's tint, so hands and accessories match an inked face.
/// Callers set the colours when they change and call <see cref="UpdateColor"/> once a frame.
/// </summary>
[ContentType]
public sealed class FaceItemMultiplyColorComponent : Component
{
    private static readonly Color sOpaqueBlack = new(0, 0, 0, 1);

    private Graphic? mImage;
    private Color mInkColor = Color.White;
    private bool mIsDirtyInkColor;
    private Color mGrindleColor = Color.White;
    private bool mIsDirtyGrindleColor;

    [Content]
    public bool mIsEnableInkColor = true;

    /// <summary>Hide the image while the ink is opaque black (a hand that the ink swallows).</summary>
    [Content]
    public bool mIsEnableInkInvisible;

    [Content]
    public bool mIsEnableGrindleColor;

    protected override void Awake() => mImage = GetComponent<Graphic>();

    public void SetInkColor(Color color)
    {
        if (!mIsEnableInkColor)
            return;
        mInkColor = color;
        mIsDirtyInkColor = true;
    }

    public void SetGrindleColor(Color color)
    {
        if (!mIsEnableGrindleColor)
            return;
        mGrindleColor = color;
        mIsDirtyGrindleColor = true;
    }

    public void UpdateColor()
    {
        if (mImage == null || !(mIsDirtyInkColor || mIsDirtyGrindleColor))
            return;
        mImage.Color = new Color(
            mInkColor.R * mGrindleColor.R,
            mInkColor.G * mGrindleColor.G,
            mInkColor.B * mGrindleColor.B,
            mImage.Color.A
        );
        if (mIsEnableInkInvisible)
            mImage.Enabled = !EffectColor.IsSame(mInkColor, sOpaqueBlack);
        mIsDirtyInkColor = false;
        mIsDirtyGrindleColor = false;
    }
}
