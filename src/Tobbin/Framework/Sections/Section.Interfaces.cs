using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

// What a section class declares about its own start-up and wake; SectionExt binds these to the core operations.
public partial class Section
{
    public interface IInitialize
    {
        /// <summary>The section's own initialisation routine; by default one step that calls <see cref="OnInitialize"/>.</summary>
        IEnumerator OnInitializeCoroutine()
        {
            OnInitialize();
            yield break;
        }

        void OnInitialize() { }
    }

    public interface IInitialize<TArg>
    {
        IEnumerator OnInitializeCoroutine(TArg arg)
        {
            OnInitialize(arg);
            yield break;
        }

        void OnInitialize(TArg arg) { }
    }

    public interface IWake
    {
        void OnPreWake() { }

        void OnPostWake() { }
    }

    public interface IWake<TArg>
    {
        void OnPreWake(TArg arg) { }

        void OnPostWake(TArg arg) { }
    }

    /// <summary>
    /// A prepared wake request. Two equal wakers let a running section stay running across a switch.
    /// </summary>
    public interface IWaker
    {
        Section Section { get; }

        void Wake(Section parent);

        bool Equals(IWaker? other);
    }

    public abstract class WakerBase<TSection> : IWaker
        where TSection : Section
    {
        protected WakerBase(TSection section, int order)
        {
            Section = section;
            Order = order;
        }

        public TSection Section { get; }

        /// <summary>The child order under the parent.</summary>
        public int Order { get; }

        Section IWaker.Section => Section;

        public abstract void Wake(Section parent);

        public abstract bool Equals(IWaker? other);

        protected bool EqualsCore(WakerBase<TSection> other) => other.Section == Section && other.Order == Order;
    }

    public sealed class Waker<TSection> : WakerBase<TSection>
        where TSection : Section, IWake
    {
        public Waker(TSection section, int order)
            : base(section, order) { }

        public override void Wake(Section parent) => Section.Wake(parent, Order);

        public override bool Equals(IWaker? other) => other is Waker<TSection> waker && EqualsCore(waker);
    }

    public sealed class Waker<TSection, TArg> : WakerBase<TSection>
        where TSection : Section, IWake<TArg>
    {
        public Waker(TSection section, TArg wakeArg, int order)
            : base(section, order) => WakeArg = wakeArg;

        public TArg WakeArg { get; }

        public override void Wake(Section parent) => Section.Wake(WakeArg, parent, Order);

        public override bool Equals(IWaker? other) =>
            other is Waker<TSection, TArg> waker
            && EqualsCore(waker)
            && EqualityComparer<TArg>.Default.Equals(waker.WakeArg, WakeArg);
    }
}
