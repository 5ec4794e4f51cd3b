using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

public sealed partial class FaceAudioManager2
{
    /// <summary>
    /// Carries out this frame's stop requests and disabled kinds. A stop request mutes the sound and forgets it;
    /// the sound runs on silently to its end.
    /// </summary>
    public void OnPostCalc()
    {
        foreach (var info in mAudioSourceUsingList)
            stepSlot(info);
        mIsRequestedStopAllVoice = false;
        mIsRequestedStopAllSE = false;
        mStopSERequestList.Clear();
    }

    private void stepSlot(AudioSourceInfo info)
    {
        if (!mIsBgmEnable && info.mType == AudioSourceType.cBGM)
            info.mSoundHandle?.Stop();
        else if (!mIsSEEnable && info.mType == AudioSourceType.cSE)
            info.mSoundHandle?.Stop();
        else if (mIsRequestedStopAllSE && info.mType == AudioSourceType.cSE)
            muteAndForget(info);
        else if (mStopSERequestList.Count > 0 && info.mType == AudioSourceType.cSE)
        {
            foreach (var effect in mStopSERequestList)
                if (info.mSoundHandle is { } sound && sound.Key == NameOf(effect))
                    muteAndForget(info);
        }
        else if (mIsRequestedStopAllVoice && info.mType == AudioSourceType.cVoice)
            muteAndForget(info);
    }

    private static void muteAndForget(AudioSourceInfo info)
    {
        if (info.mSoundHandle is not { } sound)
            return;
        sound.Volume = 0;
        info.mSoundHandle = null;
    }
}
