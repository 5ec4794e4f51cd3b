using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// One document for one country: the licence or the health text, chosen by the country's "EULA" item. It is woken
/// with the document's key and the country's number.
/// </summary>
[ContentType]
public sealed class EULAPage : ClosableTextPage, PageOperator.IWake<string, int>
{
    private const string cEulaAttribute = "EULA";

    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/EULA.prefab";

    /// <summary>
    /// Shows the document <paramref name="key"/>_item for the country's item. The page is shared by every country
    /// and document, so the text is cleared first: a country without a document shows none rather than the last one.
    /// </summary>
    public void OnPreWake(string key, int country)
    {
        if (MessageText != null)
            MessageText.Text = "";
        var countryMessage = MessageManager.Instance?.GetMessage(
            LegalPage.cMessageFile,
            CountrySelectPage.GetCountryMessageLabel(country)
        );
        if (countryMessage?.GetAttributeListItemName(cEulaAttribute) is { Length: > 0 } item)
            MessageText.SetCommonLanguageMessageUnlessNull(key + "_" + item);
        ButtonText.SetMessageUnlessNull(LegalPage.cMessageFile, LegalPage.cCloseLabel);
    }

    public void OnPostWake(string key, int country) => ScrollToTop();
}
