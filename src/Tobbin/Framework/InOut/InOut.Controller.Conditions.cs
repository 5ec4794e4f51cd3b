using System.Collections.Generic;

namespace Tobbin.Sys;

public abstract partial class InOut
{
    // What the switch routines wait for, and how they split a request against the kept sections.
    public sealed partial class Controller
    {
        private static bool childrenDone(List<SectionInfo> infos)
        {
            foreach (var info in infos)
                if (info.InOut != null && !info.InOut.IsDone)
                    return false;
            return true;
        }

        /// <summary>
        /// Whether the controller is past its own stage <paramref name="stage"/>. While it still stands there, it
        /// reports itself done as soon as its handler is, and waits for its parent to move it on. A waiting request
        /// lets every such check pass.
        /// </summary>
        private bool ownStagePassed(EState stage)
        {
            if (State != stage || mRequests.Count > 0)
                return true;
            doneWhenHandlerIs();
            return false;
        }

        /// <summary>
        /// Wakes the idle, Available sections of the list in order, but none behind a section that is still
        /// initialising. True when no section of the list is still initialising.
        /// </summary>
        private bool wakeAttempt(List<SectionInfo> infos)
        {
            bool ready = true;
            foreach (var info in infos)
            {
                var section = info.Section;
                if (section.RunningState != Section.ERunningState.Idle)
                    continue;
                if (section.CreationState == Section.ECreationState.Initialize)
                    ready = false;
                else if (section.CreationState == Section.ECreationState.Available && ready)
                    info.Wake(this);
            }
            return ready;
        }

        private static void stageCall(EState stage, List<SectionInfo> infos)
        {
            foreach (var info in infos)
            {
                var inOut = info.InOut;
                if (inOut == null)
                    continue;
                switch (stage)
                {
                    case EState.In:
                        inOut.In();
                        break;
                    case EState.Main:
                        inOut.Main();
                        break;
                    case EState.PrepareOut:
                        inOut.PrepareOut();
                        break;
                    case EState.Out:
                        inOut.Out();
                        break;
                }
            }
        }

        private static void sleepAll(List<SectionInfo> infos)
        {
            foreach (var info in infos)
                info.Sleep();
        }

        /// <summary>
        /// Splits the request against the kept sections. A kept section asked for again stays (with reuse, only when
        /// its waker is equal; otherwise it goes out and comes in again with the new waker). With reuse the outs are in
        /// reverse kept order. The kept list becomes the staying sections; the ins join it when the switch finishes.
        /// </summary>
        private (List<SectionInfo> Outs, List<SectionInfo> Ins) classify(Request request, bool withReuse)
        {
            var remaining = new List<SectionInfo>(request.SectionInfos);
            var outs = new List<SectionInfo>();
            var retained = new List<SectionInfo>();
            foreach (var current in mSections)
            {
                int match = remaining.FindIndex(r => r.Section == current.Section);
                if (match >= 0 && (!withReuse || remaining[match].Waker.Equals(current.Waker)))
                {
                    retained.Add(current);
                    remaining.RemoveAt(match);
                }
                else if (withReuse)
                    outs.Insert(0, current);
                else
                    outs.Add(current);
            }
            mSections.Clear();
            mSections.AddRange(retained);
            return (outs, remaining);
        }

        private (List<SectionInfo> Outs, List<SectionInfo> Ins) start(Request request, bool withReuse)
        {
            mCurrentProgress?.Set(EProgress.Out);
            request.Progress.Set(EProgress.In);
            var (outs, ins) = classify(request, withReuse);
            mSwitchString = () => $" {request.SwitchType} ({names(outs)}) => ({names(ins)})";
            return (outs, ins);
        }

        private void finish(Request request, List<SectionInfo> ins)
        {
            mSections.AddRange(ins);
            mCurrentProgress?.Set(EProgress.End);
            request.Progress.Set(EProgress.Main);
            mCurrentProgress = request.Progress;
        }

        private static string names(List<SectionInfo> infos)
        {
            var names = new string?[infos.Count];
            for (int i = 0; i < names.Length; i++)
                names[i] = infos[i].Section.Name;
            return string.Join(", ", names);
        }
    }
}
