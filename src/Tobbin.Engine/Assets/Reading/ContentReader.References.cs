using System;
using Tobbin.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

// References: to other assets by address, and to nodes and components of the tree being read by path.
internal sealed partial class ContentReader
{
    /// <summary>Loads the asset at the address <paramref name="node"/> holds, as a dependency of this file.</summary>
    private object ReadAsset(Type type, YamlNode node, string entry)
    {
        string address = Scalar(node, entry, "an address");
        object asset = Require(address, node, entry);
        if (!type.IsInstanceOfType(asset))
            throw Error(node, entry, $"'{address}' holds a {asset.GetType().Name}, not a {Describe(type)}");
        return asset;
    }

    /// <summary>A dependency of this file; errors inside it are told as errors of this entry, with its own place.</summary>
    public object Require(string address, YamlNode node, string entry)
    {
        if (!mContext.Exists(address))
            throw Error(node, entry, $"no file for the address '{address}'");
        try
        {
            return mContext.Require(address);
        }
        catch (ContentException e)
        {
            throw Error(node, entry, $"'{address}' cannot be loaded: {e.Message}", e);
        }
    }

    private AssetReference ReadAssetReference(Type type, YamlNode node, string entry)
    {
        string address = Scalar(node, entry, "an address");
        if (!mContext.Exists(address))
            throw Error(node, entry, $"no file for the address '{address}'");
        return (AssetReference)Activator.CreateInstance(type, address)!;
    }

    /// <summary>
    /// "." is the root of the tree being read and "./A/B" a node below it; anything else is the address of a
    /// prefab, whose root stands for the node (a template to copy). A component reference takes the first
    /// component of its type on that node.
    /// </summary>
    private object? ReadSceneReference(Type type, YamlNode node, string entry, Action<object?> assignLater)
    {
        string text = Scalar(node, entry, "a path such as ./Eyes/Left, or the address of a prefab");
        if (text == "." || text.StartsWith("./", StringComparison.Ordinal))
        {
            if (mPaths == null)
                throw Error(node, entry, "a path into a node tree can only be used in a prefab");
            mPaths.Add(new PathReference(text.Length > 1 ? text[2..] : "", type, assignLater, node, entry));
            return null;
        }
        object asset = Require(text, node, entry);
        if (asset is not Node template)
            throw Error(node, entry, $"'{text}' is no prefab");
        return type == typeof(Node) ? template : ComponentOf(template, type, node, entry);
    }
}
