using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;

namespace Tobbin.Face.CharacterPage;

// The sneeze as an event: the sneeze the scheduler asks for, what the moment of a big sneeze does to the face (the
// moustache family's reaction here, the other families' in SneezeFamilies), and calling a sneeze off with its
// handkerchief hand. The rain after a big face's sneeze is in SneezeFalling.
public partial class FaceSvgPageCharacterBase
{
    // A drawn reaction, as each family numbers it (-1: the sneeze does nothing more).
    private const int cSneezeTypeNone = -1;
    private const int cBeardShake = 0;
    private const int cBeardStretchHorizontal = 1;
    private const int cBeardStretchDown = 2;
    private const int cBeardBouncing = 3;
    private const int cBeardChangeToKurukuru = 4;
    private const int cBeardChangeToGizagiza = 5;

    private const float cSneezeFallingReserveTime = 0.5f; // seconds from the sneeze to the rain
    private const float cSneezeMushroomReserveTime = 0.4f; // seconds from the sneeze to the mushroom

    // The reaction bags over the fifteen sneeze types, with and without the glasses; null when a table has no
    // weight at all, and then the sneeze does nothing more.
    internal MultipleBoxRandom? mSneezeActionBoxRandom;
    internal MultipleBoxRandom? mSneezeActionBoxRandomGlasses;

    /// <summary>A reaction every sneeze takes, -1 for none (a debugging aid).</summary>
    internal int mDebugSneezeActionType = cSneezeTypeNone;

    /// <summary>A sneeze event has just been started.</summary>
    internal bool mIsSneezeDirect;

    /// <summary>A big face's sneeze has reserved the mushroom: starting it keeps the sneeze.</summary>
    protected internal bool mIsReserveSneezeFalling;

    /// <summary>Builds the reaction bags from the character's two sneeze tables; a type left out weighs 0.</summary>
    private void buildSneezeActionBags()
    {
        var param = characterParam;
        mSneezeActionBoxRandom = sneezeBag(param.mSneezeLotteryTable);
        mSneezeActionBoxRandomGlasses = sneezeBag(param.mSneezeLotteryTable_Glasses);
    }

    private static MultipleBoxRandom? sneezeBag(FaceSvgCharacterParam.SneezeLotteryTable[] table)
    {
        var weights = new int[(int)SneezeType.cNum];
        int lots = 0;
        foreach (var entry in table)
        {
            if (entry.key is > SneezeType.cInvalid and < SneezeType.cNum && entry.probity > 0)
            {
                weights[(int)entry.key] += entry.probity;
                lots += entry.probity;
            }
        }
        return lots > 0 ? new MultipleBoxRandom(weights, false) : null;
    }

    /// <summary>The scheduler's sneeze: the big sneeze goes off at the sneeze's next update.</summary>
    internal void postStartEventSneeze()
    {
        mFaceSvgCharacterActionSneeze?.SetPostStartEventSneeze();
        mIsSneezeDirect = true;
    }

    /// <summary>The sneeze event lasts as long as the sneeze does.</summary>
    private void stepEventSneeze()
    {
        if (!isExecuting(EventType.cSneeze, ItemKind.cNum))
        {
            mIsSneezeDirect = false;
            return;
        }
        if (isSneezeMode())
            return;
        clearEvent(EventType.cSneeze, ItemKind.cNum);
        startEventWaitTime();
    }

