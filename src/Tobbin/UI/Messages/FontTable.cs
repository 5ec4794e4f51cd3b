using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>The fonts messages choose by index, each with the tints a message may choose for it.</summary>
[ContentType]
public sealed class FontTable
{
    [Content]
    public Setting?[] Settings { get; set; } = [];

    /// <summary>One font and its materials.</summary>
    public sealed class Setting
    {
        [Content]
        public TextFont? Font { get; set; }

        [Content]
        public FontMaterial[]? Materials { get; set; }
    }

    /// <summary>
    /// The font at an index and its material at another; all none when the index or its font is missing, and no
    /// material when the material index is negative or beyond the list.
    /// </summary>
    public (TextFont? Font, FontMaterial? Material) GetFont(int fontIndex, int materialIndex)
    {
        if ((uint)fontIndex >= (uint)Settings.Length || Settings[fontIndex] is not { Font: { } font } setting)
            return (null, null);
        var materials = setting.Materials;
        var material =
            materials != null && (uint)materialIndex < (uint)materials.Length ? materials[materialIndex] : null;
        return (font, material);
    }
}

/// <summary>A tint for text: a colour mixed into every glyph, by its alpha.</summary>
[ContentType]
public sealed class FontMaterial
{
    [Content]
    public Color MixColor { get; set; } = new(0, 0, 0, 1);

    [Content]
    public bool IsMix { get; set; }

    /// <summary>Puts this tint onto a text's material.</summary>
    public void ApplyTo(TextGraphic text)
    {
        text.Material.MixColor = MixColor;
        text.Material.IsMix = IsMix;
    }
}
