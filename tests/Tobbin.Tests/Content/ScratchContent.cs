using System;
using System.IO;
using System.Reflection;
using Tobbin.Engine.Assets;

namespace Tobbin.Tests.Content;

/// <summary>A content folder of its own for one test, written from texts and deleted afterwards.</summary>
internal sealed class ScratchContent : IDisposable
{
    public ScratchContent(params (string File, string Text)[] files)
    {
        Directory.CreateDirectory(Root);
        Write(ContentCatalog.FileName, "");
        foreach (var (file, text) in files)
            Write(file, text);
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "tobbin-scratch-" + Guid.NewGuid().ToString("N"));

    public void Write(string file, string text)
    {
        string path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A store over the folder that loads in the next pump and knows the content types of <paramref name="types"/>.</summary>
    public AssetStore Store(Assembly types) => new(Root, new ContentRegistry(types), AssetLoading.NextPump);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
