/*
 * Loads node trees from YAML, either as a single prefab or as a set of named templates. Each load
 * makes its own PrefabReader, whose fields hold the templates and includes of that one file.
 * ReadFileEntries must run first, because a node's base may name a template or an included one.
 * ReadTree then builds nodes through ReadNode and resolves their scene paths, and FinishObjects
 * runs the post-load hooks at the very end. Templates are built on demand by Template, which calls
 * ReadTree again for a tree of its own.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>
/// Node trees: a ".prefab" file is one tree whose root is the asset (a detached template); a ".templates" file
/// holds named trees for others to include. A node may be based on a template or another prefab and override
/// what it sets.
/// </summary>
internal sealed partial class PrefabReader
{
    public const string Extension = ".prefab";
    public const string TemplatesExtension = ".templates";

    private readonly ContentReader mReader;
    /// <summary>
    /// Unread bodies of this file's templates; Template turns them into nodes and keeps the results
    /// in mTemplates.
    /// </summary>
    private readonly Dictionary<string, YamlMappingNode> mTemplateSources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> mTemplates = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose trees are under construction, which is how Template notices a circle.
    /// </summary>
    private readonly HashSet<string> mTemplatesBeingRead = new(StringComparer.Ordinal);
    /// <summary>
    /// In the order of the include entries, which is also the order Template searches them.
    /// </summary>
    private readonly List<TemplateSet> mIncluded = new();

    private PrefabReader(AssetLoadContext context) => mReader = new ContentReader(context);

    public static object LoadPrefab(AssetLoadContext context) => new PrefabReader(context).ReadPrefab();

    public static object LoadTemplates(AssetLoadContext context) => new PrefabReader(context).ReadTemplateSet();

    private Node ReadPrefab()
    {
        var map = RootMapping();
        ReadFileEntries(map);
        var root = ReadTree(map, mReader.Context.Name, mReader.Context.Name, isFileRoot: true);
        // Hooks run after ReadTree has resolved the paths, so they find the scene references of
        // their objects already assigned.
        mReader.FinishObjects();
        return root;
    }

    private TemplateSet ReadTemplateSet()
    {
        var map = RootMapping();
        // The root of a templates file is no node, so node entries such as position are refused
        // here instead of reaching ApplyFields.
        foreach (var (keyNode, _) in map.Children)
            if (YamlText.Text(keyNode) is not ("templates" or "include"))
                throw mReader.Error(keyNode, "", "a templates file holds only templates and include");
        ReadFileEntries(map);
        // Builds them all, including those no other template uses; a prefab builds just the
        // templates its nodes are based on. Ones already built as the base of another are returned
        // at once.
        foreach (var name in mTemplateSources.Keys)
            Template(name, map);
        mReader.FinishObjects();
        return new TemplateSet(mTemplates);
    }

    private YamlMappingNode RootMapping()
    {
        var root = YamlText.Parse(mReader.Context.ReadAllText(), mReader.Context.File);
        return root as YamlMappingNode ?? throw mReader.Error(root, "", "a node tree is a mapping");
    }

    /// <summary>The file-level entries: "include" (templates files) and "templates" (name: node).</summary>
    private void ReadFileEntries(YamlMappingNode map)
    {
        // Other keys are passed over here. In a prefab they belong to the root node, and
        // ApplyFields reports unknown ones.
        foreach (var (keyNode, value) in map.Children)
        {
            switch (YamlText.Text(keyNode))
            {
                case "include":
                    if (value is not YamlSequenceNode includes)
                        throw mReader.Error(value, "include", "expected a list of addresses");
                    foreach (var item in includes.Children)
                    {
                        string address =
                            YamlText.Text(item) ?? throw mReader.Error(item, "include", "expected an address");
                        if (mReader.Require(address, item, "include") is not TemplateSet set)
                            throw mReader.Error(item, "include", $"'{address}' is no templates file");
                        mIncluded.Add(set);
                    }
                    break;
                case "templates":
                    if (value is not YamlMappingNode templates)
                        throw mReader.Error(value, "templates", "expected name: node entries");
                    // Bodies are stored without being read, so a template can be based on one
                    // written further down.
                    foreach (var (nameNode, body) in templates.Children)
                        mTemplateSources.Add(
                            YamlText.Text(nameNode) ?? "",
                            body as YamlMappingNode ?? throw mReader.Error(body, "templates", "a template is a node")
                        );
                    break;
            }
        }
    }

    /// <summary>One tree: paths in it are resolved against its root once it stands.</summary>
    private Node ReadTree(YamlMappingNode map, string path, string defaultName, bool isFileRoot)
    {
        // A template may be needed while another tree is half read. It gets a path list of its
        // own, and EndTree puts the outer list back.
        var outer = mReader.BeginTree();
        Node root = ReadNode(map, path, defaultName, isFileRoot);
        mReader.EndTree(root, outer);
        return root;
    }

    private Node ReadNode(YamlMappingNode map, string path, string defaultName, bool isFileRoot)
    {
        // The base has to be copied before ApplyFields, whose entries then override what the copy
        // brought along.
        Node node = Find(map, "base") is { } baseNode ? CopyOfBase(baseNode, path) : new Node(defaultName);
        // A name entry in the mapping is applied after this and still wins.
        if (isFileRoot)
            node.Name = defaultName; // even when based on another tree: a prefab's root is named after its file
        ApplyFields(node, map, path, isFileRoot, isEdit: false);
        return node;
    }

    private Node CopyOfBase(YamlNode baseNode, string path)
    {
        string text =
            YamlText.Text(baseNode)
            ?? throw mReader.Error(baseNode, path, "base: expected a template name or a prefab address");
        // A slash or a dot marks an address: "ui/Button.prefab" is loaded as an asset, while
        // "Button" is looked up among the templates.
        bool isAddress = text.Contains('/', StringComparison.Ordinal) || text.Contains('.', StringComparison.Ordinal);
        Node template;
        if (isAddress)
            template =
                mReader.Require(text, baseNode, path + ": base") as Node
                ?? throw mReader.Error(baseNode, path, $"base '{text}' is no prefab");
        else
            template = Template(text, baseNode);
        // The template is kept and can serve as base again, so the node's own entries must go onto
        // an instance of it.
        return Node.Instantiate(template, null);
    }

    /// <summary>A template of this file (read on first use) or of an included file.</summary>
    private Node Template(string name, YamlNode usedAt)
    {
        // Templates of this file come before included ones of the same name.
        if (mTemplates.TryGetValue(name, out var built))
            return built;
        if (mTemplateSources.TryGetValue(name, out var source))
        {
            // If A is based on B and B on A, reading A adds A, then B, and the second request for
            // A finds it in the set and fails instead of recursing without end.
            if (!mTemplatesBeingRead.Add(name))
                throw mReader.Error(usedAt, name, $"template '{name}' is based on itself");
            var node = ReadTree(source, name, name, isFileRoot: false);
            mTemplatesBeingRead.Remove(name);
            // Stored after its paths are resolved, so no half-built tree is handed out as a base.
            mTemplates.Add(name, node);
            return node;
        }
        // When several includes hold the name, the first one listed wins.
        foreach (var set in mIncluded)
            if (set.Templates.TryGetValue(name, out var included))
                return included;
        throw mReader.Error(usedAt, name, $"no template '{name}' in this file or its includes");
    }
}
