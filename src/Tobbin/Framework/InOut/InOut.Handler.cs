namespace Tobbin.Sys;

public abstract partial class InOut
{
    /// <summary>
    /// A section's own handler: it decides when each stage of its section is finished. Its parent is always its
    /// own section's controller, which moves it from stage to stage.
    /// </summary>
    public class Handler : InOut
    {
        public static readonly SeqReportImpl<SeqReport>.Category ReportCategory = new("Handler", ReportCategoryStatic);

        public override string Name => "InOut.Handler";

        protected internal override void OnInitialize()
        {
            State = EState.Idle;
            var section = Section;
            if (section == null)
                return;
            Parent = section.GetModule<Controller>() ?? section.AddModule(new Controller());
        }

        protected override bool CheckDone(EState state) =>
            state switch
            {
                EState.PrepareIn => CheckDonePrepareIn(),
                EState.In => CheckDoneIn(),
                EState.PrepareOut => CheckDonePrepareOut(),
                EState.Out => CheckDoneOut(),
                _ => false,
            };

        protected virtual bool CheckDonePrepareIn() => true;

        protected virtual bool CheckDoneIn() => true;

        protected virtual bool CheckDonePrepareOut() => true;

        protected virtual bool CheckDoneOut() => true;
    }
}
