using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

// The hairbrush a finger takes from the styling demo: held against a moustache half or a hair tip, it grips the part
// with a scripted touch that follows the bristles, so that the part is combed out; a strange moustache left alone
// too long brings the styling demo. Twinkles follow the bristles.
public partial class FaceSvgPageCharacterBase
{
    // The part the brush grips (None: no grip), the touch that grips it, and how long it has pulled outward (s).
    internal TouchMode mHairbrushTouchMode = TouchMode.None;
    internal VirtualTouchHandle? mHairbrushVirtualTouchHandle;
    private float mElapseTime_HairbrushPullOuter;

    // After a release the brush grips nothing for a while (seconds); the part it last let go.
    internal float mAfterHairbrushReleaseTimer;
    private float mAfterHairbrushReleaseTimeMax = 0.5f;
    protected internal TouchMode mLastReleaseHairbrushTouchMode = TouchMode.None;

    // He smiles while he is combed (seconds left, and the smile's length).
    private float mBrushingSmileTimer;
    private float mBrushingSmileTimerMax = 0.6f;

    // The combing's bookkeeping: held last frame, the bristles' summed movement and where they were.
    private bool mIsLastHairbrushTouched;
    private Vector2 mHairbrushCenterMoveSum;
    private Vector2 mHairbrushCenterLastPos;

    // Twinkles at most this near one another (squared world units) are one twinkle kept alive.
    private const float cHairbrushEffectNearDistanceSq = 150f * 150f;

    private static readonly Vector2 sHairbrushSmokeScale = Vector2.One;
    private static readonly Vector2 sHairbrushTwinkleScale = Vector2.One;

    // The hair-tip modes; under the cap they cannot be combed.
    private const TouchMode cFirstHairTipsMode = TouchMode.TobbinHairTips_Left;
    private const TouchMode cLastHairTipsMode = TouchMode.WendalHairTips_Right;

    // Spent twinkle entries, kept for the next ones so that the frame allocates none.
    private readonly List<HairbrushEffectInfo> mHairbrushEffectInfoPool = new();

    /// <summary>One frame of the brush in the given slot: smile, twinkles, and the grip on the part it combs.</summary>
    internal void updateHairbrushEvent(int index)
    {
        var items = itemManager;
        if (items.GetCancelHairbrush(index))
            return;
        if (mBrushingSmileTimer > 0f)
        {
            mBrushingSmileTimer -= mDeltaTime;
            SetFacePartsSet(ESituationType.BrushingSmile);
        }
        Vector2 center = items.GetHairbrushCenterPosition(index);
        updateHairbrushEffect(center);
        mAfterHairbrushReleaseTimer -= mDeltaTime;

        bool wasTouched = mIsLastHairbrushTouched;
        mIsLastHairbrushTouched = items.IsTouchedHairbrush(index);
        if (!mIsLastHairbrushTouched)
        {
            if (wasTouched)
                letGoOfHairbrush(index);
            return;
        }
        bool isBusy = mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax;
        if (isBusy || mIsSpriteSpinRotate)
        {
            if (mHairbrushVirtualTouchHandle != null)
                letGoOfHairbrush(index);
            return;
        }
        if (mHairbrushVirtualTouchHandle == null)
            tryGripWithHairbrush(index, center);
        else
            combWithHairbrush(center);
    }

    private void letGoOfHairbrush(int index)
    {
        releaseHairbrush();
        itemManager.SetHairbrushRelease(index);
    }

    // A held brush over a part it may comb takes hold of it, unless it has only just let go.
    private void tryGripWithHairbrush(int index, Vector2 center)
    {
        var mode = calcHairbrushTouchMode(ItemKind.cHairbrush, index);
        bool isLock = isLockHairbrushTouch(center, itemManager.GetHairbrushSpeed(index));
        if (!isLock)
            mLastReleaseHairbrushTouchMode = TouchMode.None;
        if (mode == TouchMode.None || mAfterHairbrushReleaseTimer > 0f || isLock)
            return;
        releaseFaceTouch(mode, true);
        var handle = mVirtualTouchManager.BeginTouch(center + getHairbrushTouchOffset(mode), mode, false, false);
        if (handle == null)
            return;
        handle.Touch.IsHairbrushTouch = true;
        mHairbrushVirtualTouchHandle = handle;
        mHairbrushTouchMode = mode;
        mHairbrushCenterLastPos = center;
        mElapseTime_HairbrushPullOuter = 0f;
        mHairbrushCenterMoveSum = Vector2.Zero;
        mIsHairbrushGripSeen = false;
    }

