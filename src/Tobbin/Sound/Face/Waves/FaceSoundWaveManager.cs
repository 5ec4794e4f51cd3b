using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Sound;

/// <summary>
/// Runs the sound waves that bend the face: up to ten at once for thirteen notes. It plays nothing itself; the
/// page's callbacks play and take back each wave's sounds. The page drives it on the main thread, and the face
/// shape reads <see cref="GetWaveHeight"/> from many threads while no wave changes.
/// </summary>
[ContentType]
public sealed partial class FaceSoundWaveManager : Component, IFaceWaveHeight
{
    public const int cWaveMax = 10;
    public const int cMusicalScaleNum = 13;
    private const int cFirstNoteSound = (int)FaceAudioManager.AudioSEType.SE_FaceDrum_C4;
    private const float cFrame = 1f / 60f;
    private const float cNoteWidth = 300f; // wavelength of every note once its data are read

    private bool mIsInitialized;
    private float mDeltaTime = cFrame;
    private readonly List<FaceSoundWave> mActiveSoundWaveList = new(cWaveMax); // oldest first
    private readonly List<FaceSoundWave> mIdleSoundWaveList = new(cWaveMax);
    private readonly List<FaceSoundWave> mRetiring = new(cWaveMax);
    private readonly float mWaveSpeed = 2700f; // units a second once at the face
    private readonly float mWaveFirstSpeed = 9000f; // until then
    private readonly float[] mWaveWidth = new float[cMusicalScaleNum];
    private readonly float mWaveHeight = 25f;
    private readonly float mWaveAttenuationDist = 1000f;
    private readonly float mWaveHeightMax = 35f;
    private readonly float mWaveDataValueMaxForClamp = 0.06f;
    private float mWorldRightPosX = 960f;
    private float mWorldTopPosY = 540f;
    private float mFaceLeftmostPos;
    private float mFaceRightmostPos;
    private float mFaceTopmostPos = 540f;
    private float mFaceBottommostPos = -540f;
    private readonly float[] mActiveWaveMusicalScaleList = new float[cMusicalScaleNum];
    private readonly bool mIsEnableCreateWavesNearFace = false; // linear waves start at the screen edge
    private readonly bool mIsEnableWaveAttenuationFromReleaseButton = false; // waves fade when their start sound ends
    private Func<MusicalScale, FaceAudioManager2.AudioHandle?>? mRequestAudioPlayAction;
    private Action<FaceAudioManager2.AudioHandle>? mReleaseAudioHandleAction;
    private Func<MusicalScale, FaceAudioManager2.AudioHandle?>? mRequestFirstAudioPlayAction;
    private Func<SoundModule?>? mSoundModuleGetterAction;
    private readonly int mAudioPlayTimingType = 1; // 0 both sounds, 1 the start sound, 2 the wave sound
    private readonly float mAudioFadeTime = 0.1f; // seconds for a superseded sound to go
    private readonly int mWaveHeightCacheSizeLevel = 3;
    private int mPlayingWaveSoundNum;
    private EDefaultMouthType mLastMouthType = EDefaultMouthType.cMouth_Close00;
    private MusicalScale mLastMusicalScale = MusicalScale.Invalid;
    private Vector2 mLastSoundPosition;
    private readonly float mReactionDelayTime = 0.3f;
    private bool mIsEnableReaction = true;
    private readonly bool mIsEnableReactionLimit = true;
    private readonly float[] mWaveHeightCorrectionValue = [1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f];
    private readonly int mWaveDataSamplingStep = 100;
    private readonly int mWaveDataSmoothingNum = 10;
    private float mVolumeRatio = 1f;
    private bool mIsEnableSoundFadeOut;
    private bool mIsEnableSoundFadeOutFast;
    private bool mIsEnableSoundFadeOutHalf;
    private readonly float mVolumeFadeOutTime = 12f;
    private readonly float mVolumeFadeOutFastTime = 1f;
    private readonly float mVolumeFadeOutHalfTime = 10f;

    [Content]
    private bool mIsEnableWaveDataAnalyze = false; // peaks from the samples rather than the table

    /// <summary>The mouth each note shapes while it sounds at the face.</summary>
    private static EDefaultMouthType musicalScaleToMouthType(MusicalScale scale) =>
        scale switch
        {
            MusicalScale.C4 or MusicalScale.G4 or MusicalScale.C5 => EDefaultMouthType.cMouth_o00,
            MusicalScale.D4 => EDefaultMouthType.cMouth_e00,
            MusicalScale.E4 or MusicalScale.B4 => EDefaultMouthType.cMouth_i00,
            _ => EDefaultMouthType.cMouth_Laugh00,
        };

    public void OnInitialize()
    {
        mActiveSoundWaveList.Clear();
        mIdleSoundWaveList.Clear();
        for (int i = 0; i < cWaveMax; i++)
            mIdleSoundWaveList.Add(new FaceSoundWave());
        mWorldRightPosX = FaceUtil.WorldRight;
        mWorldTopPosY = FaceUtil.WorldTop;
        mIsInitialized = true;
    }

