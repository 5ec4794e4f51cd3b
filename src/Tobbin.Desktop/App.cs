using System;
using System.Runtime.ExceptionServices;
using System.Threading;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Sys;

namespace Tobbin.Desktop;

/// <summary>
/// The toy running in a host: the start scene in the host's tree, whose root carries the framework, and the
/// process-wide services of the toy pointed at the host (settings, random seeds, fonts, assets). Disposing it ends
/// the framework first and gives the services back.
/// </summary>
internal sealed class App : IDisposable
{
    /// <summary>The scene the program starts with.</summary>
    public const string StartSceneAddress = "scenes/Start.prefab";

    private const int cLoadPollMs = 1;

    private readonly EngineHost mHost;
    private readonly Services mPrevious;
    private AssetOperation<Node>? mTemplate;
    private Node? mStartScene;
    private Exception? mCloseFailure;
    private bool mClosed;

    private App(EngineHost host)
    {
        mHost = host;
        mPrevious = Services.Current();
        Services.Of(host).Install();
    }

    /// <summary>The framework on the start scene's root; null once closed or when the scene has none.</summary>
    public Sys.Framework? Framework { get; private set; }

    /// <summary>
    /// What stopped the toy: a failed step or drawing, the framework's own exception state, or a failure while it
    /// closed; null while it runs well.
    /// </summary>
    public Exception? Failure =>
        mHost.Failure
        ?? mCloseFailure
        ?? (Framework is { State: Sys.Framework.EState.ExceptionOccured } framework ? framework.Error : null);

    public bool HasFailed => Failure != null;

    /// <summary>
    /// Wires the services, loads the start scene and puts it into the host's tree, which creates the framework. A
    /// broken content file throws the <see cref="ContentException"/> that names it; a framework that cannot prepare
    /// the process throws what stopped it.
    /// </summary>
    public static App Start(EngineHost host)
    {
        var app = new App(host);
        try
        {
            app.mTemplate = LoadNow(host.Assets, StartSceneAddress);
            app.mStartScene = Node.Instantiate(app.mTemplate.Result!, host.Scene.Root);
            app.Framework = app.mStartScene.GetComponent<Sys.Framework>();
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Ends the framework, then destroys the start scene, before anything else of the scene: the framework's last
    /// frame still reaches the sound manager, which lives on an object of its own.
    /// </summary>
    public void Dispose()
    {
        if (mClosed)
            return;
        mClosed = true;
        try
        {
            try
            {
                EndFramework();
            }
            finally
            {
                mStartScene?.DestroyNow();
            }
        }
        catch (Exception e)
        {
            mCloseFailure ??= e;
            Log.Error("App", $"the toy failed while it closed: {e}");
        }
        finally
        {
            mStartScene = null;
            Framework = null;
            mTemplate?.Release();
            mTemplate = null;
            mPrevious.Install();
        }
    }

    // The framework's last frame finishes what its sections were doing, such as taking a page that has just loaded,
    // so it runs while the tree it drives still stands: destroying the scene first would take the pages and the face
    // away beneath it, children before their parents.
    private void EndFramework()
    {
        if (Framework is { } framework)
            mStartScene?.RemoveComponent(framework);
    }

    // Before the first frame there is nothing to show meanwhile, so the start waits for its scene.
    private static AssetOperation<Node> LoadNow(AssetStore store, string address)
    {
        var load = store.LoadAsync<Node>(address);
        while (true)
        {
            store.Pump();
            if (load.IsDone)
                break;
            Thread.Sleep(cLoadPollMs);
        }
        if (load.Error != null)
            ExceptionDispatchInfo.Throw(load.Error);
        return load;
    }

    /// <summary>The process-wide seams of the toy that the host fills.</summary>
    private readonly record struct Services(
        Preferences? Preferences,
        Func<long> TickCounter,
        string ReaderLanguage,
        AssetStore? Assets
    )
    {
        public static Services Current() =>
            new(LocalPrefsUtil.Store, Quorl.Random.TickCounter, SystemFonts.ReaderLanguage, AssetHandle.Store);

        public static Services Of(EngineHost host)
        {
            var clock = host.Platform.Clock;
            // The locale picks Han glyphs until the language is decided, which then picks them itself.
            return new(host.Preferences, () => clock.TickCount, host.Platform.LocaleTag, host.Assets);
        }

        public void Install()
        {
            LocalPrefsUtil.Store = Preferences;
            Quorl.Random.TickCounter = TickCounter;
            SystemFonts.ReaderLanguage = ReaderLanguage;
            AssetHandle.Store = Assets;
        }
    }
}
