using System;
using System.Numerics;
using L = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Face.Model;

// The textured eyes, lids and tongue: no vertex moves for a glance, a blink or the tongue; their pictures slide.
public sealed partial class FaceSvgShapeFace
{
    // Fill indexes of the eye layers' pictures.
    public const int CoverTextureHall = 0;
    public const int CoverTextureUnique = 1;
    public const int CoverTextureLaugh = 2;
    public const int CoverTextureHallLaugh = 6;
    public const int EyelidTextureNormal = 0;
    public const int EyelidTextureLarge = 1;
    public const int EyeTextureNormal = 0;
    public const int EyeTextureCross = 4;
    public const int EyeTextureSpiral = 5;

    private const float cLidTravel = 0.9f; // of the lid picture's height, from shut to open
    private const float cTongueShrink = 0.95f;
    private const float cTongueMargin = 0.025000006f; // (1 − 0.95) / 2, so the shrunken picture stays centred

    public void SetCoverLayerTexture(int kind, bool isLeft, bool isForce) =>
        setFillIndex(isLeft ? L.cEyeL_CoverLayer : L.cEyeR_CoverLayer, kind);

    public void SetEyelidLayerTexture(int kind, bool isLeft, bool isForce) =>
        setFillIndex(isLeft ? L.cEyeL_EyelidLayer : L.cEyeR_EyelidLayer, kind);

    public void SetEyeLayerTexture(int kind, bool isLeft, bool isForce) =>
        setFillIndex(isLeft ? L.cEyeL_EyeLayer : L.cEyeR_EyeLayer, kind);

    /// <summary>
    /// Slides the pupil picture by the offset; a spiral eye also turns about the picture's centre, corrected for
    /// the layer's aspect so the spiral stays round.
    /// </summary>
    public void SetEyeUVOffset(Vector2 offset, bool isLeft)
    {
        var shift = Matrix3x2.CreateTranslation(offset.X, -offset.Y);
        bool spiral = isLeft ? mIsEyeLSpiral : mIsEyeRSpiral;
        var transform = shift;
        if (spiral)
        {
            float aspect = mEyeLayerWidth / mEyeLayerHeight;
            transform =
                shift
                * Matrix3x2.CreateTranslation(-0.5f, -0.5f)
                * Matrix3x2.CreateScale(aspect, 1f)
                * Matrix3x2.CreateRotation(mAngle_EyeSpiral * (MathF.PI / 180f))
                * Matrix3x2.CreateScale(1f / aspect, 1f)
                * Matrix3x2.CreateTranslation(0.5f, 0.5f);
        }
        setFillTransform(isLeft ? L.cEyeL_EyeLayer : L.cEyeR_EyeLayer, transform);
    }

    /// <summary>Slides each lid picture down from shut (0) to open (1).</summary>
    public void SetEyelidOpenRatio(float leftRatio, float rightRatio)
    {
        setFillTransform(L.cEyeL_EyelidLayer, Matrix3x2.CreateTranslation(0f, lidShift(leftRatio)));
        setFillTransform(L.cEyeR_EyelidLayer, Matrix3x2.CreateTranslation(0f, lidShift(rightRatio)));
    }

    private static float lidShift(float ratio) => ratio < 0f ? 0f : MathF.Min(ratio, 1f) * cLidTravel;

    /// <summary>The tongue picture, a little smaller than its mesh, slides out of the bottom by the offset's y.</summary>
    private void SetTongueUVOffset(Vector2 offset) =>
        setFillTransform(
            L.cTongue_TongueLayer,
            Matrix3x2.CreateScale(cTongueShrink)
                * Matrix3x2.CreateTranslation(offset.X + cTongueMargin, 1f - offset.Y + cTongueMargin)
        );

    private void setFillIndex(L layer, int index)
    {
        var nodes = GetLayerNodes(layer);
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].SetFillIndex(index);
    }

    private void setFillTransform(L layer, Matrix3x2 transform)
    {
        var nodes = GetLayerNodes(layer);
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].SetFillTransform(transform);
    }
}
