/*
 * Plays the legal flow from start to end: first agreement, decline message, licence by country,
 * picture check and legal menu. Each test creates a LegalRig, starts the sequence in Initial or
 * Manual mode, and then alternates between fetching the page on show and tapping one of its
 * buttons. A finished flow is recognised by its SectionResult module being completed. The stored
 * agreement version is reached through static preferences, so the rig must exist before they are
 * used and the tests run serially.
 */
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI.Legal;

/// <summary>The legal flow on the toy's own pages and English texts, driven by taps and the back key.</summary>
[Collection(SerialCollection.Name)]
public sealed class LegalFlowTests
{
    /// <summary>
    /// The version must equal one. A stored 2 asks again just like 0 or nothing at all, so a higher
    /// number does not count as a newer agreement.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Only_a_stored_version_of_one_counts_as_agreed(int? stored, bool needed)
    {
        using var rig = new LegalRig();
        // Null skips the write, which keeps "nothing stored" apart from a stored zero.
        if (stored is { } version)
            LocalPrefsUtil.Store!.SetInt(LegalSequence.cAgreementVersionKey, version);
        Assert.Equal(needed, LegalSequence.NeedAgreement());
    }

    [Fact]
    public void Agree_takes_no_tap_until_the_box_is_checked_and_then_stores_the_version_at_once()
    {
        using var rig = new LegalRig();
        var legal = rig.Start(LegalSequence.EMode.Initial);
        var page = rig.Shown<InitialAgreementPage>();
        Assert.StartsWith("Welcome to Tobbin!", LegalRig.TextOf(page.MessageText));

        rig.Tap(page.AgreeButton!.Node);
        // Gives a wrongly accepted tap time to take effect; checking straight after it could pass
        // too early.
        rig.Frames(30);
        Assert.True(rig.IsShown<InitialAgreementPage>());
        Assert.True(LegalSequence.NeedAgreement());

        // An odd number of taps ends checked, and the middle one shows that the box can also be
        // cleared.
        rig.Tap(page.AgreeCheckBox!.Node);
        rig.Tap(page.AgreeCheckBox.Node);
        rig.Tap(page.AgreeCheckBox.Node); // checked, unchecked, checked
        Assert.True(page.IsAgreeCheck);
        rig.Tap(page.AgreeButton.Node);
        rig.FramesUntil(() => legal.GetModule<SectionResult>()!.IsCompleted, 10);

        Assert.Equal(1, rig.StoredPreferences.GetInt(LegalSequence.cAgreementVersionKey));
        Assert.False(LegalSequence.NeedAgreement());
    }

    [Fact]
    public void The_back_key_shows_the_decline_message_and_closing_it_brings_the_agreement_back_unchecked()
    {
        using var rig = new LegalRig();
        rig.Start(LegalSequence.EMode.Initial);
        var agreement = rig.Shown<InitialAgreementPage>();
        // Checked on purpose, so that finding it unchecked at the end proves a reset and not just
        // the initial state.
        rig.Tap(agreement.AgreeCheckBox!.Node);

        rig.Back();
        var message = rig.Shown<MessagePage>();
        Assert.StartsWith("Tobbin can only play once you agree", LegalRig.TextOf(message.MessageText));
        Assert.Equal("Close", LegalRig.TextOf(message.ButtonText));

        rig.Tap(message.CloseButton!.Node);
        // The same page object comes back rather than a new one, so its check and the Agree button
        // have to be reset for the player to decide again.
        Assert.Same(agreement, rig.Shown<InitialAgreementPage>());
        Assert.False(agreement.IsAgreeCheck);
        Assert.False(agreement.AgreeButton!.IsActive);
    }

