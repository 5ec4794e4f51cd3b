/*
 * Supplies the states that SectionStateMachine runs for the legal flow. OnPostWake starts at
 * InitialAgreementState or AdultCheckState; from there each completed page result picks the next
 * state, until finish completes mResult and the flow stops moving. The state objects are new at
 * each entry, but their pages are created in mSectionHolder on first need, kept in the fields and
 * woken again later. OnInitialize must therefore have run before a state is built.
 */
using System;
using Tobbin.Sys;

namespace Tobbin.UI;

// The flow's states. Each is built afresh when entered, shows its page and turns the page's result into the next state.
public sealed partial class LegalSequence
{
    private const string cDisagreeLabel = "6002";
    private const string cAdultCheckFailedLabel = "6013";
    private const string cEulaKeyPrefix = "EULA_";
    private const string cHealthKey = "Health";
    private const string cRightKeyPrefix = "Right_";
    private const string cRightPlatform = "Android";

    /// <summary>
    /// Two fields share one page type because they are created from different init args: this one
    /// for short messages, mDocumentPage for the long text of RightState.
    /// </summary>
    private PageSection<MessagePage>? mMessagePage;
    private PageSection<MessagePage>? mDocumentPage;
    private PageSection<InitialAgreementPage>? mInitialAgreementPage;
    private PageSection<AdultCheckPage>? mAdultCheckPage;
    private PageSection<CountrySelectPage>? mCountrySelectPage;
    private PageSection<EULAPage>? mEULAPage;
    /// <summary>
    /// Held by its base type because CreateMenuPage may supply another kind of page. The waker is
    /// assigned together with it, so testing the page for null covers both.
    /// </summary>
    private PageSectionBase? mLegalMenuPage;
    private IWaker? mLegalMenuPageWaker;

    public SectionStateMachine.State InitialAgreementState()
    {
        var page = mInitialAgreementPage ??= create<InitialAgreementPage>(InitialAgreementPage.DefaultInitArg);
        // Agree ends the flow through a null next state. Results other than Agree and Disagree
        // open the country list, whose way back in Initial mode is this state again.
        return whenCompleted<SectionResult.Value<InitialAgreementPage.EResult>>(
            page.GetWaker(0),
            page,
            result =>
                result.Result switch
                {
                    InitialAgreementPage.EResult.Agree => agree(),
                    InitialAgreementPage.EResult.Disagree => DisagreeMessageState(),
                    _ => CountrySelectState(EULAState),
                }
        );
    }

    public SectionStateMachine.State DisagreeMessageState() =>
        messageState(
            MessagePage.WakeArg.Message(LegalPage.cMessageFile, cDisagreeLabel, LegalPage.cCloseLabel),
            () => InitialAgreementState()
        );

    /// <summary>
    /// Reached only in Manual mode. Complete is the one result that opens the menu; a failure shows
    /// its message first and then ends the flow, with no second try in the same run.
    /// </summary>
    public SectionStateMachine.State AdultCheckState()
    {
        var page = mAdultCheckPage ??= create<AdultCheckPage>(AdultCheckPage.DefaultInitArg);
        return whenCompleted<SectionResult.Value<AdultCheckPage.EResult>>(
            page.GetWaker(0),
            page,
            result =>
                result.Result switch
                {
                    AdultCheckPage.EResult.Complete => MenuState(),
                    AdultCheckPage.EResult.Failed => AdultCheckFailedState(),
                    _ => finish(),
                }
        );
    }

    public SectionStateMachine.State AdultCheckFailedState() =>
        messageState(
            MessagePage.WakeArg.Message(LegalPage.cMessageFile, cAdultCheckFailedLabel, LegalPage.cCloseLabel),
            finish
        );

    public SectionStateMachine.State MenuState()
    {
        if (mLegalMenuPage == null)
        {
            if (mInitializeArg.CreateMenuPage is { } createMenuPage)
                (mLegalMenuPage, mLegalMenuPageWaker) = createMenuPage(mSectionHolder!);
            else
            {
                var menu = create<LegalMenuPage>(LegalMenuPage.DefaultInitArg);
                (mLegalMenuPage, mLegalMenuPageWaker) = (menu, menu.GetWaker(0));
            }
        }
        // A page from CreateMenuPage must carry this result type too, because whenCompleted looks
        // for exactly that module before it leaves the state.
        return whenCompleted<SectionResult.Value<LegalMenuPage.EResult>>(
            mLegalMenuPageWaker!,
            mLegalMenuPage,
            result =>
                result.Result switch
                {
                    LegalMenuPage.EResult.WebSite => OpenURLState(ProductWebSiteAddress),
                    LegalMenuPage.EResult.EULA => CountrySelectState(EULAState),
                    LegalMenuPage.EResult.Inquiry => OpenURLState(SupportWebSiteAddress),
                    LegalMenuPage.EResult.Health => CountrySelectState(HealthState),
                    LegalMenuPage.EResult.Right => RightState(),
                    _ => finish(),
                }
        );
    }

