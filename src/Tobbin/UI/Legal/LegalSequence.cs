using System;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The legal flow. At first start it asks for the agreement before anything else; from the face screen it opens the
/// legal menu behind a small test for grown-ups. Each state shows one page and waits for its result; the flow's own
/// result completes when it is over, and its creator then takes it out and disposes it.
/// </summary>
public sealed partial class LegalSequence
    : Section,
        Section.IInitialize<LegalSequence.InitializeArg>,
        Section.IWake<LegalSequence.EMode>
{
    public enum EMode
    {
        Initial = 0,
        Manual = 1,
    }

    public sealed class InitializeArg
    {
        /// <summary>Goes into the document keys: "FaceTobbin" for the first character.</summary>
        public string DocumentVariation { get; set; } = "";

        /// <summary>Makes the menu page in the given holder, with the waker that shows it; a plain menu when absent.</summary>
        public Func<SectionHolder, (PageSectionBase Page, IWaker Waker)>? CreateMenuPage { get; set; }
    }

    /// <summary>The stored agreement; 1 means the user has agreed.</summary>
    public const string cAgreementVersionKey = "AgreementVersion";
    private const int cAgreementVersion = 1;

    private InitializeArg mInitializeArg = new();
    private SectionStateMachine? mStateMachine;
    private SectionHolder? mSectionHolder;
    private SectionResult.Empty? mResult;
    private EMode mMode;

    /// <summary>The product's web site, opened from the menu.</summary>
    public static string ProductWebSiteAddress { get; set; } = "https://example.org/";

    /// <summary>Where to ask for help, opened from the menu.</summary>
    public static string SupportWebSiteAddress { get; set; } = "https://example.com/support/";

    /// <summary>Whether the first-start agreement must be shown: the stored version is not 1 (absent reads as 0).</summary>
    public static bool NeedAgreement() =>
        (LocalPrefsUtil.Store?.GetInt(cAgreementVersionKey, 0) ?? 0) != cAgreementVersion;

    /// <summary>The mode of the current run.</summary>
    public EMode Mode => mMode;

    public void OnInitialize(InitializeArg arg)
    {
        mInitializeArg = arg;
        mStateMachine = AddModule(new SectionStateMachine { DefaultSwitchType = InOut.ESwitchType.OutToIn });
        mSectionHolder = AddModule(new SectionHolder());
        mResult = AddModule(new SectionResult.Empty());
    }

    public void OnPostWake(EMode mode)
    {
        mMode = mode;
        mStateMachine!.Start(mode == EMode.Manual ? AdultCheckState() : InitialAgreementState());
        mCountrySelectPage ??= mSectionHolder!.CreatePage<CountrySelectPage>(CountrySelectPage.DefaultInitArg);
    }

    /// <summary>The user agreed: the version is on disk before the flow ends.</summary>
    private void storeAgreement()
    {
        LocalPrefsUtil.Store?.SetInt(cAgreementVersionKey, cAgreementVersion);
        LocalPrefsUtil.Save();
    }

    private SectionStateMachine.NextState? finish()
    {
        mResult!.Complete();
        return null;
    }

    /// <summary>Where a document or the country list returns to: the agreement at first start, else the menu.</summary>
    private SectionStateMachine.State backState() => mMode == EMode.Manual ? MenuState() : InitialAgreementState();

    private static void openUrl(string address) =>
        Framework.Instance?.Node.Scene?.FindSystem<Engine.Platform.HostLink>()?.Platform.OpenUrl(address);
}
