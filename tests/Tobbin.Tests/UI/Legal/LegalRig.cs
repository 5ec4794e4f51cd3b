using System;
using System.IO;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.UI;

namespace Tobbin.Tests.UI.Legal;

/// <summary>
/// The page rig over the toy's own content: the legal pages, their animators and the English messages load as the
/// program loads them, and the preferences live in a scratch folder.
/// </summary>
internal sealed class LegalRig : IDisposable
{
    private readonly string mPrefsFolder = Path.Combine(
        Path.GetTempPath(),
        "tobbin-legal-" + Guid.NewGuid().ToString("N")
    );
    private readonly AssetStore mStore;

    public LegalRig(string locale = "en-US")
    {
        Directory.CreateDirectory(mPrefsFolder);
        mStore = ToyContent.Store();
        Rig.Frame(); // the framework makes its managers
        AssetHandle.Store = mStore;
        LocalPrefsUtil.Store = new Preferences(mPrefsFolder);
        LanguageUtil.CreateInstance(locale);
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        for (int i = 0; i < 8 && !MessageManager.Instance!.IsLoadDone; i++)
            mStore.Pump();
        Assert.True(MessageManager.Instance!.IsLoadDone);
    }

    public UiRig Rig { get; } = new();

    /// <summary>The preferences as the next start reads them from disk.</summary>
    public Preferences StoredPreferences => new(mPrefsFolder);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Frame()
    {
        mStore.Pump();
        Rig.Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/>.</summary>
    public void FramesUntil(Func<bool> done, int limit = 240)
    {
        for (int i = 0; i < limit && !done(); i++)
            Frame();
        Assert.True(done(), $"not reached in {limit} frames");
    }

    /// <summary>A new legal flow in the rig's top section, woken in <paramref name="mode"/>.</summary>
    public LegalSequence Start(LegalSequence.EMode mode)
    {
        var legal = new LegalSequence().Initialize(
            new LegalSequence.InitializeArg { DocumentVariation = "FaceTobbin" },
            Rig.Host.Pages
        );
        Frames(2);
        Rig.Host.Show(legal.GetWaker(mode, 0));
        return legal;
    }

    /// <summary>The operator of the page on screen with an operator of type <typeparamref name="T"/>, once it is in and takes touches.</summary>
    public T Shown<T>()
        where T : PageOperator
    {
        T? found = null;
        FramesUntil(() => (found = shown<T>()) != null);
        Frames(2);
        return found!;
    }

    public bool IsShown<T>()
        where T : PageOperator => shown<T>() != null;

    private T? shown<T>()
        where T : PageOperator
    {
        foreach (var section in SequenceManager.Instance!.RootSection!.Traverse())
            if (
                section is PageSectionBase { OperatorBase: T op } page
                && page.IsPageActive
                && page.InOutController?.State == InOut.EState.Main
                && section.RunningState == Section.ERunningState.Active
            )
                return op;
        return null;
    }

    /// <summary>A finger taps the middle of <paramref name="node"/>'s rectangle and lifts.</summary>
    public void Tap(Node node, Vector2 offset = default)
    {
        var rect = node.GetComponent<RectTransform>()!;
        var world = node.TransformPoint(rect.Rect.Center) + offset;
        Rig.Down(UiRig.Screen(world.X, world.Y));
        Rig.Frame();
        Rig.Up();
        Frames(2);
    }

    public void Back()
    {
        Rig.Touches.IsBackHeld = true;
        Frame();
        Rig.Touches.IsBackHeld = false;
        Frames(2);
    }

    public static string TextOf(TextGraphic? text) => text?.Text ?? "(none)";

    public void Dispose()
    {
        Rig.Dispose();
        LocalPrefsUtil.Store = null;
        Directory.Delete(mPrefsFolder, recursive: true);
    }
}
