using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

// The characters' times and values, and what they do to the text's quads.
public sealed partial class TextEffectController
{
    private const float cColorScale = 1f / 255f; // curves give channels in 0..255
    private const float cDegreesToRadians = MathF.PI / 180f;

    private void calcForward(ScriptableTextAnimSetting setting)
    {
        mTime[0] = mElapsedTime;
        for (int i = 1; i < cMaxCharNum; i++)
            mTime[i] = next(mTime[i - 1], setting.StartNextCharAnimTime, setting);
        for (int i = 0; i < cMaxCharNum; i++)
            evaluate(i, setting);
    }

    /// <summary>From the last character back to the first; a text without characters has nothing to time.</summary>
    private void calcBackward(ScriptableTextAnimSetting setting)
    {
        int n = Math.Min((mTextField?.CharacterCount ?? 0) - 1, cMaxCharNum - 1);
        if (n < 0)
            return;
        mTime[n] = mElapsedTime;
        for (int i = n - 1; i >= 0; i--)
            mTime[i] = next(mTime[i + 1], setting.StartBackCharAnimTime, setting);
        for (int i = 0; i <= n; i++)
            evaluate(i, setting);
    }

    /// <summary>The time of the character after one at time <paramref name="p"/>, delayed by <paramref name="d"/>.</summary>
    private static float next(float p, float d, ScriptableTextAnimSetting setting)
    {
        float s = setting.SynchroStartTime;
        float e = setting.SynchroEndTime;
        if (d <= 0f || (s <= p && p < e))
            return p;
        float k = p >= e && d >= e ? e : 0f;
        float floor = e > 0f && p >= e ? e : 0f;
        return MathF.Max(p - (d - k), floor);
    }

    private void evaluate(int i, ScriptableTextAnimSetting setting)
    {
        float t = mTime[i];
        if (setting.Rotation.Length > 0)
            mRotation[i] = setting.Rotation.Evaluate(t);
        if (setting.Scale.Length > 0)
        {
            mScale[i] = setting.Scale.Evaluate(t);
            bool inSynchro = setting.SynchroStartTime <= t && t < setting.SynchroEndTime;
            if (setting.StartNextCharAnimTime > 0f && !inSynchro)
                mIsAllScale = false;
        }
        if (setting.Move_distance.Length > 0)
            mMoveDistance[i] = setting.Move_distance.Evaluate(t);
        if (setting.Move_angle.Length > 0)
            mMoveAngle[i] = setting.Move_angle.Evaluate(t);
        if (setting.Move_spreadRange.Length > 0)
            mMoveSpreadRange[i] = setting.Move_spreadRange.Evaluate(t);
        Color c = mColor[i];
        if (setting.TextColor_r.Length > 0)
            c = c with { R = setting.TextColor_r.Evaluate(t) * cColorScale };
        if (setting.TextColor_g.Length > 0)
            c = c with { G = setting.TextColor_g.Evaluate(t) * cColorScale };
        if (setting.TextColor_b.Length > 0)
            c = c with { B = setting.TextColor_b.Evaluate(t) * cColorScale };
        if (setting.TextColor_a.Length > 0)
            c = c with { A = setting.TextColor_a.Evaluate(t) * cColorScale };
        mColor[i] = c;
    }

    /// <summary>
    /// Whether character <paramref name="c"/> is animated: visible and among the first 32 characters of the text.
    /// One further back has no values of its own and keeps the text's layout and colour.
    /// </summary>
    private static bool isAnimated(TextGraphic text, int c) => c < cMaxCharNum && text.IsCharacterVisible(c);

    private void copyVertices(TextGraphic text)
    {
        var vertices = text.Vertices;
        var colors = text.VertexColors;
        int slot = 0;
        int count = text.CharacterCount;
        for (int c = 0; c < count && slot < mMeshInfo.Capacity; c++)
        {
            if (!isAnimated(text, c))
                continue;
            for (int k = 0; k < cCharVertNum; k++, slot++)
            {
                mMeshInfo.SetVertex(slot, vertices[c * cCharVertNum + k]);
                mMeshInfo.SetColor(slot, colors[c * cCharVertNum + k]);
            }
        }
        mMeshInfo.VertexCount = slot;
    }

    private void writeBack(TextGraphic text)
    {
        var vertices = text.Vertices;
        var colors = text.VertexColors;
        int slot = 0;
        int count = text.CharacterCount;
        for (int c = 0; c < count && slot < mMeshInfo.VertexCount; c++)
        {
            if (!isAnimated(text, c))
                continue;
            for (int k = 0; k < cCharVertNum; k++, slot++)
            {
                vertices[c * cCharVertNum + k] = mMeshInfo.GetVertex(slot);
                colors[c * cCharVertNum + k] = mMeshInfo.GetColor(slot);
            }
        }
    }

    private void transformVertices(TextGraphic text)
    {
        int count = text.CharacterCount;
        var vertices = text.Vertices;
        // The text's centre: between the first character's top left and the last one's bottom right.
        Vector2 centre = (vertices[1] + vertices[(count - 1) * cCharVertNum + 3]) / 2f;
        int slot = 0;
        for (int c = 0; c < count && slot < mMeshInfo.VertexCount; c++)
        {
            if (!isAnimated(text, c))
                continue;
            colour(slot, c);
            scale(slot, c, centre);
            offset(slot, c, count);
            rotate(slot, c);
            slot += cCharVertNum;
        }
    }

    private void colour(int slot, int c)
    {
        Color color = Color32.From(mColor[c]).ToColor();
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.SetColor(slot + k, color);
    }

    /// <summary>With all-scale the whole text grows about its centre, otherwise each character about its own.</summary>
    private void scale(int slot, int c, Vector2 textCentre)
    {
        float s = mScale[c];
        float around = mIsAllScale ? s : 1f;
        Vector2 m = characterCentre(slot);
        for (int k = 0; k < cCharVertNum; k++)
        {
            Vector2 p = mMeshInfo.GetVertex(slot + k);
            mMeshInfo.SetVertex(slot + k, textCentre + (m - textCentre) * around + (p - m) * s);
        }
    }

    /// <summary>Moves the character by its distance, a degrees clockwise from up, spread across the characters.</summary>
    private void offset(int slot, int c, int characterCount)
    {
        float a = mMoveAngle[c];
        float spread = mMoveSpreadRange[c];
        if (characterCount > 1 && spread != 0f)
            a += spread / (characterCount - 1) * c - spread / 2f;
        float rad = a * cDegreesToRadians;
        Vector2 d = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * mMoveDistance[c];
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.OffsetVertex(slot + k, d);
    }

    /// <summary>Turns the character clockwise by its rotation about its own centre.</summary>
    private void rotate(int slot, int c)
    {
        Vector2 m = characterCentre(slot);
        var turn = Matrix3x2.CreateRotation((360f - mRotation[c]) * cDegreesToRadians, m);
        for (int k = 0; k < cCharVertNum; k++)
            mMeshInfo.SetVertex(slot + k, Vector2.Transform(mMeshInfo.GetVertex(slot + k), turn));
    }

    /// <summary>The midpoint of a character's bottom-left and top-right corners.</summary>
    private Vector2 characterCentre(int slot) => (mMeshInfo.GetVertex(slot) + mMeshInfo.GetVertex(slot + 2)) / 2f;
}
