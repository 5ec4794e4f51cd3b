using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Transitions;

/// <summary>A handler that finishes every stage at once and logs each stage it enters.</summary>
internal sealed class LoggingHandler(TraceLog log, string label) : Sys.InOut.Handler
{
    protected override void OnPrepareIn() => log.Add($"{label} wake");

    protected override void OnIn() => log.Add($"{label} In");

    protected override void OnMain() => log.Add($"{label} Main");

    protected override void OnPrepareOut() => log.Add($"{label} PrepareOut");

    protected override void OnOut() => log.Add($"{label} Out");
}

/// <summary>A child page-like section: a logging handler, a number of initialisation steps, and its sleep logged.</summary>
internal sealed class StageSection : Section, Section.IInitialize, Section.IWake
{
    private readonly TraceLog mLog;
    private readonly int mInitSteps;

    public StageSection(TraceLog log, string label, int initSteps = 1)
    {
        mLog = log;
        Label = label;
        mInitSteps = initSteps;
    }

    public string Label { get; }

    System.Collections.IEnumerator Section.IInitialize.OnInitializeCoroutine()
    {
        AddModule(new LoggingHandler(mLog, Label));
        for (int step = 1; step < mInitSteps; step++)
            yield return null;
    }

    protected override void OnPreSleep() => mLog.Add($"{Label} sleep");
}

/// <summary>
/// A top section that creates its children at start-up and lets a test act in its Post hook, once per logical
/// frame, with the frame number.
/// </summary>
internal sealed class SwitchingTop : MainSection
{
    private readonly Func<SectionHolder, IEnumerable<Section>> mCreateChildren;

    public SwitchingTop(Func<SectionHolder, IEnumerable<Section>> createChildren) => mCreateChildren = createChildren;

    public Action<SwitchingTop, int>? AtPost { get; set; }

    public Action<SwitchingTop>? AtPostWake { get; set; }

    public List<Section> Created { get; } = new();

    public Sys.InOut.Controller Controller => InOutController!;

    public SectionHolder? ChildHolder { get; private set; }

    public override void OnInitialize()
    {
        ChildHolder = AddModule(new SectionHolder());
        AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
        Created.AddRange(mCreateChildren(ChildHolder));
    }

    public override void OnPostWake() => AtPostWake?.Invoke(this);

    protected override void OnPostCalc() => AtPost?.Invoke(this, Sys.Framework.RunningFrame!.FrameNo);
}

/// <summary>A section with a logging handler that, once woken, shows one child of its own.</summary>
internal sealed class NestingSection : Section, Section.IInitialize, Section.IWake
{
    private readonly TraceLog mLog;
    private readonly string mLabel;
    private readonly StageSection mInner;

    public NestingSection(TraceLog log, string label, string innerLabel)
    {
        mLog = log;
        mLabel = label;
        mInner = new StageSection(log, innerLabel);
    }

    System.Collections.IEnumerator Section.IInitialize.OnInitializeCoroutine()
    {
        AddModule(new LoggingHandler(mLog, mLabel));
        mInner.Initialize(AddModule(new SectionHolder()));
        yield break;
    }

    void Section.IWake.OnPostWake() =>
        InOutController!.Switch(Sys.InOut.ESwitchType.SleepToWake, new[] { mInner.GetWaker(0) });

    protected override void OnPreSleep() => mLog.Add($"{mLabel} sleep");
}
