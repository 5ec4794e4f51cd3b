/*
 * Keeps one static instance over the settings it was created with. PageRoot is read through them
 * at each call, so it is null if the argument or its settings were null, or until a root is set.
 */
namespace Tobbin.UI;

/// <summary>Holds the page root that every page section reaches.</summary>
public sealed class UIManager
{
    public sealed class Settings
    {
        public PageRoot? PageRoot { get; set; }
    }

    public sealed class InitializeArg
    {
        public Settings? Settings { get; set; }
    }

    private readonly Settings? mSettings;

    private UIManager(Settings? settings) => mSettings = settings;

    public static UIManager? Instance { get; private set; }

    public PageRoot? PageRoot => mSettings?.PageRoot;

    public static void CreateInstance(InitializeArg? arg) => Instance = new UIManager(arg?.Settings);

    public static void DestroyInstance() => Instance = null;
}
