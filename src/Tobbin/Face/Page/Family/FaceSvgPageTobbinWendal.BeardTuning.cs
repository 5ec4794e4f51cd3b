using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.CharacterPage;

// The family's moustache and eyebrows: their shapes, the break and its restore. Seconds unless stated.
public partial class FaceSvgPageTobbinWendal
{
    private FaceSvgCharacterPartEyebrow mFaceSvgCharacterPartEyebrow = new();
    protected internal FaceSvgCharacterPartBeard mFaceSvgCharacterPartBeard = new();

    /// <summary>A real finger held the left or the right half last frame.</summary>
    protected internal bool mIsTouchBeardRealL;
    private bool mIsTouchBeardRealR;

    protected internal BeardType mBeardTypeL = BeardType.cNormal00;
    protected internal BeardType mBeardTypeR = BeardType.cNormal00;

    /// <summary>Shape to give both halves next frame; <c>cNum</c> for none.</summary>
    protected internal BeardType mIsReservedBeardType = BeardType.cNum;

    private float mElapseTime_BeardPullBreak;
    private float mBeardRestoreTimer;
    protected internal bool mIsBeardRestoreReserved;
    private float mBeardRestoreDelayTwist = 0.5f;

    [Engine.Assets.Content]
    public float mBeardRestoreDelayBouncing;

    protected internal float mBeardBreakBoundTimer;
    private float mBeardBreakEndTime = 1f;
    private float mBeardBreakSpringBeginTime = 0.2f;
    private float mBeardBreakSpringDumpMax = 0.85f;
    private float mBeardBreakSpringConstMax = 1200f;
}
