/*
 * Stacks a sentence of each language in one narrow column, saves the picture, and checks that each
 * wraps and fits. Saving comes before the assertions, so a failing run still leaves a picture to
 * look at.
 */
using System;
using System.IO;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class TextPictureTests
{
    private const int cColumnWidth = 240; // units: narrow enough that every sentence wraps
    private const int cGap = 16; // units between sentences

    /// <summary>Where the pictures of a test run go, for a person to look at.</summary>
    internal static string PicturePath(string name) => Path.Combine(AppContext.BaseDirectory, "pictures", name);

    [Fact]
    public void Seven_languages_wrap_in_a_narrow_column_without_missing_glyphs_or_overflow()
    {
        var texts = new TextGraphic[Sentences.All.Length];
        float total = 0;
        for (int i = 0; i < texts.Length; i++)
        {
            var (language, sentence) = Sentences.All[i];
            // The height is 0 until PreferredHeightFor can tell it, which is asked only once the
            // language is set. Rounding up keeps the rect from being a fraction too short.
            var text = TextCanvas.MakeText(sentence, cColumnWidth, 0, 34);
            text.Language = language;
            float height = MathF.Ceiling(text.PreferredHeightFor(cColumnWidth));
            text.Size = new System.Numerics.Vector2(cColumnWidth, height);
            texts[i] = text;
            total += height + cGap;
        }

        // The total already has a gap below each text; one more makes the top margin.
        using var canvas = new TextCanvas(cColumnWidth + 2 * cGap, (int)total + cGap);
        float top = canvas.Height * 0.5f - cGap;
        foreach (var text in texts)
        {
            // Draw places the centre of a text: with top at 100 and a height of 80 the centre is
            // 60, and the next text starts at 4.
            canvas.Draw(text, 0, top - text.Size.Y * 0.5f);
            top -= text.Size.Y + cGap;
        }
        canvas.SavePng(PicturePath("text-languages.png"));

        for (int i = 0; i < texts.Length; i++)
        {
            string language = Sentences.All[i].Language;
            Assert.True(texts[i].LineCount >= 2, $"{language} should wrap");
            Assert.True(texts[i].Fits, $"{language} should fit its column");
        }
    }
}
