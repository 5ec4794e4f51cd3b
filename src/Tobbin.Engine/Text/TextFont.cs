using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Text;

/// <summary>A font as content names it: families in order of preference, and the weight.</summary>
[ContentType]
public sealed class TextFont
{
    /// <summary>Tried in order for each character; what none of them has comes from the program's other fonts, else from the system's.</summary>
    [Content]
    public string[] Families { get; set; } = [SystemFonts.DefaultFamily];

    [Content]
    public bool Bold { get; set; }
}
