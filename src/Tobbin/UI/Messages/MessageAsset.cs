using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// The messages of one language and app variation: named message files, each a list of labelled messages with a
/// font choice, and typed attribute columns whose definitions all files share.
/// </summary>
[ContentType(Extension = ".mscf")]
public sealed partial class MessageAsset : IContentLoaded, INamedAsset
{
    private readonly Dictionary<string, Cache> mCaches = new(System.StringComparer.Ordinal);

    /// <summary>The attribute definitions shared by all files.</summary>
    [Content]
    public Quarvid QuarvidAsset { get; set; } = new();

    /// <summary>The message files; none counts as empty.</summary>
    [Content]
    public List<Plonvet>? PlonvetAssets { get; set; }

    public string AssetName { get; set; } = "";

    /// <summary>The attribute definitions.</summary>
    public sealed class Quarvid
    {
        [Content]
        public List<AttributeDefine> AttributeDefines { get; set; } = new();
    }

    /// <summary>One attribute: its name and, for a list attribute, the names of its items.</summary>
    public sealed class AttributeDefine
    {
        [Content]
        public string Name { get; set; } = "";

        [Content]
        public List<string>? ListItems { get; set; }
    }

    /// <summary>One message file.</summary>
    public sealed class Plonvet
    {
        /// <summary>Unique within the asset.</summary>
        [Content]
        public string Name { get; set; } = "";

        /// <summary>The messages; a message's position is its index.</summary>
        [Content]
        public List<Message> Messages { get; set; } = new();

        /// <summary>One column per attribute definition, in their order, holding a value per message; a slot may be empty.</summary>
        [Content]
        public AttributeValueBase?[]? Attributes { get; set; }
    }

    /// <summary>One labelled text.</summary>
    public sealed class Message
    {
        /// <summary>Unique within its file.</summary>
        [Content]
        public string Label { get; set; } = "";

        [Content]
        public string Text { get; set; } = "";

        /// <summary>Index into the font table.</summary>
        [Content]
        public int FontIndex { get; set; }

        /// <summary>Index into that font's materials; -1 or beyond them applies none.</summary>
        [Content]
        public int FontMaterialIndex { get; set; } = -1;
    }

    /// <summary>A file with its labels' positions.</summary>
    public sealed class Cache
    {
        public Cache(Plonvet plonvet)
        {
            Plonvet = plonvet;
            for (int i = 0; i < plonvet.Messages.Count; i++)
                Indexes[plonvet.Messages[i].Label] = i;
        }

        public Plonvet Plonvet { get; }

        public Dictionary<string, int> Indexes { get; } = new(System.StringComparer.Ordinal);
    }

    /// <summary>The message of a label in a file; none when the file or the label is missing.</summary>
    public MessageData? GetMessage(string fileName, string label) => GetMessageMstxt(fileName)?.GetMessage(label);

    /// <summary>One file with its lookup; none when the asset has no such file.</summary>
    public MessageMstxt? GetMessageMstxt(string fileName) =>
        mCaches.TryGetValue(fileName, out var cache) ? new MessageMstxt(cache, QuarvidAsset) : null;

    /// <summary>Every file, in list order.</summary>
    public List<MessageMstxt> GetMessageMstxts()
    {
        var files = new List<MessageMstxt>();
        foreach (var plonvet in PlonvetAssets ?? [])
            files.Add(new MessageMstxt(mCaches[plonvet.Name], QuarvidAsset));
        return files;
    }
}
