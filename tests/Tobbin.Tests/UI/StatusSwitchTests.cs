/*
 * Runs the whole AppFramework on a private scene with a manual clock and a fake device, and checks
 * what it switches at start-up and in each Post. The constructor fills the static stores and
 * builds the scene, frame() moves everything on by one step, and the tests add wish modules to the
 * running top section and read the device's values and its log of changes. Because the stores and
 * managers are static, Dispose must clear them and the class runs in the serial collection.
 */
using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Game;
using Tobbin.Pad;
using Tobbin.Sys;
using Tobbin.Tests.Content;
using Tobbin.Tests.Framework;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.UI;

/// <summary>
/// The toy's own content: the application waits for its messages and font table at start, and the face screen that
/// follows the splash begins loading its pages from it.
/// </summary>
internal sealed class AppContent
{
    public AssetStore Store { get; } =
        new(ToyContent.Root, new ContentRegistry(typeof(MessageAsset).Assembly), AssetLoading.NextPump);
}

/// <summary>The application framework on a scene of its own, with a screen that logs what is switched.</summary>
[Collection(SerialCollection.Name)]
public sealed class StatusSwitchTests : IDisposable
{
    private readonly SceneTree mScene = new();
    private readonly ManualClock mClock = new();
    /// <summary>
    /// Both values differ from what the framework falls back to, so the first pass has something to
    /// change and its writes appear in the log.
    /// </summary>
    private readonly FakeDevice mDevice = new() { SleepTimeout = IDeviceSettings.NeverSleep, MaximumDeltaTime = 0.1f };
    private readonly Component mPostProcess;
    private readonly AppContent mAssets = new();

    /// <summary>
    /// The stores and the page root are in place before the framework component joins the scene,
    /// since its start-up reads messages and preferences through them.
    /// </summary>
    public StatusSwitchTests()
    {
        ThreadUtil.Initialize();
        AssetHandle.Store = mAssets.Store;
        // Agreed already, so that the start goes straight on to the face screen.
        LocalPrefsUtil.Store = new Preferences(Path.GetTempPath());
        LocalPrefsUtil.Store.SetInt(LegalSequence.cAgreementVersionKey, 1);
        mPostProcess = mScene.Root.Add(new Node("PostProcess")).AddComponent<Canvas>();
        var pages = mScene.Root.Add(new Node("Pages"));
        var pageRoot = pages.AddComponent<PageRoot>();
        pageRoot.Pool = pages.Add(new Node("Pool"));
        pageRoot.Pool.SetActive(false);
        var framework = new AppFramework
        {
            UIManagerSettings = new UIManager.Settings { PageRoot = pageRoot },
            Clock = mClock,
            Input = new ScriptedTouches(),
            Device = mDevice,
            PostProcessLayer = mPostProcess,
        };
        mScene.Root.Add(new Node("App")).AddComponent(framework);
        Framework = framework;
    }

    private AppFramework Framework { get; }

    /// <summary>
    /// The section the application runs under its root. It is reached through the static
    /// SequenceManager, so the tests call frame() before using it.
    /// </summary>
    private static Section Main => ((Section.Root)SequenceManager.Instance!.RootSection!).Main!;

    [Fact]
    public void The_top_section_starts_once_the_messages_are_in_and_shows_the_splash_first()
    {
        frame();
        Assert.Equal(Section.ECreationState.Initialize, Main.CreationState); // the messages arrive at the next pump
        // The second frame's pump delivers the messages, and by the third the section is running;
        // hence the three frames at the start of other tests.
        frame();
        frame();
        Assert.Equal(Section.ERunningState.Active, Main.RunningState);
        Assert.IsType<SplashScreenSection>(Assert.Single(Main.Children).Section);
    }

    /// <summary>
    /// The pump comes before the scene step, so a load started in one frame is finished at the
    /// beginning of the next and never within the same step. The last line turns a failure kept by
    /// the framework into a test failure at the frame where it happened.
    /// </summary>
    private void frame()
    {
        mClock.GameTime += UiRig.cStep;
        mClock.RealTime += UiRig.cStep;
        mAssets.Store.Pump();
        mScene.Step();
        Framework.Error.ThrowIfFailed();
    }

    [Fact]
    public void Without_wishes_the_switches_fall_back_and_a_second_pass_changes_nothing()
    {
        frame();
        mDevice.Changes.Clear();
        frame(); // the first Post
        // With no wish, a screen set to never sleep (-1) goes back to -2, and the longest step
        // falls from 0.1 to the float nearest 1/30.
        Assert.Equal(new[] { "MaximumDeltaTime=0.033333335", "SleepTimeout=-2" }, mDevice.Changes);
        Assert.False(mPostProcess.Enabled);
        Assert.True(mDevice.AutorotateToLandscapeLeft && mDevice.AutorotateToLandscapeRight);
        Assert.False(mDevice.AutorotateToPortrait);

        mDevice.Changes.Clear();
        frame();
        Assert.Empty(mDevice.Changes);
    }

