using System;
using System.Collections;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>
    /// A part attached to one section: holders, state machines, transition controllers, sound tables, status
    /// checks, manipulators, result slots, disposers. Modules take part in initialisation, finalisation, wake, sleep
    /// and the Pre and Post phases. A module that is disposable is disposed when its section dies.
    /// </summary>
    public abstract class Module
    {
        private WeakReference<Section>? mSection;

        /// <summary>The section this module is attached to, or none.</summary>
        public Section? Section => mSection != null && mSection.TryGetTarget(out var section) ? section : null;

        /// <summary>Sort key among the section's modules.</summary>
        public virtual int Order => 0;

        internal void Link(Section section) => mSection = new WeakReference<Section>(section);

        internal void Unlink() => mSection = null;

        protected internal virtual void OnInitialize() { }

        /// <summary>The module's initialisation routine; by default one step that calls <see cref="OnInitialize"/>.</summary>
        protected internal virtual IEnumerator OnInitializeCoroutine()
        {
            OnInitialize();
            yield break;
        }

        protected internal virtual bool CheckDoneInitialize() => true;

        protected internal virtual void OnFinalize() { }

        /// <summary>The module's finalisation routine; by default one step that calls <see cref="OnFinalize"/>.</summary>
        protected internal virtual IEnumerator OnFinalizeCoroutine()
        {
            OnFinalize();
            yield break;
        }

        protected internal virtual bool CheckDoneFinalize() => true;

        protected internal virtual void OnWake() { }

        protected internal virtual void OnSleep() { }

        protected internal virtual void OnPreCalc() { }

        protected internal virtual void OnPostCalc() { }
    }

    /// <summary>Links the module to this section and inserts it by its order; returns the module.</summary>
    public TModule AddModule<TModule>(TModule module)
        where TModule : Module
    {
        module.Link(this);
        Util.List.InsertByOrderOuter(mModules, module, static m => m.Order);
        return module;
    }

    /// <summary>The first module that is a <typeparamref name="TModule"/>, in module order, or none.</summary>
    public TModule? GetModule<TModule>()
        where TModule : class
    {
        foreach (var module in mModules)
            if (module is TModule found)
                return found;
        return null;
    }
}
