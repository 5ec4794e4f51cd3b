/*
 * Runs the app from its start through the splash and looks at the section tree to see which page
 * is up. The agreement's stored version is the one thing that differs between the two cases. The
 * host and platform are made anew for each case, and the app is closed before them.
 */
using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Replay;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Desktop.Tests;

/// <summary>The real start: the splash, then the agreement at first start and the backdrop alone once agreed.</summary>
[Collection(AppCollection.Name)]
public sealed class FirstStartTests : IDisposable
{
    /// <summary>
    /// At 1/60 s a step, 240 frames are four seconds.
    /// </summary>
    private const int cSplashFrames = 240; // the splash holds its landing, then plays out
    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly ReplayPlatform mPlatform = new(1920, 1080, "en-US", 1, new SilentAudioOutput());
    private readonly Engine.Platform.EngineHost mHost;

    public FirstStartTests() => mHost = AppStart.CreateHost(mPlatform, sContent, AssetLoading.NextPump);

    public void Dispose()
    {
        mHost.Dispose();
        mPlatform.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void After_the_splash_the_agreement_shows_only_until_it_is_stored(bool agreed, bool agreementShown)
    {
        // Stored before the app is built, so that the start already finds the agreement accepted.
        if (agreed)
            mHost.Preferences.SetInt(LegalSequence.cAgreementVersionKey, 1);
        using var app = AppStart.Build(mHost);
        for (int i = 0; i < cSplashFrames; i++)
            mHost.Step();

        bool splash = false;
        bool agreement = false;
        // The whole tree is walked and the flags gather over it, because the sections may sit at
        // any depth.
        foreach (var section in SequenceManager.Instance!.RootSection!.Traverse())
        {
            splash |= section is SplashScreenSection;
            // The agreement counts just while its page is active, whereas any splash section left
            // in the tree fails the test, active or not.
            agreement |= section is PageSection<InitialAgreementPage> { IsPageActive: true };
        }
        Assert.False(splash);
        Assert.Equal(agreementShown, agreement);
        Assert.Null(app.Framework?.Error);
    }
}
