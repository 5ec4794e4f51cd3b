/*
 * Checks decisions of legal pages by building a page component on a bare node, handing it just the
 * fields it writes to and calling its methods directly, so no flow or section runs. The two tests
 * that read message texts first create a LegalRig, which loads the English messages into the
 * shared managers and must live until the test ends. The sleep switch and the label arithmetic
 * need no loaded content. Because the rig sets static stores, the class sits in the serial
 * collection.
 */
using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI.Legal;

/// <summary>What single legal pages decide, on the toy's English texts.</summary>
[Collection(SerialCollection.Name)]
public sealed class LegalPageTests
{
    /// <summary>
    /// Indexed by the values in Arrangement, so the order here has to match the page's picture
    /// numbers.
    /// </summary>
    private static readonly string[] sPictureNames = { "mushroom", "star", "shell" };

    [Fact]
    public void Every_draw_of_the_adult_check_says_the_order_to_tap_and_differs_from_the_last_in_both_ways()
    {
        using var rig = new LegalRig();
        var page = new Node("Check").AddComponent<AdultCheckPage>();
        page.DescriptionText = new Node("Description").AddComponent<TextGraphic>();
        int[]? lastArrangement = null;
        int[]? lastOrder = null;
        // Forty draws give 39 comparisons of neighbours; the first has nothing to differ from.
        for (int draw = 0; draw < 40; draw++)
        {
            page.UpdateCorrect();
            var arrangement = new List<int>(page.Arrangement).ToArray();
            var order = new List<int>(page.Correct).ToArray();
            // Correct holds positions and Arrangement the picture at each position, hence the
            // double lookup. With arrangement 2, 0, 1 and order 1, 2, 0 the text is "Tap the
            // mushroom, then the star, then the shell."
            string expected =
                $"Tap the {sPictureNames[arrangement[order[0]]]}, then the {sPictureNames[arrangement[order[1]]]}, "
                + $"then the {sPictureNames[arrangement[order[2]]]}.";
            Assert.Equal(expected, page.DescriptionText.Text);
            if (lastArrangement != null)
            {
                Assert.NotEqual(lastArrangement, arrangement);
                Assert.NotEqual(lastOrder, order);
            }
            (lastArrangement, lastOrder) = (arrangement, order);
        }
    }

    [Fact]
    public void A_country_without_a_document_leaves_the_shared_page_blank_rather_than_showing_the_last_one()
    {
        using var rig = new LegalRig();
        var page = new Node("Licence").AddComponent<EULAPage>();
        page.MessageText = new Node("Message").AddComponent<TextGraphic>();

        page.OnPreWake("Health", 2); // the United States read the English text
        Assert.StartsWith("Health and safety", page.MessageText.Text);
        // The English text is still in the field from the call before, so an empty result proves
        // that the page cleared it.
        page.OnPreWake("Health", 999); // no such country
        Assert.Equal("", page.MessageText.Text);
        page.OnPreWake("NoSuchDocument", 2);
        Assert.Equal("", page.MessageText.Text);
    }

    [Fact]
    public void The_sleep_switch_flips_the_face_s_fatigue_and_its_look_and_twice_restores_both()
    {
        var manager = new Tobbin.Face.Events.TiredSleepManager();
        var menu = new Node("Menu");
        var page = menu.AddComponent<LegalMenuFacePage>();
        page.SleepButton = menu.Add(new Node("Sleep")).AddComponent<UpTriggerButton>();
        page.EnableSleepObject = menu.Add(new Node("On"));
        page.DisableSleepObject = menu.Add(new Node("Off"));
        ((PageOperator.IInitialize<Tobbin.Face.Events.TiredSleepManager>)page).OnInitialize(manager);
        // Initialising alone must already show the manager's state: not disabled means the On
        // object is visible.
        Assert.Equal((true, false), (page.EnableSleepObject.ActiveSelf, page.DisableSleepObject.ActiveSelf));

        Assert.True(page.SleepButton.OnClick!());
        Assert.True(manager.mIsDisabled);
        Assert.Equal((false, true), (page.EnableSleepObject.ActiveSelf, page.DisableSleepObject.ActiveSelf));
        page.SleepButton.OnClick!();
        Assert.False(manager.mIsDisabled);
        Assert.Equal((true, false), (page.EnableSleepObject.ActiveSelf, page.DisableSleepObject.ActiveSelf));
    }

    /// <summary>
    /// The label is 7000 plus the country number: 40 gives 7040, and 2999 gives 9999, the last with
    /// four digits.
    /// </summary>
    [Theory]
    [InlineData(1, "7001")]
    [InlineData(40, "7040")]
    [InlineData(2999, "9999")]
    public void Country_labels_count_from_seven_thousand_and_one(int country, string label) =>
        Assert.Equal(label, CountrySelectPage.GetCountryMessageLabel(country));
}
