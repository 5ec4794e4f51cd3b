/*
 * Checks where a line of text may end, first on the rule for single characters and then on whole
 * sentences laid out in rects too narrow for them. The rule is asked about two neighbouring
 * characters and the one before them. The sentence tests build a text with TextCanvas.MakeText and
 * read its lines back through LineTexts as slices of the source string. Where joined slices are
 * compared with the source, a gap, an overlap or a lost character between lines shows up.
 */
using System.Collections.Generic;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class LineBreakTests
{
    /// <summary>
    /// Each pair is the last character of one line and the first of the next. The 'x' passed before
    /// it is the same in every row, so only the pair can change the answer.
    /// </summary>
    [Theory]
    [InlineData("あい", true)] // kana: anywhere
    [InlineData("鼻を", true)]
    [InlineData("漢a", true)] // from Han to Latin
    [InlineData("a漢", true)]
    [InlineData("あ。", false)] // never before closing punctuation
    [InlineData("あ、", false)]
    [InlineData("あ」", false)]
    [InlineData("引っ", false)] // nor before a small kana
    [InlineData("ラー", false)] // nor before the prolonged-sound mark
    [InlineData("「あ", false)] // nor after an opening bracket
    [InlineData("ab", false)] // Latin words stay whole
    [InlineData("на", false)] // and Cyrillic ones
    [InlineData("한국", false)] // Korean breaks at spaces only
    [InlineData(" b", true)] // after a space
    [InlineData(" !", false)] // but a French "!" keeps to its word
    [InlineData("\u00A0b", false)] // not after a no-break space
    [InlineData("/s", true)] // after a slash in an address
    [InlineData("/2", false)] // but not inside a date or a fraction
    public void Lines_may_end_between_these_characters(string pair, bool canBreak) =>
        Assert.Equal(canBreak, LineBreakRules.CanBreakBetween('x', pair[0], pair[1]));

    /// <summary>
    /// The pair is '-' and 'b' in both rows, so the answer has to come from the character before
    /// the hyphen. This is why the rule takes three characters.
    /// </summary>
    [Theory]
    [InlineData('x', true)] // "x-b": inside a word
    [InlineData(' ', false)] // " -b": a minus sign
    public void A_hyphen_breaks_only_inside_a_word(char before, bool canBreak) =>
        Assert.Equal(canBreak, LineBreakRules.CanBreakBetween(before, '-', 'b'));

    [Fact]
    public void A_Japanese_sentence_without_spaces_wraps_in_a_narrow_rect()
    {
        const string sentence = "鼻を引っぱると、「くしゃみ」が出ちゃうよ。ほら、もう一回！";
        var text = TextCanvas.MakeText(sentence, 200, 1000, 40);

        var lines = LineTexts(text, sentence);
        // About five characters fit on a line, which makes about six lines; asking for five leaves
        // room for narrower glyphs.
        Assert.True(lines.Count >= 5, string.Join(" | ", lines)); // 30 characters of about 40 units in 200
        Assert.False(text.BreaksWords);
        Assert.False(text.Overflows);
        foreach (var line in lines)
        {
            // Indexing the first and last character also fails on an empty line.
            Assert.DoesNotContain(line[0], "、。」！っゃ");
            Assert.DoesNotContain(line[^1], "「");
        }
        Assert.Equal(sentence, string.Concat(lines));
    }

    [Fact]
    public void Latin_wraps_at_spaces_and_keeps_words_whole()
    {
        const string sentence = "Pull my nose and I will sneeze";
        var text = TextCanvas.MakeText(sentence, 220, 1000, 40);

        var lines = LineTexts(text, sentence);
        Assert.True(lines.Count >= 2);
        Assert.False(text.BreaksWords);
        var words = new List<string>();
        // A slice may keep the space it ended at, so empty entries are dropped. A word cut in two
        // would give two entries and fail the comparison.
        foreach (var line in lines)
            words.AddRange(line.Split(' ', System.StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(sentence.Split(' '), words);
    }

    [Fact]
    public void Korean_wraps_between_words()
    {
        const string sentence = "내 코를 당기면 재채기가 나와요";
        var text = TextCanvas.MakeText(sentence, 180, 1000, 40);

        var lines = LineTexts(text, sentence);
        Assert.True(lines.Count >= 2);
        var words = sentence.Split(' ');
        foreach (var line in lines)
        foreach (var word in line.TrimEnd().Split(' '))
            Assert.Contains(word, words);
        Assert.False(text.BreaksWords);
        Assert.Equal(sentence, string.Concat(lines));
    }

    [Fact]
    public void A_hyphenated_word_breaks_after_its_hyphen()
    {
        const string word = "Nasen-Kitzelmaschine";
        var text = TextCanvas.MakeText(word, 300, 1000, 30);

        // The hyphen stays on the first line, and a break there does not count as cutting a word.
        Assert.Equal(["Nasen-", "Kitzelmaschine"], LineTexts(text, word));
        Assert.False(text.BreaksWords);
    }

    [Fact]
    public void A_word_wider_than_the_rect_is_cut_and_reported()
    {
        const string word = "Donaudampfschifffahrt";
        var text = TextCanvas.MakeText(word, 150, 1000, 40);

        var lines = LineTexts(text, word);
        Assert.True(lines.Count >= 3);
        Assert.True(text.BreaksWords);
        Assert.False(text.Fits);
        Assert.Equal(word, string.Concat(lines));
        // Line widths are per unit of font size and need scaling to units; the extra 0.01 absorbs
        // rounding. Fits is false even though each line stays within the width.
        foreach (var line in text.Lines)
            Assert.True(line.Width * text.AppliedFontSize <= 150.01f);
    }

    [Fact]
    public void A_line_end_starts_a_new_line_even_without_wrapping()
    {
        const string lines = "one\ntwo three";
        var text = TextCanvas.MakeText(lines, 50, 1000, 40);
        text.Wrap = false;

        Assert.Equal(["one\n", "two three"], LineTexts(text, lines));
        Assert.True(text.Overflows); // "two three" is far wider than 50
    }

    /// <summary>
    /// Start is inclusive and End exclusive, both indexes into the text's string, so source must be
    /// that same string. Separators stay in the slice: "one\ntwo" gives "one\n" from 0..4.
    /// </summary>
    private static List<string> LineTexts(TextGraphic text, string source)
    {
        var result = new List<string>();
        foreach (var line in text.Lines)
            result.Add(source[line.Start..line.End]);
        return result;
    }
}
