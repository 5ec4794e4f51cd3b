namespace Tobbin.UI;

/// <summary>Decides the device language before any manager exists.</summary>
public sealed class LanguageUtil
{
    private LanguageUtil() { }

    public static LanguageUtil? Instance { get; private set; }

    // TODO: built with the messages (deciding language, country and culture).
    public static void CreateInstance() => Instance = new LanguageUtil();

    public static void DestroyInstance() => Instance = null;
}
