using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>The fonts the messages of one app variation choose from, by index.</summary>
[ContentType]
public sealed class FontTable
{
    [Content]
    public Setting?[] Settings { get; set; } = System.Array.Empty<Setting?>();

    /// <summary>
    /// One font of the table. The text renderer draws plain shaped text with no inline sprite sets and no font
    /// materials, so a font is all a setting holds.
    /// </summary>
    public sealed class Setting
    {
        [Content]
        public TextFont? Font { get; set; }
    }

    /// <summary>The font at <paramref name="fontIndex"/>, or none when the table has no font there.</summary>
    public TextFont? GetFont(int fontIndex) =>
        (uint)fontIndex < (uint)Settings.Length && Settings[fontIndex] is { Font: { } font } ? font : null;
}
