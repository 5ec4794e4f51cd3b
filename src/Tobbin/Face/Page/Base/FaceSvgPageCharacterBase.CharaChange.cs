using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Changing the character through a pipe, and the reader dialog. The face sequence turns the reader off and nothing
// calls these, so neither ever runs in the toy.
public partial class FaceSvgPageCharacterBase
{
    private Func<bool>? mCharacterChangeAction;
    private Action<CharacterKind>? mCharacterChangeActionTarget;

    /// <summary>The next entrance comes through the character-change pipe.</summary>
    private bool mIsCharaChangeDokanMoveIn;

    protected internal bool mIsVirtualTouchFromCharaChangeDokan;
    private bool mIsRequestedCreateItemFromCharaChangeDokan;
    private Vector2 mCharaChangeDokanPos;

    public void SetCharacterChangeAction(Func<bool>? action) => mCharacterChangeAction = action;

    public void SetCharacterChangeActionTarget(Action<CharacterKind>? action) => mCharacterChangeActionTarget = action;

    protected internal bool charactorChangeTarget() => false;

    /// <summary>The next pipe entrance comes in quickly (read by the pipe entrance).</summary>
    protected internal bool mIsFastCharaChangeMoveIn;

    /// <summary>
    /// Leaves through a character-change pipe. The toy has no second character to change to, so this stays refused
    /// and the exit is never started.
    /// </summary>
    public bool SetStartCharaChangeDokanOutEvent() => false;

    /// <summary>Comes in through the pipe now, or, during a change, with the next entrance.</summary>
    public void SetStartCharaChangeDokanInEvent(bool isInCharaChange)
    {
        if (isInCharaChange)
            mIsCharaChangeDokanMoveIn = true;
        else
            startEvent(EventType.cCharaChangeDokanIn, ItemKind.cNum, false);
    }

    public void SetFastCharaChangeMoveIn() => mIsFastCharaChangeMoveIn = true;

    /// <summary>Asks for the item that comes out of the pipe at <paramref name="dokanPos"/>.</summary>
    public void StartItemEventForCharaChangeDokan(Vector2 dokanPos)
    {
        if (!isBusyForPipeItem(mFaceState))
            mFaceState = FaceState.cTouchEnable;
        mIsRequestedCreateItemFromCharaChangeDokan = true;
        mCharaChangeDokanPos = dokanPos;
    }

    /// <summary>States a pipe item does not interrupt: demos, bouncing, its finales, size resets, the ending.</summary>
    private static bool isBusyForPipeItem(FaceState state) =>
        state
            is FaceState.cOutDemo
                or FaceState.cBouncing
                or FaceState.cBouncingFinale
                or FaceState.cBouncingFinaleForSmall
                or FaceState.cCommonScalingResetToNormal
                or FaceState.cCommonScalingResetToSmall
                or FaceState.cCommonScalingResetToBig
                or >= FaceState.cEnding;

    /// <summary>No pipe item is pending, and the mushroom is through its pipe (or there is none).</summary>
    public virtual bool IsItemFinishAppearFromDokan()
    {
        return !mIsRequestedCreateItemFromCharaChangeDokan && itemManager.IsMushroomFinishAppearFromDokan();
    }

    public bool IsClickNfcDialogBtn() => mIsInNfcButtonEvent;

    /// <summary>The reader dialog closed: the face is free and the event wait starts over.</summary>
    public void OnCloseNfcDialog()
    {
        mIsInNfcButtonEvent = false;
        setFaceStateTouchEnable();
        if (mCurrentEventType != EventType.cNfcDialog && mSubEventType != EventType.cNfcDialog)
            return;
        clearMainEvent();
        startEventWaitTime();
    }
}
