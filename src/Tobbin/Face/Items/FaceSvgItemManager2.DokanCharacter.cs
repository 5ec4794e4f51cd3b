using Tobbin.Engine;

namespace Tobbin.Face.Items;

// The pipe characters' operations: four pipes, addressed by pool slot. Calls that go to every pipe skip the idle
// slots, except the forced tap, which the pipes themselves ignore while idle.
public sealed partial class FaceSvgItemManager2
{
    private ObjectData[] dokanCharacterPool => mItemObjectArray[(int)ItemKind.cDokanCharacter];

    private FaceSvgItemDokanCharacter? dokanCharacterAt(int index) =>
        slotAt<FaceSvgItemDokanCharacter>(ItemKind.cDokanCharacter, index);

    public void SetCancelDokanCharacter()
    {
        var pool = dokanCharacterPool;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive)
                pool[i].mFaceSvgItem.mIsCancel = true;
    }

    /// <summary>
    /// The first pipe, by slot, that asks to let the face out: its slot's pipe position and its colour index. A
    /// later pipe's request waits for the next call.
    /// </summary>
    public bool PopRequestEnterDokanCharacter(out bool isRequested, out int dokanPosIndex, out int grindleColorIndex)
    {
        isRequested = false;
        dokanPosIndex = -1;
        grindleColorIndex = -1;
        var pool = dokanCharacterPool;
        for (int i = 0; i < pool.Length; i++)
        {
            if (pool[i].mFaceSvgItem is not FaceSvgItemDokanCharacter pipe || !pipe.PopEnterRequest())
                continue;
            isRequested = true;
            dokanPosIndex = pipe.GetDokanPosIndex();
            grindleColorIndex = pipe.GetGrindleColorIndex();
            break;
        }
        return isRequested;
    }

    /// <summary>Whether the pipe of the slot wants the others to hide their names (asked once).</summary>
    public bool IsRequestTextOutDokanCharacter(int index) => dokanCharacterAt(index)?.PopTextOutRequest() ?? false;

    public void RequestTextOutOtherDokanCharacter(int index)
    {
        var pool = dokanCharacterPool;
        for (int i = 0; i < pool.Length; i++)
            if (i != index && pool[i].mIsActive && pool[i].mFaceSvgItem is FaceSvgItemDokanCharacter pipe)
                pipe.SetTextOut();
    }

    public void RequestOutAllDokanCharacter()
    {
        var pool = dokanCharacterPool;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive && pool[i].mFaceSvgItem is FaceSvgItemDokanCharacter pipe)
                pipe.SetDokanOut();
    }

    /// <summary>The player's figure in every pipe acts as if tapped.</summary>
    public void RequestForceEnterDokanCharacterTobbin()
    {
        var pool = dokanCharacterPool;
        for (int i = 0; i < pool.Length; i++)
            (pool[i].mFaceSvgItem as FaceSvgItemDokanCharacter)?.SetForceEnterTobbin();
    }

    public void SetDokanGrindleColor(Color color, int grindleColorIndex, int index)
    {
        var pipe = dokanCharacterAt(index);
        if (pipe == null)
            return;
        pipe.SetGrindleColor(color);
        pipe.SetGrindleColorIndex(grindleColorIndex);
    }
}
