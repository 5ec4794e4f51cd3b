using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The list of countries, one button each, the device's own country first and the rest by name. The buttons are
/// built once, a few per frame, from a template under the list's content.
/// </summary>
[ContentType]
public sealed class CountrySelectPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    public enum EResult
    {
        EULA = 0,
        Close = 1,
    }

    private const string cTitleLabel = "6003";
    private const int cCountryLabelBase = 7000;
    private const string cPriorityCountryAttribute = "PriorityCountry";
    private const double cBuildBudgetMs = 5; // per frame, so a long list never stalls one frame

    private SectionResult.Value<(EResult Result, int Country)>? mResult;
    private readonly List<(int Country, MessageData Message)> mCountries = new();

    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/CountrySelect.prefab";

    [Content]
    public ButtonBase? CloseButton { get; set; }

    [Content]
    public ButtonBase? OutsideButton { get; set; }

    /// <summary>One country button with its text, inactive; its copies go beside it.</summary>
    [Content]
    public Node? ButtonTemplate { get; set; }

    [Content]
    public TextGraphic? TitleText { get; set; }

    [Content]
    public TextGraphic? CloseText { get; set; }

    [Content]
    public ScrollArea? ScrollArea { get; set; }

    /// <summary>The countries in the order shown.</summary>
    public IReadOnlyList<(int Country, MessageData Message)> Countries => mCountries;

    /// <summary>The label of a country's name: "7001" for country 1.</summary>
    public static string GetCountryMessageLabel(int country) =>
        (cCountryLabelBase + country).ToString("D4", CultureInfo.InvariantCulture);

    public IEnumerator OnInitializeCoroutine()
    {
        double started = workMilliseconds();
        mResult = Section?.AddModule(new SectionResult.Value<(EResult, int)>());
        LegalPage.AddBackKey(Section, close);
        CloseButton.SetOnClickEventUnlessNull(() =>
        {
            if (mResult is { IsCompleted: false })
                LegalPage.CompleteWithSound(mResult.Complete((EResult.Close, 0)));
        });
        OutsideButton.SetOnClickEventUnlessNull(close);
        TitleText.SetMessageUnlessNull(LegalPage.cMessageFile, cTitleLabel);
        CloseText.SetMessageUnlessNull(LegalPage.cMessageFile, LegalPage.cCloseLabel);
        collectCountries();
        if (ButtonTemplate == null || Page == null)
            yield break;
        foreach (var (country, message) in mCountries)
        {
            if (workMilliseconds() - started >= cBuildBudgetMs)
            {
                yield return null;
                started = workMilliseconds();
            }
            var copy = Page.InstantiateControl(ButtonTemplate, ButtonTemplate.Parent!);
            copy.SetActive(true);
            if (copy.GetComponentInChildren<ButtonBase>(true) is { } button)
                button.SetOnClickEvent(() => chooseCountry(country));
            copy.GetComponentInChildren<TextGraphic>(true).SetMessageUnlessNull(message);
        }
    }

    public void OnPostWake() => ScrollArea?.SetScroll(Vector2.Zero);

    // The platform's work clock: the machine's own time in the window, the frames' in a replay, so a replay builds
    // the same rows in the same frames however busy the machine is.
    private double workMilliseconds() =>
        Node?.Scene?.FindSystem<HostLink>()?.Platform?.Clock.WorkMilliseconds
        ?? Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    private void collectCountries()
    {
        mCountries.Clear();
        var legal = MessageManager.Instance?.GetMessageMstxt(LegalPage.cMessageFile);
        if (legal == null)
            return;
        for (int country = 1; legal.GetMessage(GetCountryMessageLabel(country)) is { } message; country++)
            mCountries.Add((country, message));
        mCountries.Sort(compareCountries);
    }

    // The device's country first; the rest, and several of the device's, by name in the reader's language.
    private static int compareCountries((int Country, MessageData Message) a, (int Country, MessageData Message) b)
    {
        bool aFirst = isPriority(a.Message);
        bool bFirst = isPriority(b.Message);
        if (aFirst != bFirst)
            return aFirst ? -1 : 1;
        var compare = (LanguageUtil.CultureInfo ?? CultureInfo.InvariantCulture).CompareInfo;
        return compare.Compare(a.Message.Text, b.Message.Text, CompareOptions.None);
    }

    private static bool isPriority(MessageData message) =>
        message.TryGetAttribute(cPriorityCountryAttribute, out string? country) && country == LanguageUtil.Country;

    private bool chooseCountry(int country) =>
        mResult is { IsCompleted: false } && LegalPage.CompleteWithSound(mResult.Complete((EResult.EULA, country)));

    private void close() => mResult?.Complete((EResult.Close, 0));
}
