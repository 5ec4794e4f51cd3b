using System;
using System.Numerics;
using SkiaSharp;

namespace Tobbin.Engine.Text;

/// <summary>
/// A text shaped once, in ems, before it is broken into lines: per character its advance and where it may break,
/// per glyph its outline and offset from its character's pen position. Arrays only grow, so shaping a text of the
/// same length again allocates nothing of its own.
/// </summary>
internal sealed class ShapedText
{
    public int CharacterCount;
    public int[] Codepoints = [];
    public float[] Advances = []; // ems
    public bool[] BreakAfter = []; // a line may end after this character
    public bool[] Visible = []; // draws at least one glyph
    public int[] Utf16ToCharacter = []; // index into the string -> character number

    public int GlyphCount;
    public ushort[] GlyphIds = [];
    public FontFace[] GlyphFaces = [];
    public int[] GlyphCharacters = [];
    public Vector2[] GlyphOffsets = []; // ems from the character's pen position, y up
    public SKPath?[] GlyphPaths = [];

    /// <summary>The tallest ascent and the deepest descent of the faces used, ems; every line gets both.</summary>
    public float Ascent;
    public float Descent;

    /// <summary>Characters that no font could draw.</summary>
    public int MissingGlyphCount;

    /// <summary>Characters drawn with a font of the system's rather than one of the program's own.</summary>
    public int SystemFontCharacterCount;

    /// <summary>The widest paragraph on one line, ems.</summary>
    public float UnwrappedWidth;

    public void Clear(int characterCapacity, int utf16Length)
    {
        Grow(ref Utf16ToCharacter, utf16Length);
        CharacterCount = 0;
        GlyphCount = 0;
        Ascent = 0;
        Descent = 0;
        MissingGlyphCount = 0;
        SystemFontCharacterCount = 0;
        UnwrappedWidth = 0;
        Grow(ref Codepoints, characterCapacity);
        Grow(ref Advances, characterCapacity);
        Grow(ref BreakAfter, characterCapacity);
        Grow(ref Visible, characterCapacity);
    }

    public void AddCharacter(int codepoint)
    {
        int i = CharacterCount++;
        Codepoints[i] = codepoint;
        Advances[i] = 0;
        BreakAfter[i] = false;
        Visible[i] = false;
    }

    public void AddGlyph(ushort id, FontFace face, int character, Vector2 offset, SKPath? path)
    {
        if (GlyphCount == GlyphIds.Length)
        {
            int capacity = Math.Max(16, GlyphCount * 2);
            Array.Resize(ref GlyphIds, capacity);
            Array.Resize(ref GlyphFaces, capacity);
            Array.Resize(ref GlyphCharacters, capacity);
            Array.Resize(ref GlyphOffsets, capacity);
            Array.Resize(ref GlyphPaths, capacity);
        }
        int g = GlyphCount++;
        GlyphIds[g] = id;
        GlyphFaces[g] = face;
        GlyphCharacters[g] = character;
        GlyphOffsets[g] = offset;
        GlyphPaths[g] = path;
        if (path != null)
            Visible[character] = true;
    }

    public bool IsForcedBreak(int character) => Codepoints[character] == '\n';

    private static void Grow<T>(ref T[] array, int capacity)
    {
        if (array.Length < capacity)
            array = new T[Math.Max(capacity, array.Length * 2)];
    }
}
