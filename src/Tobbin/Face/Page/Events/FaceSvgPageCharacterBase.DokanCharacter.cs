using System;
using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefine;
using Content = Tobbin.Face.Items.FaceSvgItemDokanCharacter.Content;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using PlayerContent = Tobbin.Face.Items.FaceSvgItemDokanCharacter.PlayerContent;

namespace Tobbin.Face.CharacterPage;

// Coming back out of the pipes. After the face has gone down the exit pipe it returns one of two ways: a row of
// pipes comes up with someone in each, and tapping the one that holds his own figure brings him out of it; or one
// pipe comes in at an edge or a corner, swings, and shoots him out into bouncing.
public partial class FaceSvgPageCharacterBase
{
    private const int cDokanSlotCount = 6; // three along the bottom edge, three along the top
    private const int cDokanCharacterTopRowFirstSlot = 3;
    private const float cDokanCharacterForceEnterTime = 30f; // seconds untouched before he comes out by himself
    private const int cDokanEnterPosCount = 8;
    private const int cDokanEnterQuickSwingOdds = 4; // one swing in this many is quick
    private const string cAnimDokanInMotion = "DokanInMotion";
    private const string cAnimDance = "Dance";
    private const string cAnimDokanIn = "DokanIn";

    // The route: 3 of every 10 pipe events come back bouncing, 7 by the pipe characters. -1: draw the next one.
    private int[] mDokanEventLotteryTable = [3, 7];
    internal MultipleBoxRandom? mDokanEventTypeRandom;

    // Who may come out of the pipes that do not hold the player's figure.
    private Content[] mDokanCharacterLotteryTable =
    [
        Content.Wobbet00,
        Content.Wobbet01,
        Content.Vinnox00,
        Content.Vinnox01,
        Content.Stompel00,
        Content.Bomb00,
        Content.Blubbet00,
        Content.Wispel00,
        Content.Inkfin00,
    ];

    // The contents of the layout on the screen, by table entry; cNum is free.
    private readonly Content[] mDokanCharacterContentCache = new Content[cDokanSlotCount];
    internal readonly BoxRandom mDokanCharacterTobbinPosRandom = new(cDokanSlotCount);
    internal int mDokanCharacterTobbinPosNum;
    private int[] mDokanPosIndexTableLandscapeBottom = [0, 1, 2];
    internal int[] mDokanPosIndexTableLandscapeTop = [3, 4, 5];
    internal int[] mDokanPosIndexTablePortrait = [0, 2, 3, 5];

    // The pipe characters are out and wait for the tap; once he is out, the event holds this long (seconds).
    internal bool mIsDokanCharacterEnable;
    private float mDokanCharacterOutTimer = -1000f;
    private float mDokanCharacterOutTimeMax = 0.5f;

    // The bouncing route: where its pipe stands, and how it swings (seconds, degrees).
    private FaceSvgItemDokanEnterLD.EnterPosType mDokanEnterPosType = FaceSvgItemDokanEnterLD.EnterPosType.LD;
    private readonly BoxRandom mDokanEnterPosTypeRandom = new(cDokanEnterPosCount);
    private float mDokanEnterAngleLerpVal = 0.5f;
    private bool mDokanEnterAngleChangeUp = true;
    internal float mDokanEnterAngleChangeTime = 1f;
    private float mDokanEnterAngleChangeTimeBase = 3f;
    private float mDokanEnterAngleChangeTimeQuick = 0.5f;
    private readonly BoxRandom mDokanEnterAngleChangeSpeedRandom = new(cDokanEnterQuickSwingOdds);
    internal float mDokanEnterAngleHalfRange = 20f;
    internal float mDokanEnterAngleHalfRangeTU = 40f;

    // Debug overrides: -1 is none. They only show on the debug screen.
    private int mOverrideDokanEventTypeNum = -1;
    private int mOverrideDokanCharacterTobbinPosNum = -1;
    internal int mOverrideDokanEnterPos = -1;
    internal int mOverrideDokanEnterSpeed = -1;

