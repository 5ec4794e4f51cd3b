using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The first-start agreement: the terms in short, a check box, and Agree, which takes no touch until the box is
/// checked. The back key and Disagree decline; the licence button opens the country list.
/// </summary>
[ContentType]
public sealed class InitialAgreementPage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    public enum EResult
    {
        Agree = 0,
        Disagree = 1,
        EULA = 2,
    }

    private const string cMessageLabel = "6001";
    private const string cEulaLabel = "6105";
    private const string cAgreeLabel = "6102";
    private const string cDisagreeLabel = "6103";
    private static readonly int sAnimKeyAgree = Animator.StringToHash("Agree");

    private SectionResult.Value<EResult>? mResult;
    private bool mIsAgreeCheck;

    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/InitialAgreement.prefab";

    [Content]
    public ButtonBase? AgreeButton { get; set; }

    [Content]
    public ButtonBase? DisagreeButton { get; set; }

    [Content]
    public ButtonBase? EULAButton { get; set; }

    [Content]
    public DownTriggerButton? AgreeCheckBox { get; set; }

    [Content]
    public TextGraphic? MessageText { get; set; }

    [Content]
    public TextGraphic? EULAText { get; set; }

    [Content]
    public TextGraphic? AgreeText { get; set; }

    [Content]
    public TextGraphic? DisagreeText { get; set; }

    /// <summary>Shows the check box's state through its bool "Agree".</summary>
    [Content]
    public Animator? AgreeAnim { get; set; }

    /// <summary>Whether the box is checked.</summary>
    public bool IsAgreeCheck => mIsAgreeCheck;

    public void OnInitialize()
    {
        mResult = Section?.AddModule(new SectionResult.Value<EResult>());
        LegalPage.AddBackKey(Section, () => complete(EResult.Disagree));
        AgreeButton.SetOnClickEventUnlessNull(() => mIsAgreeCheck && completeClick(EResult.Agree));
        DisagreeButton.SetOnClickEventUnlessNull(() => completeClick(EResult.Disagree));
        EULAButton.SetOnClickEventUnlessNull(() => completeClick(EResult.EULA));
        AgreeCheckBox.SetOnClickEventUnlessNull(toggleAgreeCheck);
        MessageText.SetMessageUnlessNull(LegalPage.cMessageFile, cMessageLabel);
        EULAText.SetMessageUnlessNull(LegalPage.cMessageFile, cEulaLabel);
        AgreeText.SetMessageUnlessNull(LegalPage.cMessageFile, cAgreeLabel);
        DisagreeText.SetMessageUnlessNull(LegalPage.cMessageFile, cDisagreeLabel);
    }

    /// <summary>Every showing starts unchecked.</summary>
    public void OnPreWake()
    {
        mIsAgreeCheck = false;
        UpdateAgreeCheck();
    }

    protected override void OnEnable() => UpdateAgreeCheck();

    /// <summary>The box's look follows the state, and Agree takes touches only while the box is checked.</summary>
    public void UpdateAgreeCheck()
    {
        if (AgreeAnim != null && AgreeAnim.IsActiveAndEnabled)
            AgreeAnim.SetBool(sAnimKeyAgree, mIsAgreeCheck);
        if (AgreeButton != null)
            AgreeButton.IsActive = mIsAgreeCheck;
    }

    private void toggleAgreeCheck()
    {
        if (mResult is { IsCompleted: true })
            return;
        mIsAgreeCheck = !mIsAgreeCheck;
        UpdateAgreeCheck();
        LegalPage.PlaySe(LegalPage.cSeDecide);
    }

    private bool completeClick(EResult result) => LegalPage.CompleteWithSound(complete(result));

    private bool complete(EResult result) => mResult != null && mResult.Complete(result);
}
