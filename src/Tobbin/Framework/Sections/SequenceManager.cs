using System;
using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

/// <summary>
/// Owns the section tree: the root and, under it, the application's top section. It calculates the tree once per
/// frame phase and advances the pending initialisation and finalisation routines once per Main phase.
/// </summary>
public sealed class SequenceManager
{
    public sealed class InitializeArg
    {
        /// <summary>Makes a new top section each time it is called.</summary>
        public Func<MainSection>? CreateMainSection { get; set; }
    }

    private readonly List<IEnumerator> mCoroutineProcesses = new();
    private Section.Root? mRootSection;

    /// <summary>The log tag of the section framework.</summary>
    public static readonly Quorl.Print.Filter PrintFilter = new("Sequence");

    private SequenceManager() { }

    public static SequenceManager? Instance { get; private set; }

    /// <summary>True from the end of start-up until disposal.</summary>
    public bool IsActive { get; private set; }

    public Section? RootSection => mRootSection;

    /// <summary>
    /// Creates the manager, publishes it, and starts the top section from <paramref name="arg"/>. Without a
    /// factory the tree holds the root alone.
    /// </summary>
    public static void CreateInstance(InitializeArg? arg)
    {
        var manager = new SequenceManager();
        Instance = manager;
        manager.mRootSection ??= Section.Root.Create();
        manager.mRootSection.Start(arg?.CreateMainSection, null);
        manager.IsActive = true;
    }

    /// <summary>
    /// Sleeps the tree and starts its finalisation; only the first step of each finalisation runs, and routines
    /// still pending are dropped with the manager.
    /// </summary>
    public static void DestroyInstance()
    {
        var manager = Instance;
        if (manager == null)
            return;
        manager.IsActive = false;
        if (manager.mRootSection != null)
        {
            manager.mRootSection.Finish();
            Section.Root.Destroy(manager.mRootSection);
            manager.mRootSection = null;
        }
        manager.mCoroutineProcesses.Clear();
        Instance = null;
    }

    /// <summary>Appends a routine that advances once per Main phase until it ends.</summary>
    public void AddCoroutineProcesses(IEnumerator routine) => mCoroutineProcesses.Add(routine);

    public void CalculatePre(FrameContext fc) => mRootSection?.PreCalc(fc);

    public void CalculateMain(FrameContext fc)
    {
        mRootSection?.MainCalc(fc);
        advancePendingRoutines();
    }

    public void CalculateSub(FrameContext fc) => mRootSection?.SubCalc(fc);

    public void CalculatePost(FrameContext fc) => mRootSection?.PostCalc(fc);

    public void CalculateFollow(FrameContext fc) => mRootSection?.FollowCalc(fc);

    public void CalculateLate(FrameContext fc) => mRootSection?.LateCalc(fc);

    /// <summary>
    /// Each routine once, in hand-over order. Routines handed over meanwhile are appended and run in the same pass;
    /// if one throws it stays in the list.
    /// </summary>
    private void advancePendingRoutines()
    {
        for (int i = 0; i < mCoroutineProcesses.Count; )
        {
            if (mCoroutineProcesses[i].MoveNext())
                i++;
            else
                mCoroutineProcesses.RemoveAt(i);
        }
    }
}
