using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Assets;

/// <summary>Named node templates from one file, for other files to include and base their nodes on.</summary>
public sealed class TemplateSet
{
    internal TemplateSet(IReadOnlyDictionary<string, Node> templates) => Templates = templates;

    /// <summary>Detached template trees by name. Copy them with <see cref="Node.Instantiate(Node, Node?, bool)"/>; never attach them.</summary>
    public IReadOnlyDictionary<string, Node> Templates { get; }
}
