/*
 * Starts and closes the app on a replay platform with silent sound and checks which process-wide
 * services it sets and clears. The constructor makes the host, each test builds an app on it, and
 * Dispose closes the host before the platform it was made from. As the framework, stores and
 * managers are static, a test that left them set would disturb the next.
 */
using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Replay;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Desktop.Tests;

[Collection(AppCollection.Name)]
public sealed class AppTests : IDisposable
{
    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");
    private const long cSeed = 4242;

    private readonly ReplayPlatform mPlatform = new(640, 360, "zh_CN.UTF-8", cSeed, new SilentAudioOutput());
    private readonly Engine.Platform.EngineHost mHost;

    public AppTests() => mHost = AppStart.CreateHost(mPlatform, sContent, AssetLoading.NextPump);

    public void Dispose()
    {
        mHost.Dispose();
        mPlatform.Dispose();
    }

    [Fact]
    public void Starting_points_the_toys_services_at_the_host_and_closing_gives_them_back()
    {
        // The block closes the app while the host still lives, so the nulls checked after it are
        // the app's own doing.
        using (var app = AppStart.Build(mHost))
        {
            Assert.IsType<Game.AppFramework>(Sys.Framework.Instance);
            Assert.Same(app.Framework, Sys.Framework.Instance);
            Assert.Same(mHost.Preferences, LocalPrefsUtil.Store);
            Assert.Equal(mPlatform.PreferenceFolder, Path.GetDirectoryName(mHost.Preferences.FilePath));
            Assert.Same(mHost.Assets, AssetHandle.Store);
            Assert.Equal("zh-Hans", SystemFonts.ReaderLanguage); // the decided language's, not the locale's
            mHost.Step();
            Assert.Equal(cSeed + 16, Quorl.Random.TickCounter()); // one step in: 1/60 s, whole milliseconds
        }

        Assert.Null(Sys.Framework.Instance);
        Assert.Null(LocalPrefsUtil.Store);
        Assert.Null(AssetHandle.Store);
        Assert.Equal("", SystemFonts.ReaderLanguage);
    }

    [Fact]
    public void Closing_ends_the_framework_while_the_sound_managers_object_still_stands()
    {
        var app = AppStart.Build(mHost);
        var sound = new Node("Sound");
        mHost.Scene.Root.Add(sound).AddComponent<SoundManager>();
        sound.SetAsFirstSibling(); // closing the scene alone would take it first
        mHost.Step();
        mHost.Step();

        // Closing the app ends the framework and its sequences but leaves the scene standing. The
        // sound manager goes when the host closes; the host is disposed again after the test, so a
        // second call must do no harm.
        app.Dispose();

        Assert.Null(Sys.Framework.Instance);
        Assert.Null(SequenceManager.Instance);
        Assert.NotNull(SoundManager.Instance);
        mHost.Dispose();
        Assert.Null(SoundManager.Instance);
    }

    // Early in the start the sections are still loading their pages and building the face, frame after frame.
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void Closing_while_the_start_builds_its_pages_is_a_clean_close(int frames)
    {
        // With the agreement stored beforehand, the start goes on without waiting for a player to
        // accept it.
        mHost.Preferences.SetInt(LegalSequence.cAgreementVersionKey, 1);
        var app = AppStart.Build(mHost);
        for (int i = 0; i < frames; i++)
            mHost.Step();

        app.Dispose();

        // Read after the close, so that the result covers both the steps and the closing.
        Assert.Null(app.Failure);
    }
}
