using System;
using Tobbin.Engine.Assets;

namespace Tobbin.Tests.Content;

/// <summary>The toy's own content folder, as the build copies it beside the tests.</summary>
internal static class ToyContent
{
    public static string Root =>
        ContentCatalog.FindFolder(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("no content folder above " + AppContext.BaseDirectory);

    /// <summary>A store of its own over the toy's content, with the toy's content types, that loads in the next pump.</summary>
    public static AssetStore Store() => new(Root, Desktop.AppStart.Registry(), AssetLoading.NextPump);
}
