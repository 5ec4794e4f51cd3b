using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;

namespace Tobbin.UI;

/// <summary>The face screen's legal menu: the menu, and a switch that lets the face fall asleep from idleness or not.</summary>
[ContentType]
public sealed class LegalMenuFacePage : LegalMenuPage, PageOperator.IInitialize<TiredSleepManager>
{
    private TiredSleepManager? mTiredSleepManager;

    public static new PageSectionBase.InitArg DefaultInitArg { get; set; } = "pages/legal/LegalMenuFace.prefab";

    [Content]
    public ButtonBase? SleepButton { get; set; }

    /// <summary>Shown while the face may fall asleep.</summary>
    [Content]
    public Node? EnableSleepObject { get; set; }

    /// <summary>Shown while it may not.</summary>
    [Content]
    public Node? DisableSleepObject { get; set; }

    public void OnInitialize(TiredSleepManager tiredSleepManager)
    {
        mTiredSleepManager = tiredSleepManager;
        InitializeImpl();
        UpdateDisableSleep();
        SleepButton.SetOnClickEventUnlessNull(() =>
        {
            tiredSleepManager.mIsDisabled = !tiredSleepManager.mIsDisabled;
            UpdateDisableSleep();
            LegalPage.PlaySe(LegalPage.cSeCursor);
        });
    }

    /// <summary>The switch shows the manager's flag; the flag lives in memory only.</summary>
    public void UpdateDisableSleep()
    {
        bool disabled = mTiredSleepManager?.mIsDisabled == true;
        EnableSleepObject?.SetActive(!disabled);
        DisableSleepObject?.SetActive(disabled);
    }
}
