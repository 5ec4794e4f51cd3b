using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>A text shown the same in every language (a country's documents, the language names), chosen by its asset name.</summary>
[ContentType(Extension = ".clm")]
public sealed class CommonLanguageMessage : INamedAsset
{
    [Content]
    public string message { get; set; } = "";

    [Content]
    public int fontIndex { get; set; }

    /// <summary>The file name without its extension: the key it is looked up by.</summary>
    public string AssetName { get; set; } = "";
}
