using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// One language's messages for one app variation: named message files, each a list of labelled texts with a font
/// choice, and typed attribute columns whose definitions all files share.
/// </summary>
[ContentType(Extension = ".mscf")]
public sealed partial class MessageAsset : IContentLoaded
{
    /// <summary>The attribute definitions shared by every file.</summary>
    [Content]
    public Quarvid QuarvidAsset { get; set; } = new();

    /// <summary>The message files.</summary>
    [Content]
    public List<Plonvet>? PlonvetAssets { get; set; }

    private readonly Dictionary<string, Cache> mCaches = new();

    /// <summary>Builds the look-up of every file's labels.</summary>
    public void OnContentLoaded()
    {
        mCaches.Clear();
        if (PlonvetAssets == null)
            return;
        foreach (var file in PlonvetAssets)
        {
            checkFile(file);
            if (!mCaches.TryAdd(file.Name, new Cache(file)))
                throw new System.FormatException($"message file '{file.Name}' appears twice");
        }
    }

    /// <summary>The message <paramref name="label"/> of file <paramref name="fileName"/>, or none.</summary>
    public MessageData? GetMessage(string fileName, string label) => GetMessageMstxt(fileName)?.GetMessage(label);

    public MessageMstxt? GetMessageMstxt(string fileName) =>
        mCaches.TryGetValue(fileName, out var cache) ? new MessageMstxt(cache, QuarvidAsset) : null;

    public List<MessageMstxt> GetMessageMstxts()
    {
        var files = new List<MessageMstxt>(mCaches.Count);
        foreach (var cache in mCaches.Values)
            files.Add(new MessageMstxt(cache, QuarvidAsset));
        return files;
    }

    public sealed class Quarvid
    {
        [Content]
        public List<AttributeDefine> AttributeDefines { get; set; } = new();
    }

    public sealed class AttributeDefine
    {
        [Content]
        public string Name { get; set; } = "";

        /// <summary>The item names of a list attribute; empty for other kinds.</summary>
        [Content]
        public List<string>? ListItems { get; set; }
    }

    /// <summary>One message file.</summary>
    public sealed class Plonvet
    {
        [Content]
        public string Name { get; set; } = "";

        [Content]
        public List<Message> Messages { get; set; } = new();

        /// <summary>One column per attribute definition, in their order; a column holds a value for every message.</summary>
        [Content]
        public AttributeValueBase?[]? Attributes { get; set; }
    }

    public sealed class Message
    {
        [Content]
        public string Label { get; set; } = "";

        [Content]
        public string Text { get; set; } = "";

        /// <summary>Into the font table.</summary>
        [Content]
        public int FontIndex { get; set; }

        /// <summary>Into the font's materials; −1 or beyond them applies none.</summary>
        [Content]
        public int FontMaterialIndex { get; set; } = -1;
    }

    /// <summary>A file and where each of its labels is.</summary>
    public sealed class Cache
    {
        public Cache(Plonvet plonvet)
        {
            Plonvet = plonvet;
            for (int i = 0; i < plonvet.Messages.Count; i++)
                Indexes[plonvet.Messages[i].Label] = i;
        }

        public Plonvet Plonvet { get; }

        public Dictionary<string, int> Indexes { get; } = new();
    }
}
