using System.Collections.Generic;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The fingers that hold the face, items or the bouncing face, and letting them go.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Every finger from its touch down until its touch up.</summary>
    protected readonly TouchInfoDictionary mTouchInfos = new();

    /// <summary>Fingers that hold a face point.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_Face = new();

    /// <summary>Fingers that hold an item.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_Item = new();

    /// <summary>Fingers on the face while it bounces.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_FaceBouncing = new();

    /// <summary>Let go of every face finger once this frame's input is done.</summary>
    protected bool mIsReleaseFaceTouchInfosAfterCalcInput = false;

    // Three or more fingers share the face's points differently.
    private const int cMultiTouchShareCount = 2;

    /// <summary>A finger younger than this is never taken for the stillest one while an older one is down.</summary>
    private const float cStationaryTouchMinAge = 0.1f; // seconds

    private const float cYoungTouchPenalty = 1_000_000f;

    /// <summary>The face fingers of a release, copied so that the map can change while they are let go.</summary>
    private readonly List<TouchInfo> mReleaseTouchInfosCache = new();

    /// <summary>The face fingers in map order, for the shape's influence sharing.</summary>
    private readonly List<TouchInfo> mFaceTouchInfoListCache = new();

    /// <summary>Files a face finger; its influence is worked out at its first move, not now.</summary>
    protected void addTouchInfo_Face(TouchInfo touchInfo)
    {
        mTouchInfos_Face.Add(touchInfo.mID, touchInfo);
        touchInfo.mIsReservedCalcNodeInfluence = true;
    }

    /// <summary>Works out the new finger's influence and shares the points out again among the face fingers.</summary>
    protected void onAfterAddTouchInfo_Face(TouchInfo touchInfo)
    {
        bool isMultiTouch3OrMore = mTouchInfos_Face.Count > cMultiTouchShareCount;
        CalcNearNodeInfluence(touchInfo, mTouchInfos_Face, isMultiTouch3OrMore);
        ReviseNodeInfluence(mTouchInfos_Face, isMultiTouch3OrMore);
        touchInfo.mIsReservedCalcNodeInfluence = false;
    }

    /// <summary>Drops a face finger and shares its points out among the others; the caller releases its node.</summary>
    protected void removeTouchInfo_Face(int touchId)
    {
        if (mTouchInfos_Face[touchId] is { } touchInfo)
            PreReviseNodeInfluence(touchInfo);
        mTouchInfos_Face.Remove(touchId);
        ReviseNodeInfluence(mTouchInfos_Face, mTouchInfos_Face.Count > cMultiTouchShareCount);
    }

    protected void releaseFaceTouch(bool isIncludeVirtualTouch)
    {
        mReleaseTouchInfosCache.Clear();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (isIncludeVirtualTouch || !touchInfo.mIsVirtual)
                mReleaseTouchInfosCache.Add(touchInfo);
        releaseCachedFaceTouches();
    }

    protected void releaseFaceTouch(TouchMode mode, bool isIncludeVirtualTouch)
    {
        mReleaseTouchInfosCache.Clear();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (touchInfo.mMode == mode && (isIncludeVirtualTouch || !touchInfo.mIsVirtual))
                mReleaseTouchInfosCache.Add(touchInfo);
        releaseCachedFaceTouches();
    }

    // Let go without sharing the points out again: the fingers that stay are shared out at their next move.
    private void releaseCachedFaceTouches()
    {
        foreach (var touchInfo in mReleaseTouchInfosCache)
        {
            touchInfo.ReleaseNode();
            mTouchInfos_Face.Remove(touchInfo.mID);
            releaseControllerTouch(touchInfo.mID);
        }
        mReleaseTouchInfosCache.Clear();
    }

    /// <summary>Lets go of the stillest face finger, preferring ones held for 0.1 s or more.</summary>
    protected void removeStationaryTouch()
    {
        TouchInfo? stillest = null;
        float lowest = float.MaxValue;
        foreach (var touchInfo in mTouchInfos_Face.Values)
        {
            float score = StationaryScore(touchInfo);
            if (score < lowest)
            {
                lowest = score;
                stillest = touchInfo;
            }
        }
        if (stillest == null)
            return;
        stillest.ReleaseNode();
        removeTouchInfo_Face(stillest.mID);
        releaseControllerTouch(stillest.mID);
    }

    /// <summary>How much a finger's grabbed point is moving; a young finger scores high, so it is dropped last.</summary>
    internal static float StationaryScore(TouchInfo touchInfo)
    {
        float speed = touchInfo.mNearestNode?.mSpringVel.LengthSquared() ?? 0f;
        return touchInfo.mElapsedTime_AfterTouchTrigger < cStationaryTouchMinAge ? speed + cYoungTouchPenalty : speed;
    }

    /// <summary>Runs right after the frame's input: lets go of every finger when that was asked for.</summary>
    protected virtual void postCalcInput()
    {
        if (!mIsReleaseFaceTouchInfosAfterCalcInput)
            return;
        if (mTouchInfos_Face.Count > 0)
            releaseFaceTouch(true);
        if (mTouchInfos_FaceBouncing.Count > 0)
        {
            foreach (var touchInfo in mTouchInfos_FaceBouncing.Values)
            {
                touchInfo.ReleaseNode();
                releaseControllerTouch(touchInfo.mID);
            }
            mTouchInfos_FaceBouncing.Clear();
        }
        mIsReleaseFaceTouchInfosAfterCalcInput = false;
    }

    /// <summary>The face fingers in map order, in a list kept for it.</summary>
    protected List<TouchInfo> faceTouchInfoList()
    {
        mFaceTouchInfoListCache.Clear();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            mFaceTouchInfoListCache.Add(touchInfo);
        return mFaceTouchInfoListCache;
    }
}
