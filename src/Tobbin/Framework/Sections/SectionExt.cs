namespace Tobbin.Sys;

/// <summary>The typed front door to a section's initialisation and wake, and the maker of wakers.</summary>
public static class SectionExt
{
    /// <summary>Starts the section's initialisation under the holder (may be none); returns the section.</summary>
    public static TSection Initialize<TSection>(this TSection section, SectionHolder? holder, string? name = null)
        where TSection : Section, Section.IInitialize
    {
        section.InitializeCore(holder, name, () => ((Section.IInitialize)section).OnInitializeCoroutine());
        return section;
    }

    /// <summary>Starts the section's initialisation with an argument; returns the section.</summary>
    public static TSection Initialize<TSection, TArg>(
        this TSection section,
        TArg arg,
        SectionHolder? holder,
        string? name = null
    )
        where TSection : Section, Section.IInitialize<TArg>
    {
        section.InitializeCore(holder, name, () => ((Section.IInitialize<TArg>)section).OnInitializeCoroutine(arg));
        return section;
    }

    /// <summary>Wakes the section under the parent at the given child order.</summary>
    public static void Wake<TSection>(this TSection section, Section parent, int order)
        where TSection : Section, Section.IWake =>
        section.WakeCore(
            parent,
            order,
            () => ((Section.IWake)section).OnPreWake(),
            () => ((Section.IWake)section).OnPostWake()
        );

    /// <summary>Wakes the section with an argument under the parent at the given child order.</summary>
    public static void Wake<TSection, TArg>(this TSection section, TArg arg, Section parent, int order)
        where TSection : Section, Section.IWake<TArg> =>
        section.WakeCore(
            parent,
            order,
            () => ((Section.IWake<TArg>)section).OnPreWake(arg),
            () => ((Section.IWake<TArg>)section).OnPostWake(arg)
        );

    public static Section.Waker<TSection> GetWaker<TSection>(this TSection section, int order)
        where TSection : Section, Section.IWake => new(section, order);

    /// <summary>A waker that carries <paramref name="arg"/> as it is now.</summary>
    public static Section.Waker<TSection, TArg> GetWaker<TSection, TArg>(this TSection section, TArg arg, int order)
        where TSection : Section, Section.IWake<TArg> => new(section, arg, order);
}
