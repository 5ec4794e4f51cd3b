using System;
using Tobbin.Engine.Audio;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

public sealed partial class FaceSoundWaveManager
{
    private const string cCommonTable = "FaceCommon";

    private readonly WaveDataInfo?[] mWaveDataList = new WaveDataInfo?[cMusicalScaleNum];
    private bool mIsInitializedWaveData;

    /// <summary>
    /// One note's sound, read straight from its clip: the clip keeps its samples anyway, so a float copy of them
    /// would only double what the notes hold.
    /// </summary>
    public sealed class WaveDataInfo
    {
        private readonly AudioClip mClip;
        public readonly int mChannelNum;
        public readonly int mSampleCount; // channels × samples
        public readonly float mLength; // seconds
        public readonly int mFrequency; // samples a second per channel
        public float mWaveDataValueMax; // peak magnitude

        public WaveDataInfo(AudioClip clip)
        {
            mClip = clip;
            mChannelNum = clip.Channels;
            mSampleCount = clip.Channels * clip.SampleCount;
            mLength = clip.Length;
            mFrequency = clip.Frequency;
        }

        /// <summary>The sample at <paramref name="index"/>, channels interleaved, in [-1, 1].</summary>
        public float SampleAt(int index)
        {
            Span<float> frame = stackalloc float[2];
            var samples = frame[..mChannelNum];
            samples.Clear();
            mClip.GetData(samples, index / mChannelNum);
            return samples[index % mChannelNum];
        }

        /// <summary>The greatest magnitude among the samples, looked at a block at a time.</summary>
        public float Peak()
        {
            const int blockFrames = 4096;
            var block = new float[blockFrames * mChannelNum];
            float min = 0;
            float max = 0;
            for (int frame = 0; frame * mChannelNum < mSampleCount; frame += blockFrames)
            {
                int count = Math.Min(block.Length, mSampleCount - frame * mChannelNum);
                var samples = block.AsSpan(0, count);
                mClip.GetData(samples, frame);
                foreach (float s in samples)
                {
                    min = MathF.Min(min, s);
                    max = MathF.Max(max, s);
                }
            }
            return peakOf((min, max));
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
            var info = new WaveDataInfo(clip);
            info.mWaveDataValueMax = mIsEnableWaveDataAnalyze ? info.Peak() : peakOf(reader.SampleMinMax);
            mWaveDataList[n] = info;
        }
        return true;
    }

    private static float peakOf((float Min, float Max) range) => MathF.Max(MathF.Abs(range.Min), range.Max);
}
