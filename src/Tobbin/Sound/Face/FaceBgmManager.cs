using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sys;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

/// <summary>
/// The face screen's layered music. Each background has a set of four layers that run in step: a main layer and
/// three touch layers (plain, big face, small face) that fade in while the face is touched. Sleep, star, camera and
/// fanfare music come and go over them. The background page drives it; main thread only.
/// </summary>
[ContentType]
public sealed partial class FaceBgmManager : Component
{
    public const int cAudioMax_BGM = 33;
    public const int cAudioMax_All = 33;

    private const int cSetNum = 7;
    private const int cLayerNum = 4; // main, touch, big touch, small touch
    private const int cSetHandleNum = cSetNum * cLayerNum;
    private const int cSleep = cSetHandleNum;
    private const int cStar = cSetHandleNum + 1;
    private const int cStarFever = cSetHandleNum + 2;
    private const int cPilloCamera = cSetHandleNum + 3;
    private const int cFanfare = cSetHandleNum + 4;
    private const float cFrame = 1f / 60f;

    private int mBackgroundImageType; // the background's theme: selects the set
    private int mBackgroundImageTypePrev; // the theme last switched to
    private readonly BgmParam mBgmParam = new();
    private SoundLotteryModule? mSoundModule;
    private readonly List<BgmSourceInfo> mAudioSourcePool = new(cAudioMax_All);
    private readonly List<BgmSourceInfo> mAudioSourceUsingList = new(cAudioMax_All);
    private int mAudioSourceTypeStockCount;
    private float mDeltaTime = cFrame;
    private bool mIsInitialized;
    private bool mIsInInitialize;
    private bool mIsRequestedFirstBgm;
    private float mElapsedTime_AfterInitialize = -1f;
    private readonly float mAfterImitializeInterval = 0.6f;

    // Sets first, four layers each in set order, then sleep, star, star fever, camera tune and fanfare.
    private readonly BgmHandle[] mHandles = new BgmHandle[cAudioMax_BGM];

    [Content]
    private bool mIsBgmEnable = true;

    /// <summary>The cue a handle plays.</summary>
    private static AudioBGMType cueOf(int handle) =>
        handle switch
        {
            < cSetHandleNum => AudioBGMType.BGM_Face_Ground_Main + handle,
            cSleep => AudioBGMType.BGM_Face_Sleep,
            cStar => AudioBGMType.BGM_Face_Star,
            cStarFever => AudioBGMType.BGM_Face_Star_Fever,
            cPilloCamera => AudioBGMType.BGM_Face_PilloCamera,
            _ => AudioBGMType.BGM_Face_100Fanfare,
        };

    private BgmHandle layer(int set, int layerIndex) => mHandles[set * cLayerNum + layerIndex];

    /// <summary>Adds the mixer's lottery module to the section, takes a slot for every cue and starts the set.</summary>
    public void OnInitialize(Section section)
    {
        mSoundModule = section.AddModule(new SoundLotteryModule());
        mAudioSourcePool.Clear();
        mAudioSourceUsingList.Clear();
        for (int i = 0; i < cAudioMax_All; i++)
            mAudioSourcePool.Add(new BgmSourceInfo(mSoundModule));
        mAudioSourceTypeStockCount = cAudioMax_All;
        bool all = true;
        for (int i = 0; i < mHandles.Length; i++)
        {
            mHandles[i] = new BgmHandle();
            all &= RequestAudioSource(mHandles[i]);
        }
        if (!all)
            return;
        PlayBGM();
        mIsInitialized = true;
    }

    public void OnSleep() { }

    /// <summary>Lets go of every cue, stopping it.</summary>
    public void OnFinalize()
    {
        foreach (var handle in mHandles)
            if (handle is not null && handle.isValid())
                ReleaseAudioSource(handle);
        mAudioSourcePool.Clear();
        mAudioSourceUsingList.Clear();
    }

    public bool RequestAudioSource(BgmHandle handle)
    {
        if (handle.isValid() || mAudioSourceTypeStockCount <= 0)
            return false;
        mAudioSourceTypeStockCount--;
        var info = mAudioSourcePool[0];
        mAudioSourcePool.RemoveAt(0);
        handle.SetBgmSourceInfo(info);
        mAudioSourceUsingList.Add(info);
        return true;
    }

