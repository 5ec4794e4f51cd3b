using System;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

public sealed partial class FaceSoundWaveManager
{
    private const string cCommonTable = "FaceCommon";

    private readonly WaveDataInfo?[] mWaveDataList = new WaveDataInfo?[cMusicalScaleNum];
    private bool mIsInitializedWaveData;

    /// <summary>The samples of one note's sound.</summary>
    public sealed class WaveDataInfo
    {
        public readonly float[] mWaveData; // channels interleaved
        public readonly int mChannelNum = 2;
        public readonly int mSampleCount; // channels × samples
        public readonly float mLength; // seconds
        public readonly int mFrequency = 48000; // samples a second per channel
        public float mWaveDataValueMax; // peak magnitude

        public WaveDataInfo(int channelNum, int waveDataSampleCount, float length, int frequency)
        {
            mChannelNum = channelNum;
            mSampleCount = waveDataSampleCount;
            mLength = length;
            mFrequency = frequency;
            mWaveData = new float[waveDataSampleCount];
        }
    }

    /// <summary>
    /// Reads every note's samples once the module holding the common table has loaded and the clips have decoded;
    /// false to try again next frame.
    /// </summary>
    private bool initializeWaveData()
    {
        for (int n = 0; n < cMusicalScaleNum; n++)
        {
            mWaveWidth[n] = cNoteWidth;
            var module = mSoundModuleGetterAction?.Invoke();
            if (module is null || module.IsLoading)
                return false;
            if (mWaveDataList[n] is not null)
                continue; // read on an earlier try, while a later clip was still decoding
            var reader = module.GetTableData(cCommonTable, NameOf((AudioSEType)(cFirstNoteSound + n)));
            if (reader.AudioClip is not { } clip)
                continue;
            if (!clip.IsDecoded)
                return false;
            var info = new WaveDataInfo(clip.Channels, clip.Channels * clip.SampleCount, clip.Length, clip.Frequency);
            clip.GetData(info.mWaveData, 0);
            info.mWaveDataValueMax = mIsEnableWaveDataAnalyze ? peakOf(info.mWaveData) : peakOf(reader.SampleMinMax);
            mWaveDataList[n] = info;
        }
        return true;
    }

    private static float peakOf((float Min, float Max) range) => MathF.Max(MathF.Abs(range.Min), range.Max);

    private static float peakOf(float[] samples)
    {
        float min = 0;
        float max = 0;
        foreach (float s in samples)
        {
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
        }
        return peakOf((min, max));
    }
}
