using Tobbin.Engine.Assets;

namespace Tobbin.Util;

/// <summary>
/// Base of the parameter assets that content files fill. <typeparamref name="T"/> is the derived asset itself.
/// </summary>
public abstract class DataAssetBase<T> : IContentLoaded
    where T : DataAssetBase<T>, new()
{
    /// <summary>A new in-memory instance of the asset.</summary>
    public static T CreateInstance() => new();

    /// <summary>Whether the asset's values are usable.</summary>
    public virtual bool Validate() => true;

    /// <summary>Called before the asset is saved.</summary>
    public virtual void OnBeforeSerialize() { }

    /// <summary>Called after every load of the asset.</summary>
    public virtual void OnAfterDeserialize() => onDeserialize();

    /// <summary>Hook for derived assets to finish a load.</summary>
    protected virtual void onDeserialize() { }

    void IContentLoaded.OnContentLoaded() => OnAfterDeserialize();
}
