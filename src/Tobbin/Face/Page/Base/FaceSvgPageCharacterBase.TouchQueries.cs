using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Where a finger is, which fingers hold what, and the flick thresholds.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>How far outside the visible world a real finger's position may lie.</summary>
    private float cScreenClampedPosMargin = 100f; // world units

    /// <summary>A lift within this time counts as a tap.</summary>
    protected float cElapsedTime_AfterTouchTrigger_ForFlickInput = 0.4f; // seconds

    private bool mIsEnableTapInputAdjustment = false;
    private float mFlickInputAdjustmentLength = 0f; // inches

    /// <summary>Flick threshold of a tap on the background.</summary>
    protected float cTouchDiffLen_Inch_FlickInput = 0.05f; // inches

    protected float cTouchDiffLen_Inch_FlickInput_ForPeekaboo = 0.4f; // inches
    protected float cTouchDiffLen_Inch_FlickInput_ForCamera = 0.4f; // inches
    protected float cTouchDiffLen_Inch_FlickInput_ForClock = 0.4f; // inches

    /// <summary>Length of a finger's position history.</summary>
    protected int cTouchPosArraySampleMax = 120;

    /// <summary>Samples used for a flick speed.</summary>
    protected int cFlickSampleMax = 5;

    /// <summary>The proxy's world, screen and point-space position; a real finger is first kept near the screen.</summary>
    protected void calcTouchPos(FaceTouchProxy touch, out Vector2 world, out Vector2 screen, out Vector2 local)
    {
        world = touch.IsVirtual ? touch.Position : getScreenClampedPos(touch.Position, Vector2.Zero, false);
        screen = WorldToScreen is { } toScreen ? toScreen(world) : Vector2.Zero;
        local = worldToSpriteLocal(world);
    }

    /// <summary>
    /// Keeps a position inside the visible world plus the margin: moved straight onto an edge it crosses, or in cut
    /// mode along the line from the centre.
    /// </summary>
    protected Vector2 getScreenClampedPos(Vector2 pos, Vector2 center, bool isCutMode) =>
        ClampToScreen(
            pos,
            center,
            worldWidth / 2f + cScreenClampedPosMargin,
            worldHeight / 2f + cScreenClampedPosMargin,
            isCutMode
        );

    /// <summary>Keeps a position inside the rectangle of the given half sizes round the world's origin.</summary>
    internal static Vector2 ClampToScreen(
        Vector2 pos,
        Vector2 center,
        float halfWidth,
        float halfHeight,
        bool isCutMode
    )
    {
        pos = clampToEdge(pos, center, new Vector2(0f, halfHeight), -Vector2.UnitY, isCutMode); // top
        pos = clampToEdge(pos, center, new Vector2(-halfWidth, 0f), Vector2.UnitX, isCutMode); // left
        pos = clampToEdge(pos, center, new Vector2(0f, -halfHeight), Vector2.UnitY, isCutMode); // bottom
        pos = clampToEdge(pos, center, new Vector2(halfWidth, 0f), -Vector2.UnitX, isCutMode); // right
        return pos;
    }

    /// <summary>Brings a position outside one edge (a point on it and its inward normal) back onto the edge.</summary>
    private static Vector2 clampToEdge(Vector2 pos, Vector2 center, Vector2 edge, Vector2 inward, bool isCutMode)
    {
        float outside = Vector2.Dot(pos - edge, inward);
        if (outside >= 0f)
            return pos;
        if (!isCutMode)
            return pos - inward * outside;
        var fromCenter = pos - center;
        float along = Vector2.Dot(fromCenter, inward);
        return along != 0f ? center + fromCenter * (Vector2.Dot(edge - center, inward) / along) : pos;
    }

    protected IReadOnlyList<FaceTouchProxy> getTouchList() => mTouchProxyManager.TouchList;

    protected int getTouchCount() => mTouchProxyManager.TouchList.Count;

    protected bool isTouchRaw() => getTouchCount() > 0;

    protected bool isTouch() => isTouchRaw() && isEnableInput();

    protected bool isTouchWithoutItem() => getTouchCount() > mTouchInfos_Item.Count;

    protected bool isTouchFace() => mTouchInfos_Face.Count > 0;

    protected bool isTouchItem() => mTouchInfos_Item.Count > 0;

    protected bool isMultiTouchFace() => mTouchInfos_Face.Count > 1;

    /// <summary>A real finger holds the face with another one, and the face is folded over.</summary>
    protected bool isModifyFailure() => isTouchFaceReal() && isMultiTouchFace() && CheckTwist();

    private bool isTouchFaceReal()
    {
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (!touchInfo.mIsVirtual)
                return true;
        return false;
    }

    protected bool isTouchFaceCollider(Vector2 worldPos) => isInFace(worldPos);

    protected bool isTouchFaceColliderTight(Vector2 worldPos) => isInFaceTight(worldPos);

    protected bool isTouchItemCollider(Vector2 worldPos) => mFaceSvgItemManager.IsTouchAnyItem(worldPos);

    /// <summary>
    /// World offset from a finger on the glasses to the glasses' centre: the way from the finger to the point,
    /// rescaled by how far the glasses are stretched, plus the resting way from the point to the centre.
    /// </summary>
    protected Vector2 calcDistanceFromTouchPosToGlassCenterPos(
        Vector2 nearestNodePosInit,
        Vector2 nearestNodePos,
        Vector2 touchPos_World,
        Vector2 touchPos
    )
    {
        var center = mShapeBase.mGlassesCenterNode;
        if (center == null)
            return Vector2.Zero;
        var centerPosInit = center.mPosInit;
        var centerPos = center.mPos;
        if (mShapeBase.FindNearestOppositeGlassNode(touchPos, centerPos) is { } opposite)
        {
            nearestNodePosInit = opposite.mPosInit;
            nearestNodePos = opposite.mPos;
        }
        var stretch = divideOrKeep(centerPosInit - nearestNodePosInit, centerPos - nearestNodePos);
        var nodeWorld = spriteLocalToWorld(nearestNodePos);
        var restWay = spriteLocalToWorld(centerPosInit) - spriteLocalToWorld(nearestNodePosInit);
        return stretch * (nodeWorld - touchPos_World) + restWay;
    }

    /// <summary>Per axis a / b, or a where b is 0: an axis on which the point and the centre line up is not rescaled.</summary>
    private static Vector2 divideOrKeep(Vector2 a, Vector2 b) =>
        new(b.X != 0f ? a.X / b.X : a.X, b.Y != 0f ? a.Y / b.Y : a.Y);

    /// <summary>Another face finger than this one holds that mode.</summary>
    protected bool isExistTouch(TouchInfo touch, TouchMode mode) => isExistTouch(touch, mode, mode);

    /// <summary>Another face finger than this one holds either mode.</summary>
    protected bool isExistTouch(TouchInfo touch, TouchMode mode0, TouchMode mode1)
    {
        foreach (var other in mTouchInfos_Face.Values)
            if (other != touch && (other.mMode == mode0 || other.mMode == mode1))
                return true;
        return false;
    }

    protected void CancelTouch(FaceTouchProxy touch) => mTouchProxyManager.Cancel(touch);

    protected void SetForceTouchParts(FaceTouchProxy touch, TouchMode mode) =>
        mTouchProxyManager.SetForceTouchParts(touch, mode);

    /// <summary>A flick threshold, adjusted when the tap adjustment is on; rounded to hundredths, halves to even.</summary>
    protected float getFlickInputAdjustmentLength(float length) =>
        mIsEnableTapInputAdjustment
            ? System.MathF.Round((length + mFlickInputAdjustmentLength) * 100f, System.MidpointRounding.ToEven) / 100f
            : length;

    protected float getFlickInputAdjustmentLength() => getFlickInputAdjustmentLength(cTouchDiffLen_Inch_FlickInput);

    protected float getFlickInputAdjustmentLengthForPeekaboo() =>
        getFlickInputAdjustmentLength(cTouchDiffLen_Inch_FlickInput_ForPeekaboo);
}