    public void OnWake()
    {
        if (!mIsInitializedWaveData)
            mIsInitializedWaveData = initializeWaveData();
    }

    public void OnPreCalc()
    {
        if (!mIsInitializedWaveData)
            mIsInitializedWaveData = initializeWaveData();
        Array.Clear(mActiveWaveMusicalScaleList);
    }

    /// <summary>Retires every running wave, giving its sound back.</summary>
    public void OnSleep()
    {
        mRetiring.Clear();
        mRetiring.AddRange(mActiveSoundWaveList);
        retire();
    }

    public void OnFinalize() { }

    /// <summary>Starts a wave from the left or right edge (or from the face's, when set so).</summary>
    public void AddWave(MusicalScale musicalScale, bool isStartLeft)
    {
        if (mIdleSoundWaveList.Count == 0)
            return;
        var wave = mIdleSoundWaveList[0];
        foreach (var other in mActiveSoundWaveList)
            if (other.Scale == musicalScale)
                other.SetAudioFading();
        float sign = isStartLeft ? 1f : -1f;
        float startX = isStartLeft
            ? (mIsEnableCreateWavesNearFace ? mFaceLeftmostPos : -mWorldRightPosX)
            : (mIsEnableCreateWavesNearFace ? mFaceRightmostPos : mWorldRightPosX);
        wave.Initialize(
            musicalScale,
            WaveType.Linear,
            new Vector2(startX, 0),
            sign * mWaveSpeed,
            sign * mWaveFirstSpeed,
            mWaveHeight,
            widthOf(musicalScale),
            mWaveAttenuationDist,
            mVolumeRatio
        );
        wave.IsOverlappedFace = mIsEnableCreateWavesNearFace;
        start(wave, musicalScale);
    }

    /// <summary>Starts a wave spreading from a tap.</summary>
    public void AddWaveCircle(MusicalScale musicalScale, float posX, float posY)
    {
        if (mIdleSoundWaveList.Count == 0)
            return;
        var wave = mIdleSoundWaveList[0];
        wave.Initialize(
            musicalScale,
            WaveType.Circle,
            new Vector2(posX, posY),
            mWaveSpeed,
            mWaveFirstSpeed,
            mWaveHeight,
            widthOf(musicalScale),
            mWaveAttenuationDist,
            mVolumeRatio
        );
        wave.IsOverlappedFace = false;
        start(wave, musicalScale);
    }

    private float widthOf(MusicalScale scale) =>
        (int)scale is >= 0 and < cMusicalScaleNum ? mWaveWidth[(int)scale] : 0f;

    private void start(FaceSoundWave wave, MusicalScale musicalScale)
    {
        mIdleSoundWaveList.RemoveAt(0);
        if (mActiveSoundWaveList.Count == 0)
            mElapsedTime_AfterAddWave = 0;
        mActiveSoundWaveList.Add(wave);
        wave.AudioHandle = null;
        wave.FirstAudioHandle = null;
        if (mRequestFirstAudioPlayAction is not null && mAudioPlayTimingType is 0 or 1)
        {
            var handle = mRequestFirstAudioPlayAction(musicalScale);
            if (handle?.GetSoundHandle() is { } sound)
                sound.Volume = mVolumeRatio;
            wave.FirstAudioHandle = handle;
        }
        mFocusInfos.Add(new FocusInfo { Timer = mReactionDelayTime, Pos = wave.PosInit });
        int index = (int)musicalScale;
        var data = index is >= 0 and < cMusicalScaleNum ? mWaveDataList[index] : null;
        wave.SetWaveDataInfo(data, mWaveDataSamplingStep, mWaveDataSmoothingNum, mWaveDataValueMaxForClamp);
    }

    /// <summary>In release-button mode: the newest wave of the note starts to fade.</summary>
    public void StartAttenuation(MusicalScale musicalScale)
    {
        if (!mIsEnableWaveAttenuationFromReleaseButton)
            return;
        for (int i = mActiveSoundWaveList.Count - 1; i >= 0; i--)
            if (mActiveSoundWaveList[i].Scale == musicalScale)
            {
                mActiveSoundWaveList[i].StartAttenuation();
                return;
            }
    }

    /// <summary>The summed height of every wave at a point, within ±35; safe from many threads at once.</summary>
    public float GetWaveHeight(float posX, float posY)
    {
        if (!mIsInitialized)
            return 0;
        float sum = 0;
        foreach (var wave in mActiveSoundWaveList)
        {
            int index = wave.ScaleIndex;
            float correction = index is >= 0 and < cMusicalScaleNum ? mWaveHeightCorrectionValue[index] : 0f;
            sum += wave.GetHeight(posX, posY) * wave.VolumeRatio * correction;
        }
        return Math.Clamp(sum, -mWaveHeightMax, mWaveHeightMax);
    }
}
