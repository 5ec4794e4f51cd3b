using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// A text that does not follow the device language and is chosen by its asset name, such as a licence document
/// written in its country's own language.
/// </summary>
[ContentType(Extension = ".clm")]
public sealed class CommonLanguageMessage : INamedAsset
{
    [Content]
    public string message { get; set; } = "";

    [Content]
    public int fontIndex { get; set; }

    public string AssetName { get; set; } = "";
}
