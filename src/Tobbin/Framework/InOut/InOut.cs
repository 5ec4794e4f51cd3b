namespace Tobbin.Sys;

/// <summary>
/// The in/out protocol of one section: Idle, PrepareIn, In, Main, PrepareOut, Out. A module with a parent
/// controller is moved through the stages by it; a top-level one drives itself whenever its stage is done.
/// </summary>
public abstract partial class InOut : Section.Module
{
    public enum EState
    {
        Idle = 0,
        PrepareIn = 1,
        In = 2,
        Main = 3,
        PrepareOut = 4,
        Out = 5,
    }

    public enum ESwitchType
    {
        SleepToWake = 0,
        OutToIn = 1,
        Cross = 2,
        InToOut = 3,
    }

    public enum EProgress
    {
        Ready = 0,
        In = 1,
        Main = 2,
        Out = 3,
        End = 4,
    }

    /// <summary>What <see cref="Controller.Switch"/> hands back; the controller keeps its value.</summary>
    public abstract class Progress
    {
        public abstract EProgress Value { get; }
    }

    public static readonly SeqReportImpl<SeqReport>.Category ReportCategoryStatic = new("InOut");

    private EState mState;
    private bool mIsDone; // latched once the current stage reports done
    private int mBeginStateFrameCount;

    public EState State
    {
        get => mState;
        private protected set
        {
            if (mState == value)
                return;
            mState = value;
            mIsDone = false;
            mBeginStateFrameCount = Section?.FrameCount ?? -1;
        }
    }

    /// <summary>The controller that drives this module's stages; none for a top-level module.</summary>
    public Controller? Parent { get; private protected set; }

    /// <summary>Whether the current stage is finished; a true answer sticks until the state changes.</summary>
    public bool IsDone
    {
        get
        {
            if (!mIsDone && isStage(mState) && CheckDone(mState))
                mIsDone = true;
            return mIsDone;
        }
    }

    /// <summary>Frames since the current state began; 0 in Idle.</summary>
    public int StateFrameCount => mState == EState.Idle ? 0 : (Section?.FrameCount ?? -1) - mBeginStateFrameCount;

    public abstract string Name { get; }

    protected virtual bool CheckDone(EState state) => false;

    protected virtual void OnPrepareIn() { }

    protected virtual void OnIn() { }

    protected virtual void OnMain() { }

    protected virtual void OnPrepareOut() { }

    protected virtual void OnOut() { }

    private static bool isStage(EState state) =>
        state is EState.PrepareIn or EState.In or EState.PrepareOut or EState.Out;

    private protected void DoneCore()
    {
        if (isStage(mState))
            mIsDone = true;
    }

    internal void In()
    {
        State = EState.In;
        OnIn();
    }

    internal void Main()
    {
        State = EState.Main;
        OnMain();
    }

    internal void PrepareOut()
    {
        State = EState.PrepareOut;
        OnPrepareOut();
    }

    internal void Out()
    {
        State = EState.Out;
        OnOut();
    }

    /// <summary>A top-level module moves on by itself: through In to Main, and from PrepareOut to Out.</summary>
    private protected void UpdateDummyParent()
    {
        if (mState == EState.PrepareIn && IsDone)
            In();
        if (mState == EState.In && IsDone)
            Main();
        if (mState == EState.PrepareOut && IsDone)
            Out();
    }

    protected internal override void OnInitialize()
    {
        State = EState.Idle;
        Parent = null;
    }

    protected internal override void OnFinalize()
    {
        State = EState.Idle;
        Parent = null;
    }

    protected internal override void OnWake()
    {
        State = EState.PrepareIn;
        OnPrepareIn();
        if (Parent == null)
            UpdateDummyParent();
    }

    protected internal override void OnSleep()
    {
        State = EState.Idle;
        if (Parent != null && Parent.Section != Section)
            Parent = null;
    }

    protected internal override void OnPreCalc()
    {
        if (Parent == null)
            UpdateDummyParent();
    }

    protected internal override void OnPostCalc()
    {
        if (Parent == null)
            UpdateDummyParent();
    }

    public override string ToString()
    {
        string frames = mState == EState.Idle ? "" : $"({StateFrameCount})";
        string done = mIsDone ? "(Done)" : "";
        string top = mState != EState.Idle && Parent == null ? " <Top>" : "";
        return $"{Name} {mState}{frames}{done}{top}";
    }
}
