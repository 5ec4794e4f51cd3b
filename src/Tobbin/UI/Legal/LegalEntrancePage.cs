using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The small button on the face screen that opens the legal menu. Touches beside it reach the face; its owner
/// switches it on and off every frame and reads the press from the result.
/// </summary>
[ContentType]
public sealed class LegalEntrancePage : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    private static readonly int sAnimKeyActive = Animator.StringToHash("Active");

    private SectionResult.CancelableEmpty? mResult;

    public static PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/LegalEntrance.prefab";

    [Content]
    public UpTriggerButton? Button { get; set; }

    /// <summary>Shows whether the button takes touches, through its bool "Active".</summary>
    [Content]
    public Animator? ButtonActiveAnim { get; set; }

    public bool IsButtonActive
    {
        get => Button != null && Button.IsActive;
        set
        {
            if (Button == null)
                return;
            Button.IsActive = value;
            UpdateButtonActiveAnim();
        }
    }

    public void OnInitialize()
    {
        mResult = Section?.AddModule(new SectionResult.CancelableEmpty());
        Section?.AddModule(new Manipulator { IsConsumeAll = false });
        Button.SetOnClickEventUnlessNull(() =>
        {
            mResult?.Complete();
            LegalPage.PlaySe(LegalPage.cSeDecide);
        });
    }

    protected internal override void OnIn() => UpdateButtonActiveAnim();

    public void UpdateButtonActiveAnim()
    {
        if (ButtonActiveAnim != null && ButtonActiveAnim.IsInitialized)
            ButtonActiveAnim.SetBool(sAnimKeyActive, IsButtonActive);
    }
}
