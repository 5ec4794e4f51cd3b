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
            foreach (var step in playStage(EState.PrepareOut, outs))
                yield return step;
            foreach (var step in playStage(EState.Out, outs))
                yield return step;

            sleepAll(outs);
            request.SwitchCallback?.Invoke();
            while (!wakeAttempt(ins))
                yield return null;
            foreach (var step in waitStage(EState.PrepareIn, ins))
                yield return step;
            foreach (var step in playStage(EState.In, ins))
                yield return step;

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
            foreach (var step in waitStage(EState.PrepareOut, outs))
            {
                wakeAttempt(earlyWake); // a new section may finish initialising at any step of the wait
                yield return step;
            }

            stageCall(EState.Out, outs);
            while (!wakeAttempt(earlyWake))
                yield return null;
            while (!childrenDone(earlyWake))
                yield return null;
            foreach (var step in waitStage(EState.Out, outs))
                yield return step;

            sleepAll(outs);
            foreach (var info in ins)
                if (info.Section.RunningState == Section.ERunningState.Idle)
                    info.Wake(this);
            foreach (var step in waitStage(EState.PrepareIn, ins))
                yield return step;

            request.SwitchCallback?.Invoke();
            foreach (var step in playStage(EState.In, ins))
                yield return step;

            stageCall(EState.Main, ins);
            finish(request, ins);
        }

        /// <summary>The new sections come in while the old ones go out.</summary>
        private IEnumerator processCross(Request request)
        {
            var (outs, ins) = start(request, withReuse: false);
            foreach (var step in prepareBothSides(ins, outs))
                yield return step;

            request.SwitchCallback?.Invoke();
            stageCall(EState.In, ins);
            stageCall(EState.Out, outs);
            foreach (var step in waitBothSides(EState.In, ins, EState.Out, outs))
                yield return step;

            stageCall(EState.Main, ins);
            sleepAll(outs);
            finish(request, ins);
        }

        /// <summary>The new sections come in over the old ones; the old ones leave afterwards.</summary>
        private IEnumerator processInToOut(Request request)
        {
            var (outs, ins) = start(request, withReuse: false);
            foreach (var step in prepareBothSides(ins, outs))
                yield return step;
            foreach (var step in playStage(EState.In, ins))
                yield return step;

            request.SwitchCallback?.Invoke();
            foreach (var step in playStage(EState.Out, outs))
                yield return step;

            sleepAll(outs);
            stageCall(EState.Main, ins);
            finish(request, ins);
        }

        /// <summary>Runs a stage on the sections and waits until they, and the controller itself, are past it.</summary>
        private IEnumerable playStage(EState stage, List<SectionInfo> infos)
        {
            stageCall(stage, infos);
            return waitStage(stage, infos);
        }

        private IEnumerable waitStage(EState stage, List<SectionInfo> infos)
        {
            while (!childrenDone(infos))
                yield return null;
            while (!ownStagePassed(stage))
                yield return null;
        }

        /// <summary>The old sections prepare to leave while the new ones wake and prepare to come.</summary>
        private IEnumerable prepareBothSides(List<SectionInfo> ins, List<SectionInfo> outs)
        {
            stageCall(EState.PrepareOut, outs);
            while (!wakeAttempt(ins))
                yield return null;
            foreach (var step in waitBothSides(EState.PrepareIn, ins, EState.PrepareOut, outs))
                yield return step;
        }

        /// <summary>Waits for the new sections, then the old, then the controller past its stage for each side.</summary>
        private IEnumerable waitBothSides(
            EState inStage,
            List<SectionInfo> ins,
            EState outStage,
            List<SectionInfo> outs
        )
        {
            while (!childrenDone(ins))
                yield return null;
            while (!childrenDone(outs))
                yield return null;
            while (!ownStagePassed(inStage))
                yield return null;
            while (!ownStagePassed(outStage))
                yield return null;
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
