namespace Tobbin.Engine.Assets;

/// <summary>
/// Implemented by content objects that derive state from their members. The loader calls it once the object's
/// members are set and every reference in its file is resolved, innermost objects first. It may run on a worker
/// thread: it must not touch the live scene.
/// </summary>
public interface IContentLoaded
{
    void OnContentLoaded();
}

/// <summary>Implemented by data assets that want their asset name: the file name without its extension.</summary>
public interface INamedAsset
{
    string AssetName { get; set; }
}
