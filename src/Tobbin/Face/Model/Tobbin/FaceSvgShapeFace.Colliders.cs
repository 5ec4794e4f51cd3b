using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using L = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Face.Model;

// The character's answers about his layers for the drawn positions and the hit polygons, his own polygons (cap,
// eyes, glasses, snot bubble, tight moustaches) and the nose checks that use them.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>The shared polygons, then the cap, eyes, glasses and snot bubble. Once at set-up and every frame after the sprite transform.</summary>
    public void UpdatePolygonCollider()
    {
        updatePolygonColliderBase();
        updatePolygonColliderSpecial();
    }

    private void updatePolygonColliderSpecial()
    {
        if (mNodeManager_Cap != null)
            updatePolygonCollider_ByNodeManager(mNodeManager_Cap, mPolygonCollider2D_Cap, mCollisionSetting_Cap);
        if (mNodeManager_EyeL_Empty != null && mNodeManager_EyeR_Empty != null)
            updatePolygonCollider_ByRect(
                mNodeManagerArray_Eye_Empty,
                mPolygonCollider2D_Eyes,
                mCollisionSetting_Eye_Empty
            );
        if (mNodeManager_Glasses != null)
            updatePolygonCollider_ByRect(mNodeManager_Glasses, mPolygonCollider2D_Glasses, mCollisionSetting_Glasses);
        updatePolygonCollider_ByShapeExpand(mPolygonCollider2D_SnotBubble, mNodeManager_SnotBubble);
    }

    /// <summary>The two normal moustache parts always cover whichever moustache is shown on their side.</summary>
    protected override void updatePolygonCollider_Parts()
    {
        for (int i = 0; i < mPartsInfoArray.Length; i++)
        {
            var part = mPartsInfoArray[i];
            var polygon = part.mPolygonCollider;
            if (polygon == null)
                continue;
            if (i == (int)PartsId.BeardL)
                updateBeardPolygon(polygon, mPolygonCollider2D_BeardTightL, mBeardTypeL, true);
            else if (i == (int)PartsId.BeardR)
                updateBeardPolygon(polygon, mPolygonCollider2D_BeardTightR, mBeardTypeR, false);
            else
            {
                var setting = part.mPartsParam.cCollisionSetting;
                var node = part.mCollisionNodeManager as FaceSvgNodeFace;
                if (setting.IsRect)
                    updatePolygonCollider_ByRect(node, polygon, setting);
                else
                    updatePolygonCollider_ByNodeManager(node, polygon, setting);
            }
        }
    }

    private void updateBeardPolygon(PolygonHitTest polygon, PolygonHitTest tight, BeardType type, bool left)
    {
        var (node, part) = type switch
        {
            BeardType.cStrange00 => left
                ? (mNodeManager_Beard_StrangeL, PartsId.BeardStrangeL)
                : (mNodeManager_Beard_StrangeR, PartsId.BeardStrangeR),
            BeardType.cStrange01 => left
                ? (mNodeManager_Beard_StrangeL01, PartsId.BeardStrangeL01)
                : (mNodeManager_Beard_StrangeR01, PartsId.BeardStrangeR01),
            _ => left ? (mNodeManager_Beard_NormalL, PartsId.BeardL) : (mNodeManager_Beard_NormalR, PartsId.BeardR),
        };
        var setting =
            (int)part < mPartsParamArray.Length
                ? mPartsParamArray[(int)part].cCollisionSetting
                : mCollisionSetting_BeardTight;
        updatePolygonCollider_ByNodeManager(node, polygon, setting);
        updatePolygonCollider_ByNodeManager(node, tight, mCollisionSetting_BeardTight);
    }

    /// <summary>The parts' own and hit-outline layers keep their drawn positions even while hidden.</summary>
    protected override bool isNeedCachePosFinalNodeManager(FaceSvgNodeFace node) =>
        node.LayerAttribute
            is L.cEarR_Normal00
                or L.cEarL_Normal00
                or L.cFace00
                or L.cFace00Dummy
                or L.cMouth_i01
                or L.cCapDummy
                or L.cEyebrowR_Straight00
                or L.cEyebrowL_Straight00
                or L.cBeard_StrangeR01
                or L.cBeard_StrangeL01
                or L.cBeard_StrangeR00
                or L.cBeard_StrangeL00
                or L.cBeard_NormalR00
                or L.cBeard_NormalL00
                or L.cGlass_Normal00
        || node.IsVisible;

    protected override bool isOutsideLayerAttribute(L layer) =>
        !(
            layer
                is L.cEyeR_EyeLayer
                    or L.cEyeL_EyeLayer
                    or L.cEyeR_EyelidLayer
                    or L.cEyeL_EyelidLayer
                    or L.cEyeR_CoverLayer
                    or L.cEyeL_CoverLayer
                    or L.cFace00Dummy
                    or L.cHair00
                    or L.cCap_Front00
                    or L.cCapDummy
                    or L.cSnotBubble_Normal00
                    or L.cGlass_Normal00
            || isLayer_Group_Mouth(layer)
            || isLayer_Group_Eye(layer)
            || isLayer_Kuma(layer)
        );

    /// <summary>A shaking cap moves sideways as the face is turned.</summary>
    protected override Vector2 calcPosFinalOffsetLayerAttribute(L layer) =>
        mIsEnableCapShake && isLayer_Cap(layer)
            ? Quorl.Vector2Ext.Rotate(new Vector2(mCapShakeVal, 0f), mSpriteRad)
            : Vector2.Zero;

    /// <summary>Hit outlines that must follow the face while they are never drawn.</summary>
    protected override bool isUpdateInNotVisible(L layer) =>
        layer is L.cFace00Dummy or L.cMouth_i01 or L.cCapDummy or L.cGlass_Normal00;

    /// <summary>The nodes whose outlines make the face polygon: the head, without features drawn on it or over it.</summary>
    protected override List<FaceSvgNodeFace> getPolygonColliderNodes()
    {
        var nodes = new List<FaceSvgNodeFace>();
        foreach (var node in Nodes)
            if (!isLeftOutOfFacePolygon(node.LayerAttribute))
                nodes.Add(node);
        return nodes;
    }

    private bool isLeftOutOfFacePolygon(L layer) =>
        isLayer_Unused(layer)
        || layer is L.cSnotBubble_Normal00 or L.cCapDummy
        || isLayer_Group_Mouth(layer)
        || isLayer_Group_Eye(layer)
        || (
            layer >= L.cEyebrowR_Normal00
            && layer <= L.cEyebrowL_Dubious01
            && layer is not (L.cEyebrowR_Sad01 or L.cEyebrowL_Sad01)
        )
        || isLayer_Kuma(layer)
        || layer
            is L.cEyeR_EyeLayer
                or L.cEyeL_EyeLayer
                or L.cEyeR_EyelidLayer
                or L.cEyeL_EyelidLayer
                or L.cEyeR_CoverLayer
                or L.cEyeL_CoverLayer
                or L.cCap_Front00
                or L.cHair00
                or L.cGlass_Normal00
        || isLayer_Group_Beard(layer);

    protected override Vector2 getNoseCenterPos()
    {
        if (mPartsParamArray.Length == 0)
            return Vector2.Zero;
        var nose = mPartsParamArray[(int)PartsId.Nose];
        return nose.mHingedNode is FaceSvgPointFace hinge ? hinge.PosFinal : nose.cHingedPos;
    }

    protected override float getFaceColliderExpandVal() =>
        mIsBouncing ? mFaceCollisionExpandValForBouncing : mFaceCollisionExpandVal;

    /// <summary>The nose has been pulled off its hinge: the hinge lies outside the nose's polygon.</summary>
    public bool CheckNoseOff() =>
        mPartsParamArray.Length > 0
        && mPartsParamArray[(int)PartsId.Nose].mHingedNode is FaceSvgPointFace hinge
        && !isInParts((int)PartsId.Nose, hinge);

    /// <summary>The bottom of the nose has been pushed above the line between its two lower corners.</summary>
    public bool CheckNoseDented()
    {
        if (mNoseBottomLeftNode == null || mNoseBottomNode == null || mNoseBottomRightNode == null)
            return false;
        var l = mNoseBottomLeftNode.mPosTarget;
        var b = mNoseBottomNode.mPosTarget;
        var r = mNoseBottomRightNode.mPosTarget;
        return (r.X - l.X) * (b.Y - l.Y) - (r.Y - l.Y) * (b.X - l.X) > 0f;
    }

    public bool isInCap(Vector2 worldPos) => isInCollider(worldPos, mPolygonCollider2D_Cap);

    public bool isInEyes(Vector2 worldPos) => isInCollider(worldPos, mPolygonCollider2D_Eyes);
}
