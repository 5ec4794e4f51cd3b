using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// A lifted finger: an item dropped, the bouncing face flung, or a face part let go as a tap, a flick or a release.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>A virtual nose finger let go while the face is ready to bounce flies at least this far.</summary>
    private const float cVirtualNoseBounceDistanceMin = 800f; // point space

    /// <summary>A lift this soon after several fingers hit their move limit counts as an over-limit release.</summary>
    private const float cMultiTouchMoveLimitOverReleaseTime = 0.15f; // seconds

    private const float cUnitEpsilon = 0.00001f;

    private void calcOnTouchUp(
        int touchId,
        Vector2 touchPos_World,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        bool isVirtual,
        float springTime,
        bool isDisableBouncing,
        ref InputFrame frame
    )
    {
        mTouchRumbleDetector.AddReleaseEvent(touchPos_World);
        if (isValidTouch)
            calcOnTouchUpIsValidTouch(touchId, isValidTouchNode, isValidTouchItem, isVirtual);

        int faceTouchCount = mTouchInfos_Face.Count;
        if (faceTouchCount == 1 && mElapsedTime_AfterTouchOff < cQuickReleaseTime)
            mElapsedTime_AfterTouchOff_MultiTouch = 0f;
        mElapsedTime_AfterTouchOff = 0f;

        if (isValidTouchItem && mTouchInfos_Item[touchId] is { } itemTouch)
            dropItem(touchId, itemTouch);
        else if (isValidTouchBouncing)
            calcOnTouchUpBouncing(touchId, touchPos_World);
        else if (isValidTouchNode && mTouchInfos_Face[touchId] is { } faceTouch)
            releaseFaceNode(touchId, faceTouch, faceTouchCount, isDisableBouncing, ref frame);
    }

    /// <summary>The last finger off an item lets it go: a mushroom on the face is eaten, a star caught, a cap worn.</summary>
    private void dropItem(int touchId, TouchInfo touchInfo)
    {
        touchInfo.ReleaseNode();
        mTouchInfos_Item.Remove(touchId);
        var kind = (FaceSvgItemManager2.ItemKind)touchInfo.mTouchItemKind;
        foreach (var other in mTouchInfos_Item.Values)
            if (other.mTouchItemKind == touchInfo.mTouchItemKind)
                return;
        if (mFaceState != FaceState.cTouchEnable)
            return;
        var world = touchInfo.mTouchPos_World;
        switch (kind)
        {
            case FaceSvgItemManager2.ItemKind.cMushroom when isOverlapMushroomCollider():
                mFaceSvgItemManager.setPrepareGot(world, kind, touchInfo.mTouchItemIndex);
                break;
            case FaceSvgItemManager2.ItemKind.cStar when isInFace(world):
                setCatchStar();
                break;
            case FaceSvgItemManager2.ItemKind.cCap when isCapReturnable(world):
                mFaceSvgItemManager.setPrepareGot(world, FaceSvgItemManager2.ItemKind.cCap, 0);
                break;
        }
    }

    /// <summary>A cap dropped on the head goes back on, unless it was tapped off just now or the face is bouncing.</summary>
    private bool isCapReturnable(Vector2 world) =>
        isInCap(world, world)
        && (mContinuousTapCap?.ElapsedTime_AfterTapInput ?? float.MaxValue) > mCapReturnSuppressionTimeForTapCap
        && mFaceState != FaceState.cBouncing;

    /// <summary>A face part let go: a tap, a flick or a release, a swing of the other side, a bounce, a sound.</summary>
    private void releaseFaceNode(
        int touchId,
        TouchInfo touchInfo,
        int faceTouchCount,
        bool isDisableBouncing,
        ref InputFrame frame
    )
    {
        var release = ClassifyRelease(
            touchInfo,
            cFlickSampleMax,
            mShapeBase.InputValue2Inch,
            cElapsedTime_AfterTouchTrigger_ForFlickInput,
            getFlickInputAdjustmentLength(),
            cTouchDiffLen_InputMoved
        );
        touchInfo.mTouchDiffLen_Inch_Flick = release.FlickInch;
        if (release.IsTap && !isMultiTouchFace())
            calcTapReaction(
                touchInfo,
                ref frame.isTapBoundRequest,
                ref frame.tapBoundPos,
                ref frame.isContinuousTapFace,
                ref frame.isTapNose
            );
        if (release.IsTap || release.IsFlick)
            calcContinuousTapEar(touchInfo);
        if (!frame.isTapBoundRequest)
            touchInfo.ReleaseNode();
        calcBound(touchInfo);
        calcBreakBeard(touchInfo);

        float d = releasePullDistance(touchInfo);
        if (!isMultiTouchFace() && !isDisableBouncing)
            tryBounceOnRelease(touchInfo, d, ref frame);
        resetBouncingSpeed();
        bool isLimitOver =
            faceTouchCount == 1
            && (
                d > mPullLevelHighDistance
                || mElapsedTime_AfterMultiTouch_MoveLimitOver < cMultiTouchMoveLimitOverReleaseTime
            );
        playSeOnTouchUp(isLimitOver);
        markReleaseDistances(touchInfo, d, ref frame);
        mElapsedTime_AfterTouchOff_Node = 0f;
        if (!touchInfo.mIsVirtual)
            mElapsedTime_AfterTouchOffReal_Node = 0f;
        removeTouchInfo_Face(touchId);
    }

    /// <summary>How a lifted finger let go: a flick is fast, a tap is short and still; a long touch is neither.</summary>
    internal readonly record struct Release(bool IsTap, bool IsFlick, float FlickInch);

    internal static Release ClassifyRelease(
        TouchInfo touchInfo,
        int flickSampleMax,
        float inputValue2Inch,
        float tapTime,
        float flickThresholdInch,
        float tapMoveMax
    )
    {
        float flickInch =
            FlickSpeed(touchInfo.mTouchPosArray, touchInfo.mTouchTimeArray, flickSampleMax, out _).Length()
            * inputValue2Inch;
        if (touchInfo.mElapsedTime_AfterTouchTrigger >= tapTime)
            return new Release(false, false, flickInch);
        bool isFlick = flickInch > flickThresholdInch;
        bool isTap =
            !isFlick && Vector2.Distance(touchInfo.mTouchPos_World, touchInfo.mTouchPosInit_World) <= tapMoveMax;
        return new Release(isTap, isFlick, flickInch);
    }

    /// <summary>The nose measures its pull from its hinge, every other part from its point's rest.</summary>
    private float releasePullDistance(TouchInfo touchInfo)
    {
        if (touchInfo.mMode == TouchMode.TobbinNose && noseHinge() is { } hinge)
            return Vector2.Distance(touchInfo.mTouchPos, hinge.mPosInit);
        return touchInfo.mNearestNode is { } nearest ? Vector2.Distance(nearest.mPos, nearest.mPosInit) : 0f;
    }

    /// <summary>A nose let go from a long enough pull launches the face the opposite way.</summary>
    private void tryBounceOnRelease(TouchInfo touchInfo, float d, ref InputFrame frame)
    {
        bool isStarReal = mIsStarMode && !touchInfo.mIsVirtual;
        var away = -unitOrZero(touchInfo.mTouchPos);
        if (mIsBouncingReadyConditionPre && touchInfo.mIsVirtual)
        {
            frame.isStartBounce = true;
            startBounceForNose(isStarReal, away, System.MathF.Max(d, cVirtualNoseBounceDistanceMin));
        }
        else if (mIsBouncingConditionDelayed && touchInfo.mIsBouncingReady)
        {
            frame.isStartBounce = true;
            startBounceForNose(isStarReal, away, d);
        }
    }

    private static Vector2 unitOrZero(Vector2 v)
    {
        float length = v.Length();
        return length > cUnitEpsilon ? v / length : Vector2.Zero;
    }

    /// <summary>A release far from the point's rest opens the mouth, ends a peekaboo or wakes the face.</summary>
    private void markReleaseDistances(TouchInfo touchInfo, float d, ref InputFrame frame)
    {
        if (touchInfo.mNearestNode is { } nearest)
        {
            float e = Vector2.Distance(nearest.mPosInit, touchInfo.mTouchPos);
            float scale = isBigScale ? mCurrentCommonScale : 1f;
            frame.isPullFaceNode |= e > mMouthOpenDistancePullFace * scale;
            frame.isPullFaceNodeForPeekabooFinish |= e > cPeekabooFinishDistancePullFace * scale;
        }
        frame.isReleasePulledNode |= d > mPullDistance_Waking;
        if (touchInfo.mMode == TouchMode.TobbinEyebrow_Left)
        {
            frame.isReleaseEyebrowLeft = true;
            frame.isReleasePulledNode = true;
        }
        else if (touchInfo.mMode == TouchMode.TobbinEyebrow_Right)
        {
            frame.isReleaseEyebrowRight = true;
            frame.isReleasePulledNode = true;
        }
    }
}
