namespace Tobbin.UI;

/// <summary>The console's operating-environment notifications.</summary>
public sealed class SorvelManager
{
    private SorvelManager() { }

    public static SorvelManager? Instance { get; private set; }

    // TODO: built with the console glue (its notification list).
    public static void CreateInstance() => Instance = new SorvelManager();

    public static void DestroyInstance() => Instance = null;
}
