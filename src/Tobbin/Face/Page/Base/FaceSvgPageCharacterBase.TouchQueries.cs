using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

#pragma warning disable CS0414, CS0649 // TODO: read once the steps land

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
        // TODO
        world = touch.Position;
        screen = Vector2.Zero;
        local = Vector2.Zero;
    }

    /// <summary>
    /// Keeps a position inside the visible world plus the margin: moved straight onto an edge it crosses, or in cut
    /// mode along the line from the centre.
    /// </summary>
    protected Vector2 getScreenClampedPos(Vector2 pos, Vector2 center, bool isCutMode)
    {
        // TODO
        return pos;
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
    protected bool isModifyFailure()
    {
        // TODO
        return false;
    }

    protected bool isTouchFaceCollider(Vector2 worldPos) => isInFace(worldPos);

    protected bool isTouchFaceColliderTight(Vector2 worldPos) => isInFaceTight(worldPos);

    protected bool isTouchItemCollider(Vector2 worldPos)
    {
        // TODO
        return false;
    }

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
        // TODO
        return Vector2.Zero;
    }

    /// <summary>Another face finger than this one holds that mode.</summary>
    protected bool isExistTouch(TouchInfo touch, TouchMode mode)
    {
        // TODO
        return false;
    }

    /// <summary>Another face finger than this one holds either mode.</summary>
    protected bool isExistTouch(TouchInfo touch, TouchMode mode0, TouchMode mode1)
    {
        // TODO
        return false;
    }

    protected void CancelTouch(FaceTouchProxy touch) => mTouchProxyManager.Cancel(touch);

    protected void SetForceTouchParts(FaceTouchProxy touch, TouchMode mode) =>
        mTouchProxyManager.SetForceTouchParts(touch, mode);

    /// <summary>A flick threshold, adjusted when the tap adjustment is on; rounded to hundredths, halves to even.</summary>
    protected float getFlickInputAdjustmentLength(float length)
    {
        // TODO
        return length;
    }

    protected float getFlickInputAdjustmentLength() => getFlickInputAdjustmentLength(cTouchDiffLen_Inch_FlickInput);

    protected float getFlickInputAdjustmentLengthForPeekaboo() =>
        getFlickInputAdjustmentLength(cTouchDiffLen_Inch_FlickInput_ForPeekaboo);
}
