using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.UI;

/// <summary>
/// A running framework over a scene with a camera, a 1920 x 1080 canvas carrying the page root and its inactive pool,
/// a loader that copies page templates by address, and one scripted finger. The camera sees one world unit per pixel:
/// screen (960, 540) is the world's origin.
/// </summary>
internal sealed class UiRig : IDisposable
{
    public const double cStep = 1.0 / 60.0;
    public static readonly Vector2 ScreenCentre = new(960, 540);

    private readonly SceneTree mScene = new();
    private int mTouchId = 100;
    private TouchSample mStart;
    private Vector2 mFinger;
    private bool mFingerDown;

    public UiRig()
    {
        ThreadUtil.Initialize();
        AssetHandle.Store = Loader.Store;
        var cameraNode = mScene.Root.Add(new Node("Camera"));
        Camera = cameraNode.AddComponent<Camera>();
        Canvas = mScene.Root.Add(new Node("Canvas"));
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        PageRoot = Canvas.AddComponent<PageRoot>();
        var pool = new Node("Pool");
        pool.SetActive(false);
        Canvas.Add(pool);
        Stretch(pool);
        PageRoot.Pool = pool;

        Framework = new RigFramework(this) { Clock = Clock, Input = Touches };
        var frameworkNode = mScene.Root.Add(new Node("Framework"));
        frameworkNode.SetAsFirstSibling(); // closing the scene ends the framework before the pages
        frameworkNode.AddComponent(Framework);
    }

    public ManualClock Clock { get; } = new();

    public TemplateLoader Loader { get; } = new();

    public ScriptedTouches Touches { get; } = new();

    public FakeDevice Device { get; } = new();

    public Camera Camera { get; }

    public Node Canvas { get; }

    public PageRoot PageRoot { get; }

    public RigFramework Framework { get; }

    /// <summary>The top section, once the first frame made it.</summary>
    public PageHost Host { get; set; } = null!;

    /// <summary>Finishes the loads started so far, then runs one displayed frame with the finger as it stands.</summary>
    public void Frame()
    {
        Loader.Flush();
        Clock.GameTime += cStep;
        Clock.RealTime += cStep;
        mScene.Time.DeltaTime = (float)cStep;
        mScene.Time.GameTime += cStep;
        mScene.Time.RealTime += cStep;
        if (mFingerDown)
            report(mFinger, TouchPhase.Stationary);
        mScene.Step();
        if (!mFingerDown)
            Touches.Touches = Array.Empty<PlatformTouch>();
        Framework.Error.ThrowIfFailed();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/>.</summary>
    public void FramesUntil(Func<bool> done, int limit = 120)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done())
                return;
            Frame();
        }
        Assert.True(done(), $"not reached in {limit} frames");
    }

    /// <summary>A finger lands at <paramref name="screen"/> pixels in the next frame.</summary>
    public void Down(Vector2 screen)
    {
        mTouchId++;
        mFinger = screen;
        report(screen, TouchPhase.Began);
        mStart = Touches.Touches[0].Start;
        mFingerDown = false; // the frame below reports the landing itself
        stepWithReported();
        mFingerDown = true;
    }

    public void MoveTo(Vector2 screen)
    {
        mFinger = screen;
        mFingerDown = false;
        report(screen, TouchPhase.Moved);
        stepWithReported();
        mFingerDown = true;
    }

    public void Up()
    {
        mFingerDown = false;
        report(mFinger, TouchPhase.Ended);
        stepWithReported();
    }

    private void stepWithReported()
    {
        Loader.Flush();
        Clock.GameTime += cStep;
        Clock.RealTime += cStep;
        mScene.Time.DeltaTime = (float)cStep;
        mScene.Step();
        Touches.Touches = Array.Empty<PlatformTouch>();
        Framework.Error.ThrowIfFailed();
    }

    private void report(Vector2 screen, TouchPhase phase)
    {
        double time = Clock.RealTime + cStep; // the real time of the frame about to run
        var sample = new TouchSample(screen, time, 1f, phase);
        if (phase == TouchPhase.Began)
            mStart = sample;
        Touches.Touches = new[]
        {
            new PlatformTouch
            {
                TouchId = mTouchId,
                FingerIndex = 0,
                Start = mStart,
                Current = sample,
                History = new[] { sample },
            },
        };
    }

    /// <summary>
    /// Starts the framework, loads a probe page holding <paramref name="children"/> and shows it; returns once the
    /// page is in and takes touches.
    /// </summary>
    public PageSection<ProbeOperator> ShowPage(params Node[] children)
    {
        const string cAddress = "pages/Shown.uitest";
        Loader.Add(cAddress, PageTemplate<ProbeOperator>("Shown", null, children));
        Frame();
        var section = Host.Create<ProbeOperator>(cAddress);
        FramesUntil(() => section.CreationState == Section.ECreationState.Available);
        Host.Show(section.GetWaker(0));
        FramesUntil(() => section.InOutController!.State == InOut.EState.Main);
        Frame();
        return section;
    }

    /// <summary>The screen pixel of a world point.</summary>
    public static Vector2 Screen(float worldX, float worldY) => ScreenCentre + new Vector2(worldX, worldY);

    /// <summary>Anchors a rectangle to its parent's whole area.</summary>
    public static RectTransform Stretch(Node node)
    {
        var rect = node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A centred rectangle of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Box(Node node, Vector2 size, Vector2 position = default)
    {
        var rect = node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A page template: a stretched node with a page, a canvas, an operator and the given children.</summary>
    public static Node PageTemplate<TOperator>(string name, Action<TOperator>? setUp = null, params Node[] children)
        where TOperator : PageOperator, new()
    {
        var node = new Node(name);
        Stretch(node);
        node.AddComponent<Page>();
        node.AddComponent<Canvas>();
        var op = node.AddComponent<TOperator>();
        setUp?.Invoke(op);
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    public void Dispose()
    {
        mScene.Close();
        AssetHandle.Store = null;
        Loader.Dispose();
    }

    /// <summary>The framework with the rig's page root, screen, top section and finger.</summary>
    internal sealed class RigFramework : Sys.Framework
    {
        private readonly UiRig mRig;

        public RigFramework(UiRig rig) => mRig = rig;

        protected override InitializeArg CreateInitializeArg() =>
            new()
            {
                SequenceManagerInitializeArg = new SequenceManager.InitializeArg
                {
                    CreateMainSection = () => mRig.Host = new PageHost(),
                },
                UIManagerInitializeArg = UIManager.CreateInitializeArg(
                    new UIManager.Settings { PageRoot = mRig.PageRoot }
                ),
                ScreenManagerInitializeArg = ScreenManager.CreateInitializeArg(
                    new ScreenManager.Settings { TargetCameras = new[] { mRig.Camera } },
                    mRig.Device
                ),
            };
    }
}

internal static class ErrorExt
{
    /// <summary>A phase that failed fails the test with the framework's own error.</summary>
    public static void ThrowIfFailed(this Exception? error)
    {
        if (error != null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(error).Throw();
    }
}
