using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Tests.UI;

/// <summary>
/// An asset store over a scratch folder whose ".uitest" files stand for templates built in code: a test adds a
/// template under an address and the store copies it like a prefab. Loads finish at the next <see cref="Flush"/>,
/// never inside the call that starts them.
/// </summary>
internal sealed class TemplateLoader : IDisposable
{
    public const string Extension = ".uitest";

    private readonly string mRoot = Path.Combine(Path.GetTempPath(), "tobbin-pages-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, Node> mTemplates = new();

    public TemplateLoader()
    {
        Directory.CreateDirectory(mRoot);
        File.WriteAllText(Path.Combine(mRoot, ContentCatalog.FileName), "");
        var registry = new ContentRegistry();
        registry.RegisterLoader(Extension, context => mTemplates[context.File.Replace('\\', '/')]);
        Store = new AssetStore(mRoot, registry, AssetLoading.NextPump);
    }

    public AssetStore Store { get; }

    /// <summary>Makes <paramref name="template"/> loadable at <paramref name="address"/>, which ends in ".uitest".</summary>
    public void Add(string address, Node template)
    {
        string path = Path.Combine(mRoot, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        mTemplates[address] = template;
    }

    public void Flush() => Store.Pump();

    public void Dispose() => Directory.Delete(mRoot, recursive: true);
}
