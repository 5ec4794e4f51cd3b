using System.Collections.Generic;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model.Shape;

/// <summary>The shared face model over a small drawing made in code, with a plain character's answers.</summary>
internal sealed class PlainFace : FaceSvgShapeCharacterBase
{
    public List<FaceSvgNodeFace>? OutlineNodes;

    public static PlainFace Of(FaceSvgImageFile file)
    {
        var (image, _) = FaceMeshFixture.Build(file);
        var face = new PlainFace();
        new Tobbin.Engine.Scene.Node().AddComponent(face);
        face.Initialize(image, null);
        return face;
    }

    /// <summary>A drawing of 2000 × 2000 whose squares are given in point space (centre, half side).</summary>
    public static FaceSvgImageFile Drawing(FaceSvgImageFile.Node root) =>
        new((2000, 2000), root, new Tobbin.Engine.Rect(0, 0, 2000, 2000), []);

    public static FaceSvgImageFile.Node Square(string name, float cx, float cy, float half) =>
        FaceMeshFixture.Square(name, cx - half + 1000f, 1000f - cy - half, 2f * half);

    protected override List<FaceSvgNodeFace>? getPolygonColliderNodes() => OutlineNodes;

    public void Polygons() => updatePolygonColliderBase();

    public void RectOf(FaceSvgNodeFace node, PolygonHitTest polygon, FaceSvgDefine.CollisionSetting setting) =>
        updatePolygonCollider_ByRect(node, polygon, setting);

    public void OutlineOf(FaceSvgNodeFace node, PolygonHitTest polygon, FaceSvgDefine.CollisionSetting setting) =>
        updatePolygonCollider_ByNodeManager(node, polygon, setting);
}
