/*
 * Checks how auto-sized text picks the largest font size between MinSize and MaxSize at which it
 * fits its rect. The tests change settings and then read AppliedFontSize, Fits or LineCount
 * without asking for a rebuild, so those reads must reflect the latest settings.
 */
namespace Tobbin.Engine.Tests.Text;

public class AutoSizeTests
{
    /// <summary>
    /// There is no space to wrap at, so the word can fit whole only by shrinking.
    /// </summary>
    private const string cLongWord = "Donaudampfschifffahrtsgesellschaft";

    [Fact]
    public void A_long_German_word_shrinks_until_it_fits_whole()
    {
        var text = TextCanvas.MakeText(cLongWord, 300, 120);
        text.AutoSize = true;
        text.MinSize = 8;
        text.MaxSize = 80;

        Assert.True(text.Fits);
        Assert.Equal(1, text.LineCount);
        // Line widths are stored per unit of font size, so the product is the real width. It must
        // lie between 291 and 300.
        float width = text.Lines[0].Width * text.AppliedFontSize;
        Assert.InRange(width, 300 * 0.97f, 300f); // the largest size that fits, not merely one that does
        Assert.True(text.AppliedFontSize < 80);
    }

    [Fact]
    public void Text_that_fits_at_the_largest_size_keeps_it()
    {
        var text = TextCanvas.MakeText("Hi!", 300, 120);
        text.AutoSize = true;
        text.MaxSize = 60;

        Assert.Equal(60, text.AppliedFontSize);
        Assert.True(text.Fits);
    }

    [Fact]
    public void Text_too_long_even_at_the_smallest_size_stays_there_and_reports_it()
    {
        var text = TextCanvas.MakeText(cLongWord, 60, 20);
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = 40;

        // The size stops at the minimum even though the text still spills over, and both flags
        // report that.
        Assert.Equal(14, text.AppliedFontSize);
        Assert.False(text.Fits);
        Assert.True(text.Overflows);
    }

    [Fact]
    public void Wrapped_lines_shrink_to_fit_the_height()
    {
        var text = TextCanvas.MakeText("Pull my nose and I will sneeze, then pull it again!", 300, 130);
        text.AutoSize = true;
        text.MinSize = 8;
        text.MaxSize = 100;

        Assert.True(text.Fits);
        Assert.True(text.LineCount >= 2);
        // The text must fit by wrapping between words, not by splitting one.
        Assert.False(text.BreaksWords);
    }

    [Fact]
    public void A_larger_rect_rebuilds_at_a_larger_size()
    {
        var text = TextCanvas.MakeText(cLongWord, 300, 120);
        text.AutoSize = true;
        text.MaxSize = 80;
        // This read settles the size for the narrow rect before the rect grows.
        float small = text.AppliedFontSize;

        text.Size = new System.Numerics.Vector2(600, 120);

        Assert.True(text.Fits);
        Assert.InRange(text.AppliedFontSize, small * 1.9f, small * 2.1f); // width is proportional to size
    }
}
