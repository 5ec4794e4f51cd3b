using System;
using System.IO;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Face.Items;
using Tobbin.Tests.UI;
using Tobbin.UI;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// Tobbin's whole page, built from the toy's own content as the face sequence builds it: the page prefab with its
/// face, animator and managers, the effects and the event menu made from their prefabs, an item manager over inert
/// items with the page's own text item, and a fatigue timer. <see cref="Start"/> runs the initialisation to its end; <see cref="Show"/> wakes the page and lets
/// it enter. Run the tests that use it in <see cref="Tobbin.Tests.Framework.SerialCollection"/>: the framework's
/// managers are single.
/// </summary>
internal sealed class PageFixture : IDisposable
{
    public const string PageAddress = "scenes/face/FaceTobbinPage.prefab";

    // The text the page shows its hints, counts and fanfare in, as the item page holds it.
    private const string cTextAddress = "items/Text.prefab";

    private readonly string mPrefsFolder = Path.Combine(
        Path.GetTempPath(),
        "tobbin-page-" + Guid.NewGuid().ToString("N")
    );

    private PageFixture(
        string address,
        Action<FaceSvgPageCharacterBase.FaceWakeArg>? changeArg,
        Action<FaceSvgPageTobbin>? changeTemplate
    )
    {
        Directory.CreateDirectory(mPrefsFolder);
        Store = ToyContent.Store();
        Rig.Frame(); // the framework makes its managers
        AssetHandle.Store = Store;
        LocalPrefsUtil.Store = new Preferences(mPrefsFolder);
        placeResident("scenes/SoundManager.prefab");
        Items = InertItems(Rig.Canvas.Add(new Node("Items")), loadTemplate(cTextAddress));
        var arg = new FaceSvgPageCharacterBase.FaceWakeArg
        {
            ItemManager = Items,
            TiredSleepManager = TiredSleep,
            IsNfcEnable = false,
        };
        changeArg?.Invoke(arg);
        if (changeTemplate != null)
            changeTemplate(loadTemplate(address).GetComponent<FaceSvgPageTobbin>()!);
        Section = Rig.Host.Pages.CreatePage<FaceSvgPageTobbin, FaceSvgPageCharacterBase.FaceWakeArg>(
            new PageSectionBase.InitArg(address),
            arg
        );
    }

    public UiRig Rig { get; } = new();

    /// <summary>
    /// An item manager whose every kind is a plain item that never appears by itself, built and initialised under
    /// <paramref name="parent"/>; also for a page that a test builds without its start. A copy of
    /// <paramref name="textTemplate"/>, when given, is the text item.
    /// </summary>
    public static FaceSvgItemManager2 InertItems(Node parent, Node? textTemplate = null)
    {
        var manager = parent.AddComponent<FaceSvgItemManager2>();
        manager.cBubbleParentCanvas = parent.Add(new Node("Bubbles")).AddComponent<Canvas>();
        for (var kind = (ItemKind)0; kind < ItemKind.cNum; kind++)
        {
            var node =
                kind == ItemKind.cText && textTemplate != null
                    ? hiddenCopy(textTemplate, parent)
                    : inertItem(kind, kind == ItemKind.cBubble ? manager.cBubbleParentCanvas.Node : parent);
            typeof(FaceSvgItemManager2).GetField(kind + "Object")!.SetValue(manager, node);
        }
        manager.OnInitialize();
        return manager;
    }

    private static Node inertItem(ItemKind kind, Node parent)
    {
        var node = parent.Add(new Node(kind.ToString()));
        node.SetActive(false);
        if (kind == ItemKind.cBubble)
            node.AddComponent<FaceSvgItemBubble>().HitTestRadius = 50f; // the page speaks to bubbles as bubbles
        else if (kind == ItemKind.cFinalBubble)
            node.AddComponent<FaceSvgItemFinalBubble>().HitTestRadius = 50f;
        else
            node.AddComponent<TestItem>().HitTestRect = new Rect(-50, -50, 100, 100);
        return node;
    }

    // Hidden before it joins the page, as the page's own item slots start.
    private static Node hiddenCopy(Node template, Node parent)
    {
        var node = Node.Instantiate(template, null);
        node.SetActive(false);
        return parent.Add(node);
    }

    /// <summary>Places a resident object of the toy, as the top section does at start.</summary>
    private void placeResident(string address) => Node.Instantiate(loadTemplate(address), Rig.Canvas);

    /// <summary>The store's own template of a prefab: a change to it reaches every copy made after.</summary>
    private Node loadTemplate(string address)
    {
        var load = Store.LoadAsync<Node>(address);
        while (!load.IsDone)
            Store.Pump();
        return load.Result ?? throw new InvalidOperationException(address + " did not load");
    }

    public AssetStore Store { get; }

    public PageSection<FaceSvgPageTobbin> Section { get; }

    public FaceSvgPageTobbin Page =>
        Section.Operator ?? throw new InvalidOperationException("the page has not been made yet");

    public FaceSvgItemManager2 Items { get; }

    public TiredSleepManager TiredSleep { get; } = new();

    /// <summary>The page at <paramref name="address"/>, initialised to its end.</summary>
    /// <param name="changeTemplate">Changes the page's template before the page is made from it.</param>
    public static PageFixture Start(
        string address = PageAddress,
        Action<FaceSvgPageCharacterBase.FaceWakeArg>? changeArg = null,
        Action<FaceSvgPageTobbin>? changeTemplate = null
    )
    {
        var fixture = new PageFixture(address, changeArg, changeTemplate);
        try
        {
            fixture.FramesUntil(() => fixture.Section.CreationState == Tobbin.Sys.Section.ECreationState.Available);
        }
        catch
        {
            fixture.Dispose();
            throw;
        }
        return fixture;
    }

    /// <summary>The page made from a changed template, with its initialisation started and left to run.</summary>
    public static PageFixture Begin(Action<FaceSvgPageTobbin> changeTemplate) => new(PageAddress, null, changeTemplate);

    /// <summary>Wakes the page and lets it enter; returns once it runs its frames.</summary>
    public void Show()
    {
        Rig.Host.Show(Section.GetWaker(new Tobbin.Face.Model.FaceSvgPage.WakeArg(), 0));
        FramesUntil(() => Section.RunningState == Tobbin.Sys.Section.ERunningState.Active);
    }

    public void Frame()
    {
        Store.Pump();
        Rig.Frame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/>.</summary>
    public void FramesUntil(Func<bool> done, int limit = 240)
    {
        for (int i = 0; i < limit && !done(); i++)
            Frame();
        Assert.True(done(), $"not reached in {limit} frames");
    }

    public void Dispose()
    {
        Rig.Dispose();
        LocalPrefsUtil.Store = null;
        Directory.Delete(mPrefsFolder, recursive: true);
    }
}
