using System;
using System.Threading;
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Sys;

// The phases. Each calls the managers that exist at that moment, in a fixed order, and is guarded: an exception
// stops the framework (no phase runs again) and is passed on to the host unchanged.
public partial class Framework
{
    private void FramePre(FrameContext fc)
    {
        try
        {
            ScreenManager.Instance?.ApplyToCamera(fc);
            ManipulationManager.Instance?.Calculate(fc);
            TolkManager.Instance?.Calculate(fc);
            SoundManager.Instance?.CalculatePre(fc);
            SequenceManager.Instance?.CalculatePre(fc);
            OnFramePre(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
    }

    private void FrameMain(FrameContext fc)
    {
        try
        {
            ScreenManager.Instance?.ApplyToCamera(fc);
            SequenceManager.Instance?.CalculateMain(fc);
            OnFrameMain(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
    }

    private void FrameSub(FrameContext fc)
    {
        try
        {
            SequenceManager.Instance?.CalculateSub(fc);
            OnFrameSub(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
    }

    // The application's status switches come first, so a wish changed by a section in Post applies a frame later.
    private void FramePost(FrameContext fc)
    {
        try
        {
            OnFramePost(fc);
            SequenceManager.Instance?.CalculatePost(fc);
            SoundManager.Instance?.CalculatePost(fc);
            MemoryManager.Instance?.CalculatePost(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
    }

    private void FrameFollow(FrameContext fc)
    {
        sRunningFrame = fc;
        try
        {
            ScreenManager.Instance?.ApplyToCamera(fc);
            SequenceManager.Instance?.CalculateFollow(fc);
            OnFrameFollow(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
        finally
        {
            sRunningFrame = null;
        }
    }

    private void FrameLate(FrameContext fc)
    {
        sRunningFrame = fc;
        try
        {
            SequenceManager.Instance?.CalculateLate(fc);
            OnFrameLate(fc);
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
        finally
        {
            sRunningFrame = null;
        }
    }

    /// <summary>Moves the state from <paramref name="from"/> to ExceptionOccured and keeps the first error.</summary>
    private void stop(Exception error, EState from)
    {
        Interlocked.CompareExchange(ref mState, (int)EState.ExceptionOccured, (int)from);
        Interlocked.CompareExchange(ref mError, error, null);
    }
}