    public bool ReleaseAudioSource(BgmHandle handle)
    {
        var info = handle.RemoveBgmSourceInfo();
        if (info is null)
            return true;
        mAudioSourceUsingList.Remove(info);
        if (info.mSoundHandle is { IsValid: true } sound)
            sound.Stop();
        info.mSoundHandle = null;
        mAudioSourcePool.Add(info);
        mAudioSourceTypeStockCount++;
        return true;
    }

    /// <summary>Starts the current background's set: the main layer heard, the touch layers at 0.</summary>
    public void PlayBGM()
    {
        if (mBackgroundImageType is >= 0 and < cSetNum)
        {
            int set = mBackgroundImageType;
            playLoop(layer(set, 0));
            for (int l = 1; l < cLayerNum; l++)
            {
                var handle = layer(set, l);
                if (!handle.isValid())
                    continue;
                playLoop(handle);
                handle.GetSoundHandle()!.Volume = 0;
            }
        }
        mBgmSleepVolumeRatio = 0;
        mBgmStarVolumeRatio = 0;
        mBgmMainVolumeRatio = 1;
        mBgmPilloCameraVolumeRatio = 0;
        mBgmMeloTouchVolumeBase = 0;
        mBgmMeloBigTouchVolumeBase = 0;
    }

    private void playLoop(BgmHandle handle)
    {
        int index = Array.IndexOf(mHandles, handle);
        if (handle.isValid())
            handle.RequestAudioPlay(getAudioKey(cueOf(index)), true, 1f);
    }

    private void playOnce(int index) => mHandles[index].RequestAudioPlay(getAudioKey(cueOf(index)), false, 1f);

    /// <summary>Stops the set layers and the sleep music; star, camera and fanfare go on.</summary>
    public void StopBGM()
    {
        for (int i = 0; i <= cSleep; i++)
            if (mHandles[i] is { } handle && handle.isValid())
                handle.RequestAudioStop();
    }

    public bool IsPlayingBGM()
    {
        if (mHandles[0] is null)
            return false; // not initialised
        for (int set = 0; set < cSetNum; set++)
            if (layer(set, 0).isPlaying())
                return true;
        return mHandles[cStar].isPlaying()
            || mHandles[cSleep].isPlaying()
            || mHandles[cPilloCamera].isPlaying()
            || mHandles[cFanfare].isPlaying();
    }

    public void SetBgmParam(BgmParam param) => mBgmParam.CopyFrom(param);

    public static string getAudioKey(AudioBGMType type) => NameOf(type);

    public void SetEnableBGM(bool enableBGM) => mIsBgmEnable = enableBGM;

    public bool IsEnableBGM() => mIsBgmEnable;

    public void SetIsInCharaChangeDokanFade(bool isInFade)
    {
        if (mIsInCharaChangeDokanFade && !isInFade)
            mElapsedTime_AfterCharaChangeDokanFade = 0;
        mIsInCharaChangeDokanFade = isInFade;
    }

    public void SetIsInInitialize(bool isIn)
    {
        if (!mIsInInitialize && isIn)
        {
            Array.Clear(mSetVolumeRatio);
            mIsRequestedFirstBgm = true;
        }
        mElapsedTime_AfterInitialize = 0;
        mIsInInitialize = isIn;
    }

    /// <summary>The background's theme, which chooses the set: 0 Ground, 1 Underwater, 2 title, 3 to 6 the visitors.</summary>
    public void SetBackgroundImageTypeIndex(int index) => mBackgroundImageType = index;

    /// <summary>The clamped frame time the ratios move by; the running frame's unless a test drives it.</summary>
    internal static Func<float> DeltaTimeSource { get; set; } = FaceUtil.GetDeltaTime;

    /// <summary>The per-frame step, after the background page's own.</summary>
    public void OnPostCalc()
    {
        mDeltaTime = DeltaTimeSource();
        updateBGM();
        if (!mIsBgmEnable)
            foreach (var info in mAudioSourceUsingList)
                info.mSoundHandle?.Stop();
    }

    /// <summary>
    /// A ratio's step this frame for a change over <paramref name="changeTime"/> seconds: dt / changeTime, or
    /// the whole range within one frame for a time of 0.
    /// </summary>
    private float calcAudioVolumeChangeDelta(float changeTime) =>
        MathF.Abs(changeTime) <= 1e-6f ? mDeltaTime / cFrame * 2f : mDeltaTime / cFrame * (cFrame / changeTime);
}
