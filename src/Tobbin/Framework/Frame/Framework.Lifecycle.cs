using System;
using System.Threading.Tasks;
using Tobbin.Engine.Platform;
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Sys;

// Start-up, the managers' creation and destruction, reboot.
public partial class Framework
{
    private Task? mFrameTask; // the Sub phase running on a worker
    private bool mIsRequestReboot;
    private double mPauseFromRealTime = -1; // real seconds of the last pause
    private double mPauseToRealTime = -1; // real seconds of the last resume

    /// <summary>Prepares the process: timing, main thread, settings store, language. Runs again after a reboot.</summary>
    /// <remarks>A failure here stops the framework as a failed start-up does.</remarks>
    private void Initialize()
    {
        setState(EState.Initialize);
        mError = null;
        try
        {
            SetTargetFrameRateDefault();
            var host = clock;
            host.MaximumDeltaTime = cMaximumAllowedTimestep;
            host.MaximumParticleDeltaTime = cMaximumParticleTimestep;
            host.TimeScale = cTimeScale;
            host.FixedEffectStep = cFixedTimestep;
            RomUtil.BuildData = BuildData;
            ThreadUtil.Initialize();
            adoptHostServices();
            mFrameTask = null;
            mCurrentFrame = null;
            mIsRequestReboot = false;
            mPauseFromRealTime = -1;
            mPauseToRealTime = -1;
            resetFrameContexts();
            LocalPrefsUtil.Initialize(DisableLocalPrefs);
            LanguageUtil.CreateInstance();
        }
        catch (Exception e)
        {
            stop(e, EState.Initialize);
            throw;
        }
    }

    /// <summary>What the host has not handed in, the framework takes from its scene's link to the host.</summary>
    private void adoptHostServices()
    {
        var link = Node.Scene?.FindSystem<HostLink>();
        if (link == null)
            return;
        Input ??= link.Platform?.Input;
        AssetHandle.Store ??= link.Assets;
    }

    private void SetTargetFrameRateDefault()
    {
        const int cUnboundFrameRate = 100_000; // passed first so that the host takes the real value as a change
        clock.TargetFrameRate = cUnboundFrameRate;
        clock.TargetFrameRate = cTargetFrameRate;
    }

    /// <summary>
    /// A reboot interrupts two frames; their contexts start again from Idle and the frame numbers from 0.
    /// </summary>
    private void resetFrameContexts()
    {
        foreach (var context in mFrameContexts)
            context.Phase = FrameContext.EPhase.Idle;
        mFrameForLate = null;
    }

    /// <summary>
    /// Creates the managers in their fixed order. A failure stops the framework for good: a start-up that failed
    /// once would fail the same way in every frame.
    /// </summary>
    private void InitializeEach()
    {
        try
        {
            var arg = CreateInitializeArg();
            MemoryManager.CreateInstance();
            ManipulationManager.CreateInstance(Input ?? NoPlatformInput.Instance);
            MessageManager.CreateInstance(arg.MessageManagerInitializeArg);
            ScreenManager.CreateInstance(arg.ScreenManagerInitializeArg);
            UIManager.CreateInstance(arg.UIManagerInitializeArg);
            TolkManager.CreateInstance();
            SorvelManager.CreateInstance();
            SequenceManager.CreateInstance(arg.SequenceManagerInitializeArg);
            ManipulationManager.Instance?.InitializeVirtualTouch(UIManager.Instance?.PageRoot?.Node);
            OnInitialize();
            setState(EState.Running);
        }
        catch (Exception e)
        {
            stop(e, EState.Initialize);
            throw;
        }
    }

    /// <summary>Destroys the managers in the reverse order of their creation; absent ones are passed over.</summary>
    private static void FinalizeEach()
    {
        SequenceManager.DestroyInstance();
        SorvelManager.DestroyInstance();
        TolkManager.DestroyInstance();
        UIManager.DestroyInstance();
        ScreenManager.DestroyInstance();
        MessageManager.DestroyInstance();
        ManipulationManager.DestroyInstance();
        MemoryManager.DestroyInstance();
    }

    /// <summary>
    /// Finishes the logical frame in progress (Main, Post, Follow; no new frame) and destroys the managers. After an
    /// exception no phase runs again, and the managers are destroyed whatever happens.
    /// </summary>
    private void Dispose()
    {
        waitForFrameTaskQuietly();
        try
        {
            if (State == EState.Running)
                Step(false);
        }
        finally
        {
            FinalizeEach();
            LanguageUtil.DestroyInstance();
            LocalPrefsUtil.Finalise();
            mIsRequestReboot = false;
            mPauseFromRealTime = -1;
            mPauseToRealTime = -1;
            LogOutput.DestroyInstance();
        }
    }

    private void reboot()
    {
        Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Initialize();
    }
}
