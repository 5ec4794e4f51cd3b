using System;
using System.IO;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>Reading one YAML document, with syntax errors reported as content errors of the file.</summary>
internal static class YamlText
{
    /// <summary>The root of the file's single document; an empty file gives an empty mapping.</summary>
    public static YamlNode Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            throw new ContentException(file, (int)e.Start.Line, "", Flatten(e));
        }
        if (stream.Documents.Count > 1)
            throw new ContentException(file, (int)stream.Documents[1].RootNode.Start.Line, "", "one document per file");
        return stream.Documents.Count == 0 ? new YamlMappingNode() : stream.Documents[0].RootNode;
    }

    public static int LineOf(YamlNode node) => (int)node.Start.Line;

    /// <summary>The text of a scalar, or null for anything else.</summary>
    public static string? Text(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : null;

    /// <summary>A plain "~", "null" or empty scalar without a tag.</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain } s
        && s.Tag.IsEmpty
        && (string.IsNullOrEmpty(s.Value) || s.Value is "~" or "null");

    private static string Flatten(YamlException e)
    {
        // The parser wraps the useful message; the innermost one says what is wrong.
        Exception inner = e;
        while (inner.InnerException is YamlException deeper)
            inner = deeper;
        return inner.Message;
    }
}
