using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The typed front door of page sections: initialise and wake with zero, one or two arguments that the operator
/// receives through the matching interface, and prepare wakers. The operator is there whenever these call it: the
/// initialisation routine is asked for only once the page is bound, and a page without its operator stops the
/// section's start, so no section without one ever wakes.
/// </summary>
public static class PageSectionExt
{
    public static PageSection<T> Initialize<T>(
        this PageSection<T> section,
        PageSectionBase.InitArg initArg,
        SectionHolder? holder,
        string? name = null
    )
        where T : PageOperator, PageOperator.IInitialize
    {
        section.InitializeCore(
            initArg,
            holder,
            name,
            () => ((PageOperator.IInitialize)section.Operator!).OnInitializeCoroutine()
        );
        return section;
    }

    public static PageSection<T> Initialize<T, M>(
        this PageSection<T> section,
        PageSectionBase.InitArg initArg,
        M arg,
        SectionHolder? holder,
        string? name = null
    )
        where T : PageOperator, PageOperator.IInitialize<M>
    {
        section.InitializeCore(
            initArg,
            holder,
            name,
            () => ((PageOperator.IInitialize<M>)section.Operator!).OnInitializeCoroutine(arg)
        );
        return section;
    }

    public static void Wake<T>(this PageSection<T> section, Section parent, int order)
        where T : PageOperator, PageOperator.IWake =>
        section.WakeCore(
            parent,
            order,
            () => ((PageOperator.IWake)section.Operator!).OnPreWake(),
            () => ((PageOperator.IWake)section.Operator!).OnPostWake()
        );

    public static void Wake<T, M>(this PageSection<T> section, M arg, Section parent, int order)
        where T : PageOperator, PageOperator.IWake<M> =>
        section.WakeCore(
            parent,
            order,
            () => ((PageOperator.IWake<M>)section.Operator!).OnPreWake(arg),
            () => ((PageOperator.IWake<M>)section.Operator!).OnPostWake(arg)
        );

    public static void Wake<T, M1, M2>(this PageSection<T> section, M1 arg1, M2 arg2, Section parent, int order)
        where T : PageOperator, PageOperator.IWake<M1, M2> =>
        section.WakeCore(
            parent,
            order,
            () => ((PageOperator.IWake<M1, M2>)section.Operator!).OnPreWake(arg1, arg2),
            () => ((PageOperator.IWake<M1, M2>)section.Operator!).OnPostWake(arg1, arg2)
        );

    public static PageSectionBase.Waker<T> GetWaker<T>(this PageSection<T> section, int order)
        where T : PageOperator, PageOperator.IWake => new(section, order);

    /// <summary>A waker that carries <paramref name="arg"/> as it is now.</summary>
    public static PageSectionBase.Waker<T, M> GetWaker<T, M>(this PageSection<T> section, M arg, int order)
        where T : PageOperator, PageOperator.IWake<M> => new(section, arg, order);

    public static PageSectionBase.Waker<T, M1, M2> GetWaker<T, M1, M2>(
        this PageSection<T> section,
        M1 arg1,
        M2 arg2,
        int order
    )
        where T : PageOperator, PageOperator.IWake<M1, M2> => new(section, arg1, arg2, order);
}
