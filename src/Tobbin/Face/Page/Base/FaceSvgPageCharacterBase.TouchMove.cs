/*
 * Carries a moving finger through one step, from its general record to whatever it holds.
 * calcOnTouchMoveCommon first refreshes the record in mTouchInfos, then hands over to the item
 * path or the bouncing path, or leaves a face grab to its caller through isReturn. These paths
 * share one pattern: write the current positions, append to the history, read differences and
 * speed, and only then copy current over previous. Swipe counts and sums gather in ref arguments
 * and per-item tables that outlive a single finger's call, so several fingers can add to the same
 * totals.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// What every moving finger goes through: its record, the eyes' focus, flicks, and the items and bouncing face it drags.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Set while some face finger would send the face bouncing if it let go now.</summary>
    protected bool mIsBouncingReadyCondition = false;

    private const float cFrameTime = 1f / 60f; // seconds: the reference frame of every sample
    /// <summary>
    /// Below this length a speed is treated as having no direction, which avoids dividing by a
    /// length near zero.
    /// </summary>
    private const float cFlickDirectionEpsilon = 1e-5f;
    private const float cFlickDownDotMin = 0.7f; // a swipe within about 45° of straight down

    /// <summary>
    /// Updates a moving finger's record and moves what it holds when that is an item or the bouncing face; then
    /// isReturn says the step is done. With isReturn false the family page moves the grabbed point.
    /// </summary>
    protected void calcOnTouchMoveCommon(
        out bool isReturn,
        int touchId,
        FaceTouchProxy touch,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref int focusId,
        ref Vector2 focusPoint,
        ref bool isEyeMoveByTouch,
        ref bool isFlick,
        ref bool isFlickDownItemCamera,
        ref bool isFlickDownItemClock,
        ref int num_faceBouncingSwipe,
        ref Vector2 sum_faceBouncingSpwipeDiff,
        ref bool isFirstTouchMoveFrame
    )
    {
        // A null lookup skips only the general record; the item, bouncing and face branches below
        // still run on their own maps.
        if (isValidTouch && mTouchInfos[touchId] is { } touchInfo)
        {
            setCurrentPositions(touchInfo, touchPos, touchPos_Screen, touchPos_World);
            // Runs before this step's mDeltaTime is added, so the record passed in still holds the
            // elapsed time of the previous step.
            offerFocusCandidate(
                touch,
                touchInfo,
                touchId,
                isValidTouchNode,
                ref isEyeMoveByTouch,
                ref elapsedTime_AfterTouchTriggerMin,
                ref focusPoint,
                ref focusId
            );
            if (touchInfo.mIsFirstMoveFrame)
            {
                isFirstTouchMoveFrame = true;
                touchInfo.mIsFirstMoveFrame = false;
            }
            // Must come before the speed is taken, so that the newest sample is the end point of
            // the measured window.
            appendHistory(touchInfo, touchPos_World);
            touchInfo.mElapsedTime_AfterTouchTrigger += mDeltaTime;
            touchInfo.mTouchDiffLen_Inch_Flick = flickSpeed(touchInfo, out _).Length() * mShapeBase.InputValue2Inch;
            // While the face is big the threshold grows with it: at a scale of 1.5 a finger must
            // move 1.5 times as fast to count as a flick.
            float flickThreshold = getFlickInputAdjustmentLengthForPeekaboo();
            if (isBigScale)
                flickThreshold *= mCurrentCommonScale;
            isFlick = touchInfo.mTouchDiffLen_Inch_Flick > flickThreshold;
            calcOnTouchMoveRotate(touch, touchInfo);
            touchInfo.mTwinkleEffectHandle?.SetPos(touchPos_World);
            markSneezeFallingItemUnder(touchPos_World);
            // Has to stay last in this block: once it has run, current minus previous is zero for
            // this record.
            setPreviousToCurrent(touchInfo);
        }

        // An item wins when both the item and bouncing flags are set. isReturn becomes true even
        // if the item was let go during the call, so the caller does not go on to move a face
        // point for this finger.
        if (isValidTouchItem)
        {
            calcOnTouchMoveItem(
                touchId,
                touchPos,
                touchPos_Screen,
                touchPos_World,
                true,
                ref isFlickDownItemCamera,
                ref isFlickDownItemClock
            );
            isReturn = true;
        }
        else if (isValidTouchBouncing)
        {
            calcOnTouchMoveBouncing(
                touchId,
                touchPos,
                touchPos_Screen,
                touchPos_World,
                true,
                ref num_faceBouncingSwipe,
                ref sum_faceBouncingSpwipeDiff
            );
            isReturn = true;
        }
        else
        {
            if (isValidTouchNode && mTouchInfos_Face[touchId] is { } faceTouchInfo)
            {
                // The reserved work is done before the bouncing hook is asked, so the hook judges
                // the record as that work leaves it.
                if (faceTouchInfo.mIsReservedCalcNodeInfluence)
                    onAfterAddTouchInfo_Face(faceTouchInfo);
                faceTouchInfo.mIsBouncingReady = isBouncingReadyCondition(faceTouchInfo);
                // Only ever raised here, so that one ready finger is enough whatever the others
                // answer. It needs clearing before a new round over the fingers, or an old answer
                // would linger.
                mIsBouncingReadyCondition |= faceTouchInfo.mIsBouncingReady;
            }
            isReturn = false;
        }
    }

    /// <summary>A falling coin or shell under a finger counts as touched.</summary>
    private void markSneezeFallingItemUnder(Vector2 touchPos_World)
    {
        if (!mFaceSvgItemManager.IsExistActiveItem())
            return;
        if (mFaceSvgItemManager.GetSwipeSneezeFallingItemInfo(touchPos_World) is { } item)
            mFaceSvgItemManager.SetIsTouchItem(FaceSvgItemManager2.ItemKind.cSneezeFalling, item.mItemIndex, true);
    }

    /// <summary>Drags the held item, or lets go of it when it vanished, refuses touches or slipped from under the finger.</summary>
    private void calcOnTouchMoveItem(
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        bool isEnableScreenToPoint,
        ref bool isFlickDownItemCamera,
        ref bool isFlickDownItemClock
    )
    {
        if (mTouchInfos_Item[touchId] is not { } touchInfo)
            return;
        touchInfo.mElapsedTime_AfterTouchTrigger += mDeltaTime;
        var kind = (FaceSvgItemManager2.ItemKind)touchInfo.mTouchItemKind;
        int index = touchInfo.mTouchItemIndex;
        // The finger with the lowest rank leads: with ranks 2 and 5 on one item, 2 leads. The
        // leader keeps its hold even outside the item's shape, while other fingers must stay
        // inside it.
        bool isLeading = touchInfo.mTouchItemOrder == updateLeadingItemOrder(kind, index);
        // The new position is not stored yet, so this tests where the finger was at its last
        // recorded step.
        bool isInside = isLeading || mFaceSvgItemManager.IsInItem(kind, index, touchInfo.mTouchPos_World);
        if (!mFaceSvgItemManager.IsActive(kind, index) || !mFaceSvgItemManager.CanTouchItem(kind, index) || !isInside)
        {
            touchInfo.ReleaseNode();
            mTouchInfos_Item.Remove(touchId);
            releaseControllerTouch(touchId);
            return;
        }

        setCurrentPositions(touchInfo, touchPos, touchPos_Screen, touchPos_World);
        // Counts each finger that still holds the item, whereas the two sums below take the
        // leader's movement alone.
        mNum_itemSwipe[(int)kind][index] += 1;
        appendHistory(touchInfo, touchPos_World);
        var speed = flickSpeed(touchInfo, out int samples);
        if (isLeading)
        {
            mSum_itemSpwipeDiff[(int)kind][index] += touchPos_World - touchInfo.mTouchPosPre_World;
            // flickSpeed scales its result by the sample count, so dividing by it gives movement
            // per reference frame. The append above guarantees the history is not empty here.
            mSum_itemSpwipeSpeed[(int)kind][index] += speed / samples;
        }
        if (kind == FaceSvgItemManager2.ItemKind.cCamera)
            isFlickDownItemCamera |= isFlickDown(touchInfo, speed, cTouchDiffLen_Inch_FlickInput_ForCamera);
        else if (kind == FaceSvgItemManager2.ItemKind.cClock)
            isFlickDownItemClock |= isFlickDown(touchInfo, speed, cTouchDiffLen_Inch_FlickInput_ForClock);
        setPreviousToCurrent(touchInfo);
    }

    /// <summary>The lowest rank among the fingers on the item, kept in the frame's swipe table.</summary>
    private int updateLeadingItemOrder(FaceSvgItemManager2.ItemKind kind, int index)
    {
        // A reference into the table, so each minimum is written straight back. The value can only
        // fall here: if the finger ranked 2 leaves, the one ranked 5 does not lead until the entry
        // is raised again.
        ref int order = ref mOrder_itemSwipe[(int)kind][index];
        foreach (var other in mTouchInfos_Item.Values)
            if (other.mTouchItemKind == (int)kind && other.mTouchItemIndex == index)
                order = System.Math.Min(order, other.mTouchItemOrder);
        return order;
    }

    private bool isFlickDown(TouchInfo touchInfo, Vector2 speed, float threshold)
    {
        // Stores the length on the item's record as well as testing it, so the field is refreshed
        // only for the item kinds that ask for a downward flick.
        touchInfo.mTouchDiffLen_Inch_Flick = speed.Length() * mShapeBase.InputValue2Inch;
        if (touchInfo.mTouchDiffLen_Inch_Flick <= getFlickInputAdjustmentLength(threshold))
            return false;
        float length = speed.Length();
        var direction = length > cFlickDirectionEpsilon ? speed / length : Vector2.Zero;
        // World y points up, so the dot product is the cosine of the angle from straight down. A
        // speed of (3, -4) gives 0.8 and passes; (4, -3) gives 0.6 and fails. A zero direction
        // gives 0 and fails too.
        return Vector2.Dot(direction, -Vector2.UnitY) > cFlickDownDotMin;
    }

    /// <summary>Sums the swipe of a finger on the bouncing face.</summary>
    private void calcOnTouchMoveBouncing(
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        bool isEnableScreenToPoint,
        ref int num_faceBouncingSwipe,
        ref Vector2 sum_faceBouncingSpwipeDiff
    )
    {
        if (mTouchInfos_FaceBouncing[touchId] is not { } touchInfo)
            return;
        touchInfo.mElapsedTime_AfterTouchTrigger += mDeltaTime;
        setCurrentPositions(touchInfo, touchPos, touchPos_Screen, touchPos_World);
        num_faceBouncingSwipe += 1;
        // Adds the movement of each finger on the face, with no leader as items have. It relies on
        // the previous position still being the last step's.
        sum_faceBouncingSpwipeDiff += touchPos_World - touchInfo.mTouchPosPre_World;
        appendHistory(touchInfo, touchPos_World);
        setPreviousToCurrent(touchInfo);
    }

    private static void setCurrentPositions(TouchInfo touchInfo, Vector2 local, Vector2 screen, Vector2 world)
    {
        touchInfo.mTouchPos = local;
        touchInfo.mTouchPos_Screen = screen;
        touchInfo.mTouchPos_World = world;
    }

    private static void setPreviousToCurrent(TouchInfo touchInfo)
    {
        touchInfo.mTouchPosPre = touchInfo.mTouchPos;
        touchInfo.mTouchPosPre_Screen = touchInfo.mTouchPos_Screen;
        touchInfo.mTouchPosPre_World = touchInfo.mTouchPos_World;
    }

    /// <summary>Adds a world sample to the finger's history, dropping the oldest once it is full.</summary>
    private void appendHistory(TouchInfo touchInfo, Vector2 touchPos_World)
    {
        // Positions and times are trimmed and extended together, so one index names the same
        // sample in both lists; FlickSpeed depends on that.
        if (touchInfo.mTouchPosArray.Count >= cTouchPosArraySampleMax)
        {
            touchInfo.mTouchPosArray.RemoveAt(0);
            touchInfo.mTouchTimeArray.RemoveAt(0);
        }
        touchInfo.mTouchPosArray.Add(touchPos_World);
        touchInfo.mTouchTimeArray.Add(mElapsedTime_FromOnIn);
    }

    /// <summary>
    /// The finger's speed over its last few samples, in world units per reference frame; samples gives how many
    /// were used. Equal times give no speed.
    /// </summary>
    protected Vector2 flickSpeed(TouchInfo touchInfo, out int samples) =>
        FlickSpeed(touchInfo.mTouchPosArray, touchInfo.mTouchTimeArray, cFlickSampleMax, out samples);

    internal static Vector2 FlickSpeed(List<Vector2> positions, List<float> times, int sampleMax, out int samples)
    {
        int n = positions.Count;
        samples = System.Math.Min(sampleMax, n);
        // Without this return an empty history would index one past the end of the times list.
        if (samples == 0)
            return Vector2.Zero;
        float span = times[n - 1] - times[n - samples];
        // Average movement per reference frame times the sample count. Three samples at x = 0, 2,
        // 4 taken 1/60 s apart give 4 * (3/60) / (2/60) = 6, or 2 per frame once divided by
        // samples. A single sample spans no time and gives zero.
        return span == 0f ? Vector2.Zero : (positions[n - 1] - positions[n - samples]) * (samples * cFrameTime) / span;
    }
}
