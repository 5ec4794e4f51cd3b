using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Sound;
using Tobbin.Util;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

/// <summary>
/// A family page without its initialisation, with a live audio manager on a device-less mixer. It records what the
/// page asks of the face's mouth and eyes instead of moving a face.
/// </summary>
internal sealed partial class VoicePage : FaceSvgPageTobbinWendal, IDisposable
{
    public const float cFrame = 1f / 60f;

    private readonly SoundRig mRig = new(sources: 32);
    private readonly AssetStore mStore = ToyContent.Store();
    private readonly FaceAudioManager2 mAudio = new();

    public readonly List<int> SpeakingMouths = new(4096); // room enough that recording allocates nothing
    public readonly List<int> ForcedMouths = new(4096);
    public int Mouth = (int)FaceSvgDefine.MouthType.cMouth_Normal00; // what the face shows now
    public int NotSpeakingMouth = (int)FaceSvgDefine.MouthType.cMouth_Normal00;
    public int Blinks;
    public readonly List<string> FacePartsSets = new();

    public VoicePage()
    {
        AssetHandle.Store = mStore;
        mAudio.OnInitialize(new Section(), FaceSvgDefine.CharacterKind.Tobbin);
        while (mStore.IsBusy)
            mStore.Pump();
        // A face that is never set up: enough for the speaking flags the page clears on it.
        var face = new FaceSvgShapeFace();
        mShapeBase = face;
        Shape = face;
        mLocalRandom = new Tobbin.Quorl.Random(7);
        mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        mAudioManager = mAudio;
        cCharacterKind = FaceSvgDefine.CharacterKind.Tobbin;
        mDeltaTime = cFrame;
        for (int i = 0; i < cSEHandleMaxNum; i++)
            mSEAudioHandleBuffer.Add(new FaceAudioManager2.AudioHandle());
        initializeAudioManager();
    }

    public void Dispose()
    {
        AssetHandle.Store = null;
        mRig.Dispose();
    }

    /// <summary>Voices and effects of one-second clips, or of the given clips with their lip-sync markers.</summary>
    public void EnterCues(params string[] keys) => mRig.Enter(1, keys);

    public void EnterClip(string key, double seconds, params WaveMarker.Marker[] markers)
    {
        var cues = new StringKeyTable<SoundAssetTable.Data> { mList = new() };
        cues.mList.Add(
            new()
            {
                Key = key,
                Value = new SoundAssetTable.Data(
                    new SoundAssetSetting(SoundRig.Clip(key, seconds)),
                    new WaveMarker(markers)
                ),
            }
        );
        cues.OnAfterDeserialize();
        var table = new SoundAssetTable(cues, priority: 2);
        table.Initialize();
        mRig.Manager.EnterAssetTable(table, null);
    }

    public void SetLipSync(FaceSvgMouthShapeDataBase data)
    {
        cParam = new ScriptableFaceSvgPageParameter_Character { mFaceSvgMouthShapeDataBase = data };
        data.Initialize();
    }

    /// <summary>
    /// Tobbin's own voices and lip-sync table in place. Returns the mouths that table gives the markers of his hello,
    /// in the clip's order, a run of one mouth once.
    /// </summary>
    public List<FaceSvgDefine.MouthType> EnterHello()
    {
        var voices = TobbinContent.Load<SoundAssetTable>(
            "Assets/Main/Content/Sound/SoundAssetTable/FaceVoiceTobbin.sat"
        );
        voices.Initialize();
        EnterCues(voices);
        var shapes = TobbinContent.Load<FaceSvgMouthShapeDataTobbin>("face/MouthShape.asset");
        SetLipSync(shapes);
        Assert.True(voices.SettingTable.TryGetValue("Voice_Tobbin_Face_WavingHand", out var hello));

        var lips = shapes.mLipSyncDefault;
        var mouths = new List<FaceSvgDefine.MouthType>();
        foreach (var marker in hello.WaveMarker.Markers)
        {
            var mouth = marker.Name switch
            {
                "a" => lips.a,
                "i" => lips.i,
                "u" => lips.u,
                "e" => lips.e,
                "o" => lips.o,
                _ => lips.n,
            };
            if (mouths.Count == 0 || mouths[^1] != mouth)
                mouths.Add(mouth);
        }
        return mouths;
    }

