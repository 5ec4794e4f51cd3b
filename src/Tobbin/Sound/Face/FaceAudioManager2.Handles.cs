using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

public sealed partial class FaceAudioManager2
{
    /// <summary>One pooled slot; made by the manager only.</summary>
    public sealed class AudioSourceInfo
    {
        internal AudioSourceInfo(SoundLotteryModule module) => mModule = module;

        internal AudioSourceType mType = AudioSourceType.cNum;
        internal bool mIsLoop; // as last asked for; the cue's own setting decides
        internal SoundHandle? mSoundHandle;
        internal readonly SoundLotteryModule mModule;

        public AudioSourceType Type => mType;
    }

    /// <summary>A caller's grip on a slot, and through it on the slot's current sound.</summary>
    public sealed class AudioHandle
    {
        private AudioSourceInfo? mSourceInfo;
        private string mLastRequestKeyCache = "";
        private bool mIsFading;

        public bool isValid() => mSourceInfo is not null;

        public bool isPlaying() => mSourceInfo?.mSoundHandle is { IsValid: true };

        public bool isUsed() => isPlaying();

        public bool isRequested() => false;

        /// <summary>
        /// Plays the key through the slot. The slot's earlier sound is not stopped. Whether the sound loops is
        /// the cue's own setting; <paramref name="isLoop"/> is only recorded.
        /// </summary>
        public void RequestAudioPlay(string key, bool isLoop, float volume)
        {
            var info = mSourceInfo!; // callers test isValid first
            info.mSoundHandle = info.mModule.Play(key);
            info.mSoundHandle.Volume = volume;
            mLastRequestKeyCache = key;
            info.mIsLoop = isLoop;
            mIsFading = false;
        }

        public void RequestAudioStop()
        {
            if (mSourceInfo?.mSoundHandle is not { } sound)
                return;
            sound.Stop();
            mIsFading = false;
        }

        /// <summary>Fades the sound out; it is silent after about half of <paramref name="fade"/> seconds.</summary>
        public void RequestAudioFade(float fade)
        {
            if (mSourceInfo?.mSoundHandle is not { } sound)
                return;
            sound.FadeOut(fade);
            mIsFading = true;
        }

        public SoundHandle? GetSoundHandle() => mSourceInfo?.mSoundHandle;

        public void SetAudioSourceInfo(AudioSourceInfo sourceInfo) => mSourceInfo = sourceInfo;

        public AudioSourceInfo RemoveAudioSourceInfo()
        {
            var info = mSourceInfo!; // callers test isValid first
            mSourceInfo = null;
            return info;
        }

        /// <summary>The mouth shape the current sound last passed, or empty.</summary>
        public string GetCurrentLipSyncData() => mSourceInfo?.mSoundHandle?.PrevMarker?.Name ?? "";

        public string GetLastRequestKey() => mLastRequestKeyCache;

        public bool IsFading() => mIsFading;
    }
}
