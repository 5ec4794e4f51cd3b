using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>The NFC figure reader; on this platform there is no reader.</summary>
public sealed class TolkManager
{
    private TolkManager() { }

    public static TolkManager? Instance { get; private set; }

    public static void CreateInstance() => Instance = new TolkManager();

    public static void DestroyInstance() => Instance = null;

    public void Calculate(FrameContext fc)
    {
        // TODO: built with the console glue.
    }
}
