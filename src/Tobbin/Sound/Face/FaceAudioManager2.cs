using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sys;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Sound;

/// <summary>
/// Plays one character page's voices and effects by name through a pool of slots of three kinds. Callers own
/// <see cref="AudioHandle"/>s, ask for a slot for each, and play keys through them. Main thread only.
/// </summary>
[ContentType]
public sealed partial class FaceAudioManager2 : Component
{
    private const string cLotteryTables = "Assets/Main/Content/Sound/SoundLotteryTable/";

    // The slots the page holds for its own handles: two voices and ten effects.
    public const int cAudioReserveMax_Voice = 2;
    public const int cAudioReserveMax_BGM = 0;
    public const int cAudioReserveMax_SE = 10;

    public const int cAudioMax_Voice = 4;
    public const int cAudioMax_BGM = 0;
    public const int cAudioMax_SE = 20;
    public const int cAudioMax_All = 24;

    private SoundLotteryModule? mSoundModle;
    private readonly List<AudioSourceInfo> mAudioSourcePool = new(cAudioMax_All);
    private readonly List<AudioSourceInfo> mAudioSourceUsingList = new(cAudioMax_All);
    private readonly int[] mAudioSourceTypeStockCount = new int[(int)AudioSourceType.cNum];
    private readonly Dictionary<AudioVoiceType, AudioVoiceType> mAnotherVoiceInfo = new(8);
    private bool mIsRequestedStopAllVoice;
    private bool mIsRequestedStopAllSE;
    private readonly List<AudioSEType> mStopSERequestList = new(10);

    [Content]
    private bool mIsBgmEnable = true;

    [Content]
    private bool mIsSEEnable = true;

    /// <summary>Adds the lottery module to the page's section, loads its tables, and makes the slots.</summary>
    public void OnInitialize(Section section, FaceSvgDefine.CharacterKind characterKind)
    {
        mSoundModle = section.AddModule(new SoundLotteryModule());
        mSoundModle.LoadLotteryTable(cLotteryTables + "FaceCommon.slt");
        if (voiceTableOf(characterKind) is { } voices)
            mSoundModle.LoadLotteryTable(cLotteryTables + voices + ".slt");
        mSoundModle.LoadLotteryTable(cLotteryTables + "FaceWhistle.slt");
        mAudioSourcePool.Clear();
        mAudioSourceUsingList.Clear();
        for (int i = 0; i < cAudioMax_All; i++)
            mAudioSourcePool.Add(new AudioSourceInfo(mSoundModle));
        mAudioSourceTypeStockCount[(int)AudioSourceType.cVoice] = cAudioMax_Voice;
        mAudioSourceTypeStockCount[(int)AudioSourceType.cBGM] = cAudioMax_BGM;
        mAudioSourceTypeStockCount[(int)AudioSourceType.cSE] = cAudioMax_SE;
        buildAnotherVoices();
    }

    private static string? voiceTableOf(FaceSvgDefine.CharacterKind kind) =>
        kind switch
        {
            FaceSvgDefine.CharacterKind.Tobbin or FaceSvgDefine.CharacterKind.TobbinNoOutline => "FaceVoiceTobbin",
            FaceSvgDefine.CharacterKind.Wendal => "FaceVoiceWendal",
            FaceSvgDefine.CharacterKind.Corabel => "FaceVoiceCorabel",
            FaceSvgDefine.CharacterKind.Grindle => "FaceVoiceGrindle",
            _ => null,
        };

    // The catch phrases 15a-d and their partners 16a-d.
    private void buildAnotherVoices()
    {
        mAnotherVoiceInfo.Clear();
        for (int i = 0; i < 4; i++)
        {
            var plain = AudioVoiceType.Voice_Face_15a_CatchPhrase1 + i;
            var partner = AudioVoiceType.Voice_Face_16a_CatchPhrase1 + i;
            mAnotherVoiceInfo[plain] = partner;
            mAnotherVoiceInfo[partner] = plain;
        }
    }

    public void OnSleep() { }

    /// <summary>Forgets every slot; sounds still playing run on.</summary>
    public void OnFinalize()
    {
        mAudioSourceUsingList.Clear();
        mAudioSourcePool.Clear();
    }

    /// <summary>Gives the handle a free slot of the kind; false when it holds one or the kind has none left.</summary>
    public bool RequestAudioSource(AudioHandle handle, AudioSourceType type)
    {
        if (handle.isValid() || mAudioSourceTypeStockCount[(int)type] <= 0)
            return false;
        mAudioSourceTypeStockCount[(int)type]--;
        var info = mAudioSourcePool[0];
        mAudioSourcePool.RemoveAt(0);
        info.mType = type;
        handle.SetAudioSourceInfo(info);
        mAudioSourceUsingList.Add(info);
        return true;
    }

    /// <summary>Takes the slot back, stopping what it still plays.</summary>
    public bool ReleaseAudioSource(AudioHandle handle)
    {
        var info = handle.RemoveAudioSourceInfo();
        mAudioSourceUsingList.Remove(info);
        if (info.mSoundHandle is { IsValid: true } sound)
            sound.Stop();
        info.mSoundHandle = null;
        var type = info.mType;
        info.mType = AudioSourceType.cNum;
        mAudioSourcePool.Add(info);
        mAudioSourceTypeStockCount[(int)type]++;
        return true;
    }

    public static string getAudioKey(AudioBGMType type) => NameOf(type);

    public static string getAudioKey(AudioSEType type) => NameOf(type);

    /// <summary>The character's key for the voice; empty for a character without voices.</summary>
    public static string getAudioKey(AudioVoiceType type, FaceSvgDefine.CharacterKind characterKind) =>
        characterKind switch
        {
            FaceSvgDefine.CharacterKind.Tobbin or FaceSvgDefine.CharacterKind.TobbinNoOutline =>
                TobbinVoiceLabelNameList[(int)type],
            FaceSvgDefine.CharacterKind.Wendal => WendalVoiceLabelNameList[(int)type],
            FaceSvgDefine.CharacterKind.Corabel => CorabelVoiceLabelNameList[(int)type],
            FaceSvgDefine.CharacterKind.Grindle => GrindleVoiceLabelNameList[(int)type],
            _ => "",
        };

    /// <summary>The voice whose enumerator has that name (Invalid and cNum included), else cNum.</summary>
    public static AudioVoiceType getAudioVoiceType(string key) =>
        key switch
        {
            nameof(AudioVoiceType.Invalid) => AudioVoiceType.Invalid,
            _ => VoiceTypeOf(key),
        };

    /// <summary>The effect of that name, else cNum.</summary>
    public static AudioSEType getAudioSEType(string key) => SETypeOf(key);

    public bool IsExistAnotherVoice(AudioVoiceType type) => mAnotherVoiceInfo.ContainsKey(type);

    public AudioVoiceType GetAnotherVoiceType(AudioVoiceType type) => mAnotherVoiceInfo[type];

    public void StopAllVoiceAndSE()
    {
        mIsRequestedStopAllVoice = true;
        mIsRequestedStopAllSE = true;
    }

    public void StopAllVoice() => mIsRequestedStopAllVoice = true;

    public void StopAllSE() => mIsRequestedStopAllSE = true;

    /// <summary>Stops the effect of that name at this frame's step, if it plays under its own name then.</summary>
    public void StopOnetimeSE(AudioSEType type) => mStopSERequestList.Add(type);

    public void SetEnableBGM(bool enableBGM) => mIsBgmEnable = enableBGM;

    public bool IsEnableBGM() => mIsBgmEnable;
}
