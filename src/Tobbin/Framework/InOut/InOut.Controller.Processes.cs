using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

public abstract partial class InOut
{
    // The four switch orders. Each is a routine advanced once per RunProcess; a wait that fails ends the step and is
    // checked again at the next one. The switch callback marks each order's hand-over point.
    public sealed partial class Controller
    {
        /// <summary>The old sections leave completely, then the new ones come.</summary>
        private IEnumerator processSleepToWake(Request request)
        {
            var (outs, ins) = start(request, withReuse: true);
            stageCall(EState.PrepareOut, outs);
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.PrepareOut))
                yield return null;

            stageCall(EState.Out, outs);
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.Out))
                yield return null;

            sleepAll(outs);
            request.SwitchCallback?.Invoke();
            while (!wakeAttempt(ins))
                yield return null;
            while (!childrenDone(ins))
                yield return null;
            while (!ownStagePassed(EState.PrepareIn))
                yield return null;

            stageCall(EState.In, ins);
            while (!childrenDone(ins))
                yield return null;
            while (!ownStagePassed(EState.In))
                yield return null;

            stageCall(EState.Main, ins);
            finish(request, ins);
        }

        /// <summary>
        /// The new sections wake and prepare while the old ones play their way out; they come in once the old ones
        /// sleep. A section that is both out and in wakes again only after it slept.
        /// </summary>
        private IEnumerator processOutToIn(Request request)
        {
            var (outs, ins) = start(request, withReuse: true);
            var earlyWake = sectionsNotIn(ins, outs);
            stageCall(EState.PrepareOut, outs);
            wakeAttempt(earlyWake);
            while (!childrenDone(outs))
            {
                wakeAttempt(earlyWake);
                yield return null;
            }
            while (!ownStagePassed(EState.PrepareOut))
            {
                wakeAttempt(earlyWake);
                yield return null;
            }

            stageCall(EState.Out, outs);
            while (!wakeAttempt(earlyWake))
                yield return null;
            while (!childrenDone(earlyWake))
                yield return null;
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.Out))
                yield return null;

            sleepAll(outs);
            foreach (var info in ins)
                if (info.Section.RunningState == Section.ERunningState.Idle)
                    info.Wake(this);
            while (!childrenDone(ins))
                yield return null;
            while (!ownStagePassed(EState.PrepareIn))
                yield return null;

            request.SwitchCallback?.Invoke();
            stageCall(EState.In, ins);
            while (!childrenDone(ins))
                yield return null;
            while (!ownStagePassed(EState.In))
                yield return null;

            stageCall(EState.Main, ins);
            finish(request, ins);
        }

        /// <summary>The new sections come in while the old ones go out.</summary>
        private IEnumerator processCross(Request request)
        {
            var (outs, ins) = start(request, withReuse: false);
            stageCall(EState.PrepareOut, outs);
            while (!wakeAttempt(ins))
                yield return null;
            while (!childrenDone(ins))
                yield return null;
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.PrepareIn))
                yield return null;
            while (!ownStagePassed(EState.PrepareOut))
                yield return null;

            request.SwitchCallback?.Invoke();
            stageCall(EState.In, ins);
            stageCall(EState.Out, outs);
            while (!childrenDone(ins))
                yield return null;
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.In))
                yield return null;
            while (!ownStagePassed(EState.Out))
                yield return null;

            stageCall(EState.Main, ins);
            sleepAll(outs);
            finish(request, ins);
        }

        /// <summary>The new sections come in over the old ones; the old ones leave afterwards.</summary>
        private IEnumerator processInToOut(Request request)
        {
            var (outs, ins) = start(request, withReuse: false);
            stageCall(EState.PrepareOut, outs);
            while (!wakeAttempt(ins))
                yield return null;
            while (!childrenDone(ins))
                yield return null;
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.PrepareIn))
                yield return null;
            while (!ownStagePassed(EState.PrepareOut))
                yield return null;

            stageCall(EState.In, ins);
            while (!childrenDone(ins))
                yield return null;
            while (!ownStagePassed(EState.In))
                yield return null;

            request.SwitchCallback?.Invoke();
            stageCall(EState.Out, outs);
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(EState.Out))
                yield return null;

            sleepAll(outs);
            stageCall(EState.Main, ins);
            finish(request, ins);
        }

        private static List<SectionInfo> sectionsNotIn(List<SectionInfo> ins, List<SectionInfo> outs)
        {
            var result = new List<SectionInfo>();
            foreach (var info in ins)
                if (outs.FindIndex(o => o.Section == info.Section) < 0)
                    result.Add(info);
            return result;
        }
    }
}
