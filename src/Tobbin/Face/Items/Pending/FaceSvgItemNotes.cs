using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>A music note that floats up while the face whistles or hums.</summary>
[ContentType]
public sealed class FaceSvgItemNotes : PendingItem
{
    /// <summary>Which of the four note drawings (0 to 3).</summary>
    internal int mNotesKindNum;

    protected override void SetKindFlags() => mIsSub = true;

    protected override void ClearImpl() => mNotesKindNum = 0;
}
