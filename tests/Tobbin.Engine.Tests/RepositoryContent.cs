using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;

namespace Tobbin.Engine.Tests;

/// <summary>The project's own content files, read the way the toy reads them.</summary>
internal static class RepositoryContent
{
    public static MixerSettings Mixer() => Load<MixerSettings>("sound/Mixer.asset");

    private static T Load<T>(string address)
        where T : class
    {
        var store = new AssetStore(Root, new ContentRegistry(), AssetLoading.NextPump);
        var op = store.LoadAsync<T>(address);
        store.Pump();
        if (op.Error != null)
            throw op.Error;
        return op.Result!;
    }

    /// <summary>The content folder the build copies beside the tests.</summary>
    public static string Root =>
        ContentCatalog.FindFolder(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("no content folder above " + AppContext.BaseDirectory);
}