    [Fact]
    public void The_wishes_of_the_running_sections_are_applied_in_order_at_the_start_of_post()
    {
        frame();
        frame();
        frame();
        mDevice.MaximumDeltaTime = 0.1f; // so that the wish shows as a change
        Main.AddModule(new MaxDeltaTime.Outer()).Set(MaxDeltaTime.Mode.Infinity);
        Main.AddModule(new SleepTimeoutStatus.Outer()).Set(SleepTimeoutStatus.Mode.NeverSleep);
        Main.AddModule(new ScreenAutoRotate.Outer()).Set(ScreenAutoRotate.Rotation.Portrait);
        Main.AddModule(new PostProcessLayerStatus.Outer()).Set(true);
        mDevice.Changes.Clear();
        frame();
        // The list fixes the order of the switches as well as their values. Portrait is allowed
        // before the two landscape directions are forbidden, so at no point is every direction
        // switched off.
        Assert.Equal(
            new[]
            {
                "MaximumDeltaTime=Infinity",
                "SleepTimeout=-1",
                "Portrait=True",
                "LandscapeRight=False",
                "LandscapeLeft=False",
            },
            mDevice.Changes
        );
        // The layer is a scene component and not a device setting, so it has no entry in the log.
        Assert.True(mPostProcess.Enabled);
    }

    [Theory]
    [InlineData(MaxDeltaTime.Mode.Normal, 0.033333335f)] // the same as no wish
    [InlineData(MaxDeltaTime.Mode.Infinity, float.PositiveInfinity)]
    public void The_longest_frame_step_follows_the_wish(MaxDeltaTime.Mode mode, float expected)
    {
        frame();
        frame();
        frame();
        Main.AddModule(new MaxDeltaTime.Outer()).Set(mode);
        frame();
        Assert.Equal(expected, mDevice.MaximumDeltaTime);
    }

    /// <summary>
    /// The fallback replaces only a timeout of never sleep. Here 30 survives the Post in which -1
    /// would have become -2.
    /// </summary>
    [Fact]
    public void A_timeout_set_elsewhere_is_left_alone_without_a_wish()
    {
        mDevice.SleepTimeout = 30;
        frame();
        frame();
        Assert.Equal(30, mDevice.SleepTimeout);
    }

    [Fact]
    public void The_application_declares_its_controllers_at_start_up()
    {
        frame();
        var config = PadConfigStatus.Default;
        // Bits 1 to 5 and bit 9 are set. An id sets the bit given by its remainder modulo 32.
        Assert.Equal(0x23Eu, config.SupportedIDFlag);
        Assert.Equal(0xFF0F0, (int)config.StyleFlags);
        Assert.Equal(PadKelvoHoldType.Vertical, config.KelvoHoldType);
        Assert.Equal(PadHandheldActivationMode.Dual, config.HandheldActivationMode);
    }

    /// <summary>
    /// No ids give no bits. 33 leaves a remainder of 1, so bit 1 is set and the flag is 2.
    /// </summary>
    [Theory]
    [InlineData(new PadID[0], 0u)]
    [InlineData(new[] { (PadID)33 }, 2u)] // ids are taken modulo 32
    public void Supported_controller_ids_become_bits(PadID[] ids, uint flags) =>
        Assert.Equal(flags, new PadConfigStatus.Config(PadStyle.None, PadKelvoHoldType.Vertical, ids).SupportedIDFlag);

    [Fact]
    public void A_screenshot_or_mute_wish_is_applied_at_the_next_post_and_undone_when_withdrawn()
    {
        frame();
        frame();
        frame();
        var screenShot = Main.AddModule(new SorvelScreenShotStatus.Outer());
        var mute = Main.AddModule(new SorvelMuteRecordingStatus.Outer());
        screenShot.Set(SorvelScreenShotStatus.Mode.Disable);
        mute.Set(SorvelMuteRecordingStatus.Mode.Mute);
        frame();
        Assert.Equal(SorvelScreenShotStatus.Mode.Disable, SorvelScreenShotStatus.Current);
        Assert.Equal(SorvelMuteRecordingStatus.Mode.Mute, SorvelMuteRecordingStatus.Current);
        Assert.Equal(SorvelRecordingStatus.Mode.Enable, SorvelRecordingStatus.Current);

        // Null means no wish at all and is not a mode. The section keeps running, so this shows
        // that withdrawing is enough to bring the defaults back at the next Post.
        screenShot.Set(null);
        mute.Set(null);
        frame();
        Assert.Equal(SorvelScreenShotStatus.Mode.Enable, SorvelScreenShotStatus.Current);
        Assert.Equal(SorvelMuteRecordingStatus.Mode.Unmute, SorvelMuteRecordingStatus.Current);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so no static state
    /// reaches the next one. The scene closes while the stores are still set, so anything its
    /// shutdown looks up is still there.
    /// </summary>
    public void Dispose()
    {
        MessageManager.DestroyInstance();
        mScene.Close();
        AssetHandle.Store = null;
        LocalPrefsUtil.Store = null;
    }
}
