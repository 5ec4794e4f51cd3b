namespace Tobbin.Sound;

public sealed partial class FaceBgmManager
{
    /// <summary>One music slot.</summary>
    public sealed class BgmSourceInfo
    {
        internal BgmSourceInfo(SoundLotteryModule module) => mModule = module;

        internal bool mIsLoop; // as last asked for; the cue's own setting decides
        internal SoundHandle? mSoundHandle;
        internal readonly SoundLotteryModule mModule;
    }

    /// <summary>The grip on one music cue's slot.</summary>
    public sealed class BgmHandle
    {
        private BgmSourceInfo? mSourceInfo;
        private string mLastRequestKeyCache = "";

        public bool isValid() => mSourceInfo is not null;

        public bool isPlaying() => mSourceInfo?.mSoundHandle is { IsValid: true };

        /// <summary>Plays the key; the slot's earlier sound is not stopped, and the cue decides the loop.</summary>
        public void RequestAudioPlay(string key, bool isLoop, float volume)
        {
            var info = mSourceInfo!; // callers test isValid first
            info.mSoundHandle = info.mModule.Play(key);
            info.mSoundHandle.Volume = volume;
            mLastRequestKeyCache = key;
            info.mIsLoop = isLoop;
        }

        public void RequestAudioStop() => mSourceInfo?.mSoundHandle?.Stop();

        public SoundHandle? GetSoundHandle() => mSourceInfo?.mSoundHandle;

        public void SetBgmSourceInfo(BgmSourceInfo info) => mSourceInfo = info;

        public BgmSourceInfo? RemoveBgmSourceInfo()
        {
            var info = mSourceInfo;
            mSourceInfo = null;
            return info;
        }

        internal string LastRequestKey => mLastRequestKeyCache;
    }
}