    /// <summary>
    /// The moustache family's reaction at the moment of a sneeze: drawn from the character's table (the glasses'
    /// when <paramref name="isBeardOnly"/>), or the shake when the rain comes or the moustache is already odd.
    /// <paramref name="sneezeType"/> is the drawn type, <c>cInvalid</c> when the sneeze does nothing more.
    /// </summary>
    private void chooseSneezeActionBeard(out SneezeType sneezeType, bool isStrangeBeard, bool isBeardOnly)
    {
        bool isFalling = isSneezeFallingCondition();
        int type;
        if (mDebugSneezeActionType >= 0)
            type = mDebugSneezeActionType;
        else if (isFalling || isStrangeBeard)
            type = cBeardShake;
        else
            type = beardTypeOf(drawSneezeType(isBeardOnly, isNoChangeOnSmallFaceBeard));
        sneezeType = beardRowOf(type);
        bool isBouncing = false;
        switch (type)
        {
            case cBeardBouncing:
                requestSneezeReaction(
                    mLocalRandom.GetBool()
                        ? EventType.cVirtualTouchDemoReactionNose00
                        : EventType.cVirtualTouchDemoReactionNose01,
                    false
                );
                isBouncing = true;
                break;
            case cBeardShake:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionBeard04, true);
                break;
            case cBeardStretchHorizontal:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionBeard00, false);
                break;
            case cBeardStretchDown:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionBeard01, false);
                break;
            case cBeardChangeToKurukuru:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionBeard05, true);
                break;
            case cBeardChangeToGizagiza:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionBeard06, true);
                break;
        }
        sneezeActionCommon(isFalling, isBouncing, FaceAudioManager.AudioVoiceType.Voice_Face_Sneeze);
    }

    // A small face neither stretches its moustache down nor changes its shape.
    private static bool isNoChangeOnSmallFaceBeard(SneezeType type) =>
        type
            is SneezeType.cBeard_StretchDown
                or SneezeType.cBeard_ChangeToKurukuru
                or SneezeType.cBeard_ChangeToGizagiza;

    private static int beardTypeOf(SneezeType draw) =>
        draw switch
        {
            SneezeType.cBouncing => cBeardBouncing,
            SneezeType.cBeard_Shake => cBeardShake,
            SneezeType.cBeard_StretchHorizontal => cBeardStretchHorizontal,
            SneezeType.cBeard_StretchDown => cBeardStretchDown,
            SneezeType.cBeard_ChangeToKurukuru => cBeardChangeToKurukuru,
            SneezeType.cBeard_ChangeToGizagiza => cBeardChangeToGizagiza,
            _ => cSneezeTypeNone,
        };

    private static SneezeType beardRowOf(int type) =>
        type switch
        {
            cBeardBouncing => SneezeType.cBouncing,
            cBeardShake => SneezeType.cBeard_Shake,
            cBeardStretchHorizontal => SneezeType.cBeard_StretchHorizontal,
            cBeardStretchDown => SneezeType.cBeard_StretchDown,
            cBeardChangeToKurukuru => SneezeType.cBeard_ChangeToKurukuru,
            cBeardChangeToGizagiza => SneezeType.cBeard_ChangeToGizagiza,
            _ => SneezeType.cInvalid,
        };

    /// <summary>
    /// What every family's sneeze does: a big face with nothing else going on reserves the rain (or, one time in
    /// ten, the mushroom); a flight takes the big sneeze's voice; worn glasses are blown off; the voice is asked for.
    /// </summary>
    private void sneezeActionCommon(
        bool isSneezeFalling,
        bool isSneezeBouncing,
        FaceAudioManager.AudioVoiceType voiceType
    )
    {
        if (isSneezeFalling)
        {
            if (nextSneezeFallingOrMushroom() != 0)
                reserveEvent(cSneezeFallingReserveTime, EventType.cSneezeFalling, ItemKind.cNum);
            else
            {
                mIsReserveSneezeFalling = true;
                reserveEvent(cSneezeMushroomReserveTime, EventType.cItem, ItemKind.cMushroom);
                itemManager.SetFastMoveInMushroom();
            }
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceSneezeBig, false, 1f);
        }
        if (isSneezeBouncing)
        {
            mFaceSvgCharacterActionBouncing.BouncingSpeedMaxTrigger = true;
            mIsEnableSneezeBouncing = true;
            voiceType = FaceAudioManager.AudioVoiceType.Voice_Face_LargeSneeze;
        }
        if (mIsGlassesWearing)
            mGlassesPutOffTimer = mGlassesPutOffDelay;
        reserveVoicePlaying(voiceType, 0f);
    }

    /// <summary>Calls a running sneeze off, and sends its hand away (in smoke when asked).</summary>
    private void cancelSneezeWithHand(FaceSvgCharacterActionSneeze sneeze, bool emitSmoke)
    {
        sneeze.Cancel();
        SetBeardBoundDisable();
        if (emitSmoke && itemManager.GetSneezeHandEffectInfo() is { } points)
        {
            for (int i = 0; i < points.Count; i++)
            {
                var point = points[i];
                effectManager.Emit(
                    FaceEffectManager2.EffectKind.cSmoke,
                    point.Position,
                    new Vector2(point.Scale, point.Scale),
                    0f
                );
            }
        }
        itemManager.SetCancelSneezeHand();
        itemManager.SetCancelSneezeCorabel();
        if (mCurrentFaceAnimCurve != null)
            cancelFaceAnimCurve();
    }

    /// <summary>
    /// The handkerchief hand is taken at once when something else takes the face: a hard pull, a flight, a touch
    /// demo, peekaboo or another hand.
    /// </summary>
    private void updateSneezeHandEvent(ItemKind kind, int index)
    {
        bool isTaken =
            isPullFaceNodeForSneezeFinish()
            || mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax
            || isTouchDemo(mCurrentEventType)
            || isTouchDemo(mSubEventType)
            || isExecutingPeekaBoo()
            || isExecuting(EventType.cItem, ItemKind.cCapHand)
            || isExecuting(EventType.cItem, ItemKind.cEarringDemo)
            || isExecuting(EventType.cItem, ItemKind.cCrownDemo)
            || isExecuting(EventType.cItem, ItemKind.cWavingHand)
            || isExecuting(EventType.cItem, ItemKind.cThumbUp)
            || isExecuting(EventType.cItem, ItemKind.cBlowingKiss);
        if (isTaken)
            itemManager.setPrepareGot(Vector2.Zero, kind, index);
    }

    /// <summary>
    /// A draw from the reaction bag; <paramref name="isRedrawn"/> names the types to draw again (a small face's).
    /// A bag with any other type gives it within two rounds (what is left of this one, and the next); one of
    /// nothing but such types would hold the sneeze for ever, so the redraws stop there and the sneeze does nothing
    /// more.
    /// </summary>
    private SneezeType drawSneezeType(bool isGlassesTable, System.Func<SneezeType, bool>? isRedrawn)
    {
        var bag = isGlassesTable ? mSneezeActionBoxRandomGlasses : mSneezeActionBoxRandom;
        if (bag == null)
            return SneezeType.cInvalid;
        var draw = (SneezeType)bag.Get();
        if (isRedrawn == null || !isSmallScale)
            return draw;
        int mostDraws = 2 * sneezeBagLots(bag);
        for (int draws = 1; isRedrawn(draw); draws++)
        {
            if (draws >= mostDraws)
                return SneezeType.cInvalid;
            draw = (SneezeType)bag.Get();
        }
        return draw;
    }

    private static int sneezeBagLots(MultipleBoxRandom bag)
    {
        int lots = 0;
        for (int i = 0; i <= bag.MaxNumber; i++)
            lots += bag.GetNumOfLots(i);
        return lots;
    }

    /// <summary>Asks for the reaction demo of the sneeze, which runs without an event slot; <paramref name="isBound"/>
    /// lets the moustache rebound while it plays.</summary>
    private void requestSneezeReaction(EventType demo, bool isBound)
    {
        if (isVirtualTouchCondition(demo))
        {
            mVirtualTouchEventType = demo;
            mIsVirtualTouchSkipIntro = false;
        }
        if (isBound)
            SetBeardBoundEnable();
    }

    /// <summary>Starts the sneeze event (a debugging aid).</summary>
    internal void SetDebugSneeze() => startEvent(EventType.cSneeze, ItemKind.cNum, false);

    /// <summary>Steps the forced reaction through none, 0 ... the largest and back to none (a debugging aid).</summary>
    internal void DebugSwitchSneezeActionType()
    {
        mDebugSneezeActionType++;
        if (mDebugSneezeActionType > getSneezeActionTypeMax())
            mDebugSneezeActionType = cSneezeTypeNone;
    }

    internal int DebugGetSneezeActionType() => mDebugSneezeActionType;
}
