/*
 * Turns each button into one value of the section's result, which is how a choice leaves the page;
 * no document or site is opened here. Initialization adds the result module, then the back key,
 * then wires buttons and texts. A button's click runs complete, and LegalPage.CompleteWithSound
 * plays the decide cue only if that took effect. The back key and the outside button call complete
 * alone, so they close silently.
 */
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>The legal menu: the documents, the two web sites, and close.</summary>
[ContentType]
public class LegalMenuPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    public enum EResult
    {
        WebSite = 0,
        EULA = 1,
        Inquiry = 2,
        Health = 3,
        Right = 4,
        Close = 5,
    }

    private SectionResult.CancelableValue<EResult>? mResult;

    /// <summary>
    /// The face's menu hides this with a property of its own, so setting one leaves the other's
    /// prefab unchanged.
    /// </summary>
    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/LegalMenu.prefab";

    [Content]
    public ButtonBase? WebSiteButton { get; set; }

    [Content]
    public ButtonBase? EULAButton { get; set; }

    [Content]
    public ButtonBase? InquiryButton { get; set; }

    [Content]
    public ButtonBase? HealthButton { get; set; }

    [Content]
    public ButtonBase? RightButton { get; set; }

    [Content]
    public ButtonBase? CloseButton { get; set; }

    [Content]
    public ButtonBase? OutsideButton { get; set; }

    [Content]
    public TextGraphic? WebSiteText { get; set; }

    [Content]
    public TextGraphic? EULAText { get; set; }

    [Content]
    public TextGraphic? InquiryText { get; set; }

    [Content]
    public TextGraphic? HealthText { get; set; }

    [Content]
    public TextGraphic? RightText { get; set; }

    [Content]
    public TextGraphic? CloseText { get; set; }

    public void OnInitialize() => InitializeImpl();

    /// <summary>The menu's result, buttons and texts; the face's menu runs it too.</summary>
    protected void InitializeImpl()
    {
        // Stays null without a section; the buttons are still wired, but complete then returns
        // false and their clicks have no effect.
        mResult = Section?.AddModule(new SectionResult.CancelableValue<EResult>());
        LegalPage.AddBackKey(Section, () => complete(EResult.Close));
        setCompletingClick(WebSiteButton, EResult.WebSite);
        setCompletingClick(EULAButton, EResult.EULA);
        setCompletingClick(InquiryButton, EResult.Inquiry);
        setCompletingClick(HealthButton, EResult.Health);
        setCompletingClick(RightButton, EResult.Right);
        setCompletingClick(CloseButton, EResult.Close);
        OutsideButton.SetOnClickEventUnlessNull(() => complete(EResult.Close));
        WebSiteText.SetMessageUnlessNull(LegalPage.cMessageFile, "6109");
        // The initial agreement's licence button uses this label too, so a new text for 6105 shows
        // on both.
        EULAText.SetMessageUnlessNull(LegalPage.cMessageFile, "6105");
        InquiryText.SetMessageUnlessNull(LegalPage.cMessageFile, "6106");
        HealthText.SetMessageUnlessNull(LegalPage.cMessageFile, "6107");
        RightText.SetMessageUnlessNull(LegalPage.cMessageFile, "6108");
        CloseText.SetMessageUnlessNull(LegalPage.cMessageFile, LegalPage.cCloseLabel);
    }

    /// <summary>
    /// The handler returns whether the completion took effect: tapping Health after Right in one
    /// showing plays no cue and isn't taken.
    /// </summary>
    private void setCompletingClick(ButtonBase? button, EResult result) =>
        button.SetOnClickEventUnlessNull(() => LegalPage.CompleteWithSound(complete(result)));

    private bool complete(EResult result) => mResult != null && mResult.Complete(result);
}
