using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.CharacterPage;

// The family's moustache and eyebrows: their shapes, the break and its restore. Seconds unless stated.
public partial class FaceSvgPageTobbinWendal
{
    protected internal FaceSvgCharacterPartEyebrow mFaceSvgCharacterPartEyebrow = new();
    protected internal FaceSvgCharacterPartBeard mFaceSvgCharacterPartBeard = new();

    /// <summary>A real finger held the left or the right half last frame.</summary>
    protected internal bool mIsTouchBeardRealL;
    protected internal bool mIsTouchBeardRealR;

    protected internal BeardType mBeardTypeL = BeardType.cNormal00;
    protected internal BeardType mBeardTypeR = BeardType.cNormal00;

    /// <summary>Shape to give both halves next frame; <c>cNum</c> for none.</summary>
    protected internal BeardType mIsReservedBeardType = BeardType.cNum;

    protected internal float mElapseTime_BeardPullBreak;
    protected internal float mBeardRestoreTimer;
    protected internal bool mIsBeardRestoreReserved;
    protected internal float mBeardRestoreDelayTwist = 0.5f;

    [Engine.Assets.Content]
    public float mBeardRestoreDelayBouncing;

    protected internal float mBeardBreakBoundTimer;
    protected internal float mBeardBreakEndTime = 1f;
    protected internal float mBeardBreakSpringBeginTime = 0.2f;
    protected internal float mBeardBreakSpringDumpMax = 0.85f;
    protected internal float mBeardBreakSpringConstMax = 1200f;
}