    /// <summary>One frame of the page's audio step and of the sound service.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            updateAudioPlayingInfo();
            mAudio.OnPostCalc();
            mRig.Frame();
        }
    }

    /// <summary>That many fingers on the face, none of them pulling hard.</summary>
    public void TouchFace(int fingers)
    {
        mTouchInfos_Face.Clear();
        for (int id = 0; id < fingers; id++)
            mTouchInfos_Face.Add(id, new TouchInfo { mID = id });
    }

    /// <summary>Bytes the page's own audio step allocated over that many frames, the sound service not counted.</summary>
    public long AllocatedByAudioSteps(int count)
    {
        long bytes = 0;
        for (int i = 0; i < count; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            updateAudioPlayingInfo();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            mAudio.OnPostCalc();
            mRig.Frame();
        }
        return bytes;
    }

    public void Reserve(AudioVoiceType type, float delay = 0f) => reserveVoicePlaying(type, delay);

    public void Grab() => reserveFaceGrabVoicePlaying();

    public FaceAudioManager2.AudioHandle? Effect(AudioSEType type, bool loop = false) =>
        reserveAudioSEPlaying(type, loop, 1f);

    public void TouchUp(bool isLimitOver) => playSeOnTouchUp(isLimitOver);

    public void EndLoop(FaceAudioManager2.AudioHandle handle) => fadeLoopSEAndReleaseHandle(handle, mLoopSEFadeSecond);

    public IReadOnlyList<FaceAudioManager2.AudioHandle> EffectPool => mSEAudioHandleBuffer;

    public FaceAudioManager2.AudioHandle VoiceHandle => mVoiceAudioHandle;

    public FaceAudioManager2.AudioHandle PartnerHandle => mAnotherVoiceAudioHandle;

    public AudioVoiceType Playing => isVoicePlaying() ? mPlayingAudioType : AudioVoiceType.cNum;

    public bool IsSpeaking => mIsSpeaking;

    public float PartnerRatio => mAnotherVoiceVolumeRatio;

    public bool IsPullMouthOverLimit
    {
        set => mIsPullMouthOverLimit = value;
    }

    public FaceBgmManager.BgmParam Music => mBgmParam;

    public Tobbin.Engine.Audio.Mixer Mixer => mRig.Mixer;

    public void EnterCues(SoundAssetTable table) => mRig.Manager.EnterAssetTable(table, null);

    public void StepSound() => mRig.Frame();

    public void UpdateMusic() => updateBGM();

    /// <summary>A real finger holds the face, or has let go; the touch handling keeps the time since.</summary>
    public void HoldFace(bool isHeld)
    {
        mIsTouchFaceReal = isHeld;
        mElapsedTime_AfterTouchOffReal_Node = isHeld ? 0f : mElapsedTime_AfterTouchOffReal_Node + mDeltaTime;
    }

    public bool IsFirstPeekabooMoveIn
    {
        set => mIsFirstPeekabooMoveIn = value;
    }

    public void BreakFinalBubble()
    {
        mIsEnableStartBgm100Fanfare = true;
        mIsMainBgmFadeOutByFinalBubbleBreak = true;
        mElapsedTime_AfterFinalBubbleBreak = 0f;
    }

    /// <summary>Drives a real face from here on, while still noting what it asks of it.</summary>
    public void UseFace(FaceSvgShapeFace face)
    {
        mShapeBase = face;
        Shape = face;
        mIsFaceLive = true;
    }

    private bool mIsFaceLive;

    public override void SetSpeakingMouthType(int type)
    {
        SpeakingMouths.Add(type);
        if (mIsFaceLive)
            base.SetSpeakingMouthType(type);
    }

    public override void SetForceMouthType(int type)
    {
        ForcedMouths.Add(type);
        if (mIsFaceLive)
            base.SetForceMouthType(type);
    }

    public override int GetCurrentMouthType() => mIsFaceLive ? base.GetCurrentMouthType() : Mouth;

    public override int GetNotSpeakingMouthType() => mIsFaceLive ? base.GetNotSpeakingMouthType() : NotSpeakingMouth;

    public override void StartEyeBlink() => Blinks++;
}
