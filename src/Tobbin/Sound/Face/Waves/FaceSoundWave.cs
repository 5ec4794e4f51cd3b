using System;
using System.Numerics;

namespace Tobbin.Sound;

/// <summary>
/// One visible note: a front that runs across the screen (or spreads from a tap) and ripples the face behind it,
/// as loud at each point as the note's own recording was at the matching moment.
/// </summary>
public sealed partial class FaceSoundWave
{
    public enum MusicalScale
    {
        Invalid = -1,
        C4 = 0,
        D4 = 1,
        E4 = 2,
        F4 = 3,
        G4 = 4,
        A4 = 5,
        B4 = 6,
        C5 = 7,
        Tap1 = 8,
        Tap2 = 9,
        Tap3 = 10,
        Tap4 = 11,
        Tap5 = 12,
        cNum = 13,
    }

    public enum WaveType
    {
        Linear = 0,
        Circle = 1,
    }

    private Vector2 mPosInit; // linear waves (edge x, 0); circular waves the tap
    private float mPositionX = -1980f; // linear: the front; circular: start x plus radius
    private float mDistanceFromInit; // travelled: a circle's radius
    private float mSpeed = 1000f; // units a second once at the face; signed for linear waves
    private float mSpeedAbs = 1000f;
    private float mFirstSpeed = 1000f; // until the front reaches the face
    private float mHeight = 100f;
    private float mWidth = 100f; // wavelength
    private float mAttenuationDist = 200f;
    private MusicalScale mMusicalScale = MusicalScale.Invalid;
    private int mMusicalScaleIndex = -1;
    private bool mIsOverlappedFace;
    private bool mIsInAttenuation;
    private float mElapsedTime; // seconds
    private float mAttenuationStartTime; // age at which the fading began
    private float mAttenuationStartDist; // distance behind the front from which it fades
    private FaceAudioManager2.AudioHandle? mAudioHandle; // the note's sound while it crosses the face
    private FaceAudioManager2.AudioHandle? mFirstAudioHandle; // the sound that started the wave
    private bool mIsAudioFading;
    private FaceSoundWaveManager.WaveDataInfo? mWaveDataInfo;
    private float mWaveDataValueMaxForClamp = 0.5f;
    private int mWaveDataSamplingStep = 100;
    private int mWaveDataSmoothingNum = 10;
    private float mVolumeRatio = 1f;
    private WaveType mWaveType;

    /// <summary>Sets every start value at once.</summary>
    public void Initialize(
        MusicalScale scale,
        WaveType type,
        Vector2 start,
        float speed,
        float firstSpeed,
        float height,
        float width,
        float attenuationDist,
        float volume
    )
    {
        mMusicalScale = scale;
        mMusicalScaleIndex = (int)scale;
        mWaveType = type;
        mPosInit = start;
        mPositionX = start.X;
        mDistanceFromInit = 0;
        mSpeed = speed;
        mSpeedAbs = MathF.Abs(speed);
        mFirstSpeed = firstSpeed;
        mHeight = height;
        mWidth = width;
        mAttenuationDist = attenuationDist;
        mVolumeRatio = volume;
        mElapsedTime = 0;
        mIsInAttenuation = false;
        mIsAudioFading = false;
        mAttenuationStartDist = width / 4f;
        mAttenuationStartTime = MathF.Abs(width / 4f / speed);
    }

    public void SetWaveDataInfo(
        FaceSoundWaveManager.WaveDataInfo? info,
        int samplingStep,
        int smoothingNum,
        float waveValueMaxForClamp
    )
    {
        mWaveDataInfo = info;
        mWaveDataSamplingStep = samplingStep;
        mWaveDataSmoothingNum = smoothingNum;
        mWaveDataValueMaxForClamp = waveValueMaxForClamp;
    }

    /// <summary>Moves the front on: fast until it reaches the face, then at its own speed.</summary>
    public float UpdatePos(float deltaTime)
    {
        mElapsedTime += deltaTime;
        mPositionX += (mIsOverlappedFace ? mSpeed : mFirstSpeed) * deltaTime;
        mDistanceFromInit = MathF.Abs(mPositionX - mPosInit.X);
        return mPositionX;
    }

    /// <summary>Where the wave's trailing end is: far off screen until it starts fading, then behind the front.</summary>
    public float GetTailPosX()
    {
        float length = mAttenuationDist + mAttenuationStartDist;
        if (mWaveType == WaveType.Circle)
            return mIsInAttenuation && mDistanceFromInit >= length ? mPositionX - length : mPosInit.X;
        if (!mIsInAttenuation)
            return IsFromLeft() ? -1000f : 1000f;
        return IsFromLeft() ? mPositionX - length : mPositionX + length;
    }

    public bool IsFromLeft() => mSpeed > 0;

    /// <summary>The trailing part starts to fade from the distance the front has run so far.</summary>
    public void StartAttenuation()
    {
        mIsInAttenuation = true;
        mAttenuationStartDist = MathF.Max(mAttenuationStartDist, MathF.Abs(mSpeed * mElapsedTime));
        mAttenuationStartTime = mElapsedTime;
    }

    public void SetAudioFading() => mIsAudioFading = true;

    public MusicalScale Scale => mMusicalScale;

    public int ScaleIndex => mMusicalScaleIndex;

    public WaveType Type => mWaveType;

    public Vector2 PosInit => mPosInit;

    public float PositionX => mPositionX;

    public float DistanceFromInit => mDistanceFromInit;

    public float ElapsedTime => mElapsedTime;

    public bool IsInAttenuation => mIsInAttenuation;

    public bool IsAudioFading => mIsAudioFading;

    public float AttenuationStartTime => mAttenuationStartTime;

    public bool IsOverlappedFace
    {
        get => mIsOverlappedFace;
        set => mIsOverlappedFace = value;
    }

    public float VolumeRatio
    {
        get => mVolumeRatio;
        set => mVolumeRatio = value;
    }

    public FaceAudioManager2.AudioHandle? AudioHandle
    {
        get => mAudioHandle;
        set => mAudioHandle = value;
    }

    public FaceAudioManager2.AudioHandle? FirstAudioHandle
    {
        get => mFirstAudioHandle;
        set => mFirstAudioHandle = value;
    }
}
