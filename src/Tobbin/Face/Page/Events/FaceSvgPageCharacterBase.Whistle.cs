using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using BackgroundImageType = Tobbin.Face.Events.FaceBack.BackgroundImageType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Whistling and humming: a sub event in which he makes music by himself. While the tune plays the face sways and a
// note floats up from his mouth every 0.75 s; once the tune is over, or another voice cuts in, the sway fades out
// and the event ends.
public partial class FaceSvgPageCharacterBase
{
    // Weights of the short, middle and long whistle, and the bag drawn from them.
    private int[] mWhistleTypeLotteryTable = [16, 3, 1];
    internal MultipleBoxRandom? mWhistleTypeRandom;

    // Seconds to the next note, the pace of the notes, and which of the four note drawings comes next.
    private float mWhistleNotesTimer;
    private float mHummingNotesTimer;
    private float mWhistleNotesInterval = 0.75f;
    private float mHummingNotesInterval = 0.75f;
    private int mWhistleNextNotesKind;
    private int mHummingNextNotesKind;

    // Where a note starts, from the face's centre, and its size on the big and the small face.
    private Vector2 mWhistleNotesPosOffset = new(15f, -279f);
    private float mWhistleNotesScaleBig = 1.1f;
    private float mWhistleNotesScaleSmall = 0.5f;

    private const int cNotesKindCount = 4;

    // The hummed tunes in draw order; the draw one past the end takes the background's own tune.
    private static readonly AudioVoiceType[] sHummingTunes =
    [
        AudioVoiceType.Voice_Face_35a_Humming,
        AudioVoiceType.Voice_Face_35b_Humming,
        AudioVoiceType.Voice_Face_35c_Humming,
        AudioVoiceType.Voice_Face_35d_Humming,
    ];

    private static readonly AudioVoiceType[] sWhistleTunes =
    [
        AudioVoiceType.Voice_FaceWhistleShort,
        AudioVoiceType.Voice_FaceWhistleMid,
        AudioVoiceType.Voice_FaceWhistleLong,
    ];

    /// <summary>The whistle lands in its slot: eyes, notes from the first frame, and one of the three tunes.</summary>
    private void postStartEventWhistle()
    {
        mWhistleEyeType = nextEyeType(mWhistleEyeTypeRandom, cParam?.mFaceSvgEyeExpressionParam.mWhistle);
        mWhistleNotesTimer = 0f;
        mIsWaitWhistleAnimEnd = false;
        int type = mWhistleTypeRandom?.Get() ?? 0;
        reserveVoicePlaying(sWhistleTunes[type], 0f);
    }

    /// <summary>The humming lands in its slot: the first after a background change is that background's tune.</summary>
    private void postStartEventHumming()
    {
        mHummingEyeType = nextEyeType(mHummingEyeTypeRandom, cParam?.mFaceSvgEyeExpressionParam.mHumming);
        mHummingNotesTimer = 0f;
        mIsWaitWhistleAnimEnd = false;
        var backgroundTune = getHummingVoiceType(mBackgroundImageType);
        AudioVoiceType tune;
        if (mIsFirstHummingByBackground)
        {
            mIsFirstHummingByBackground = false;
            tune = backgroundTune;
        }
        else
        {
            int r = mLocalRandom.GetS32Range(0, sHummingTunes.Length + 1); // 0 to 4
            tune = r < sHummingTunes.Length ? sHummingTunes[r] : backgroundTune;
        }
        reserveVoicePlaying(tune, 0f);
    }

    private static EDefaultEyeType nextEyeType(BoxRandom? bag, EDefaultEyeType[]? eyes) =>
        bag != null && eyes is { Length: > 0 } ? eyes[bag.Get()] : EDefaultEyeType.cEye_Normal00;

    /// <summary>The tune hummed in front of this background: one of its own for the first three, else the plain one.</summary>
    internal static AudioVoiceType getHummingVoiceType(BackgroundImageType backgroundImageType)
    {
        int t = (int)backgroundImageType;
        return t is >= 1 and <= 3 ? sHummingTunes[t] : AudioVoiceType.Voice_Face_35a_Humming;
    }

    private void buildWhistleTypeBag() => mWhistleTypeRandom = new MultipleBoxRandom(mWhistleTypeLotteryTable, true);

    private void stepWhistle() =>
        stepMusicEvent(
            EventType.cWhistle,
            ref mWhistleNotesTimer,
            mWhistleNotesInterval,
            ref mWhistleNextNotesKind,
            isHumming: false
        );

    private void stepHumming() =>
        stepMusicEvent(
            EventType.cHumming,
            ref mHummingNotesTimer,
            mHummingNotesInterval,
            ref mHummingNextNotesKind,
            isHumming: true
        );

    // One frame of a whistle or a humming: wait out the sway once the music is over, else a note when due, then
    // see whether the music still plays.
    private void stepMusicEvent(EventType type, ref float notesTimer, float interval, ref int nextKind, bool isHumming)
    {
        if (!isExecuting(type, ItemKind.cNum))
            return;
        if (mIsWaitWhistleAnimEnd)
        {
            if (mIsWhistleAnim)
                return;
            clearEvent(type, ItemKind.cNum);
            startEventWaitTime();
            return;
        }
        notesTimer -= mDeltaTime;
        if (notesTimer < 0f)
        {
            createWhistleNote(nextKind);
            notesTimer = interval;
            nextKind = (nextKind + 1) % cNotesKindCount;
        }
        checkMusicVoice(isHumming);
    }

    // A note at the mouth, sized and mirrored with the face, from where the face is drawn: a big face stands
    // higher by its sprite offset.
    private void createWhistleNote(int kind)
    {
        float s = mFaceScaleByScreenAutoRotate;
        Vector2 offset = getWhistleNoteOffsetBase() * s;
        Vector2 scale = getWhistleNoteScaleBase() * s;
        if (isBigScale)
        {
            offset *= mCommonScaleMax;
            scale *= mWhistleNotesScaleBig;
        }
        else if (isSmallScale)
        {
            offset *= mCommonScaleMin;
            scale *= mWhistleNotesScaleSmall;
        }
        if (mIsFlip)
        {
            offset.X = -offset.X;
            scale.X = -scale.X;
        }
        itemManager.CreateItemNotes(mSpritePos + mSpritePosOffset + offset, scale, kind);
    }

    // The music lasts while its own voice is reserved or plays; another voice cutting in scatters the notes.
    private void checkMusicVoice(bool isHumming)
    {
        if (mIsReservedVoicePlaying || isVoicePlaying())
        {
            bool isOwnVoice = isHumming
                ? isHummingVoiceType(mReservedVoiceType)
                : isWhistleVoiceType(mReservedVoiceType);
            if (isOwnVoice)
                return;
            mIsWaitWhistleAnimEnd = true;
            itemManager.TouchAllNotes();
            return;
        }
        mIsWaitWhistleAnimEnd = true;
    }

    /// <summary>Starts a whistle at once, without an item or smoke.</summary>
    internal void SetDebugWhistle() => startEvent(EventType.cWhistle, ItemKind.cNum, false);

    /// <summary>Starts a humming at once, without an item or smoke.</summary>
    internal void SetDebugHumming() => startEvent(EventType.cHumming, ItemKind.cNum, false);
}
