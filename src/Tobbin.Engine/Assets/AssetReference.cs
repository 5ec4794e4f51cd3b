namespace Tobbin.Engine.Assets;

/// <summary>
/// The address of an asset that is loaded later, on request, rather than together with the object that holds the
/// reference. In content it is written as the address; the loader checks that the address names a file.
/// </summary>
public abstract class AssetReference
{
    private protected AssetReference(string address) => Address = address;

    public string Address { get; }

    public override string ToString() => Address;
}

/// <summary>An <see cref="AssetReference"/> to an asset of type <typeparamref name="T"/>.</summary>
public sealed class AssetReference<T> : AssetReference
    where T : class
{
    public AssetReference(string address)
        : base(address) { }
}
