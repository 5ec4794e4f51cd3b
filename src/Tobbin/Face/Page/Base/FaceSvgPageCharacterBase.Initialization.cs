using System;
using System.Collections;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The four ways a section may start the page. Each sets what it is handed and then runs the one shared routine,
// which the section advances once per frame until it ends.
public partial class FaceSvgPageCharacterBase
    : PageOperator.IInitialize<FaceSvgItemManager2>,
        PageOperator.IInitialize<FaceSvgItemManager2, TiredSleepManager>,
        PageOperator.IInitialize<FaceSvgPageCharacterBase.FaceWakeArg>,
        PageOperator.IWake<Model.FaceSvgPage.WakeArg>
{
    public override IEnumerator OnInitializeCoroutine() => OnInitializeCoroutine("");

    public IEnumerator OnInitializeCoroutine(FaceSvgItemManager2 itemManager)
    {
        mFaceSvgItemManager = itemManager;
        return OnInitializeCoroutine("");
    }

    public IEnumerator OnInitializeCoroutine(FaceSvgItemManager2 itemManager, TiredSleepManager tiredSleepManager)
    {
        mFaceSvgItemManager = itemManager;
        mTiredSleepManager = tiredSleepManager;
        return OnInitializeCoroutine("");
    }

    public IEnumerator OnInitializeCoroutine(FaceWakeArg arg)
    {
        mFaceSvgItemManager =
            arg.ItemManager ?? throw new InvalidOperationException($"the page '{Node.Name}' was given no item manager");
        mTiredSleepManager = arg.TiredSleepManager;
        if (!arg.IsNfcEnable)
            removeNfcEventMenuButton();
        return OnInitializeCoroutine(arg.NfcIconPath);
    }

    /// <summary>The shared initialisation: shape, managers, input, tables and icons, in that order.</summary>
    protected IEnumerator OnInitializeCoroutine(string nfcIconPath)
    {
        // TODO: the steps of the initialisation
        yield break;
    }

    private void removeNfcEventMenuButton()
    {
        // TODO: drop the reader button from the character's event-menu buttons
    }
}
