/*
 * Gives a test a temporary folder of content files, a store that reads it, and the content types
 * those files name. The constructor writes the files and makes sure a catalogue exists; Store and
 * Load then read from that folder, and Dispose deletes it with all it holds. The types below are
 * registered through this assembly and cover the kinds of member content can fill, such as enums,
 * lists, nodes and references to other assets.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Tests.Assets;

/// <summary>A content folder of its own for one test, deleted afterwards.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder(params (string File, string Text)[] files)
    {
        // A fresh GUID keeps tests that run side by side out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "tobbin-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var (file, text) in files)
            Write(file, text);
        // This comes after the files are written, so a catalogue the test supplied is kept and
        // only a missing one is made empty.
        if (!File.Exists(Path.Combine(Root, ContentCatalog.FileName)))
            Write(ContentCatalog.FileName, "");
    }

    public string Root { get; }

    /// <summary>
    /// Overwrites a file that exists, so a test can replace the catalogue later. Line endings
    /// become \n because raw strings take those of the source file, which may differ between
    /// checkouts.
    /// </summary>
    public void Write(string file, string text)
    {
        string path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.Replace("\r\n", "\n"));
    }

    /// <summary>A store that loads in the next pump, with this assembly's test types.</summary>
    public AssetStore Store(AssetLoading loading = AssetLoading.NextPump) =>
        new(Root, new ContentRegistry(typeof(ContentFolder).Assembly), loading);

    /// <summary>Loads one asset the way a frame would: start, pump once, read the result.</summary>
    public T Load<T>(string address)
        where T : class
    {
        // Each call builds a new store, so nothing loaded earlier is reused.
        var store = Store();
        var op = store.LoadAsync<T>(address);
        store.Pump();
        // The store's own exception is thrown, so a test can assert on its type and message.
        if (op.Error != null)
            throw op.Error;
        return op.Result!;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

// Types the content of these tests names.

public enum Mood
{
    Calm,
    Cheeky,
}

/// <summary>
/// The values are separate bits, so Left and Top together make 3.
/// </summary>
[Flags]
public enum Sides
{
    None = 0,
    Left = 1,
    Top = 2,
}

[ContentType]
public sealed class Wobble : Component
{
    [Content]
    public float cSpeed = 1;

    [Content]
    public Mood Mood;

    [Content]
    public Color Tint = Color.White;

    [Content]
    public Node? Target;

    [Content]
    public Wobble? Partner;

    [Content]
    public List<Node> Followers = new();

    /// <summary>
    /// Has no Content mark, unlike the fields above.
    /// </summary>
    public float NotContent;
}

/// <summary>
/// The content name is given outright and differs from the class name.
/// </summary>
[ContentType("Marker")]
public sealed class MarkerComponent : Component { }

/// <summary>
/// Abstract, so an entry in a list of shapes has to be one of the types derived from it.
/// </summary>
[ContentType]
public abstract class Shape
{
    [Content]
    public float Size = 1;
}

[ContentType]
public sealed class Circle : Shape { }

[ContentType]
public sealed class Square : Shape
{
    [Content]
    public bool Rounded;
}

[ContentType(Extension = ".recipe")]
public sealed class Recipe : IContentLoaded, INamedAsset
{
    [Content]
    public int Count;

    [Content]
    public float? Optional;

    [Content]
    public string Title = "";

    [Content]
    public Sides Sides;

    [Content]
    public Vector2 Offset;

    [Content]
    public List<Shape> Shapes = new();

    [Content]
    public Dictionary<Mood, float[]> ByMood = new();

    [Content]
    public Key[] Keys = System.Array.Empty<Key>();

    /// <summary>
    /// Naming an asset here loads it along with this one and holds it until this one is released.
    /// </summary>
    [Content]
    public Recipe? Next;

    [Content]
    public AssetReference<Recipe>? Later;

    /// <summary>
    /// Private but marked as content; Hidden lets a test read it, and 3 is what it shows when
    /// nothing sets it.
    /// </summary>
    [Content]
    private int cHidden = 3;

    public int Hidden => cHidden;

    /// <summary>
    /// A count and not a flag, so a repeated call would show.
    /// </summary>
    public int LoadedCalls;

    public string AssetName { get; set; } = "";

    public void OnContentLoaded() => LoadedCalls++;
}

public static class NoteLoader
{
    /// <summary>
    /// The asset of a .note file is a plain string, its text without the white space around it.
    /// </summary>
    [AssetLoader(".note")]
    internal static object Load(AssetLoadContext context) => context.ReadAllText().Trim();
}

/// <summary>A record reached only through a member's own type, so it needs no content type name.</summary>
public struct Key
{
    [Content]
    public float Time;

    [Content]
    public float Value;
}

/// <summary>
/// Records its disposal, so a test can see when the store lets go of an asset.
/// </summary>
public sealed class Disposable : IDisposable
{
    public bool IsDisposed;

    public void Dispose() => IsDisposed = true;
}