    /// <summary>No page: opens the address once, then brings the menu back.</summary>
    public SectionStateMachine.State OpenURLState(string address) =>
        new SectionStateMachine.DelegateState()
        {
            CalcFunc = _ =>
            {
                openUrl(address);
                // Returning the menu from the same call leaves this state at once; returning null
                // would keep the state and open the address again at the next evaluation.
                return MenuState();
            },
        };

    /// <summary>The country list; a chosen country goes on to <paramref name="next"/>.</summary>
    public SectionStateMachine.State CountrySelectState(Func<int, SectionStateMachine.State> next)
    {
        var page = mCountrySelectPage ??= create<CountrySelectPage>(CountrySelectPage.DefaultInitArg);
        // The module's value is itself a tuple, hence Result.Result. EULA here means that a
        // country was chosen, whichever document follows: country 3 with HealthState as next
        // builds HealthState(3), while other results drop the country and go back.
        return whenCompleted<SectionResult.Value<(CountrySelectPage.EResult Result, int Country)>>(
            page.GetWaker(0),
            page,
            result => result.Result.Result == CountrySelectPage.EResult.EULA ? next(result.Result.Country) : backState()
        );
    }

    /// <summary>
    /// The variation "FaceTobbin" gives the key "EULA_FaceTobbin". The way back depends on the
    /// mode, since both the agreement and the menu lead here.
    /// </summary>
    public SectionStateMachine.State EULAState(int country) =>
        documentState(cEulaKeyPrefix + mInitializeArg.DocumentVariation, country, backState);

    /// <summary>
    /// Only the menu leads here, so the return is fixed to it; the key is the same for every
    /// variation.
    /// </summary>
    public SectionStateMachine.State HealthState(int country) => documentState(cHealthKey, country, MenuState);

    public SectionStateMachine.State RightState()
    {
        var page = mDocumentPage ??= create<MessagePage>(MessagePage.DocumentInitArg);
        // The variation "FaceTobbin" gives "Right_FaceTobbin_Android". No country takes part, so
        // the menu comes here without the country list.
        string key = cRightKeyPrefix + mInitializeArg.DocumentVariation + "_" + cRightPlatform;
        var arg = MessagePage.WakeArg.CommonLanguageMessage(key, LegalPage.cMessageFile, LegalPage.cCloseLabel);
        return whenCompleted<SectionResult.Empty>(page.GetWaker(arg, 0), page, _ => MenuState());
    }

    private SectionStateMachine.NextState? agree()
    {
        // Must come before finish: once the result is completed, the flow's creator may take it
        // out and dispose it.
        storeAgreement();
        return finish();
    }

    private SectionStateMachine.State documentState(string key, int country, Func<SectionStateMachine.State> next)
    {
        // The EULA and health documents share this page; the key and country given to the waker
        // tell them apart.
        var page = mEULAPage ??= create<EULAPage>(EULAPage.DefaultInitArg);
        return whenCompleted<SectionResult.Empty>(page.GetWaker(key, country, 0), page, _ => next());
    }

    private SectionStateMachine.State messageState(MessagePage.WakeArg arg, Func<SectionStateMachine.NextState?> next)
    {
        // One page serves both short messages because the text travels in the wake argument. The
        // next step may yield null, which lets finish be passed directly.
        var page = mMessagePage ??= create<MessagePage>(MessagePage.DefaultInitArg);
        return whenCompleted<SectionResult.Empty>(page.GetWaker(arg, 0), page, _ => next());
    }

    private PageSection<P> create<P>(PageSectionBase.InitArg initArg)
        where P : PageOperator, PageOperator.IInitialize => mSectionHolder!.CreatePage<P>(initArg);

    /// <summary>
    /// A state that shows the page through <paramref name="waker"/> and, once the page's result of type
    /// <typeparamref name="R"/> is completed, asks <paramref name="next"/>; after the flow's own result is completed
    /// nothing follows.
    /// </summary>
    private SectionStateMachine.State whenCompleted<R>(
        IWaker waker,
        Section page,
        Func<R, SectionStateMachine.NextState?> next
    )
        where R : SectionResult =>
        new SectionStateMachine.DelegateState(waker)
        {
            // Null keeps the current state. The test of mResult comes first because a page's
            // result stays completed after finish: without it, the evaluation after an Agree would
            // call agree() again, storing and completing a second time.
            CalcFunc = _ =>
                mResult is { IsCompleted: true } || page.GetModule<R>() is not { IsCompleted: true } result
                    ? null
                    : next(result),
        };
}
