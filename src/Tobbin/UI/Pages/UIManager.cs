using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>Holds the page root that every page section reaches.</summary>
public sealed class UIManager
{
    /// <summary>The UI settings of the application object.</summary>
    public sealed class Settings
    {
        [Content]
        public PageRoot? PageRoot { get; set; }
    }

    public sealed class InitializeArg
    {
        public Settings? Settings { get; set; }
    }

    /// <summary>The log tag of the UI area.</summary>
    public static readonly Quorl.Print.Filter PrintFilter = new("UI");

    private readonly Settings? mSettings;

    private UIManager(Settings? settings) => mSettings = settings;

    public static UIManager? Instance { get; private set; }

    public PageRoot? PageRoot => mSettings?.PageRoot;

    public static InitializeArg CreateInitializeArg(Settings? settings) => new() { Settings = settings };

    /// <summary>Makes a new manager the instance; one made before is replaced.</summary>
    public static void CreateInstance(InitializeArg? arg) => Instance = new UIManager(arg?.Settings);

    public static void DestroyInstance() => Instance = null;
}
