namespace Tobbin.Engine.Text;

/// <summary>Where each line sits across its rectangle.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits within its rectangle's height.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
