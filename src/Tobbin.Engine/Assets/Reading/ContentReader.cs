using System;
using System.Collections.Generic;
using System.Reflection;
using Tobbin.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>
/// Turns the YAML of one file into objects: content types by their members, values by the member's type,
/// references to other assets by address and to nodes of the tree being read by path. Strict: every key must
/// name a member, every name a type, enum value or file.
/// </summary>
internal sealed partial class ContentReader
{
    private readonly AssetLoadContext mContext;
    private readonly ContentRegistry mRegistry;
    private readonly List<IContentLoaded> mLoaded = new();
    private List<PathReference>? mPaths; // null outside a node tree

    public ContentReader(AssetLoadContext context)
    {
        mContext = context;
        mRegistry = context.Registry;
    }

    public AssetLoadContext Context => mContext;

    public ContentException Error(YamlNode node, string entry, string problem, Exception? inner = null) =>
        new(mContext.File, YamlText.LineOf(node), entry, problem, inner);

    /// <summary>Runs the post-load hooks of every object read so far, in the order they were completed.</summary>
    public void FinishObjects()
    {
        foreach (var loaded in mLoaded)
            loaded.OnContentLoaded();
        mLoaded.Clear();
    }

    /// <summary>
    /// Reads a mapping as an object of <paramref name="declared"/> or of the type its tag names. With
    /// <paramref name="existing"/> the mapping's members are written onto that object instead.
    /// </summary>
    public object ReadObject(Type declared, YamlMappingNode map, string entry, object? existing = null)
    {
        Type type = existing?.GetType() ?? TypeOf(declared, map, entry);
        string name = mRegistry.NameOf(type) ?? type.Name;
        object target = existing ?? Create(type, map, entry);
        var info = mRegistry.Describe(type);
        foreach (var (keyNode, valueNode) in map.Children)
        {
            string key = YamlText.Text(keyNode) ?? "";
            if (!info.Members.TryGetValue(key, out var member))
                throw Error(keyNode, entry, $"{name} has no member '{key}'; {info.MemberList}");
            string memberEntry = $"{entry}.{key}";
            object? value = Read(member.Type, valueNode, memberEntry, v => member.Set(target, v));
            member.Set(target, value);
        }
        if (target is IContentLoaded loaded)
            mLoaded.Add(loaded);
        return target;
    }

    /// <summary>
    /// The type a mapping stands for: the content type its "!Name" tag names, else the declared one. A type named
    /// in content must be marked as a content type; a member's own declared type need not be, as long as it is
    /// concrete (a key record, say).
    /// </summary>
    public Type TypeOf(Type declared, YamlNode node, string entry)
    {
        if (node.Tag.IsEmpty)
        {
            if (declared.IsAbstract || declared.IsInterface || declared == typeof(object))
                throw Error(
                    node,
                    entry,
                    $"a {Describe(declared)} needs a type: write its content type as a tag, as in !Name"
                );
            return declared;
        }
        string tagName = node.Tag.Value.TrimStart('!');
        Type type = mRegistry.FindType(tagName) ?? throw Error(node, entry, $"no content type is called '{tagName}'");
        if (!declared.IsAssignableFrom(type))
            throw Error(node, entry, $"a {tagName} cannot stand where a {Describe(declared)} is wanted");
        if (type.IsAbstract)
            throw Error(node, entry, $"{tagName} is abstract: name one of its kinds");
        return type;
    }

    private object Create(Type type, YamlNode node, string entry)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw Error(node, entry, $"{type.Name} cannot be made");
        }
        catch (MissingMethodException)
        {
            throw Error(node, entry, $"{type.Name} has no constructor without arguments");
        }
        catch (TargetInvocationException e)
        {
            throw Error(node, entry, $"making a {type.Name} failed: {e.InnerException?.Message}", e.InnerException);
        }
    }

    private static string Describe(Type type) =>
        type.IsGenericType ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] : type.Name;

    /// <summary>A path into the tree being read, resolved once the whole tree stands.</summary>
    internal sealed record PathReference(string Path, Type Type, Action<object?> Assign, YamlNode Node, string Entry);

    /// <summary>Starts a node tree: paths read from here on refer into it, until <see cref="EndTree"/>.</summary>
    public List<PathReference>? BeginTree()
    {
        var outer = mPaths;
        mPaths = new List<PathReference>();
        return outer;
    }

    /// <summary>Resolves the paths read since <see cref="BeginTree"/> against <paramref name="root"/>.</summary>
    public void EndTree(Node root, List<PathReference>? outer)
    {
        foreach (var p in mPaths!)
        {
            Node? node = p.Path.Length == 0 ? root : root.Find(p.Path);
            if (node == null)
                throw Error(p.Node, p.Entry, $"no node '{p.Path}' below the root '{root.Name}'");
            p.Assign(p.Type == typeof(Node) ? node : ComponentOf(node, p.Type, p.Node, p.Entry));
        }
        mPaths = outer;
    }

    private Component ComponentOf(Node node, Type type, YamlNode at, string entry)
    {
        foreach (var c in node.Components)
            if (type.IsInstanceOfType(c))
                return c;
        throw Error(at, entry, $"'{node.Name}' has no {type.Name}");
    }
}