    // The grip has reached the face's touches once; until then a missing grip is not yet a lost one.
    private bool mIsHairbrushGripSeen;

    // The grip follows the bristles and he smiles; it lets go when pushed in, pulled far out, or lost.
    private void combWithHairbrush(Vector2 center)
    {
        var handle = mHairbrushVirtualTouchHandle!;
        var mode = mHairbrushTouchMode;
        handle.SetPos(center + getHairbrushTouchOffset(mode));
        mHairbrushCenterMoveSum += center - mHairbrushCenterLastPos;
        mHairbrushCenterLastPos = center;
        var node = mTouchInfos_Face[handle.Touch.ID]?.mNearestNode;
        if (node == null)
        {
            if (mIsHairbrushGripSeen)
                releaseHairbrushRemembering(mode);
            return;
        }
        mIsHairbrushGripSeen = true;
        bool isPushInner = measureHairbrushStroke(mode, center.X - node.mPosInit.X);
        if (mBrushingSmileTimer <= 0f)
            reserveVoicePlaying(AudioVoiceType.Voice_Face_BrushingSmile, 0f);
        mBrushingSmileTimer = mBrushingSmileTimerMax;
        SetFacePartsSet(ESituationType.BrushingSmile);
        bool isHairUnderCap = mode is >= cFirstHairTipsMode and <= cLastHairTipsMode && mIsCapWearing;
        if (isPushInner || mElapseTime_HairbrushPullOuter > getHairbrushPullOuterTimeMax() || isHairUnderCap)
            releaseHairbrushRemembering(mode);
    }

    // Whether the stroke pushes the part inward past its limit; a stroke far outward counts up the pull-outer time.
    // dx runs from the part's rest to the bristles; a left part's outside is to the left.
    private bool measureHairbrushStroke(TouchMode mode, float dx)
    {
        float outward;
        if (isHairbrushLeftMode(mode))
            outward = -dx;
        else if (isHairbrushRightMode(mode))
            outward = dx;
        else
        {
            mElapseTime_HairbrushPullOuter = 0f;
            return false;
        }
        if (-outward > getHairbrushPushInnerThreshold())
            return true;
        if (outward > getHairbrushPullOuterThresholdForTime(mode))
            mElapseTime_HairbrushPullOuter += mDeltaTime;
        else
            mElapseTime_HairbrushPullOuter = 0f;
        return false;
    }

    private void releaseHairbrushRemembering(TouchMode mode)
    {
        releaseHairbrush();
        mLastReleaseHairbrushTouchMode = mode;
    }

    /// <summary>Lets go of the combing grip; the brush grips nothing for a while.</summary>
    private void releaseHairbrush()
    {
        mHairbrushVirtualTouchHandle?.Release();
        mHairbrushVirtualTouchHandle = null;
        mHairbrushTouchMode = TouchMode.None;
        mElapseTime_HairbrushPullOuter = 0f;
        mAfterHairbrushReleaseTimer = mAfterHairbrushReleaseTimeMax;
    }

