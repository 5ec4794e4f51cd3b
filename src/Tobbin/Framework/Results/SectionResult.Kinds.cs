namespace Tobbin.Sys;

public abstract partial class SectionResult
{
    /// <summary>A completion without a value: "done".</summary>
    public class Empty : SectionResult
    {
        public override bool Complete() => CanComplete && MarkCompleted();

        protected override string? ResultString => "(Complete)";
    }

    public class CancelableEmpty : Empty
    {
        /// <summary>Withdraws the completion; false when the section is idle or nothing was completed.</summary>
        public virtual bool Cancel() => CancelCore();
    }

    /// <summary>A completion with a value, such as which button or which country.</summary>
    public class Value<TResult> : SectionResult
    {
        public TResult? Result { get; private set; }

        /// <summary>Completes with <paramref name="value"/>; false when refused, leaving the first value.</summary>
        public virtual bool Complete(TResult value)
        {
            if (!CanComplete)
                return false;
            Result = value;
            return MarkCompleted();
        }

        /// <summary>Completes with the type's default value.</summary>
        // The form without a value stores the default, which for a reference type is null.
        public override bool Complete() => Complete(default!);

        protected override void ClearResult() => Result = default;

        protected override string? ResultString => Result?.ToString() ?? "()";
    }

    public class CancelableValue<TResult> : Value<TResult>
    {
        public virtual bool Cancel() => CancelCore();
    }
}
