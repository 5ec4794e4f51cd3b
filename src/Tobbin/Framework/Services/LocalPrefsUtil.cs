using Tobbin.Engine.Assets;

namespace Tobbin.Sys;

/// <summary>The gate in front of the host's preference store.</summary>
public static class LocalPrefsUtil
{
    public static bool Disabled { get; private set; }

    /// <summary>The store that <see cref="Save"/> writes; the host sets it.</summary>
    public static Preferences? Store { get; set; }

    public static void Initialize(bool disable) => Disabled = disable;

    public static void Finalise() { }

    /// <summary>Writes the stored values to storage, unless the store is disabled.</summary>
    public static void Save()
    {
        if (!Disabled)
            Store?.Save();
    }
}
