using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Quorl;

namespace Tobbin.Sound;

// Read from many threads at once while the face shape updates; nothing here writes.
public sealed partial class FaceSoundWave
{
    /// <summary>How high the wave lifts a point: a sine behind the front, shaped by the note's loudness.</summary>
    public float GetHeight(float posX, float posY)
    {
        float delta;
        if (mWaveType == WaveType.Linear)
        {
            bool behind = IsFromLeft() ? posX <= mPositionX : posX >= mPositionX;
            if (!behind)
                return 0;
            delta = MathF.Abs(posX - mPositionX);
        }
        else
        {
            delta = mDistanceFromInit - Vector2.Distance(new Vector2(posX, posY), mPosInit);
            if (delta < 0)
                return 0;
        }
        // A wave with nothing to measure adds nothing; one started before its note was read has no width either.
        float intensity = calcIntensity(delta);
        if (intensity == 0)
            return 0;
        float height = MathF.Sin(2f * MathF.PI * delta / mWidth) * intensity * mHeight;
        // The first quarter wave rises smoothly from the front.
        if (delta < mWidth / 4f)
            height *= FaceUtil.EaseInOut(Mathf.Clamp2(0f, delta / mWidth, 1f));
        return height;
    }

    /// <summary>The intensity at <paramref name="posX"/>: 0 ahead of the front.</summary>
    public float GetIntensity(float posX)
    {
        bool behind = IsFromLeft() ? posX <= mPositionX : posX >= mPositionX;
        return behind ? calcIntensity(MathF.Abs(posX - mPositionX)) : 0f;
    }

    /// <summary>The intensity at a distance from a circle's centre: 0 beyond its front.</summary>
    public float GetIntensityForCircleByDist(float distFromCircleCenter)
    {
        float delta = mDistanceFromInit - distFromCircleCenter;
        return delta < 0 ? 0f : calcIntensity(delta);
    }

    private float calcIntensity(float delta)
    {
        float loudness = calcWaveDataIntensity(delta);
        if (!mIsInAttenuation || delta < mAttenuationStartDist)
            return loudness;
        return loudness * Mathf.Clamp2(0f, 1f - (delta - mAttenuationStartDist) / mAttenuationDist, 1f);
    }

    /// <summary>
    /// The note's loudness when the point <paramref name="delta"/> behind the front was passed: the mean of the
    /// recording's magnitude around that moment, over its peak. A note without samples, or without a peak to
    /// measure against, is silent here rather than dividing by nothing.
    /// </summary>
    private float calcWaveDataIntensity(float delta)
    {
        var info = mWaveDataInfo;
        float peak = info is null ? 0f : MathF.Min(info.mWaveDataValueMax, mWaveDataValueMaxForClamp);
        if (info is null || info.mSampleCount == 0 || !(peak > 0) || mSpeedAbs <= 0)
            return 0f;
        int stride = Math.Max(mWaveDataSamplingStep, 1);
        int s = (int)MathF.Floor(delta / mSpeedAbs * info.mFrequency * info.mChannelNum);
        s = s / stride * stride;
        if (s >= info.mSampleCount)
            return 0f;
        int from = Math.Max(0, s - stride * mWaveDataSmoothingNum);
        int to = Math.Min(info.mSampleCount - 1, s + stride * mWaveDataSmoothingNum);
        int step = stride * info.mChannelNum;
        float sum = 0;
        int count = 0;
        for (int i = from; i <= to; i += step)
        {
            sum += MathF.Abs(info.SampleAt(i));
            count++;
        }
        return count == 0 ? 0f : Mathf.Clamp2(-1f, sum / count / peak, 1f);
    }
}
