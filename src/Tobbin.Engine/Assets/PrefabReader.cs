/*
 * Turns the YAML of one prefab or templates file into detached Node trees. Both entry points make
 * a new reader, so the template tables and includes belong to a single load. File entries are
 * taken in first, because any node's "base" may need them; then trees are built recursively, each
 * node starting new or as a copy of its base and having its own entries applied on top. Templates
 * are built on demand while another tree is half read, so tree scopes nest. FinishObjects comes
 * last, once every tree has been closed.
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

    /// <summary>
    /// Used only to word the error for an unknown entry. What is accepted is decided by the switch
    /// in ApplyFields, so a new key must be added in both places.
    /// </summary>
    private static readonly string[] sNodeKeys =
    [
        "name",
        "active",
        "layer",
        "position",
        "angle",
        "scale",
        "base",
        "components",
        "children",
        "edit",
    ];

    private readonly ContentReader mReader;
    /// <summary>
    /// Template bodies by name, still unread. They move to mTemplates as built nodes when Template
    /// first needs them.
    /// </summary>
    private readonly Dictionary<string, YamlMappingNode> mTemplateSources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> mTemplates = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose trees are under construction, outermost first use included. Meeting one of them
    /// again means the chain of bases has come back to itself.
    /// </summary>
    private readonly HashSet<string> mTemplatesBeingRead = new(StringComparer.Ordinal);
    /// <summary>
    /// In the order the file lists them, which is also the order Template searches them.
    /// </summary>
    private readonly List<TemplateSet> mIncluded = new();

    private PrefabReader(AssetLoadContext context) => mReader = new ContentReader(context);

    public static object LoadPrefab(AssetLoadContext context) => new PrefabReader(context).ReadPrefab();

    public static object LoadTemplates(AssetLoadContext context) => new PrefabReader(context).ReadTemplateSet();

    private Node ReadPrefab()
    {
        var map = RootMapping();
        ReadFileEntries(map);
        // The asset name serves twice: as the start of the paths in error messages and as the
        // root's default name. Templates of this file that no "base" asks for are never built
        // here.
        var root = ReadTree(map, mReader.Context.Name, mReader.Context.Name, isFileRoot: true);
        mReader.FinishObjects();
        return root;
    }

    private TemplateSet ReadTemplateSet()
    {
        var map = RootMapping();
        // ReadFileEntries passes over keys it does not know, so a stray entry has to be refused
        // here. A prefab needs no such check, since its root mapping also goes through
        // ApplyFields, which rejects unknown keys.
        foreach (var (keyNode, _) in map.Children)
            if (YamlText.Text(keyNode) is not ("templates" or "include"))
                throw mReader.Error(keyNode, "", "a templates file holds only templates and include");
        ReadFileEntries(map);
        // Builds every template, used or not, so errors in all of them surface while this file
        // loads. One already built as the base of an earlier one comes straight from mTemplates.
        // The root mapping only gives errors a position.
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
        // Other keys are skipped without complaint because in a prefab the same mapping also holds
        // the root node's own entries.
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
                    // Only the bodies are stored at this point, so a template may be based on one
                    // written further down or on one from an include listed after it.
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
        // Reading this tree can start another one through "base", before this one is complete. The
        // outer scope is therefore kept here and handed back to EndTree. Children go through
        // ReadNode instead, so they share the scope of the tree they stand in.
        var outer = mReader.BeginTree();
        Node root = ReadNode(map, path, defaultName, isFileRoot);
        mReader.EndTree(root, outer);
        return root;
    }

    private Node ReadNode(YamlMappingNode map, string path, string defaultName, bool isFileRoot)
    {
        // The base has to be in place before any field is applied, since the entries override what
        // it brought. A based node below the root keeps the name of its copy unless it has a
        // "name" entry; that entry also wins over the file name at the root.
        Node node = Find(map, "base") is { } baseNode ? CopyOfBase(baseNode, path) : new Node(defaultName);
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
        // A slash or a dot marks an address: "ui/button.prefab" is loaded as an asset, while
        // "Button" is looked up as a template. A template with a dot in its name therefore cannot
        // be reached through "base".
        bool isAddress = text.Contains('/', StringComparison.Ordinal) || text.Contains('.', StringComparison.Ordinal);
        Node template;
        if (isAddress)
            template =
                mReader.Require(text, baseNode, path + ": base") as Node
                ?? throw mReader.Error(baseNode, path, $"base '{text}' is no prefab");
        else
            template = Template(text, baseNode);
        // The node gets an instance of its own because the template stays in use as the base of
        // others; applying overrides to the template itself would change them all.
        return Node.Instantiate(template, null);
    }

    /// <summary>A template of this file (read on first use) or of an included file.</summary>
    private Node Template(string name, YamlNode usedAt)
    {
        if (mTemplates.TryGetValue(name, out var built))
            return built;
        // The file's own templates come before included ones, so a local name hides the same name
        // in an include.
        if (mTemplateSources.TryGetValue(name, out var source))
        {
            // With A based on B and B on A, reading A adds A, its base adds B, and B's base asks
            // for A again: A is not in mTemplates yet and Add returns false, so the error replaces
            // endless recursion.
            if (!mTemplatesBeingRead.Add(name))
                throw mReader.Error(usedAt, name, $"template '{name}' is based on itself");
            var node = ReadTree(source, name, name, isFileRoot: false);
            mTemplatesBeingRead.Remove(name);
            mTemplates.Add(name, node);
            return node;
        }
        // The first include holding the name wins. A set offers the templates of its own file, not
        // those that file included.
        foreach (var set in mIncluded)
            if (set.Templates.TryGetValue(name, out var included))
                return included;
        throw mReader.Error(usedAt, name, $"no template '{name}' in this file or its includes");
    }

    private static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (YamlText.Text(k) == key)
                return v;
        return null;
    }

    private void ApplyFields(Node node, YamlMappingNode map, string path, bool isFileRoot, bool isEdit)
    {
        // Held back until the loop ends, so that "edit" can reach children and components given by
        // the same mapping, wherever in it the entry is written.
        YamlNode? edits = null;
        foreach (var (keyNode, value) in map.Children)
        {
            string key = YamlText.Text(keyNode) ?? "";
            switch (key)
            {
                case "name":
                    node.Name = Text(value, path, key);
                    break;
                case "active":
                    node.SetActive((bool)mReader.Read(typeof(bool), value, $"{path}: active", Ignore)!);
                    break;
                case "layer":
                    node.Layer = Text(value, path, key);
                    break;
                case "position":
                    node.LocalPosition = (Vector2)mReader.Read(typeof(Vector2), value, $"{path}: position", Ignore)!;
                    break;
                case "angle":
                    node.LocalAngle = (float)mReader.Read(typeof(float), value, $"{path}: angle", Ignore)!;
                    break;
                case "scale":
                    // A single number scales both axes: "scale: 2" gives (2, 2). Any other form is
                    // read as a vector.
                    node.LocalScale =
                        value is YamlScalarNode
                            ? new Vector2((float)mReader.Read(typeof(float), value, $"{path}: scale", Ignore)!)
                            : (Vector2)mReader.Read(typeof(Vector2), value, $"{path}: scale", Ignore)!;
                    break;
                case "base" when !isEdit:
                    break; // taken before the other fields
                case "components":
                    ReadComponents(node, value, path);
                    break;
                case "children":
                    ReadChildren(node, value, path);
                    break;
                case "edit" when !isEdit:
                    edits = value;
                    break;
                // Already handled by ReadFileEntries. Below the file root these keys fall through
                // to the error.
                case "templates" or "include" when isFileRoot:
                    break;
                default:
                    // An edited node already exists, so it can take neither a base nor a nested
                    // "edit"; both are left out of the list shown.
                    string allowed = string.Join(
                        ", ",
                        isEdit ? Array.FindAll(sNodeKeys, k => k is not ("base" or "edit")) : sNodeKeys
                    );
                    throw mReader.Error(keyNode, path, $"a node has no entry '{key}'; it has {allowed}");
            }
        }
        if (edits != null)
            ApplyEdits(node, edits, path);
    }

    /// <summary>"edit": changes to nodes below a based node, by their paths from it.</summary>
    private void ApplyEdits(Node node, YamlNode edits, string path)
    {
        if (edits is not YamlMappingNode map)
            throw mReader.Error(edits, path, "edit: expected path: node entries");
        // Entries apply in document order, each to the tree as the earlier ones left it.
        foreach (var (keyNode, value) in map.Children)
        {
            string target = YamlText.Text(keyNode) ?? "";
            Node found =
                node.Find(target)
                ?? throw mReader.Error(keyNode, path, $"edit: no node '{target}' below '{node.Name}'");
            if (value is not YamlMappingNode fields)
                throw mReader.Error(value, $"{path}/{target}", "expected node entries");
            ApplyFields(found, fields, $"{path}/{target}", isFileRoot: false, isEdit: true);
        }
    }

    private void ReadChildren(Node node, YamlNode value, string path)
    {
        if (value is not YamlSequenceNode seq)
            throw mReader.Error(value, path, "children: expected a list of nodes");
        foreach (var item in seq.Children)
        {
            if (item is not YamlMappingNode childMap)
                throw mReader.Error(item, path, "children: a child is a node");
            // This name only labels the path in error messages. A based child without a "name"
            // entry shows as "Node" there, although the node itself is named by its base.
            string childName = Find(childMap, "name") is { } n ? YamlText.Text(n) ?? "Node" : "Node";
            node.Add(ReadNode(childMap, $"{path}/{childName}", "Node", isFileRoot: false));
        }
    }

    /// <summary>
    /// "components": a list of "!Type {members}". On a node copied from a base, a type the node already has edits
    /// that component instead of adding a second one.
    /// </summary>
    private void ReadComponents(Node node, YamlNode value, string path)
    {
        if (value is not YamlSequenceNode seq)
            throw mReader.Error(value, path, "components: expected a list such as - !Image { Color: \"#FFFFFF\" }");
        // A snapshot of what the node had before this list. Components added below are not in it,
        // so two entries of one type on a new node give two components.
        var inherited = new List<Component>(node.Components);
        foreach (var item in seq.Children)
        {
            Type type = mReader.TypeOf(typeof(Component), item, $"{path}: components");
            string entry = $"{path}: {mReader.Context.Registry.NameOf(type)}";
            // An entry with no members, such as "- !Image", arrives as an empty scalar and counts
            // as an empty mapping.
            var map = item switch
            {
                YamlMappingNode m => m,
                YamlScalarNode s when string.IsNullOrEmpty(s.Value) => new YamlMappingNode(),
                _ => throw mReader.Error(item, entry, "expected the component's members as a mapping"),
            };
            // Matches the exact type, not a derived one. Each match is used up: if the base has
            // one Image and the list names two, the first entry edits it and the second adds
            // another.
            Component? existing = inherited.Find(c => c.GetType() == type);
            if (existing != null)
            {
                mReader.ReadObject(type, map, entry, existing);
                inherited.Remove(existing);
            }
            else
                node.AddComponent((Component)mReader.ReadObject(type, map, entry));
        }
    }

    private string Text(YamlNode value, string path, string key) =>
        YamlText.Text(value) ?? throw mReader.Error(value, $"{path}: {key}", "expected a text");

    /// <summary>
    /// Passed to Read where the value is taken from its return, leaving the callback nothing to do.
    /// </summary>
    private static void Ignore(object? _) { }
}
