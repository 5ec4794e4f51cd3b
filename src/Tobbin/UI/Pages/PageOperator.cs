using System.Collections;
using Tobbin.Engine.Scene;

namespace Tobbin.UI;

/// <summary>
/// The logic of one page, a component beside the page's <see cref="UI.Page"/>. Its section calls it at every point of
/// the section's life; the base does nothing anywhere. Initialisation and wake arguments arrive through the nested
/// interfaces, of which a page implements the forms its section is started with.
/// </summary>
public abstract class PageOperator : Component
{
    /// <summary>The page this operator belongs to, from binding to unbinding.</summary>
    public Page? Page { get; set; }

    /// <summary>The owning page section, while the page is bound and its object exists.</summary>
    public PageSectionBase? Section => Page != null && !Page.Node.IsDestroyed ? Page.Section : null;

    /// <summary>The operator's finalisation routine; by default one step that calls <see cref="OnFinalize"/>.</summary>
    protected internal virtual IEnumerator OnFinalizeCoroutine()
    {
        OnFinalize();
        yield break;
    }

    protected internal virtual void OnFinalize() { }

    protected internal virtual void OnPreSleep() { }

    protected internal virtual void OnPostSleep() { }

    protected internal virtual void OnPreCalc() { }

    protected internal virtual void OnMainCalc() { }

    /// <summary>May run on the frame's worker thread.</summary>
    protected internal virtual void OnSubCalc() { }

    protected internal virtual void OnPostCalc() { }

    protected internal virtual void OnFollowCalc() { }

    protected internal virtual void OnLateCalc() { }

    protected internal virtual bool CheckDonePrepareIn() => true;

    protected internal virtual bool CheckDoneIn() => true;

    protected internal virtual bool CheckDonePrepareOut() => true;

    protected internal virtual bool CheckDoneOut() => true;

    protected internal virtual void OnIn() { }

    protected internal virtual void OnMain() { }

    protected internal virtual void OnPrepareOut() { }

    protected internal virtual void OnOut() { }

    public interface IInitialize
    {
        /// <summary>Advanced once per step, before the controls' routines; by default calls <see cref="OnInitialize"/>.</summary>
        IEnumerator OnInitializeCoroutine()
        {
            OnInitialize();
            yield break;
        }

        void OnInitialize() { }
    }

    public interface IInitialize<in T>
    {
        IEnumerator OnInitializeCoroutine(T arg)
        {
            OnInitialize(arg);
            yield break;
        }

        void OnInitialize(T arg) { }
    }

    public interface IInitialize<in T1, in T2>
    {
        IEnumerator OnInitializeCoroutine(T1 arg1, T2 arg2)
        {
            OnInitialize(arg1, arg2);
            yield break;
        }

        void OnInitialize(T1 arg1, T2 arg2) { }
    }

    public interface IWake
    {
        /// <summary>Before the controls' pre-wake hooks.</summary>
        void OnPreWake() { }

        /// <summary>After the controls' post-wake hooks, just before the section becomes Active.</summary>
        void OnPostWake() { }
    }

    public interface IWake<in T>
    {
        void OnPreWake(T arg) { }

        void OnPostWake(T arg) { }
    }

    public interface IWake<in T1, in T2>
    {
        void OnPreWake(T1 arg1, T2 arg2) { }

        void OnPostWake(T1 arg1, T2 arg2) { }
    }
}
