using System;
using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>
    /// Starts initialisation under <paramref name="holder"/> (may be none). The first step runs inside this call;
    /// the rest, if any, run once per Main phase among the sequence manager's pending routines.
    /// </summary>
    protected internal void InitializeCore(SectionHolder? holder, string? name, Func<IEnumerator>? createRoutine) =>
        runFirstStep(initializeRoutine(holder, name ?? DefaultName, createRoutine));

    private IEnumerator initializeRoutine(SectionHolder? holder, string name, Func<IEnumerator>? createRoutine)
    {
        Name = name;
        CreationState = ECreationState.Initialize;
        if (holder != null)
        {
            Holder = holder;
            holder.Add(this);
        }
        RunningState = ERunningState.Idle;
        var own = createRoutine?.Invoke();
        var moduleRoutines = new Dictionary<Module, IEnumerator>();
        while (true)
        {
            bool done = own == null || !own.MoveNext();
            if (advanceModuleInitialization(moduleRoutines))
                done = false;
            if (done && InOutController == null && addInOutController(moduleRoutines))
                done = false;
            if (done && allModulesInitialized(moduleRoutines))
            {
                CreationState = ECreationState.Available;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// One step of every module's routine. The scan follows the live list, so a module added behind the current
    /// one starts in this step and one added in front of it starts in the next. Returns whether any yielded.
    /// </summary>
    private bool advanceModuleInitialization(Dictionary<Module, IEnumerator> routines)
    {
        bool yielded = false;
        var module = mModules.Count > 0 ? mModules[0] : null;
        while (module != null)
        {
            if (advanceInitialization(module, routines))
                yielded = true;
            int index = mModules.IndexOf(module);
            if (index < 0)
                break;
            module = index + 1 < mModules.Count ? mModules[index + 1] : null;
        }
        return yielded;
    }

    private static bool advanceInitialization(Module module, Dictionary<Module, IEnumerator> routines)
    {
        if (!routines.TryGetValue(module, out var routine))
        {
            routine = module.OnInitializeCoroutine();
            routines[module] = routine;
        }
        return routine.MoveNext();
    }

    /// <summary>
    /// Every section ends up with a transition controller. A new one is started at once only when it lands last;
    /// otherwise the next scan starts it. Returns whether its first step yielded.
    /// </summary>
    private bool addInOutController(Dictionary<Module, IEnumerator> routines)
    {
        var controller = GetModule<InOut.Controller>();
        bool yielded = false;
        if (controller == null)
        {
            controller = AddModule(new InOut.Controller());
            if (mModules[^1] == controller)
                yielded = advanceInitialization(controller, routines);
        }
        InOutController = controller;
        return yielded;
    }

    private bool allModulesInitialized(Dictionary<Module, IEnumerator> routines)
    {
        foreach (var module in mModules)
            if (!routines.ContainsKey(module) || !module.CheckDoneInitialize())
                return false;
        return true;
    }
}
