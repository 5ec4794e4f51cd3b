using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Face.CharacterPage;
using Tobbin.Tests.UI;
using Tobbin.UI;

namespace Tobbin.Tests.App;

/// <summary>
/// What the toy's start puts in place before its face screen, from the toy's own content: the framework's managers,
/// the preferences in a scratch folder, the English messages loaded and the resident sound manager.
/// </summary>
internal sealed class ToyStartRig : IDisposable
{
    private readonly string mPrefsFolder = Path.Combine(
        Path.GetTempPath(),
        "tobbin-start-" + Guid.NewGuid().ToString("N")
    );

    public ToyStartRig()
    {
        Directory.CreateDirectory(mPrefsFolder);
        Store = ToyContent.Store();
        Rig.Frame(); // the framework makes its managers
        AssetHandle.Store = Store;
        LocalPrefsUtil.Store = new Preferences(mPrefsFolder);
        LanguageUtil.CreateInstance("en-US");
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        for (int i = 0; i < 8 && !MessageManager.Instance!.IsLoadDone; i++)
            Store.Pump();
        var sound = Store.LoadAsync<Node>("scenes/SoundManager.prefab");
        while (!sound.IsDone)
            Store.Pump();
        Node.Instantiate(sound.Result!, Rig.Canvas);
    }

    public UiRig Rig { get; } = new();

    public AssetStore Store { get; }

    /// <summary>One frame, with what the store has read in the meantime.</summary>
    public void Frame()
    {
        Store.Pump();
        Rig.Frame();
    }

    public void Dispose()
    {
        Rig.Dispose();
        MessageManager.DestroyInstance();
        LocalPrefsUtil.Store = null;
        Directory.Delete(mPrefsFolder, recursive: true);
    }
}
