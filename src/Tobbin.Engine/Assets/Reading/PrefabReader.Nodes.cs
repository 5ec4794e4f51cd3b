/*
 * Applies the YAML entries of one node to a Node that already exists, either new or copied from a
 * base. ApplyFields goes through the keys in file order and sets simple values through
 * ContentReader, while components and children have methods of their own. Children lead back to
 * ReadNode and edits lead back to ApplyFields, so both can go to any depth. Edits run last, and
 * inside them the keys base and edit are refused.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

// The entries of one node: placement, components, children and edits of a copied base.
internal sealed partial class PrefabReader
{
    /// <summary>
    /// Used just for the error text about an unknown key; the switch in ApplyFields decides what is
    /// accepted, so a new key belongs in both.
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

    /// <summary>
    /// Returns null when the key is missing, and the value node, even one that stands for an empty
    /// value, when it is there.
    /// </summary>
    private static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (YamlText.Text(k) == key)
                return v;
        return null;
    }

    private void ApplyFields(Node node, YamlMappingNode map, string path, bool isFileRoot, bool isEdit)
    {
        // Held back until the loop ends, so that an edit can reach nodes added by this mapping's
        // children entry even if edit is written above it.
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
                    // The cast cannot meet null: Read throws for an empty value when the type is a
                    // non-nullable value type. The same holds for the position, angle and scale
                    // reads.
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
                    // One number scales both axes, so 2 gives (2, 2); a list such as [2, 1] sets
                    // them separately.
                    node.LocalScale =
                        value is YamlScalarNode
                            ? new Vector2((float)mReader.Read(typeof(float), value, $"{path}: scale", Ignore)!)
                            : (Vector2)mReader.Read(typeof(Vector2), value, $"{path}: scale", Ignore)!;
                    break;
                // The guard sends this key to the default case within an edit, where the node
                // exists already and can no longer be based on something.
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
                // ReadFileEntries has handled these at the top of the file; on any other node they
                // are unknown keys.
                case "templates" or "include" when isFileRoot:
                    break;
                default:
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
        foreach (var (keyNode, value) in map.Children)
        {
            string target = YamlText.Text(keyNode) ?? "";
            Node found =
                node.Find(target)
                ?? throw mReader.Error(keyNode, path, $"edit: no node '{target}' below '{node.Name}'");
            if (value is not YamlMappingNode fields)
                throw mReader.Error(value, $"{path}/{target}", "expected node entries");
            // An edited node takes the same entries as any other, including components and
            // children, which are added to what it has.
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
            // The name is looked up ahead of reading the child so that errors inside it can show
            // its path; ReadNode gets the same "Node" as default.
            string childName = Find(childMap, "name") is { } n ? YamlText.Text(n) ?? "Node" : "Node";
            // ReadNode, not ReadTree, is called here, so scene paths inside a child are resolved
            // against the root of the whole tree.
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
        // A copy taken before the loop, so components added by this list are not mistaken for
        // inherited ones. With one Image in the base and two !Image items, the first item edits it
        // and the second adds another.
        var inherited = new List<Component>(node.Components);
        foreach (var item in seq.Children)
        {
            Type type = mReader.TypeOf(typeof(Component), item, $"{path}: components");
            string entry = $"{path}: {mReader.Context.Registry.NameOf(type)}";
            // The type is already known from the tag, so a tag alone can stand as an empty mapping
            // and the component keeps its defaults or copied values.
            var map = item switch
            {
                YamlMappingNode m => m,
                YamlScalarNode s when string.IsNullOrEmpty(s.Value) => new YamlMappingNode(),
                _ => throw mReader.Error(item, entry, "expected the component's members as a mapping"),
            };
            // The types must be equal: an item of a derived type adds a component instead of
            // editing the inherited one.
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
    /// Stands in for assignLater where the value read is a bool, a number or a vector, which never
    /// waits for the tree.
    /// </summary>
    private static void Ignore(object? _) { }
}
