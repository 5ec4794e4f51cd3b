using System.Numerics;

namespace Tobbin.Face.Items;

// The notes that float up while he whistles or hums.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>Taps every note on the screen: they all burst at once.</summary>
    public void TouchAllNotes()
    {
        var pool = mItemObjectArray[(int)ItemKind.cNotes];
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive)
                pool[i].mFaceSvgItem.SetIsTouch(true);
    }

    private void startNotes(int index, Vector2 pos, NotesStart start)
    {
        var note = (FaceSvgItemNotes)getItemInfo(ItemKind.cNotes, index);
        note.mNotesKindNum = start.KindNum;
        note.SetPos(pos);
        note.SetScale(start.Scale);
    }
}
