using System;
using System.Numerics;

namespace Tobbin.Engine.Text;

// Per-character access for effects. Characters are Unicode scalar values of the text, spaces and line ends
// included; each has a quad of four corners (bottom left, top left, top right, bottom right) in the node's units
// and a colour per corner. Writes last until the next rebuild.
public sealed partial class TextGraphic
{
    private const int cCornersPerCharacter = 4;

    private Vector2[] mBaseVertices = []; // where the layout put each quad
    private Vector2[] mVertices = []; // where effects moved them
    private Color[] mColors = [];
    private Vector2[] mOrigins = []; // each character's pen position on its baseline
    private Color mBuiltColor;

    /// <summary>Characters in the text as last built.</summary>
    public int CharacterCount
    {
        get
        {
            EnsureBuilt();
            return mShaped.CharacterCount;
        }
    }

    /// <summary>Whether the character draws anything: false for spaces and line ends.</summary>
    public bool IsCharacterVisible(int character)
    {
        EnsureBuilt();
        return (uint)character < (uint)mShaped.CharacterCount && mShaped.Visible[character];
    }

    /// <summary>Four corners per character, writable: corner 0 is bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    public Span<Vector2> Vertices
    {
        get
        {
            EnsureBuilt();
            return mVertices.AsSpan(0, mShaped.CharacterCount * cCornersPerCharacter);
        }
    }

    /// <summary>Four colours per character, writable, in the order of <see cref="Vertices"/>; they replace the text's colour.</summary>
    public Span<Color> VertexColors
    {
        get
        {
            EnsureBuilt();
            return mColors.AsSpan(0, mShaped.CharacterCount * cCornersPerCharacter);
        }
    }

    private void GrowCharacterBuffers(int characters)
    {
        int corners = characters * cCornersPerCharacter;
        if (mVertices.Length >= corners)
            return;
        mBaseVertices = new Vector2[corners];
        mVertices = new Vector2[corners];
        mColors = new Color[corners];
        mOrigins = new Vector2[characters];
    }
}
