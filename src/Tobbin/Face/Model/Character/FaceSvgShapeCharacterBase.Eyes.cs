using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Spiral eyes turn rigidly about their centre; surprise eyes are set back to rest. And two queries on the glasses.
public abstract partial class FaceSvgShapeCharacterBase
{
    private const float cSpiralSpeed = 300f; // degrees per second

    /// <summary>Degrees; not wrapped.</summary>
    public float mAngle_EyeSpiral;
    public bool mIsEnable_Spiral;
    public bool mIsExistEye_Surprise;
    public bool mIsEnable_Surprise;
    public bool mIsEyeLSpiral;
    public bool mIsEyeRSpiral;

    public void CalcEyeSpiral(bool isEnableSpiral, bool isSpriteSpinClockwise)
    {
        mIsEnable_Spiral = isEnableSpiral;
        if (mIsEyeLSpiral || mIsEyeRSpiral)
            mAngle_EyeSpiral += (isSpriteSpinClockwise ? -cSpiralSpeed : cSpiralSpeed) * mDeltaTime;
        else
            mAngle_EyeSpiral = 0f;
        setEyeLayers(LayerAttribute.cEyeR_Spiral00, LayerAttribute.cEyeL_Spiral00, mAngle_EyeSpiral);
    }

    /// <summary>Surprise eyes are off while the eyes spiral.</summary>
    public void CalcSurprise(bool isEnableSurprise)
    {
        mIsEnable_Surprise = isEnableSurprise && !mIsEnable_Spiral;
        setEyeLayers(LayerAttribute.cEyeR_Surprise00, LayerAttribute.cEyeL_Surprise00, 0f);
    }

    public bool IsEnableSurprise => mIsEnable_Surprise;

    private void setEyeLayers(LayerAttribute right, LayerAttribute left, float angle)
    {
        if (!isLayer_Unused(right))
            foreach (var node in GetLayerNodes(right))
                node.CalcSRT(Vector2.Zero, angle, 1f);
        if (!isLayer_Unused(left))
            foreach (var node in GetLayerNodes(left))
                node.CalcSRT(Vector2.Zero, angle, 1f);
    }

    public Vector2 GetGlassesLayerCenterPos() => mGlassesCenterNode?.PosFinal ?? Vector2.Zero;

    public FaceSvgPointFace? GetGlassesLayerCenterNode() => mGlassesCenterNode;

    /// <summary>
    /// The glasses point nearest <paramref name="position"/> among those beyond it as seen from
    /// <paramref name="edge"/>, on both axes; none when there is none.
    /// </summary>
    public FaceSvgPointFace? FindNearestOppositeGlassNode(Vector2 position, Vector2 edge)
    {
        FaceSvgPointFace? nearest = null;
        float best = float.MaxValue;
        foreach (var layer in sGlassLayers)
        foreach (var node in GetLayerNodes(layer))
        foreach (var point in node.Points)
        {
            var p = point.mPos;
            bool xBeyond = edge.X >= position.X ? p.X < position.X : p.X >= position.X;
            bool yBeyond = edge.Y >= position.Y ? p.Y < position.Y : p.Y >= position.Y;
            if (xBeyond && yBeyond)
                findNearestNodeImpl(point, position, ref nearest, ref best);
        }
        return nearest;
    }

    private static readonly LayerAttribute[] sGlassLayers =
    [
        LayerAttribute.cGlass_Normal00,
        LayerAttribute.cGlassL_Normal00,
        LayerAttribute.cGlassR_Normal00,
    ];
}
