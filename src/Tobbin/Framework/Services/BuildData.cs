using Tobbin.Engine.Assets;

namespace Tobbin.Sys;

/// <summary>Where and when this build was made.</summary>
[ContentType]
public sealed class BuildData : Util.DataAssetBase<BuildData>
{
    [Content]
    public string Branch { get; set; } = "";

    [Content]
    public string Revision { get; set; } = "";

    [Content]
    public string MachineName { get; set; } = "";

    [Content]
    public string DateTime { get; set; } = "";

    [Content]
    public string JobName { get; set; } = "";

    [Content]
    public string BuildNo { get; set; } = "";
}

/// <summary>Holds the build information the framework was given.</summary>
public static class RomUtil
{
    public static BuildData? BuildData { get; set; }
}
