/*
 * Loads the start scene and the legal page prefabs through one AssetStore and inspects the node
 * trees directly, without showing them in a UI rig. The page test finds the operator and its
 * content properties by reflection, so one body serves all the page types in the table. The other
 * tests check structure that code relies on, such as the hidden row template and the splash
 * animation's names.
 */
using System;
using System.Reflection;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.UI;

namespace Tobbin.Tests.UI.Legal;

/// <summary>
/// A page skips a reference that content leaves out without a word, so a forgotten button shows only as a dialogue
/// that cannot be closed. These read the toy's own start scene and legal pages.
/// </summary>
public sealed class LegalContentTests
{
    /// <summary>
    /// Shared by the tests of this class, which xUnit runs one after another.
    /// </summary>
    private static readonly AssetStore sStore = ToyContent.Store();

    /// <summary>
    /// A load advances only as the store is pumped, so this pumps up to four times. The error is
    /// asserted before the result is used, so that a failed load shows its cause instead of a null
    /// reference later.
    /// </summary>
    private static Node load(string address)
    {
        var load = sStore.LoadAsync<Node>(address);
        for (int i = 0; i < 4 && !load.IsDone; i++)
            sStore.Pump();
        Assert.Null(load.Error);
        return load.Result!;
    }

    /// <summary>
    /// The third value names the one property that may stay unset on that page. An empty string
    /// excuses none, since no property has an empty name.
    /// </summary>
    public static TheoryData<string, Type, string> Pages =>
        new()
        {
            { "pages/legal/InitialAgreement.prefab", typeof(InitialAgreementPage), "" },
            { "pages/legal/CountrySelect.prefab", typeof(CountrySelectPage), "" },
            { "pages/legal/EULA.prefab", typeof(EULAPage), "" },
            { "pages/legal/Message.prefab", typeof(MessagePage), "ScrollArea" },
            { "pages/legal/Document.prefab", typeof(MessagePage), "" },
            { "pages/legal/AdultCheck.prefab", typeof(AdultCheckPage), "" },
            { "pages/legal/LegalMenu.prefab", typeof(LegalMenuPage), "" },
            { "pages/legal/LegalMenuFace.prefab", typeof(LegalMenuFacePage), "" },
            { "pages/legal/LegalEntrance.prefab", typeof(LegalEntrancePage), "" },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_page_sets_every_reference_of_its_operator_and_keeps_its_buttons_on_the_card(
        string address,
        Type operatorType,
        string leftOut // a short message needs no scrolling
    )
    {
        var root = load(address);
        Assert.NotNull(root.GetComponent<Page>());
        Assert.NotNull(root.GetComponent<Engine.Drawing.Canvas>());
        // The operator type is known only at run time, so the generic method is closed by
        // reflection. This needs GetComponent to have a single public overload without parameters;
        // a second overload would make the lookup by name ambiguous.
        var op = (PageOperator)
            typeof(Node).GetMethod(nameof(Node.GetComponent))!.MakeGenericMethod(operatorType).Invoke(root, null)!;
        Assert.Equal(operatorType, op.GetType());
        // Goes by the Content attribute, so a property newly marked with it is checked without a
        // change here. The message names the page and the property, which a bare null check would
        // not.
        foreach (var property in operatorType.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.GetCustomAttribute<ContentAttribute>() != null && property.Name != leftOut)
                Assert.True(property.GetValue(op) != null, $"{address}: {property.Name} is not set");

        // A tap beside the card closes it: the card is the outside button, and every other control lies on it.
        if (root.Find("Card")?.GetComponent<OutsideButton>() is { } outside)
            foreach (var button in root.GetComponentsInChildren<ButtonBase>(true))
                Assert.True(
                    button == outside || button.Node.IsDescendantOf(outside.Node),
                    $"{address}: {button.Node.Name}"
                );
    }

    [Fact]
    public void The_adult_check_has_three_picture_buttons_and_the_country_rows_come_from_a_hidden_template_in_the_list()
    {
        var check = load("pages/legal/AdultCheck.prefab").GetComponent<AdultCheckPage>()!;
        Assert.Equal(3, check.ImageButtons.Length);
        foreach (var picture in check.ImageButtons)
            Assert.True(picture.Button != null && picture.Image != null);

        var countries = load("pages/legal/CountrySelect.prefab").GetComponent<CountrySelectPage>()!;
        // The template is a real node in the list, so it must be inactive or it would appear as an
        // extra row.
        Assert.False(countries.ButtonTemplate!.ActiveSelf);
        // Rows are looked for under the template's parent, so the template has to sit directly in
        // the scrolling content.
        Assert.Same(countries.ScrollArea!.ContentArea!.Node, countries.ButtonTemplate.Parent);
        Assert.False(countries.ScrollArea.ScrollHorizontal);
        Assert.NotNull(countries.ButtonTemplate.GetComponent<UpTriggerButton>());
    }

    [Fact]
    public void The_start_scene_shows_the_splash_over_a_page_root_whose_pool_is_hidden()
    {
        var start = load("scenes/Start.prefab");
        var framework = start.GetComponent<Game.AppFramework>()!;
        var pageRoot = framework.UIManagerSettings!.PageRoot!;
        Assert.False(pageRoot.Pool!.ActiveSelf);
        var pool = pageRoot.Pool.GetComponent<RectTransform>()!;
        // Anchors from zero to one stretch the pool over its whole parent, whatever the screen
        // size.
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (pool.AnchorMin, pool.AnchorMax));
        Assert.Single(framework.ScreenManagerSettings!.TargetCameras);

        var splash = start.GetComponentInChildren<SplashScreenRoot>()!;
        Assert.True(splash.Node.ActiveSelf);
        var controller = splash.Anim!.Controller!;
        // Parameter and state are found by name, so renaming either in the controller fails here.
        // FindState returns an index, and the first state's index of 0 counts as found.
        Assert.Equal(AnimatorParameterType.Trigger, controller.FindParameter("Out")!.Type);
        Assert.True(controller.Layers[0].FindState("Done") >= 0);
    }
}
