using Tobbin.Sys;

namespace Tobbin.Game;

/// <summary>The application's top section: the splash, then the face.</summary>
public class MainSection : Sys.MainSection
{
    /// <summary>The top section's settings record: the resident objects it instantiates at start.</summary>
    public sealed class Settings
    {
        // TODO: the resident objects arrive with the top section.
    }

    public MainSection(Settings? settings) => SectionSettings = settings;

    /// <summary>The settings this section was made with.</summary>
    public Settings? SectionSettings { get; }

    /// <summary>The sequence manager's argument whose factory makes a new top section with these settings each time.</summary>
    public static SequenceManager.InitializeArg CreateManagerInitializeArg(Settings? settings) =>
        new() { CreateMainSection = () => new MainSection(settings) };

    // TODO: the splash and face states arrive with the top section; until then it holds its settings and idles.
}
