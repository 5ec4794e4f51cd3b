/*
 * Stages the pipe entrance with an odd moustache, and also settles the closing gesture and the
 * voice of the other entrances, by overriding the character-change hooks. The trigger hook keeps
 * the chosen type in mEntranceDemoBeardType, because the same number decides the moustache's shape
 * at once and the scripted demo later. The calc hook then moves mEntranceDemoProgress forward
 * against mElapsedTime_EntranceDemo and raises mIsEndEntranceDemo when the demo is over. The bag
 * of types has to be set up before the trigger, or the draw falls back to 0.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The family's part of the character-change pipe entrance: he pops out with an odd moustache, notices it and shows
// it off. Nothing in the toy starts that entrance yet; the hooks are ready for it.
public partial class FaceSvgPageTobbinWendal
{
    private const float cEntranceBeardNoticeFaceDelay = 0.1f; // seconds after the notice voice
    private const int cEntranceBeardJagged = 1; // drawn entrance type whose moustache is jagged, not curly

    /// <summary>
    /// The stage is stored as an int in mEntranceDemoProgress and cast back on each call; a stored
    /// number outside these three matches no case, and the entrance would stand still.
    /// </summary>
    private enum EntranceBeardProgress
    {
        WaitNotice = 0,
        Notice = 1,
        Demo = 2,
    }

    /// <summary>A table without lots gives no bag, and the entrance then takes the curly moustache.</summary>
    protected internal override void onInitializeEntranceDemoBoxRandom()
    {
        var weights = mFaceSvgCharacterParam.mEntranceDemoBeardTypeLotteryTable;
        mBoxRandomEntranceDemoBeardType = hasLots(weights) ? new MultipleBoxRandom(weights, true) : null;
    }

    private static bool hasLots(int[] weights)
    {
        // One positive weight is enough: {0, 3} passes, while {0, 0} and an empty table do not.
        foreach (int weight in weights)
        {
            if (weight > 0)
                return true;
        }
        return false;
    }

    protected internal override void onCharaChangeDokanInTriggerUniqueParts()
    {
        // A debug type of 0 or more replaces the draw, and the bag is then left untouched.
        int type = mDebugEntranceDemoBeardType >= 0 ? mDebugEntranceDemoBeardType : drawEntranceDemoBeardType();
        mEntranceDemoBeardType = type;
        // Only type 1 gives cStrange01. A type such as 2 still gets cStrange00 here, but
        // showOffDemo has no demo for it.
        var beard = type == cEntranceBeardJagged ? BeardType.cStrange01 : BeardType.cStrange00;
        mBeardTypeL = beard;
        mBeardTypeR = beard;
    }

    private int drawEntranceDemoBeardType() => mBoxRandomEntranceDemoBeardType?.Get() ?? 0;

    /// <summary>He notices the odd moustache, pulls a face, then shows it off in a scripted demo.</summary>
    protected internal override void calcCharaChangeDokanInUniqueParts(float preElapsedTime)
    {
        float t = mElapsedTime_EntranceDemo;
        // At most one stage is passed per call, so even if t jumps beyond both times, the notice
        // voice is reserved first and the demo waits for the next call.
        switch ((EntranceBeardProgress)mEntranceDemoProgress)
        {
            case EntranceBeardProgress.WaitNotice:
                if (t > mEntranceDemoBeard_NoticeBeardTime)
                {
                    mEntranceDemoProgress = (int)EntranceBeardProgress.Notice;
                    reserveVoicePlaying(AudioVoiceType.Voice_Face_EntranceDemo_BeardNotice, 0f);
                }
                break;
            case EntranceBeardProgress.Notice:
                if (t > mEntranceDemoBeard_NoticeBeardTime + cEntranceBeardNoticeFaceDelay)
                    SetFacePartsSetHigh(ESituationType.EntranceDemoBeardNotice);
                if (t > mEntranceDemoBeard_DemoBeginTime)
                {
                    mEntranceDemoProgress = (int)EntranceBeardProgress.Demo;
                    if (showOffDemo(mEntranceDemoBeardType) is EventType demo)
                        startVirtualTouchDemo(demo, true, false);
                }
                break;
            case EntranceBeardProgress.Demo:
                // First checked on the call after the demo was requested. A type without a demo
                // therefore ends the entrance as soon as no scripted touch is running.
                if (!IsVirtualTouchRunning())
                    mIsEndEntranceDemo = true;
                break;
        }
    }

    private static EventType? showOffDemo(int beardType) =>
        beardType switch
        {
            0 => EventType.cVirtualTouchDemoReactionStrangeBeard00,
            1 => EventType.cVirtualTouchDemoReactionStrangeBeard01,
            _ => null,
        };

    /// <summary>
    /// Run after the trigger hook, this would undo the odd shapes it has just set.
    /// </summary>
    protected internal override void resetOnCharaChangeDokanInTrigger()
    {
        mBeardTypeL = BeardType.cNormal00;
        mBeardTypeR = BeardType.cNormal00;
    }

    /// <summary>
    /// While this flag is set, needFocusBeard turns the eyes down to the moustache, so one left on
    /// would carry over into the next entrance of that kind.
    /// </summary>
    protected internal override void resetOnEndCharaChangeDokanIn() => mIsEntranceDemoFocusBeard = false;

    /// <summary>A posing entrance ends with one of his hand gestures.</summary>
    protected internal override void onEndCharaChangeDokanInPosing()
    {
        ItemKind kind;
        switch (mEntranceDemoPosingType)
        {
            case 0:
                kind = ItemKind.cCapHand;
                break;
            case 1:
                kind = ItemKind.cWavingHand;
                break;
            case 2:
                kind = ItemKind.cThumbUp;
                // Set before startEvent below, so the variant is already in place when the gesture
                // starts.
                mThumbUpType = mIsFirstPeekabooMoveIn ? ThumbUpType.FirstPeekabooMoveIn : ThumbUpType.Posing;
                break;
            case 3:
                kind = ItemKind.cBlowingKiss;
                break;
            default:
                return;
        }
        startEvent(EventType.cItem, kind, false);
    }

    protected internal override AudioVoiceType onCharaChangeDokanInTriggerVoice()
    {
        if (mEntranceDemoVariationType == EntranceDemoVariationType.Dance)
            return AudioVoiceType.Invalid;
        return mLastCharaChangeDokanInInt switch
        {
            6 or 9 => AudioVoiceType.Voice_Face_DokanPopOut1,
            8 => AudioVoiceType.Voice_Face_DokanPopOut3,
            _ => AudioVoiceType.Voice_Face_DokanPopOut2,
        };
    }
}
