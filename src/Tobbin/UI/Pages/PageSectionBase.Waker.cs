using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.UI;

public abstract partial class PageSectionBase
{
    /// <summary>
    /// A prepared wake of a page section with no argument. Equal to a waker of the same form for the same section and
    /// order, so a running page stays up across a switch that asks for it again.
    /// </summary>
    public new sealed class Waker<T> : WakerBase<PageSection<T>>
        where T : PageOperator, PageOperator.IWake
    {
        public Waker(PageSection<T> section, int order)
            : base(section, order) { }

        public override void Wake(Section parent) => PageSectionExt.Wake(Section, parent, Order);

        public override bool Equals(IWaker? other) => other is Waker<T> waker && EqualsCore(waker);
    }

    /// <summary>A prepared wake with one argument, compared by the argument's own equality (two absent ones are equal).</summary>
    public new sealed class Waker<T, M> : WakerBase<PageSection<T>>
        where T : PageOperator, PageOperator.IWake<M>
    {
        public Waker(PageSection<T> section, M wakeArg, int order)
            : base(section, order) => WakeArg = wakeArg;

        public M WakeArg { get; }

        public override void Wake(Section parent) => PageSectionExt.Wake(Section, WakeArg, parent, Order);

        public override bool Equals(IWaker? other) =>
            other is Waker<T, M> waker
            && EqualsCore(waker)
            && EqualityComparer<M>.Default.Equals(WakeArg, waker.WakeArg);
    }

    /// <summary>A prepared wake with two arguments.</summary>
    public sealed class Waker<T, M1, M2> : WakerBase<PageSection<T>>
        where T : PageOperator, PageOperator.IWake<M1, M2>
    {
        public Waker(PageSection<T> section, M1 wakeArg1, M2 wakeArg2, int order)
            : base(section, order)
        {
            WakeArg1 = wakeArg1;
            WakeArg2 = wakeArg2;
        }

        public M1 WakeArg1 { get; }

        public M2 WakeArg2 { get; }

        public override void Wake(Section parent) => PageSectionExt.Wake(Section, WakeArg1, WakeArg2, parent, Order);

        public override bool Equals(IWaker? other) =>
            other is Waker<T, M1, M2> waker
            && EqualsCore(waker)
            && EqualityComparer<M1>.Default.Equals(WakeArg1, waker.WakeArg1)
            && EqualityComparer<M2>.Default.Equals(WakeArg2, waker.WakeArg2);
    }
}
