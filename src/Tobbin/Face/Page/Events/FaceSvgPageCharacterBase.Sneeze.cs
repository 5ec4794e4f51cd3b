using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;

namespace Tobbin.Face.CharacterPage;

// The sneeze as an event: the sneeze the scheduler asks for, what the moment of a big sneeze does to the face, the
// rain of coins and shells after a big face's sneeze, and calling a sneeze off with its handkerchief hand.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>What a rain after a big face's sneeze is made of.</summary>
    public enum SneezeFallingType
    {
        AllCoin = 0,
        AllShell = 1,
        Mix = 2,
    }

    // A drawn reaction, as each family numbers it (-1: the sneeze does nothing more).
    private const int cSneezeTypeNone = -1;
    private const int cBeardShake = 0;
    private const int cBeardStretchHorizontal = 1;
    private const int cBeardStretchDown = 2;
    private const int cBeardBouncing = 3;
    private const int cBeardChangeToKurukuru = 4;
    private const int cBeardChangeToGizagiza = 5;

    private const int cFinBouncing = 1;
    private const int cFinShake = 0;
    private const int cFinStretch = 2;
    private const int cFinAppleOnly = 3;
    private const int cFinShakeAndApple = 4;

    private const float cSneezeFallingReserveTime = 0.5f; // seconds from the sneeze to the rain
    private const float cSneezeMushroomReserveTime = 0.4f; // seconds from the sneeze to the mushroom
    private const int cSneezeFallingOrMushroomBagSize = 10; // one draw in ten brings the mushroom
    private const float cSneezeFallingStartHeightShare = 1.1f; // of half the screen's height
    private const float cSneezeFallingStartSpeedMax = 15f; // units per 1/60 s
    private const float cSneezeFallingGapMin = 0.01f; // seconds between two objects of a rain
    private const float cSneezeFallingGapMax = 0.05f;
    private const float cFullTurn = 360f; // degrees

    private const float cAppleEdgeInset = 100f; // an apple drops this far inside the screen's side
    private const float cAppleAboveScreen = 110f;
    private const int cApplesKeptMax = 5; // more apples than this and the oldest goes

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

    // The rain: rain or mushroom, what it is made of, where each object starts, its spin and its count.
    internal BoxRandom? mSneezeFallingOrMushroomRandom;
    internal int[] mSneezeFallingTypeLotteryTable = { 7, 2, 0 }; // weights of AllCoin, AllShell, Mix
    internal MultipleBoxRandom? mSneezeFallingTypeRandom;
    internal SneezeFallingType mSneezeFallingType = SneezeFallingType.AllCoin;
    internal BoxRandom? mSneezeFallingObjectTypeRandom; // coin or shell in a mixed rain, made on first use
    internal BoxRandom? mSneezeFallingObjectCreateAreaRandom; // left, right, centre
    internal float mSneezeFalliingObjectAngleZSpeedMax = 2f; // degrees per 1/60 s
    internal int mSneezeFallingObjectCountMax = 10;
    internal int mSneezeFallingObjectCount;
    internal float mElapsedTime_SneezeFalling = 1000f; // seconds
    internal float mSneezeFallingObjectNextCreateTime = 1000f; // seconds on the rain's clock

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

    private void buildSneezeFallingBags()
    {
        mSneezeFallingOrMushroomRandom = new BoxRandom(cSneezeFallingOrMushroomBagSize);
        mSneezeFallingTypeRandom = new MultipleBoxRandom(mSneezeFallingTypeLotteryTable, true);
        mSneezeFallingObjectCreateAreaRandom = new BoxRandom(3);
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
    /// The hair family's reaction type: forced, the shake when the rain comes or a hair part is broken, else drawn
    /// (a small face redraws a bushy or rolled hair).
    /// </summary>
    internal void selectSneezeActionTypeCorabel(
        out int type,
        out bool isSneezeFalling,
        bool isAnyHairBroken,
        bool isHairOnly
    )
    {
        isSneezeFalling = isSneezeFallingCondition();
        if (mDebugSneezeActionType >= 0)
            type = mDebugSneezeActionType;
        else if (isSneezeFalling || isAnyHairBroken)
            type = 0;
        else
            type = drawSneezeType(
                isHairOnly,
                static t => t is SneezeType.cHair_ChangeToBosabosa or SneezeType.cHair_ChangeToRoll
            ) switch
            {
                SneezeType.cBouncing => 3,
                SneezeType.cHair_Shake => 0,
                SneezeType.cHair_StretchFront => 1,
                SneezeType.cHair_StretchBack => 2,
                SneezeType.cHair_ChangeToBosabosa => 4,
                SneezeType.cHair_ChangeToRoll => 5,
                _ => cSneezeTypeNone,
            };
    }

    /// <summary>The hair family's reaction of <paramref name="type"/>, then the common consequences.</summary>
    internal void sneezeActionCorabel(out bool isSneezeBouncing, int type, bool isSneezeFalling)
    {
        isSneezeBouncing = false;
        switch (type)
        {
            case 0:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair02, true);
                break;
            case 1:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair01, false);
                break;
            case 2:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair00, false);
                break;
            case 3:
                isSneezeBouncing = true;
                break;
            case 4:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair03, true);
                break;
            case 5:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair04, true);
                break;
        }
        sneezeActionCommon(isSneezeFalling, isSneezeBouncing, FaceAudioManager.AudioVoiceType.Voice_Face_Sneeze);
    }

    /// <summary>The fin family's reaction: a shake or a stretch of the fin, a flight, or an apple from the top.</summary>
    internal void sneezeActionGrindle(out bool isSneezeBouncing, out int type, bool isHairOnly)
    {
        bool isFalling = isSneezeFallingCondition();
        if (mDebugSneezeActionType >= 0)
            type = mDebugSneezeActionType;
        else if (isFalling)
            type = cFinShake;
        else
            type = drawSneezeType(isHairOnly, null) switch
            {
                SneezeType.cBouncing => cFinBouncing,
                SneezeType.cFin_Shake => cFinShake,
                SneezeType.cFin_Stretch => cFinStretch,
                SneezeType.cApple or SneezeType.cFin_ShakeAndApple => cFinShakeAndApple,
                _ => cSneezeTypeNone,
            };
        isSneezeBouncing = type == cFinBouncing;
        bool isApple = false;
        switch (type)
        {
            case cFinShake:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin01, true);
                break;
            case cFinStretch:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin00, false);
                break;
            case cFinShakeAndApple:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin01, true);
                isApple = true;
                break;
            case cFinAppleOnly:
                isApple = true;
                break;
        }
        bool isFree = mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum;
        if (isApple && (isExecuting(EventType.cSneeze, ItemKind.cNum) || isFree))
            DropItemApple();
        sneezeActionCommon(isFalling, isSneezeBouncing, FaceAudioManager.AudioVoiceType.Voice_Face_Sneeze);
    }

    /// <summary>
    /// What every family's sneeze does: a big face with nothing else going on reserves the rain (or, one time in
    /// ten, the mushroom); a flight takes the big sneeze's voice; worn glasses are blown off; the voice is asked for.
    /// </summary>
    internal void sneezeActionCommon(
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

    // 0 brings the mushroom, anything else the rain.
    private int nextSneezeFallingOrMushroom() =>
        (mSneezeFallingOrMushroomRandom ??= new BoxRandom(cSneezeFallingOrMushroomBagSize)).Get();

    /// <summary>Drops an apple from above the screen near one of its sides, and keeps no more than five.</summary>
    public void DropItemApple()
    {
        float edge = mScreenRectCache.X * 0.5f - cAppleEdgeInset;
        float right = mShapeBase != null ? mShapeBase.GetFaceRightmostPos() : edge;
        float from = System.MathF.Min(right, edge);
        float x = from + (edge - from) * mLocalRandom.GetF32();
        if (mLocalRandom.GetBool())
            x = -x;
        float y = mScreenRectCache.Y * 0.5f + cAppleAboveScreen;
        itemManager.CreateItem(ItemKind.cApple, new Vector2(x, y), false);
        if (itemManager.GetActiveItemNum(ItemKind.cApple) > cApplesKeptMax)
            itemManager.VanishOldestApple();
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

    /// <summary>Whether starting this event keeps the sneeze: the rain, and the mushroom a sneeze reserved.</summary>
    private bool isSneezeFallingStart(EventType type, ItemKind item) =>
        type switch
        {
            EventType.cSneezeFalling => true,
            EventType.cReserveEvent => mReserveEventType == EventType.cSneezeFalling
                || (
                    mIsReserveSneezeFalling
                    && mReserveEventType == EventType.cItem
                    && mReserveItemKind == ItemKind.cMushroom
                ),
            EventType.cItem => mIsReserveSneezeFalling && item == ItemKind.cMushroom,
            _ => false,
        };

    /// <summary>The start of a rain.</summary>
    internal void postStartEventSneezeFalling()
    {
        mSneezeFallingObjectCount = 0;
        mElapsedTime_SneezeFalling = 0f;
        mSneezeFallingObjectNextCreateTime = 0f;
        mSneezeFallingTypeRandom ??= new MultipleBoxRandom(mSneezeFallingTypeLotteryTable, true);
        mSneezeFallingType = (SneezeFallingType)mSneezeFallingTypeRandom.Get();
    }

    /// <summary>One object at a time falls from the top, at short random gaps, until the rain is over.</summary>
    private void stepEventSneezeFalling()
    {
        if (!isExecuting(EventType.cSneezeFalling, ItemKind.cNum))
            return;
        mElapsedTime_SneezeFalling += mDeltaTime;
        if (mElapsedTime_SneezeFalling < mSneezeFallingObjectNextCreateTime)
            return;
        createSneezeFallingObject();
        mSneezeFallingObjectCount++;
        if (mSneezeFallingObjectCount >= mSneezeFallingObjectCountMax)
        {
            clearEvent(EventType.cSneezeFalling, ItemKind.cNum);
            startEventWaitTime();
            return;
        }
        mSneezeFallingObjectNextCreateTime =
            mElapsedTime_SneezeFalling + mLocalRandom.GetF32Range(cSneezeFallingGapMin, cSneezeFallingGapMax);
    }

    private void createSneezeFallingObject()
    {
        var objectType = mSneezeFallingType switch
        {
            SneezeFallingType.AllCoin => FaceSvgItemSneezeFalling.FallingObjectType.Coin,
            SneezeFallingType.AllShell => FaceSvgItemSneezeFalling.FallingObjectType.Shell,
            _ => (FaceSvgItemSneezeFalling.FallingObjectType)
                (mSneezeFallingObjectTypeRandom ??= new BoxRandom(2)).Get(),
        };
        float quarter = mScreenRectCache.X * 0.25f;
        float x0 = (mSneezeFallingObjectCreateAreaRandom ??= new BoxRandom(3)).Get() switch
        {
            0 => -quarter,
            1 => quarter,
            _ => 0f,
        };
        float x = x0 + quarter * mLocalRandom.GetF32Range(-1f, 1f);
        float y = mScreenRectCache.Y * 0.5f * cSneezeFallingStartHeightShare;
        float speed = mLocalRandom.GetF32Range(0f, cSneezeFallingStartSpeedMax);
        float angle = 0f;
        float spin = 0f;
        if (objectType == FaceSvgItemSneezeFalling.FallingObjectType.Shell)
        {
            angle = mLocalRandom.GetF32Range(0f, cFullTurn);
            spin = mSneezeFalliingObjectAngleZSpeedMax * mLocalRandom.GetF32Range(-1f, 1f);
        }
        itemManager.CreateItemSneezeFalling(new Vector2(x, y), objectType, spin, angle, speed);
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

    // "Falling": a big face with both slots empty; its sneeze brings the rain.
    private bool isSneezeFallingCondition() =>
        mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum && isBigScale;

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