    /// <summary>The face has gone down the exit pipe and the pipe has left: he comes back by the drawn route.</summary>
    internal void startDokanInEvent()
    {
        startEvent(EventType.cDokanIn, ItemKind.cNum, false);
        mDokanOutEventState = DokanOutEventState.Idle;
        mIsTouchExitDokanForce = false;
        if (mCurrentDokanEventType == DokanEventType.cCharacter)
            bringOnDokanCharacters();
        else if (mCurrentDokanEventType == DokanEventType.cBouncingEnter)
            bringOnDokanEnter();
    }

    private void bringOnDokanCharacters()
    {
        mDokanCharacterTobbinPosNum = mDokanCharacterTobbinPosRandom.Get();
        var player = playerContentOf(cCharacterKind);
        int[] slots;
        if (mFaceSvgCharacterScreenRotate.IsScreenLandscape)
            slots =
                mDokanCharacterTobbinPosNum < cDokanCharacterTopRowFirstSlot
                    ? mDokanPosIndexTableLandscapeBottom
                    : mDokanPosIndexTableLandscapeTop;
        else
        {
            // A portrait screen has room for the outer pipes only.
            while (Array.IndexOf(mDokanPosIndexTablePortrait, mDokanCharacterTobbinPosNum) < 0)
                mDokanCharacterTobbinPosNum = mDokanCharacterTobbinPosRandom.Get();
            slots = mDokanPosIndexTablePortrait;
        }
        createItemDokanCharacter(player, mDokanCharacterTobbinPosNum, slots);
        mIsDokanCharacterEnable = true;
        faceAnimator.PlayAnimation(cAnimWait00);
        mFaceSvgCharacterActionInkfinInk.SetCancelInkMode();
        mIsStarMode = false;
    }

    private void bringOnDokanEnter()
    {
        mDokanEnterPosType = (FaceSvgItemDokanEnterLD.EnterPosType)mDokanEnterPosTypeRandom.Get();
        itemManager.CreateItem(ItemKind.cDokanEnterLD, Vector2.Zero, false);
        itemManager.SetDokanEnterPosType(mDokanEnterPosType);
        mDokanEnterAngleLerpVal = 0.5f;
        mDokanEnterAngleChangeUp = true;
        mDokanEnterAngleChangeTime =
            mDokanEnterAngleChangeSpeedRandom.Get() == 0
                ? mDokanEnterAngleChangeTimeQuick
                : mDokanEnterAngleChangeTimeBase;
    }

    /// <summary>The player's figure of a character kind.</summary>
    private static PlayerContent playerContentOf(CharacterKind kind) =>
        kind switch
        {
            CharacterKind.Wendal => PlayerContent.Wendal00,
            CharacterKind.Corabel => PlayerContent.Corabel00,
            CharacterKind.Grindle => PlayerContent.Grindle00,
            _ => PlayerContent.Tobbin00,
        };

    /// <summary>Lays out one set of pipe characters with the player's figure in its slot and no one twice.</summary>
    private void layOutDokanCharacters(PlayerContent playerContent, int playerSlot, int[] slotTable)
    {
        Array.Fill(mDokanCharacterContentCache, Content.cNum);
        for (int i = 0; i < slotTable.Length && i < mDokanCharacterContentCache.Length; i++)
        {
            int slot = slotTable[i];
            Vector2 position = getDokanPosFromIndex(slot);
            bool isUpper = position.Y > 0f;
            Content content = Content.Player00;
            if (slot != playerSlot)
            {
                do content = lotteryDokanCharacter(isUpper, playerContent);
                while (Array.IndexOf(mDokanCharacterContentCache, content) >= 0);
            }
            mDokanCharacterContentCache[i] = content;
            itemManager.CreateItemDokanCharacter(position, slot, content, isUpper, playerContent);
        }
    }

    /// <summary>Where the pipe of a slot stands on the screen's edge; an unknown slot stands at slot 0.</summary>
    internal Vector2 getDokanPosFromIndex(int slot)
    {
        float w = mScreenRectCache.X;
        float h = mScreenRectCache.Y;
        return slot switch
        {
            1 => new Vector2(0f, -h * 0.5f),
            2 => new Vector2(w * 0.25f, -h * 0.5f),
            3 => new Vector2(-w * 0.25f, h * 0.5f),
            4 => new Vector2(0f, h * 0.5f),
            5 => new Vector2(w * 0.25f, h * 0.5f),
            _ => new Vector2(-w * 0.25f, -h * 0.5f),
        };
    }

