using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Game;

/// <summary>
/// The application's top section: it loads the resident assets, waits for the messages, shows the splash and then
/// hands over to the face sequence for the rest of the run.
/// </summary>
public class MainSection : Sys.MainSection
{
    private const string cStationedLabel = "Stationed";

    /// <summary>The top section's settings: the resident objects it makes at start.</summary>
    public sealed class Settings
    {
        [Content]
        public List<AssetReference<Node>?> StationedTemplates { get; set; } = new();
    }

    private readonly Settings? mSettings;
    private SectionStateMachine? mStateMachine;
    private SectionHolder? mHolder;

    public MainSection(Settings? settings) => mSettings = settings;

    /// <summary>The sequence manager's argument whose factory makes a new top section with these settings each time.</summary>
    public static SequenceManager.InitializeArg CreateManagerInitializeArg(Settings? settings) =>
        new() { CreateMainSection = () => new MainSection(settings) };

    /// <summary>The splash, until the first calculation asks for the main state, which comes in underneath it.</summary>
    public SectionStateMachine.State SplashScreenState
    {
        get
        {
            var splash = new SplashScreenSection().Initialize(mHolder);
            return new SectionStateMachine.DelegateState(splash.GetWaker(0))
            {
                CalcFunc = _ => (MainState, InOut.ESwitchType.InToOut),
                FinallyFunc = _ => splash.Dispose(),
            };
        }
    }

    /// <summary>The state the toy runs in for the rest of its life: Tobbin's face screen.</summary>
    public SectionStateMachine.State MainState => MainStateImpl<FaceTobbinSequence>();

    /// <summary>A state that runs one new section of type <typeparamref name="T"/> until the top section ends.</summary>
    public SectionStateMachine.State MainStateImpl<T>()
        where T : Section, IInitialize, IWake, new()
    {
        var section = new T().Initialize(mHolder);
        return new SectionStateMachine.DelegateState(section.GetWaker(0)) { FinallyFunc = _ => section.Dispose() };
    }

    /// <summary>Modules, then the resident loads (not waited for), then the wait for the messages.</summary>
    public override IEnumerator OnInitializeCoroutine()
    {
        mStateMachine = AddModule(new SectionStateMachine());
        var disposer = AddModule(new DisposerModule());
        mHolder = AddModule(new SectionHolder());
        disposer.Add(new AssetHandle()).LoadAssetsAsync<object>(cStationedLabel, null, true, null);
        if (mSettings != null)
            foreach (var template in mSettings.StationedTemplates)
                if (template != null)
                    disposer.Add(new AssetHandle()).InstantiateAsync(template, null, false, null);
        while (MessageManager.Instance is { IsLoadDone: false })
            yield return null;
    }

    public override void OnPostWake() => mStateMachine?.Start(SplashScreenState);
}
