/*
 * Turns a situation into an expression key in two separate steps. Lottery picks a variant and
 * stores its index in the situation's group; KeyOf reads the list at that index and changes
 * nothing, so repeated reads give the same key until the next draw. A caller that wants a fresh
 * variant therefore calls Lottery first and KeyOf after it. The ten situations named by
 * isPeekOrBoo go through the peekaboo table in both methods, and they share one drawn entry there.
 */
using S = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Model;

// Which key each situation reads: a group's field named like the situation without the group's prefix, or the
// list entry of the group's current variant.
public sealed partial class FaceSvgFacialExpressionParam
{
    /// <summary>The situation's current key; empty for a situation without one.</summary>
    public string KeyOf(ESituationType type) =>
        type switch
        {
            S.PullFaceMiddle => At(mPullFace.Middle, mPullFace.mMiddleIndex),
            S.PullFaceHigh => At(mPullFace.High, mPullFace.mHighIndex),
            S.PullFaceOverLimit => At(mPullFace.OverLimit, mPullFace.mOverLimitIndex),
            S.PullFaceMiddleAfterTouchOff => At(mPullFace.MiddleAfterTouchOff, mPullFace.mMiddleAfterTouchOffIndex),
            S.PullFaceHighAfterTouchOff => At(mPullFace.HighAfterTouchOff, mPullFace.mHighAfterTouchOffIndex),
            S.PullFaceOverLimitAfterTouchOff => At(
                mPullFace.OverLimitAfterTouchOff,
                mPullFace.mOverLimitAfterTouchOffIndex
            ),
            S.MushroomGet => At(mMushroom.Get, mMushroom.mCurrentGetIndex),
            S.StarLoop => mStar.Loop,
            S.StarPreRampage => mStar.PreRampage,
            S.StarRampage => mStar.Rampage,
            S.StarGetRightAfter => mStar.GetRightAfter,
            S.InkfinLoop => mInkfin.Loop,
            S.InkfinSurprise => mInkfin.Surprise,
            S.InkReactionNormal => mInk.ReactionNormal,
            S.InkReactionStar => mInk.ReactionStar,
            S.InkRemoveRightAfter => mInk.RemoveRightAfter,
            S.InkPullFaceAfterTouchOff => mInk.PullFaceAfterTouchOff,
            S.EyebrowUp => At(mEyebrow.Up, mEyebrow.mCurrentUpIndex),
            S.EyebrowDown => At(mEyebrow.Down, mEyebrow.mCurrentDownIndex),
            S.AfterEyebrowTouchOff => mEyebrow.AfterEyebrowTouchOff,
            S.Wink => At(mWink.Winks, mWink.mCurrentWinkIndex),
            S.SneezeHold0 => mSneeze.Hold0,
            S.SneezeHold1 => mSneeze.Hold1,
            S.SneezeHold2 => mSneeze.Hold2,
            S.SneezeAction0 => mSneeze.Action0,
            S.SneezeAction0InEvent => mSneeze.Action0InEvent,
            S.SneezeAction1 => mSneeze.Action1,
            S.SneezeAction1InEvent => mSneeze.Action1InEvent,
            S.SneezeAction2 => mSneeze.Action2,
            S.SneezeAction3 => mSneeze.Action3,
            S.SneezeReturnNormal => mSneeze.ReturnNormal,
            S.SneezeCancel => mSneeze.Cancel,
            _ when isPeekOrBoo(type) => mPeekaboo.mParam.GetPeekOrBoo(type),
            S.PeekabooNoticeWispel => mPeekaboo.NoticeWispel,
            S.PeekabooWispelEnd => mPeekaboo.WispelEnd,
            S.PeekabooWispelCapEnd => mPeekaboo.WispelCapEnd,
            S.BouncingBounce => At(
                mBouncing.ListOf(mBouncing.mCurrentBounceEyeNumIndex),
                mBouncing.mCurrentBounceIndex
            ),
            S.BouncingFinale => mBouncing.Finale,
            S.BouncingFinaleForSmallCameraFar => mBouncing.FinaleForSmallCameraFar,
            S.BouncingFinaleForSmallCameraNear => mBouncing.FinaleForSmallCameraNear,
            S.DokanIn => At(mDokan.In, mDokan.mCurrentInIndex),
            S.DokanIn2 => At(mDokan.In2, mDokan.mCurrentIn2Index),
            S.InForEvent => mDokan.InForEvent,
            S.DokanInhaling => mDokan.Inhaling,
            S.BlubbetNotice => mBlubbet.Notice,
            S.BlubbetFear => mBlubbet.Fear,
            S.BlubbetRelax => mBlubbet.Relax,
            S.HatenaBlockWaitBlank => mHatenaBlock.WaitBlank,
            S.EntranceDemoInk => mEntranceDemo.Ink,
            S.EntranceDemoBeardNotice => mEntranceDemo.BeardNotice,
            S.EntranceDemoBeardEnd => mEntranceDemo.BeardEnd,
            S.EntranceDemoBigFaceEnd => mEntranceDemo.BigFaceEnd,
            S.FaceInstrumentsC4 => mFaceInstruments.C4,
            S.FaceInstrumentsD4 => mFaceInstruments.D4,
            S.FaceInstrumentsE4 => mFaceInstruments.E4,
            S.FaceInstrumentsF4 => mFaceInstruments.F4,
            S.FaceInstrumentsG4 => mFaceInstruments.G4,
            S.FaceInstrumentsA4 => mFaceInstruments.A4,
            S.FaceInstrumentsB4 => mFaceInstruments.B4,
            S.FaceInstrumentsC5 => mFaceInstruments.C5,
            S.FaceInstrumentsTap1 => mFaceInstruments.Tap1,
            S.FaceInstrumentsTap2 => mFaceInstruments.Tap2,
            S.FaceInstrumentsTap3 => mFaceInstruments.Tap3,
            S.FaceInstrumentsTap4 => mFaceInstruments.Tap4,
            S.FaceInstrumentsTap5 => mFaceInstruments.Tap5,
            S.EyeglassesNotice => mEyeglasses.Notice,
            S.EyeglassesPutOn => mEyeglasses.PutOn,
            S.Default => mOther.Default,
            S.Spiral => mOther.Spiral,
            S.Sleep => mOther.Sleep,
            S.Surprise => mOther.Surprise,
            S.MouthPullShake => mOther.MouthPullShake,
            S.MouthPullLevelMax => mOther.MouthPullLevelMax,
            S.PullOutKeep => mOther.PullOutKeep,
            S.VirtualTouchDemoEnd => mOther.VirtualTouchDemoEnd,
            S.CapHandSmile => mOther.CapHandSmile,
            S.WavingHandSmile => mOther.WavingHandSmile,
            S.WaitClockReaction => mOther.WaitClockReaction,
            S.BikkuriBlockSmile => mOther.BikkuriBlockSmile,
            S.ThumbUpSmile => mOther.ThumbUpSmile,
            S.PullBeardMiddle => At(mOther.PullBeardMiddle, mOther.mCurrentPullBeardMiddleIndex),
            S.AfterPullBeardMiddle => At(mOther.AfterPullBeardMiddle, mOther.mCurrentAfterPullBeardMiddleIndex),
            S.PullBeardMiddleSurprise => At(
                mOther.PullBeardMiddleSurprise,
                mOther.mCurrentPullBeardMiddleSurpriseIndex
            ),
            S.FirstThumbUpSmile => mOther.FirstThumbUpSmile,
            S.BrushingSmile => mOther.BrushingSmile,
            S.MouthPullVoice => At(mOther.MouthPullVoice, mOther.mCurrentMouthPullVoiceIndex),
            S.EarsPullTongue => At(mOther.EarsPullTongue, mOther.mCurrentEarsPullTongueIndex),
            S.Awake => mOther.Awake,
            S.AfterWaking => mOther.AfterWaking,
            S.TiredSleepAwake => mOther.TiredSleepAwake,
            S.CorabelHairBackUp => At(mCorabel.HairBackUp, mCorabel.mCurrentHairBackUpIndex),
            S.CorabelHairBackDown => At(mCorabel.HairBackDown, mCorabel.mCurrentHairBackDownIndex),
            S.CorabelAfterFastSpinForTwist1 => mCorabel.AfterFastSpinForTwist1,
            S.CorabelAfterFastSpinForTwist2 => mCorabel.AfterFastSpinForTwist2,
            S.CorabelSpin => mCorabel.Spin,
            S.CorabelAfterYawnTimeClosing => mCorabel.AfterYawnTimeClosing,
            S.CorabelAfterYawnTimeClosed => mCorabel.AfterYawnTimeClosed,
            S.CorabelAfterYawnTimeOpened => mCorabel.AfterYawnTimeOpened,
            S.CorabelSleepyTime1 => mCorabel.SleepyTime1,
            S.CorabelSleepyTime2 => mCorabel.SleepyTime2,
            S.CorabelSleeping1 => mCorabel.Sleeping1,
            S.CorabelSleeping2 => mCorabel.Sleeping2,
            S.CorabelHairBreak2 => mCorabel.HairBreak2,
            S.CorabelHairBreak3 => mCorabel.HairBreak3,
            S.WearingChanged => mCorabel.EarringChanged,
            S.HairBreakReady => mCorabel.HairBreakReady,
            S.GrindleGrabTongue => At(mGrindle.GrabTongue, mGrindle.mCurrentGrabTongueIndex),
            S.GrindlePullNose => At(mGrindle.PullNose, mGrindle.mCurrentPullNoseIndex),
            S.GrindleNoseBouncingCondition => At(
                mGrindle.NoseBouncingCondition,
                mGrindle.mCurrentNoseBouncingConditionIndex
            ),
            S.GrindleFinShoot => At(mGrindle.FinShoot, mGrindle.mCurrentFinShootIndex),
            S.GrindleFinShootCondition => At(mGrindle.FinShootCondition, mGrindle.mCurrentFinShootConditionIndex),
            S.GrindleTongueShootJoy => At(mGrindle.TongueShootJoy, mGrindle.mCurrentTongueShootJoyIndex),
            S.GrindleTongueShootSad => At(mGrindle.TongueShootSad, mGrindle.mCurrentTongueShootSadIndex),
            S.GrindleTapTongueShoot => At(mGrindle.TapTongueShoot, mGrindle.mCurrentTapTongueShootIndex),
            S.GrindleTongueShootCondition => At(
                mGrindle.TongueShootCondition,
                mGrindle.mCurrentTongueShootConditionIndex
            ),
            S.GrindlePullFin => At(mGrindle.PullFin, mGrindle.mCurrentPullFinIndex),
            S.GrindleSleepy => mGrindle.Sleepy,
            S.GrindleFruitSmile => mGrindle.FruitSmile,
            S.GrindleFruitCry => At(mGrindle.FruitCry, mGrindle.mCurrentFruitCryIndex),
            S.GrindleMouthFull => mGrindle.MouthFull,
            S.GrindleEggEvent => mGrindle.EggEvent,
            S.GrindleFruitTongueShootCondition => mGrindle.FruitTongueShootCondition,
            S.GrindleFruitTongueShoot => mGrindle.FruitTongueShoot,
            S.GrindleFruitWaste => mGrindle.FruitWaste,
            _ => "",
        };