    /// <summary>One of the pipe people, drawn evenly; the row and the player's figure make no difference.</summary>
    private Content lotteryDokanCharacter(bool isUpper, PlayerContent player) =>
        mDokanCharacterLotteryTable[mLocalRandom.GetS32Range(0, mDokanCharacterLotteryTable.Length)];

    /// <summary>The pipe-in event's step, while it runs and the pipe-out event does not.</summary>
    internal void updateDokanInEvent()
    {
        if (!isExecuting(EventType.cDokanIn, ItemKind.cNum) || isExecuting(EventType.cDokanOut, ItemKind.cNum))
            return;
        if (mCurrentDokanEventType == DokanEventType.cCharacter)
            stepDokanCharacters();
        else if (mCurrentDokanEventType == DokanEventType.cBouncingEnter)
            stepDokanEnter();
    }

    private void stepDokanCharacters()
    {
        mSpritePos = Vector2.Zero; // the face root's animation carries him out
        if (itemManager.PopRequestEnterDokanCharacter(out _, out int slot, out int colorIndex))
        {
            enterDokanCharacter(slot, colorIndex);
            return;
        }
        if (mIsInDokan)
        {
            bool isLeftAlone =
                mElapsedTime_AfterStartEvent > cDokanCharacterForceEnterTime
                && mElapsedTime_AfterTouchOffReal > cDokanCharacterForceEnterTime
                && !mIsTouchReal;
            if (isLeftAlone)
                itemManager.RequestForceEnterDokanCharacterTobbin();
            return;
        }
        mDokanCharacterOutTimer -= mDeltaTime;
        if (mDokanCharacterOutTimer >= 0f || mIsDokanCharacterEnable || !isFaceAnimatorAtRest())
            return;
        setFaceStateTouchEnable();
        clearMainEvent();
        startEventWaitTime();
    }

    // The enter pipe launches him itself; the event is over the moment he bounces.
    private void stepDokanEnter()
    {
        if (mFaceState != FaceState.cBouncing)
        {
            mIsInDokan = true;
            return;
        }
        mIsInDokan = false;
        clearMainEvent();
        startEventWaitTime();
    }

    /// <summary>He pops out of the pipe of <paramref name="slot"/>, and every pipe goes back down.</summary>
    private void enterDokanCharacter(int slot, int colorIndex)
    {
        faceAnimator.SetAnimatorInt(cAnimDokanInMotion, slot);
        faceAnimator.SetAnimatorBool(cAnimDance, false);
        faceAnimator.SetAnimatorTrigger(cAnimDokanIn);
        mShapeBase?.LotteryFacialExpressionHash((int)ESituationType.DokanIn);
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePipeOut, false, 1f);
        mDefaultCommonScale = 1f;
        mDokanCharacterOutTimer = mDokanCharacterOutTimeMax;
        itemManager.RequestOutAllDokanCharacter();
        mIsDokanCharacterEnable = false;
        mIsInDokan = false;
        onEnterDokanCharacter(colorIndex);
    }

    /// <summary>A pipe character that shows its name makes the others hide theirs.</summary>
    private void updateDokanCharacterEvent(int itemIndex)
    {
        if (itemManager.IsRequestTextOutDokanCharacter(itemIndex))
            itemManager.RequestTextOutOtherDokanCharacter(itemIndex);
    }

    // Debug entries.

    public void SetDebugHatenaBlock() => startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);

    public void SetDebugDokanOut() => startEvent(EventType.cDokanOut, ItemKind.cNum, false);

    public bool DebugIsExitDokanActive() => false;

    public void SwitchDebugDokanEventType() => mOverrideDokanEventTypeNum = cycle(mOverrideDokanEventTypeNum, 1);

    public void SwitchDebugDokanCharacterTobbinPos() =>
        mOverrideDokanCharacterTobbinPosNum = cycle(mOverrideDokanCharacterTobbinPosNum, cDokanSlotCount - 1);

    public int GetDebugDokanEventTypeNum() => mOverrideDokanEventTypeNum;

    public int GetDebugDokanCharacterTobbinPosNum() => mOverrideDokanCharacterTobbinPosNum;

    // -1, 0, 1 ... last, then -1 again.
    private static int cycle(int value, int last) => value >= last ? -1 : value + 1;
}
