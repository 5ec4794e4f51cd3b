using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Creating page sections under a section's holder.</summary>
public static class SectionHolderExt
{
    /// <summary>A new page section run by operator <typeparamref name="P"/>, initialising under the holder.</summary>
    public static PageSection<P> CreatePage<P>(
        this SectionHolder holder,
        PageSectionBase.InitArg initArg,
        string? name = null
    )
        where P : PageOperator, PageOperator.IInitialize => new PageSection<P>().Initialize(initArg, holder, name);

    /// <summary>As above, handing <paramref name="arg"/> to the operator's initialisation.</summary>
    public static PageSection<P> CreatePage<P, M>(
        this SectionHolder holder,
        PageSectionBase.InitArg initArg,
        M arg,
        string? name = null
    )
        where P : PageOperator, PageOperator.IInitialize<M> =>
        new PageSection<P>().Initialize(initArg, arg, holder, name);
}
