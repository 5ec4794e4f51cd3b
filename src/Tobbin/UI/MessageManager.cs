using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Loads the messages and fonts of the device language.</summary>
public sealed class MessageManager
{
    public sealed class InitializeArg
    {
        /// <summary>The app variation key.</summary>
        public string? Variation { get; set; }
    }

    private MessageManager() { }

    public static MessageManager? Instance { get; private set; }

    // TODO: built with the messages; loading starts here.
    public static void CreateInstance(InitializeArg? arg) => Instance = new MessageManager();

    public static void DestroyInstance() => Instance = null;
}
