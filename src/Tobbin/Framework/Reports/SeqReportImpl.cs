using Tobbin.Quorl;

namespace Tobbin.Sys;

/// <summary>What a family of report categories is filed under.</summary>
public interface IReportFamily
{
    /// <summary>The user-settings key that stores the family's report levels.</summary>
    static abstract string UserSettingsKey { get; }

    static abstract Print.Filter PrintFilter { get; }
}

/// <summary>A tree of named report areas with a level each; the framework files its areas here.</summary>
public static class SeqReportImpl<TFamily>
    where TFamily : IReportFamily
{
    public enum ELevel
    {
        Default = -1,
        Fatal = 0,
        Warning = 1,
        Info = 2,
        Verbose = 3,
        Debug = 4,
    }

    public static string UserSettingsKey => TFamily.UserSettingsKey;

    public static Print.Filter PrintFilter => TFamily.PrintFilter;

    public static Category RootCategory { get; } = new("Root", null, isRoot: true);

    public static Category GeneralCategory { get; } = new("General", RootCategory);

    public sealed class Category
    {
        /// <summary>A category under <paramref name="parent"/>, or under the family's root when none is given.</summary>
        public Category(string name, Category? parent = null)
            : this(name, parent, isRoot: false) { }

        internal Category(string name, Category? parent, bool isRoot)
        {
            Name = name;
            Parent = isRoot ? null : parent ?? RootCategory;
        }

        public Category? Parent { get; }

        public string Name { get; }

        public ELevel Level { get; set; } = ELevel.Default;
    }
}

/// <summary>The section framework's report family.</summary>
public sealed class SeqReport : IReportFamily
{
    public static string UserSettingsKey => "Seq_ReportLevel";

    public static Print.Filter PrintFilter => SequenceManager.PrintFilter;
}
