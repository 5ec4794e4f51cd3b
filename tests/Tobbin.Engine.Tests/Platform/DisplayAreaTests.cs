/*
 * Pins down how DisplayArea.Fit cuts a screen to a range of aspect ratios and centres what is
 * left.
 */
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class DisplayAreaTests
{
    /// <summary>
    /// The limits are 4:3 and 7:3. For 3000x1000 the width becomes 1000 * 7/3 = 2333.33 and X is
    /// (3000 - 2333.33) / 2 = 333.33; for 600x1200 the height becomes 600 * 3/4 = 450 and Y is
    /// (1200 - 450) / 2 = 375.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)] // 16:9 lies inside the range
    [InlineData(2800, 1200, 0, 0, 2800, 1200)] // exactly 7:3
    [InlineData(3000, 1000, 333.3333f, 0, 2333.3333f, 1000)] // wider: bars left and right
    [InlineData(1000, 1000, 0, 125, 1000, 750)] // squarer: bars above and below
    [InlineData(600, 1200, 0, 375, 600, 450)] // portrait
    public void The_area_is_cut_to_the_aspect_range_and_centred(int w, int h, float x, float y, float aw, float ah)
    {
        var area = DisplayArea.Fit(w, h);

        Assert.Equal(x, area.X, 2);
        Assert.Equal(y, area.Y, 2);
        Assert.Equal(aw, area.Width, 2);
        Assert.Equal(ah, area.Height, 2);
    }

    [Fact]
    public void A_screen_of_no_size_still_gives_an_area()
    {
        var area = DisplayArea.Fit(0, 0);

        Assert.True(area.Width > 0 && area.Height > 0);
    }
}
