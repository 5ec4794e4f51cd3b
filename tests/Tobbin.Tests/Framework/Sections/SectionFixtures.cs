using System;
using System.Collections;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Sections;

/// <summary>
/// A section whose initialisation takes <c>initSteps</c> steps, logged as "label1", "label2"...; it can log its
/// sleep and calculation hooks and run an action in any hook.
/// </summary>
internal class TestSection : Section, Section.IInitialize, Section.IWake
{
    private readonly TraceLog mLog;
    private readonly int mInitSteps;

    public TestSection(TraceLog log, string label, int initSteps = 1)
    {
        mLog = log;
        Label = label;
        mInitSteps = initSteps;
    }

    public string Label { get; }

    public bool LogsCalc { get; init; }

    /// <summary>Runs in the named hook ("init 2", "Pre", "Post"...).</summary>
    public Action<string>? At { get; set; }

    IEnumerator Section.IInitialize.OnInitializeCoroutine()
    {
        for (int step = 1; step <= mInitSteps; step++)
        {
            mLog.Add($"{Label}{step}");
            At?.Invoke($"init {step}");
            if (step < mInitSteps)
                yield return null;
        }
    }

    protected override void OnPreSleep() => mLog.Add($"{Label} pre-sleep");

    protected override void OnPostSleep() => mLog.Add($"{Label} post-sleep");

    protected override void OnPreCalc() => calc("Pre");

    protected override void OnMainCalc() => calc("Main");

    protected override void OnPostCalc() => calc("Post");

    private void calc(string phase)
    {
        if (LogsCalc)
            mLog.Add($"{Label} {phase} {Sys.Framework.RunningFrame?.FrameNo} count {FrameCount}");
        At?.Invoke(phase);
    }
}

/// <summary>A module of a given order that logs its wake and sleep.</summary>
internal sealed class LoggingModule : Section.Module
{
    private readonly TraceLog mLog;
    private readonly int mOrder;

    public LoggingModule(TraceLog log, string label, int order = 0)
    {
        mLog = log;
        Label = label;
        mOrder = order;
    }

    public string Label { get; }

    public override int Order => mOrder;

    protected internal override void OnWake() => mLog.Add($"{Label} wake");

    protected internal override void OnSleep() => mLog.Add($"{Label} sleep");
}

/// <summary>A sequence manager with the root alone, advanced by hand: each call is one Main phase.</summary>
internal sealed class SectionRig : IDisposable
{
    private readonly FrameContext mFrame = new(0);

    public SectionRig()
    {
        SequenceManager.CreateInstance(null);
        Root = SequenceManager.Instance!.RootSection!;
        Holder = Root.GetModule<SectionHolder>()!;
    }

    public Section Root { get; }

    public SectionHolder Holder { get; }

    public void Main()
    {
        mFrame.FrameNo++;
        SequenceManager.Instance!.CalculateMain(mFrame);
    }

    public void Dispose() => SequenceManager.DestroyInstance();
}
