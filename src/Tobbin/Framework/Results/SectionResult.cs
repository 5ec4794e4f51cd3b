namespace Tobbin.Sys;

/// <summary>
/// How a section reports what the user decided: an empty completion, a value, and for some kinds a later cancel.
/// The first completion while the section runs wins; waking the section again clears it. The waiting side looks
/// the module up on this section and reads it; nothing is pushed.
/// </summary>
public abstract partial class SectionResult : Section.Module
{
    public static readonly SeqReportImpl<SeqReport>.Category ReportCategory = new("Result");

    /// <summary>True after a completion took effect and before a cancel or the next wake.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Completes without a value; false when refused (the section is idle, or already completed).</summary>
    public abstract bool Complete();

    protected virtual void OnComplete() { }

    protected virtual void OnCancel() { }

    protected virtual void ClearResult() { }

    protected virtual string? ResultString => null;

    private bool isSectionRunning => Section is { RunningState: not Section.ERunningState.Idle };

    /// <summary>Whether a completion would take effect now.</summary>
    private protected bool CanComplete => isSectionRunning && !IsCompleted;

    private protected bool MarkCompleted()
    {
        IsCompleted = true;
        OnComplete();
        return true;
    }

    private protected bool CancelCore()
    {
        if (!isSectionRunning || !IsCompleted)
            return false;
        IsCompleted = false;
        OnCancel();
        ClearResult();
        return true;
    }

    protected internal override void OnWake()
    {
        IsCompleted = false;
        ClearResult();
    }

    protected internal override void OnFinalize() => ClearResult();

    public override string ToString() => IsCompleted ? $"Result {ResultString}" : "Result";
}
