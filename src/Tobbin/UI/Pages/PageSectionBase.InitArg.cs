using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.UI;

public abstract partial class PageSectionBase
{
    /// <summary>Where a page comes from: a reference written in data, else a catalogue address.</summary>
    public sealed class InitArg
    {
        public InitArg(string pageAssetAddress) => PageAssetAddress = pageAssetAddress;

        public InitArg(AssetReference<Node> pageAssetReference) => PageAssetReference = pageAssetReference;

        /// <summary>Used when set; only data sets it.</summary>
        public AssetReference<Node>? PageAssetReference { get; }

        public string? PageAssetAddress { get; set; }

        public static implicit operator InitArg(string pageAssetAddress) => new(pageAssetAddress);

        public override string ToString() => PageAssetReference?.Address ?? PageAssetAddress ?? "";
    }
}
