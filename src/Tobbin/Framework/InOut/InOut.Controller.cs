using System;
using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

public abstract partial class InOut
{
    /// <summary>
    /// Runs switch requests over the child sections its section has woken: which go out, which come in, which stay,
    /// and in which of four orders their stages run. Every section has exactly one.
    /// </summary>
    public sealed partial class Controller : InOut
    {
        public static readonly SeqReportImpl<SeqReport>.Category ReportCategory = new(
            "Controller",
            ReportCategoryStatic
        );

        private IEnumerator? mProcess;
        private readonly List<SectionInfo> mSections = new();
        private ProgressImpl? mCurrentProgress;
        private readonly Queue<Request> mRequests = new();
        private Handler? mHandler;
        private Func<string>? mSwitchString;

        public override string Name => "InOut.Controller";

        /// <summary>True while a switch runs or a request waits.</summary>
        public bool IsSwitching => mProcess != null || mRequests.Count > 0;

        /// <summary>
        /// Queues a switch to the sections of <paramref name="wakers"/> and, while the section runs, starts it at
        /// once. No wakers means every kept section goes out.
        /// </summary>
        public Progress Switch(
            ESwitchType switchType,
            IEnumerable<Section.IWaker> wakers,
            Action? switchCallback = null
        )
        {
            var request = new Request(switchType, wakers, switchCallback);
            mRequests.Enqueue(request);
            if (Section is { RunningState: not Section.ERunningState.Idle })
                RunProcess();
            return request.Progress;
        }

        protected internal override void OnInitialize()
        {
            State = EState.Idle;
            Parent = null;
            mHandler = Section?.GetModule<Handler>();
            mProcess = null;
            mSections.Clear();
            mRequests.Clear();
            mSwitchString = null;
        }

        protected internal override void OnFinalize()
        {
            mHandler = null;
            mSections.Clear();
            mRequests.Clear();
            State = EState.Idle;
            Parent = null;
        }

        protected internal override void OnWake()
        {
            base.OnWake();
            mHandler ??= Section?.GetModule<Handler>();
            setIgnoreInput(true); // input waits until the section is fully in
        }

        protected internal override void OnSleep()
        {
            mProcess = null;
            foreach (var info in mSections)
                info.Sleep();
            mSections.Clear();
            mRequests.Clear();
            mSwitchString = null;
            base.OnSleep();
        }

        protected internal override void OnPreCalc()
        {
            if (Parent == null)
                UpdateDummyParent();
            RunProcess();
        }

        protected internal override void OnPostCalc()
        {
            RunProcess();
            if (Parent == null)
                UpdateDummyParent();
        }

        protected override void OnIn() => mHandler?.In();

        protected override void OnMain()
        {
            setIgnoreInput(false);
            mHandler?.Main();
        }

        protected override void OnPrepareOut()
        {
            setIgnoreInput(true);
            mHandler?.PrepareOut();
        }

        protected override void OnOut() => mHandler?.Out();

        private void setIgnoreInput(bool ignore)
        {
            var manipulator = Section?.GetModule<Manipulator>();
            if (manipulator != null)
                manipulator.IsIgnore = ignore;
        }

        /// <summary>
        /// Advances the running switch by one step; starts the next request when none runs; otherwise reports the
        /// controller's own stage done once its handler is, taking kept sections out first when it is leaving.
        /// </summary>
        private void RunProcess()
        {
            while (true)
            {
                if (mProcess != null)
                {
                    if (mProcess.MoveNext())
                        return;
                    mProcess = null;
                    mSwitchString = null;
                    continue;
                }
                if (mRequests.Count > 0)
                {
                    mProcess = startNextRequest();
                    continue;
                }
                switch (State)
                {
                    case EState.PrepareIn or EState.In:
                        doneWhenHandlerIs();
                        break;
                    case EState.PrepareOut or EState.Out:
                        if (mSections.Count > 0)
                        {
                            mProcess = processOutToIn(
                                new Request(ESwitchType.OutToIn, Array.Empty<Section.IWaker>(), null)
                            );
                            continue;
                        }
                        doneWhenHandlerIs();
                        break;
                }
                return;
            }
        }

        /// <summary>One waiting request runs with its own type; of several, only the last runs, as SleepToWake.</summary>
        private IEnumerator? startNextRequest()
        {
            bool single = mRequests.Count == 1;
            var request = mRequests.Dequeue();
            if (single)
                return request.SwitchType switch
                {
                    ESwitchType.SleepToWake => processSleepToWake(request),
                    ESwitchType.OutToIn => processOutToIn(request),
                    ESwitchType.Cross => processCross(request),
                    ESwitchType.InToOut => processInToOut(request),
                    _ => null,
                };
            while (mRequests.Count > 0)
            {
                request.Progress.Set(EProgress.End);
                request = mRequests.Dequeue();
            }
            return processSleepToWake(request);
        }

        private void doneWhenHandlerIs()
        {
            if (mHandler == null || mHandler.IsDone)
                DoneCore();
        }

        public override string ToString()
        {
            var text = new System.Text.StringBuilder(base.ToString());
            text.Append(" (");
            for (int i = 0; i < mSections.Count; i++)
            {
                if (i > 0)
                    text.Append(", ");
                text.Append(mSections[i].Section.Name);
            }
            text.Append(") ");
            if (mSwitchString != null)
                text.Append(mSwitchString());
            return text.ToString();
        }
    }
}