    /// <summary>Twinkles along the bristles while they are on a part that styles, or grip one.</summary>
    private void updateHairbrushEffect(Vector2 hairbrushPos)
    {
        var list = mHairbrushEffectHandleList;
        if (mShapeBase.isInStylingParts(hairbrushPos) || mHairbrushVirtualTouchHandle != null)
        {
            bool isNear = false;
            for (int i = 0; i < list.Count; i++)
            {
                if (Vector2.DistanceSquared(list[i].mHandlePos, hairbrushPos) >= cHairbrushEffectNearDistanceSq)
                    continue;
                list[i].mTimer = getHairbrushEffectKeepTime();
                isNear = true;
            }
            if (!isNear)
                addHairbrushTwinkle(hairbrushPos);
        }
        for (int i = 0; i < list.Count; i++)
        {
            list[i].mTimer -= mDeltaTime;
            if (list[i].mTimer < 0f)
                list[i].mHandle?.Stop();
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].mTimer >= 0f)
                continue;
            list[i].mHandle = null;
            mHairbrushEffectInfoPool.Add(list[i]);
            list.RemoveAt(i);
        }
    }

    private void addHairbrushTwinkle(Vector2 pos)
    {
        var info = mHairbrushEffectInfoPool.Count > 0 ? takeLast(mHairbrushEffectInfoPool) : new HairbrushEffectInfo();
        info.mHandle = effectManager.Emit(FaceEffectManager2.EffectKind.cStarTwinkle, pos, sHairbrushTwinkleScale, 0f);
        info.mHandlePos = pos;
        info.mTimer = getHairbrushEffectKeepTime();
        mHairbrushEffectHandleList.Add(info);
    }

    private static HairbrushEffectInfo takeLast(List<HairbrushEffectInfo> list)
    {
        var last = list[list.Count - 1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>A real finger that lands on the part the brush holds takes it over.</summary>
    private void takeOverHairbrushPart(TouchInfo touchInfo)
    {
        if (touchInfo.mIsHairbrushTouch || mHairbrushTouchMode == TouchMode.None)
            return;
        if (touchInfo.mMode == mHairbrushTouchMode)
            releaseHairbrush();
    }

    /// <summary>The styling clock: how long a strange moustache has been left without a brush.</summary>
    private void stepStylingTimer()
    {
        bool isBrushing =
            mTouchDemoManager?.IsExistTouchDemoItem(FaceTouchDemoManager.TouchDemoItemKind.Hairbrush) == true
            || isExecuting(EventType.cHairBrush, ItemKind.cNum);
        if (!isStylingCondition() || isBrushing)
            mStylingTimer = 0f;
        else
            mStylingTimer += mDeltaTime;
    }

    /// <summary>The strange style has been left long enough for the styling demo.</summary>
    internal bool isOverStylingTime() => mStylingTimer > mStylingTimeMax;

    /// <summary>At a sneeze: every finger on the brush lets go, and so does the brush's own grip.</summary>
    private void dropHairbrushFromFingers()
    {
        mReleaseHairbrushTouchIds.Clear();
        foreach (var (id, touch) in mTouchInfos_Item)
        {
            if (touch.mTouchItemKind != (int)ItemKind.cHairbrush)
                continue;
            touch.ReleaseNode();
            mReleaseHairbrushTouchIds.Add(id);
        }
        for (int i = 0; i < mReleaseHairbrushTouchIds.Count; i++)
        {
            mTouchInfos_Item.Remove(mReleaseHairbrushTouchIds[i]);
            releaseControllerTouch(mReleaseHairbrushTouchIds[i]);
        }
        releaseHairbrush();
        itemManager.SetTouchedHairbrushRelease();
    }

    private readonly List<int> mReleaseHairbrushTouchIds = new();

    /// <summary>The hairbrush event is called off: every brush goes in smoke, with its twinkles and its grip.</summary>
    private void cancelHairbrushEvent()
    {
        mIsLastHairbrushTouched = false;
        var items = itemManager;
        var brushes = items.GetHairbrushIndexList();
        for (int i = 0; i < brushes.Count; i++)
        {
            items.SetCancelHairbrush(brushes[i]);
            effectManager.Emit(
                FaceEffectManager2.EffectKind.cSmoke,
                items.GetHairbrushCenterPosition(brushes[i]),
                sHairbrushSmokeScale,
                0f
            );
        }
        for (int i = 0; i < mHairbrushEffectHandleList.Count; i++)
            mHairbrushEffectHandleList[i].mHandle?.Stop();
        mHairbrushEffectHandleList.Clear();
        releaseHairbrush();
    }

    /// <summary>Starts the next hairbrush demo (debug).</summary>
    internal void SetDebugHairbrush() => startHairbrushDemo();
}
