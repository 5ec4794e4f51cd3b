using System;
using System.Collections;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>
    /// Starts finalisation; the flag has no effect. A section still initialising is finalised one step later if it
    /// has become Available by then; one already finalising or dead is left alone. Finalisation neither sleeps the
    /// section nor touches its running children: the owner sleeps it first.
    /// </summary>
    public void Finalise(bool isForce) => runFirstStep(finalizeRoutine());

    private IEnumerator finalizeRoutine()
    {
        if (CreationState == ECreationState.Initialize)
        {
            yield return null;
            if (CreationState != ECreationState.Available)
                yield break;
        }
        else if (CreationState != ECreationState.Available)
            yield break;

        CreationState = ECreationState.Finalize;
        var own = OnFinalizeCoroutine();
        var moduleRoutines = new IEnumerator[mModules.Count];
        for (int i = 0; i < moduleRoutines.Length; i++)
            moduleRoutines[i] = mModules[mModules.Count - 1 - i].OnFinalizeCoroutine();

        while (true)
        {
            bool done = true;
            foreach (var routine in moduleRoutines)
                if (routine.MoveNext())
                    done = false;
            bool ownEnded = !own.MoveNext();
            if (ownEnded && done && allModulesFinalized())
            {
                die();
                yield break;
            }
            yield return null;
        }
    }

    private bool allModulesFinalized()
    {
        foreach (var module in mModules)
            if (!module.CheckDoneFinalize())
                return false;
        return true;
    }

    private void die()
    {
        Holder?.Remove(this);
        Holder = null;
        InOutController = null;
        foreach (var module in mModules)
        {
            (module as IDisposable)?.Dispose();
            module.Unlink();
        }
        mModules.Clear();
        Name = null;
        CreationState = ECreationState.Dead;
    }
}
