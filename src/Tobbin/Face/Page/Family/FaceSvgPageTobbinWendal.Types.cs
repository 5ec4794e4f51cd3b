/*
 * Lists the thumb-up variants and the targets the eyes can follow; in both enums cNum equals the
 * number of real values before it, 3 and 9.
 */
namespace Tobbin.Face.CharacterPage;

public partial class FaceSvgPageTobbinWendal
{
    /// <summary>The kind of thumb-up that runs.</summary>
    public enum ThumbUpType
    {
        Normal = 0,
        Posing = 1,
        FirstPeekabooMoveIn = 2,
        cNum = 3,
    }

    /// <summary>What the eyes follow.</summary>
    public enum FocusType
    {
        None = 0,
        Touch = 1,
        Item = 2,
        Bounce = 3,
        TouchOmen = 4,
        Dokan = 5,
        Instruments = 6,
        Wink = 7,
        Default = 8,
        cNum = 9,
    }
}
