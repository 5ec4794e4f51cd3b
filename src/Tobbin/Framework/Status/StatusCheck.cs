using System;

namespace Tobbin.Sys;

/// <summary>
/// A section's wish for an app-wide setting, offered as a module. The setting's <see cref="Total"/> is the wish of
/// the latest and deepest running section that offers one; when a section sleeps, its wish goes with it.
/// A status is a class deriving from this over itself and its value type.
/// </summary>
public class StatusCheck<TModule, TStatus> : Section.Module
    where TModule : StatusCheck<TModule, TStatus>
    where TStatus : struct
{
    /// <summary>The wish this module offers, or none; a module of the bare status class offers none.</summary>
    public virtual TStatus? Value => null;

    /// <summary>
    /// The wish of the first section, in reverse running order from the root, whose first module of this status
    /// offers one; none when no section does.
    /// </summary>
    public static TStatus? Total
    {
        get
        {
            var root = SequenceManager.Instance?.RootSection;
            return root == null ? null : findReverse(root);
        }
    }

    // The same order as Section.TraverseReverse, walked without building an enumerator.
    private static TStatus? findReverse(Section section)
    {
        var children = section.Children;
        int i = children.Count - 1;
        for (; i >= 0 && children[i].Order >= 0; i--)
            if (findReverse(children[i].Section) is { } fromChild)
                return fromChild;
        if (section.GetModule<StatusCheck<TModule, TStatus>>()?.Value is { } own)
            return own;
        for (; i >= 0; i--)
            if (findReverse(children[i].Section) is { } fromChild)
                return fromChild;
        return null;
    }

    public override string ToString() => $"StatusCheck<{typeof(TStatus).Name}> {Value?.ToString() ?? "-"}";

    /// <summary>A wish set from outside.</summary>
    public sealed class Outer : StatusCheck<TModule, TStatus>
    {
        private TStatus? mValue;

        public override TStatus? Value => mValue;

        public void Set(TStatus? value) => mValue = value;
    }

    /// <summary>A wish computed on every read.</summary>
    public sealed class Func : StatusCheck<TModule, TStatus>
    {
        private Func<TStatus?>? mFunc;

        public override TStatus? Value => mFunc?.Invoke();

        public void SetFunc(Func<TStatus?>? func) => mFunc = func;
    }
}
