using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// What the document page and the message dialogue share: a text, a close button with its label, the dim backdrop
/// that also closes, the back key, and a scrolled view that starts at the top each time it is shown.
/// </summary>
public abstract class ClosableTextPage : PageOperator, PageOperator.IInitialize
{
    private SectionResult.Empty? mResult;

    [Content]
    public TextGraphic? MessageText { get; set; }

    [Content]
    public TextGraphic? ButtonText { get; set; }

    [Content]
    public ButtonBase? CloseButton { get; set; }

    [Content]
    public ButtonBase? OutsideButton { get; set; }

    [Content]
    public ScrollArea? ScrollArea { get; set; }

    public void OnInitialize()
    {
        mResult = Section?.AddModule(new SectionResult.Empty());
        LegalPage.AddBackKey(Section, close);
        CloseButton.SetOnClickEventUnlessNull(() => LegalPage.CompleteWithSound(mResult?.Complete() == true));
        OutsideButton.SetOnClickEventUnlessNull(close);
    }

    /// <summary>Shows the text from its start.</summary>
    protected void ScrollToTop() => ScrollArea?.SetScroll(Vector2.Zero);

    private void close() => mResult?.Complete();
}
