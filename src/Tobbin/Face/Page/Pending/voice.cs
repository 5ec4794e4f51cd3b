using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members other groups declare; guessed here so that this branch builds on its own.
public partial class FaceSvgPageCharacterBase
{
    protected float mLastPullDistanceMax;
    protected bool mIsTouchFaceReal;
    protected bool mIsTouchFaceRealPre;
    protected float mElapsedTime_AfterTouchOffReal_Node = 1000f;
    protected float mElapsedTime_AfterTouchOff_Node = 1000f;
    protected float cAfterTouchOffTime_PullLevel = 1f;
    protected Vector2 mLastTouchPosWorld;

    protected void LotteryFacialExpressionHash(int situationType) { }

    protected virtual int GetPreFacePartsSituationType() => 0;

    protected virtual void SetFacePartsSet(ESituationType type, FacePartsSet.Priority priority, bool isFlip) { }

    protected bool isPlayingSneezeVoice() => false;

    // TODO pending: items (queries the item manager does not answer yet)
}

// TODO pending: core (family fields), reactions (parts)
public partial class FaceSvgPageTobbinWendal { }