    /// <summary>Moves a situation with variants on to its next one; others have nothing to draw.</summary>
    public void Lottery(ESituationType type)
    {
        // Both locals serve the Grindle cases at the end, but they are read before the switch, so
        // mGrindle must be set even when the draw is for another group.
        var g = mGrindle;
        var r = g.mLocalRandom;
        // There is no default: a situation with one fixed key, such as Sleep, falls through and
        // changes nothing. A new situation with a key list needs a case here and an arm in KeyOf
        // that use the same list and index; without the case KeyOf keeps returning the same
        // variant, and without the arm it returns an empty key.
        switch (type)
        {
            // The pull situations share one generator but store six separate indexes, so a draw
            // for Middle leaves the current High and OverLimit keys as they are. Uniform may
            // repeat: with four keys the same one comes up again in one draw out of four on
            // average.
            case S.PullFaceMiddle:
                mPullFace.LotteryMiddle();
                break;
            case S.PullFaceHigh:
                mPullFace.LotteryHigh();
                break;
            case S.PullFaceOverLimit:
                mPullFace.LotteryOverLimit();
                break;
            // The keys for after the touch have lists and indexes of their own. The index drawn
            // for PullFaceMiddle is not carried over, so the two lists need not match in length or
            // order.
            case S.PullFaceMiddleAfterTouchOff:
                mPullFace.LotteryMiddleAfterTouchOff();
                break;
            case S.PullFaceHighAfterTouchOff:
                mPullFace.LotteryHighAfterTouchOff();
                break;
            case S.PullFaceOverLimitAfterTouchOff:
                mPullFace.LotteryOverLimitAfterTouchOff();
                break;
            // Drawn from a shuffle bag rather than uniformly, so the keys of the list are dealt
            // out in turn: with three keys, the first three draws show each of them once.
            case S.MushroomGet:
                mMushroom.LotteryGet();
                break;
            // Up and Down each have their own bag, so raising the brows does not advance the order
            // of the keys for lowering them.
            case S.EyebrowUp:
                mEyebrow.LotteryUp();
                break;
            case S.EyebrowDown:
                mEyebrow.LotteryDown();
                break;
            // Avoids the last wink by drawing from one index fewer and stepping over the last.
            // With three winks and 1 shown last, the draw is 0 or 1; 0 stays 0 and 1 becomes 2.
            // The starting index of -1 rules nothing out, and a single wink is drawn again each
            // time.
            case S.Wink:
                mWink.LotteryWink();
                break;
            // One guarded case covers the ten peek and boo situations, and the table finds the
            // list for the type. They all write the same mCurrentParamIndex, so a draw for one
            // also changes what KeyOf returns for the other nine. For a list of entries 4 and 7
            // with 4 drawn last, 7 is the one candidate and is taken. Before the table's
            // Initialize, or with an empty list, the last entry stays.
            case var _ when isPeekOrBoo(type):
                mPeekaboo.mParam.Lottery(type);
                break;
            // Replaces both the open-eye count and the index within that count's list, since an
            // index means nothing without its count.
            case S.BouncingBounce:
                mBouncing.LotteryBounce();
                break;
            // Stores its result in the same two fields as the plain bounce, with the count of one
            // eye left out of the candidates. KeyOf reads those fields under BouncingBounce.
            case S.BouncingBounceInInk:
                mBouncing.LotteryBounceInInk();
                break;
            // DokanIn and DokanIn2 deal from separate bags; InForEvent and DokanInhaling have one
            // key each and no case here.
            case S.DokanIn:
                mDokan.LotteryIn();
                break;
            case S.DokanIn2:
                mDokan.LotteryIn2();
                break;
            // The five indexes of this group start at -1, which At reads as the first key, so
            // KeyOf has an answer before any draw. A draw is uniform and may repeat the last key,
            // and an empty list stores 0.
            case S.PullBeardMiddle:
                mOther.LotteryPullBeardMiddle();
                break;
            case S.AfterPullBeardMiddle:
                mOther.LotteryAfterPullBeardMiddle();
                break;
            case S.PullBeardMiddleSurprise:
                mOther.LotteryPullBeardMiddleSurprise();
                break;
            case S.MouthPullVoice:
                mOther.LotteryMouthPullVoice();
                break;
            case S.EarsPullTongue:
                mOther.LotteryEarsPullTongue();
                break;
            // The group's own method makes the draw; KeyOf then reads HairBackUp at
            // mCurrentHairBackUpIndex. The other Corabel situations have fixed keys.
            case S.CorabelHairBackUp:
                mCorabel.LotteryHairBackUp();
                break;
            case S.CorabelHairBackDown:
                mCorabel.LotteryHairBackDown();
                break;
            // From here the draw is written out in the case instead of in a method of the group.
            // The list given to Uniform must be the one KeyOf pairs with the index on the left: an
            // index from a longer list could pass the end, and At would then return the first key.
            case S.GrindleGrabTongue:
                g.mCurrentGrabTongueIndex = Uniform(r, g.GrabTongue);
                break;
            case S.GrindlePullNose:
                g.mCurrentPullNoseIndex = Uniform(r, g.PullNose);
                break;
            case S.GrindleNoseBouncingCondition:
                g.mCurrentNoseBouncingConditionIndex = Uniform(r, g.NoseBouncingCondition);
                break;
            case S.GrindleFinShoot:
                g.mCurrentFinShootIndex = Uniform(r, g.FinShoot);
                break;
            // The Condition situations have lists and indexes apart from those of the shots, so
            // drawing one does not move the other.
            case S.GrindleFinShootCondition:
                g.mCurrentFinShootConditionIndex = Uniform(r, g.FinShootCondition);
                break;
            case S.GrindleTongueShootJoy:
                g.mCurrentTongueShootJoyIndex = Uniform(r, g.TongueShootJoy);
                break;
            case S.GrindleTongueShootSad:
                g.mCurrentTongueShootSadIndex = Uniform(r, g.TongueShootSad);
                break;
            case S.GrindleTapTongueShoot:
                g.mCurrentTapTongueShootIndex = Uniform(r, g.TapTongueShoot);
                break;
            case S.GrindleTongueShootCondition:
                g.mCurrentTongueShootConditionIndex = Uniform(r, g.TongueShootCondition);
                break;
            case S.GrindlePullFin:
                g.mCurrentPullFinIndex = Uniform(r, g.PullFin);
                break;
            // The one fruit situation with a list; the smile, waste and tongue-shoot ones have
            // fixed keys and need no draw.
            case S.GrindleFruitCry:
                g.mCurrentFruitCryIndex = Uniform(r, g.FruitCry);
                break;
        }
    }

    /// <summary>The situations the peekaboo table draws for and answers with its last drawn entry.</summary>
    private static bool isPeekOrBoo(ESituationType type) =>
        type
            is S.PeekabooPeek00
                or S.PeekabooPeek01
                or S.PeekabooPeek02
                or S.PeekabooPeek03
                or S.PeekabooNormalBoo
                or S.PeekabooFirstBoo
                or S.PeekabooFinalBoo
                or S.PeekabooWispelBoo00
                or S.PeekabooWispelBoo01
                or S.PeekabooNoticeWispelBoo;
}
