using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework;

/// <summary>
/// A top section that writes its calculation hooks to a shared log as "Phase frame/context", and may throw in one
/// phase of one frame. With <see cref="SubOnMainThread"/> it asks for the Sub phase on the main thread.
/// </summary>
internal sealed class ProbeSection : MainSection
{
    private readonly TraceLog mLog;

    public ProbeSection(TraceLog log, bool subOnMainThread = true)
    {
        mLog = log;
        SubOnMainThread = subOnMainThread;
    }

    public bool SubOnMainThread { get; }

    public (string Phase, int FrameNo)? ThrowAt { get; set; }

    public Exception Thrown { get; } = new InvalidOperationException("probe failure");

    public int SubThreadId { get; private set; } = -1;

    /// <summary>Set once a Sub phase has run.</summary>
    public System.Threading.ManualResetEventSlim SubRan { get; } = new();

    public override void OnInitialize()
    {
        if (SubOnMainThread)
            AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
    }

    protected override void OnPreCalc() => hook("Pre");

    protected override void OnMainCalc() => hook("Main");

    protected override void OnSubCalc()
    {
        SubThreadId = Environment.CurrentManagedThreadId;
        hook("Sub");
        SubRan.Set();
    }

    protected override void OnPostCalc() => hook("Post");

    protected override void OnFollowCalc() => hook("Follow");

    protected override void OnLateCalc() => hook("Late");

    private void hook(string phase)
    {
        var fc = Sys.Framework.RunningFrame!;
        mLog.Add($"{phase} {fc.FrameNo}/{fc.ID}");
        if (ThrowAt is { } at && at.Phase == phase && at.FrameNo == fc.FrameNo)
            throw Thrown;
    }
}

/// <summary>A log that the Sub worker may write to while the main thread does.</summary>
internal sealed class TraceLog
{
    private readonly List<string> mLines = new();

    public void Add(string line)
    {
        lock (mLines)
            mLines.Add(line);
    }

    public string[] Take()
    {
        lock (mLines)
        {
            var lines = mLines.ToArray();
            mLines.Clear();
            return lines;
        }
    }
}
