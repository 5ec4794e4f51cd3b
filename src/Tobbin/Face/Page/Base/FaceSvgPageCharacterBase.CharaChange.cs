using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Changing the character through a pipe, and the reader dialog. The face sequence turns the reader off and nothing
// calls these, so neither ever runs in the toy.
public partial class FaceSvgPageCharacterBase
{
    private Func<bool>? mCharacterChangeAction;
    private Action<CharacterKind>? mCharacterChangeActionTarget;

    /// <summary>The next entrance comes through the character-change pipe.</summary>
    protected internal bool mIsCharaChangeDokanMoveIn;

    protected internal bool mIsVirtualTouchFromCharaChangeDokan;
    protected internal bool mIsRequestedCreateItemFromCharaChangeDokan;
    protected internal Vector2 mCharaChangeDokanPos;

    public void SetCharacterChangeAction(Func<bool>? action) => mCharacterChangeAction = action;

    public void SetCharacterChangeActionTarget(Action<CharacterKind>? action) => mCharacterChangeActionTarget = action;

    protected internal bool charactorChangeTarget() => false;

    public bool SetStartCharaChangeDokanOutEvent()
    {
        // TODO
        return false;
    }

    public void SetStartCharaChangeDokanInEvent(bool isInCharaChange)
    {
        // TODO
    }

    public void SetFastCharaChangeMoveIn()
    {
        // TODO
    }

    public void StartItemEventForCharaChangeDokan(Vector2 dokanPos)
    {
        // TODO
    }

    /// <summary>No item from a character-change pipe is pending and the mushroom is out of its pipe.</summary>
    public virtual bool IsItemFinishAppearFromDokan()
    {
        // TODO
        return false;
    }

    public bool IsClickNfcDialogBtn()
    {
        // TODO
        return false;
    }

    public void OnCloseNfcDialog()
    {
        // TODO
    }
}
