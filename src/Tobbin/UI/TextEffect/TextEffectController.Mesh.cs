using System;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

// Copying the characters' quads into the work buffer, moving them, and writing them back. Only characters numbered
// below 32 take part: the per-character values exist for them alone, so a visible character further on (behind
// spaces) keeps the text's own layout and colour.
public sealed partial class TextEffectController
{
    private const float cFullTurn = 360f; // degrees

    private void applyToText(TextGraphic text)
    {
        text.Rebuild();
        int characters = text.CharacterCount;
        if (characters < 1)
            return;
        int used = copyFromText(text);
        if (used == 0)
            return;
        transform(text, characters, used);
        writeBack(text);
    }

    /// <summary>Copies the animated characters' corners and colours; returns the buffer slots used.</summary>
    private int copyFromText(TextGraphic text)
    {
        var vertices = text.Vertices;
        var colors = text.VertexColors;
        int slot = 0;
        int last = Math.Min(text.CharacterCount, cMaxCharNum);
        for (int c = 0; c < last; c++)
        {
            if (!text.IsCharacterVisible(c))
                continue;
            for (int k = 0; k < cCharVertNum; k++)
            {
                var v = vertices[c * cCharVertNum + k];
                mMeshInfo.SetVertex(slot + k, new Vector3(v.X, v.Y, 0f));
                mMeshInfo.SetColor(slot + k, Color32.From(colors[c * cCharVertNum + k]));
            }
            slot += cCharVertNum;
        }
        return slot;
    }

    private void writeBack(TextGraphic text)
    {
        var vertices = text.Vertices;
        var colors = text.VertexColors;
        int slot = 0;
        int last = Math.Min(text.CharacterCount, cMaxCharNum);
        for (int c = 0; c < last; c++)
        {
            if (!text.IsCharacterVisible(c))
                continue;
            for (int k = 0; k < cCharVertNum; k++)
            {
                var v = mMeshInfo.GetVertex(slot + k);
                vertices[c * cCharVertNum + k] = new Vector2(v.X, v.Y);
                colors[c * cCharVertNum + k] = mMeshInfo.GetColor(slot + k).ToColor();
            }
            slot += cCharVertNum;
        }
    }

    private void transform(TextGraphic text, int characters, int used)
    {
        // Between the first character's top-left corner and the last one's bottom-right.
        var centre = (mMeshInfo.GetVertex(1) + mMeshInfo.GetVertex(used - cCharVertNum + 3)) * 0.5f;
        int slot = 0;
        int last = Math.Min(characters, cMaxCharNum);
        for (int c = 0; c < last; c++)
        {
            if (!text.IsCharacterVisible(c))
                continue;
            colour(slot, c);
            scale(slot, c, centre);
            offset(slot, c, characters);
            rotate(slot, c);
            slot += cCharVertNum;
        }
    }

    private void colour(int slot, int c)
    {
        var color = Color32.From(mColor[c]);
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.SetColor(slot + k, color);
    }

    // With all-scale the whole text grows about its centre, otherwise each character about its own.
    private void scale(int slot, int c, Vector3 centre)
    {
        float s = mScale[c];
        float sCentre = mIsAllScale ? s : 1f;
        var mid = characterMiddle(slot);
        for (int k = 0; k < cCharVertNum; k++)
        {
            var p = mMeshInfo.GetVertex(slot + k);
            mMeshInfo.SetVertex(slot + k, centre + (mid - centre) * sCentre + (p - mid) * s);
        }
    }

    private void offset(int slot, int c, int characters)
    {
        float angle = mMoveAngle[c];
        float spread = mMoveSpreadRange[c];
        if (characters > 1 && spread != 0f)
            angle += spread / (characters - 1) * c - spread / 2f;
        var move = rotateZ(new Vector3(0f, mMoveDistance[c], 0f), cFullTurn - angle);
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.OffsetVertex(slot + k, move);
    }

    private void rotate(int slot, int c)
    {
        var mid = characterMiddle(slot);
        float degrees = cFullTurn - mRotation[c];
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.SetVertex(slot + k, mid + rotateZ(mMeshInfo.GetVertex(slot + k) - mid, degrees));
    }

    // Between the bottom-left and the top-right corner.
    private Vector3 characterMiddle(int slot) => (mMeshInfo.GetVertex(slot) + mMeshInfo.GetVertex(slot + 2)) * 0.5f;

    /// <summary>Turns counter-clockwise by <paramref name="degrees"/>.</summary>
    private static Vector3 rotateZ(Vector3 v, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }
}
