using System;
using System.Collections.Generic;
using System.IO;

namespace Tobbin.Engine.Assets;

/// <summary>
/// What a file loader gets: the file, the registry, and the means to load what the file refers to. Assets
/// required here are kept while the asset being loaded is kept.
/// </summary>
public sealed class AssetLoadContext
{
    private readonly AssetStore mStore;
    private readonly IReadOnlyList<string> mChain; // files being loaded, outermost first, to catch a file that needs itself

    internal AssetLoadContext(AssetStore store, string file, IReadOnlyList<string> chain)
    {
        mStore = store;
        File = file;
        mChain = chain;
    }

    /// <summary>The file, relative to the content folder with forward slashes; error messages name it.</summary>
    public string File { get; }

    public string FullPath => mStore.Catalog.FullPath(File);

    /// <summary>The asset's name: the file name without its extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(File);

    public ContentRegistry Registry => mStore.Registry;

    internal List<AssetStore.Entry> Dependencies { get; } = new();

    public string ReadAllText() => System.IO.File.ReadAllText(FullPath);

    public byte[] ReadAllBytes() => System.IO.File.ReadAllBytes(FullPath);

    public Stream OpenRead() => System.IO.File.OpenRead(FullPath);

    /// <summary>Whether <paramref name="address"/> names a file of the content folder.</summary>
    public bool Exists(string address) => mStore.Catalog.Exists(address);

    /// <summary>Loads the asset at <paramref name="address"/> now, on this thread, and keeps it with this one.</summary>
    public object Require(string address)
    {
        string file =
            mStore.Catalog.Resolve(address)
            ?? throw new ContentException(File, 0, "", $"'{address}' is no address inside the content folder");
        var chain = new List<string>(mChain) { File };
        if (chain.Contains(file))
            throw new ContentException(
                File,
                0,
                "",
                $"'{address}' leads back to a file that needs this one: {string.Join(" > ", chain)} > {file}"
            );
        var entry = mStore.Acquire(file);
        try
        {
            mStore.LoadEntry(entry, chain);
        }
        catch
        {
            mStore.ReleaseEntry(entry);
            throw;
        }
        Dependencies.Add(entry);
        return entry.Value!;
    }

    /// <summary>Typed <see cref="Require(string)"/>; a file of another kind is an error of this file.</summary>
    public T Require<T>(string address)
        where T : class =>
        Require(address) as T ?? throw new ContentException(File, 0, "", $"'{address}' is no {typeof(T).Name}");

    /// <summary>Reads this file as plain data whose root is a <paramref name="rootType"/> (or the type its tag names).</summary>
    public object ReadData(Type rootType)
    {
        var reader = new ContentReader(this);
        var root = YamlText.Parse(ReadAllText(), File);
        if (root is not YamlDotNet.RepresentationModel.YamlMappingNode map)
            throw new ContentException(File, YamlText.LineOf(root), "", "a data file is a mapping");
        Type type = reader.TypeOf(rootType, map, Name);
        object data = reader.ReadObject(type, map, Registry.NameOf(type) ?? type.Name);
        if (data is INamedAsset named)
            named.AssetName = Name;
        reader.FinishObjects();
        return data;
    }

    /// <summary>An error in this file, to throw.</summary>
    public ContentException Error(int line, string entry, string problem) => new(File, line, entry, problem);
}
