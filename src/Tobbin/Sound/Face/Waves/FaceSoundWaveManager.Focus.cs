using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Sound;

public sealed partial class FaceSoundWaveManager
{
    private const float cFocusMoveInterval = 0.7f; // seconds the gaze holds a point before the next

    private readonly List<FocusInfo> mFocusInfos = new(cWaveMax); // oldest first
    private bool mIsEnableFocus;
    private bool mIsEnableFocusForce;
    private bool mIsFocused;
    private bool mIsFocusLost;
    private Vector2 mFocusPosition;
    private readonly float mFocusForceTime = 0.7f;
    private float mElapsedTime_AfterUpdateFocusInfo = 1000f;

    /// <summary>A place the face may look at once the wave from there has had time to arrive.</summary>
    public struct FocusInfo
    {
        public float Timer; // seconds
        public Vector2 Pos;
    }

    // The face looks where a wave came from, once it has settled, while it still sounds at the face.
    private void updateFocus()
    {
        bool anySettled = false;
        bool anyFresh = false;
        foreach (var wave in mActiveSoundWaveList)
        {
            if (wave.ElapsedTime < mReactionDelayTime)
                continue;
            anySettled = true;
            if (wave.ElapsedTime < mReactionDelayTime + mFocusForceTime)
                anyFresh = true;
        }
        if (anyFresh)
            mIsFocusLost = false;
        else if (!mIsFocused)
            mIsFocusLost = true;
        mIsEnableFocus =
            anySettled
            && !mIsFocusLost
            && mElapsedTime_AfterNoAudioPlaying > mReactionDelayTime
            && mLastMusicalScale != MusicalScale.Invalid;
        mIsEnableFocusForce = mIsEnableFocus && anyFresh;
        mElapsedTime_AfterUpdateFocusInfo += mDeltaTime;
        int expired = 0;
        for (int i = 0; i < mFocusInfos.Count; i++)
        {
            var info = mFocusInfos[i];
            info.Timer -= mDeltaTime;
            mFocusInfos[i] = info;
            if (info.Timer >= 0)
                continue;
            expired++;
            if (mElapsedTime_AfterUpdateFocusInfo >= cFocusMoveInterval)
            {
                mFocusPosition = info.Pos;
                mElapsedTime_AfterUpdateFocusInfo = 0;
            }
        }
        mFocusInfos.RemoveRange(0, expired);
    }

    /// <summary>Draws nothing: the waves are seen on the face itself.</summary>
    public void DebugDraw() { }

    public void SetIsEnableDebugDraw(bool isEnable) { }
}
