using System.Collections.Generic;

namespace Tobbin.Engine.Text;

/// <summary>One line of a laid-out text: characters [Start, End) and its width without the spaces that hang off its end.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Fills lines greedily: each takes as many characters as fit, ending at the last place a line may end.</summary>
internal static class LineBreaker
{
    /// <summary>
    /// Breaks the shaped text into lines no wider than <paramref name="maxWidth"/> ems (without wrapping, only at
    /// line ends). Returns whether a word had to be cut where no break was allowed, because it alone was too wide.
    /// </summary>
    public static bool Break(ShapedText shaped, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        bool splitWord = false;
        int n = shaped.CharacterCount;
        if (n == 0)
            return false;
        int start = 0;
        int lastBreak = -1; // a line may end after this character
        float width = 0; // up to and including the last character taken
        float widthAtBreak = 0;
        for (int c = 0; c < n; c++)
        {
            if (shaped.IsForcedBreak(c))
            {
                lines.Add(new TextLine(start, c + 1, InkWidth(shaped, start, c)));
                start = c + 1;
                lastBreak = -1;
                width = 0;
                continue;
            }
            float advance = shaped.Advances[c];
            bool hangs = LineBreakRules.IsSpace(shaped.Codepoints[c]);
            if (wrap && !hangs && width + advance > maxWidth && HasInk(shaped, start, c))
            {
                int end;
                if (lastBreak >= start)
                {
                    end = lastBreak + 1;
                    lines.Add(new TextLine(start, end, widthAtBreak));
                }
                else
                {
                    end = c; // nothing else fits: cut the word here
                    splitWord = true;
                    lines.Add(new TextLine(start, end, InkWidth(shaped, start, end)));
                }
                start = end;
                lastBreak = -1;
                width = 0;
                for (int k = start; k < c; k++)
                    width += shaped.Advances[k];
            }
            width += advance;
            if (shaped.BreakAfter[c])
            {
                lastBreak = c;
                widthAtBreak = InkWidth(shaped, start, c + 1);
            }
        }
        lines.Add(new TextLine(start, n, InkWidth(shaped, start, n)));
        return splitWord;
    }

    /// <summary>Width of characters [start, end) without the spaces and line end at the end, ems.</summary>
    private static float InkWidth(ShapedText shaped, int start, int end)
    {
        while (end > start && (LineBreakRules.IsSpace(shaped.Codepoints[end - 1]) || shaped.IsForcedBreak(end - 1)))
            end--;
        float width = 0;
        for (int c = start; c < end; c++)
            width += shaped.Advances[c];
        return width;
    }

    private static bool HasInk(ShapedText shaped, int start, int end)
    {
        for (int c = start; c < end; c++)
            if (!LineBreakRules.IsSpace(shaped.Codepoints[c]))
                return true;
        return false;
    }
}