    [Fact]
    public void The_licence_goes_through_the_country_list_and_returns_to_the_agreement()
    {
        using var rig = new LegalRig();
        rig.Start(LegalSequence.EMode.Initial);
        rig.Tap(rig.Shown<InitialAgreementPage>().EULAButton!.Node);

        var countries = rig.Shown<CountrySelectPage>();
        Assert.Equal("United States", countries.Countries[0].Message.Text); // the device's country first
        Assert.Equal("Australia", countries.Countries[1].Message.Text); // then by name
        Assert.Equal("Choose your country or region", LegalRig.TextOf(countries.TitleText));

        // The rows share a parent with their hidden template, which must not be counted: the
        // number found equals the number of countries.
        var rows = countries.ButtonTemplate!.Parent!.GetComponentsInChildren<ButtonBase>();
        Assert.Equal(countries.Countries.Count, rows.Count);
        rig.Tap(rows[0].Node);
        var licence = rig.Shown<EULAPage>();
        Assert.StartsWith("Tobbin – terms of use", LegalRig.TextOf(licence.MessageText));

        rig.Tap(licence.CloseButton!.Node);
        rig.Shown<InitialAgreementPage>();
    }

    [Fact]
    public void A_wrong_picture_ends_the_check_with_the_failure_message_and_the_flow_after_it()
    {
        using var rig = new LegalRig();
        var legal = rig.Start(LegalSequence.EMode.Manual);
        var check = rig.Shown<AdultCheckPage>();
        // The pictures have to be tapped in the order of Correct, so the second one is wrong as a
        // first tap. A single wrong tap already ends the check.
        int wrong = check.Correct[1];

        rig.Tap(check.ImageButtons[wrong].Button!.Node);
        var message = rig.Shown<MessagePage>();
        Assert.StartsWith("That was not the right order", LegalRig.TextOf(message.MessageText));

        rig.Tap(message.CloseButton!.Node);
        // Completion alone does not mean the check was passed; closing the failure message
        // completes the flow too.
        rig.FramesUntil(() => legal.GetModule<SectionResult>()!.IsCompleted);
    }

    [Fact]
    public void The_pictures_in_order_open_the_menu_whose_documents_return_to_it_and_whose_close_ends_the_flow()
    {
        using var rig = new LegalRig();
        var legal = rig.Start(LegalSequence.EMode.Manual);
        var check = rig.Shown<AdultCheckPage>();
        // A copy, so that the loop does not depend on what the taps do to the page's own list.
        var order = new System.Collections.Generic.List<int>(check.Correct);
        foreach (int position in order)
            rig.Tap(check.ImageButtons[position].Button!.Node);

        var menu = rig.Shown<LegalMenuPage>();
        Assert.Equal("Licences", LegalRig.TextOf(menu.RightText));
        rig.Tap(menu.WebSiteButton!.Node); // the browser opens, and the menu goes out and comes back
        // The menu must be seen to go first; otherwise the next line could find it before it has
        // left and prove nothing about its return.
        rig.FramesUntil(() => !rig.IsShown<LegalMenuPage>());
        Assert.Same(menu, rig.Shown<LegalMenuPage>());
        rig.Tap(menu.RightButton!.Node);
        var document = rig.Shown<MessagePage>();
        Assert.NotEqual("", LegalRig.TextOf(document.MessageText));
        rig.Tap(document.CloseButton!.Node);

        // Health information takes the same way as the licence, through the country list to an
        // EULAPage, but comes back to the menu.
        rig.Tap(rig.Shown<LegalMenuPage>().HealthButton!.Node);
        var countries = rig.Shown<CountrySelectPage>();
        rig.Tap(countries.ButtonTemplate!.Parent!.GetComponentsInChildren<ButtonBase>()[0].Node);
        var health = rig.Shown<EULAPage>();
        Assert.StartsWith("Health and safety", LegalRig.TextOf(health.MessageText));
        // Here the back key does the work of the close button: the next step expects the menu
        // again.
        rig.Back();

        rig.Tap(rig.Shown<LegalMenuPage>().CloseButton!.Node);
        rig.FramesUntil(() => legal.GetModule<SectionResult>()!.IsCompleted);
    }
}
