/*
 * Adapts the shared finger pull to one character through the base class's hooks. Initialize finds
 * the hinge points and prepares the ten move actions, so it has to run before any pull. PreCalc
 * then opens each frame by clearing the brow flags, which the brow turn sets again while points
 * move. For each finger, calcNearestNodeMove reshapes the grabbed point's move by touch mode,
 * getFirstMoveNode names a hinge that must move ahead of the rest, and getAction picks the action
 * that places the points.
 */
using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;

namespace Tobbin.Face.Model;

/// <summary>
/// The first character's pulls: the middle of the moustache follows the finger's whole travel and turns about a
/// pivot under the nose, the nose follows at 90 %, the mouth corners rise and fall softly, the brows turn rigidly
/// about their inner ends and stretch within limits, and the rest of the face bends with the shared rule.
/// </summary>
public sealed partial class FacePullFaceModuleTobbin : FacePullFaceModuleBase
{
    private const float cNoseFollow = 0.9f;
    private const float cMouthSoftLimit = 150f; // a corner's vertical travel approaches this, at normal size

    public FaceSvgPointFace? mHingedNode_EyebrowL;
    private FaceSvgPointFace? mHingedNode_EyebrowR;
    private FaceSvgPointFace? mHingedNode_BeardMiddle;

    /// <summary>
    /// Converting an instance method to a delegate allocates, so the ten are made once in
    /// Initialize and getAction only hands them out. They are null until then.
    /// </summary>
    private MoveAction mCalcMoveInFirstMoveNodeByFrame_Double_DoubleMove = null!;
    private MoveAction mCalcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove = null!;
    private MoveAction mCalcMoveInFirstMoveNodeByFrame_Common = null!;
    private MoveAction mCalcMoveDefault_Double_DoubleMove = null!;
    private MoveAction mCalcMoveDefault_Double_NoDoubleMove = null!;
    private MoveAction mCalcMoveDefault_Common = null!;
    private MoveAction mCalcMoveInTapBound_Double_TapBound = null!;
    private MoveAction mCalcMoveInTapBound_Double_DoubleMove = null!;
    private MoveAction mCalcMoveInTapBound_Double_NoDoubleMove = null!;
    private MoveAction mCalcMoveInTapBound_Common = null!;

    // Set from the parallel loop only ever to 1; read after it.
    private int mIsEyebrowUp_Left;
    private int mIsEyebrowDown_Left;
    private int mIsEyebrowUp_Right;
    private int mIsEyebrowDown_Right;

    /// <summary>Blends the nose's two follow curves; 0 keeps the first.</summary>
    public float mNoseCurveFactor;

    /// <summary>
    /// Holds from the frame's moves until the next PreCalc. A brow whose direction from its hinge
    /// stays within cBrowMarkSin of level sets neither the up nor the down flag.
    /// </summary>
    public bool IsEyebrowUp_Left => mIsEyebrowUp_Left != 0;

    public bool IsEyebrowDown_Left => mIsEyebrowDown_Left != 0;

    public bool IsEyebrowUp_Right => mIsEyebrowUp_Right != 0;

    public bool IsEyebrowDown_Right => mIsEyebrowDown_Right != 0;

    public override void Initialize(FaceSvgShapeCharacterBase shape, PartsParam[] partsParams)
    {
        // Must come first: hingeOf reads cPartsParamArray, which the base assigns here.
        base.Initialize(shape, partsParams);
        mHingedNode_EyebrowL = hingeOf(PartsId.EyebrowL);
        mHingedNode_EyebrowR = hingeOf(PartsId.EyebrowR);
        // This hinge serves as the point moved first; the moustache's turn itself goes about the
        // fixed pivot at cMoustachePivotY.
        mHingedNode_BeardMiddle = hingeOf(PartsId.BeardL);
        mCalcMoveInFirstMoveNodeByFrame_Double_DoubleMove = calcMoveInFirstMoveNodeByFrame_Double_DoubleMove;
        mCalcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove = calcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove;
        mCalcMoveInFirstMoveNodeByFrame_Common = calcMoveInFirstMoveNodeByFrame_Common;
        mCalcMoveDefault_Double_DoubleMove = calcMoveDefault_Double_DoubleMove;
        mCalcMoveDefault_Double_NoDoubleMove = calcMoveDefault_Double_NoDoubleMove;
        mCalcMoveDefault_Common = calcMoveDefault_Common;
        mCalcMoveInTapBound_Double_TapBound = calcMoveInTapBound_Double_TapBound;
        mCalcMoveInTapBound_Double_DoubleMove = calcMoveInTapBound_Double_DoubleMove;
        mCalcMoveInTapBound_Double_NoDoubleMove = calcMoveInTapBound_Double_NoDoubleMove;
        mCalcMoveInTapBound_Common = calcMoveInTapBound_Common;
    }

    /// <summary>
    /// Gives null when the part lies past the end of the array or its hinge is not a face point.
    /// Without its hinge, calcEyebrowMoveVec returns a zero move.
    /// </summary>
    private FaceSvgPointFace? hingeOf(PartsId part) =>
        (int)part < cPartsParamArray.Length ? cPartsParamArray[(int)part].mHingedNode as FaceSvgPointFace : null;

    public override void PreCalc(
        Vector2 spritePositionPre,
        float spriteAngle,
        float commonScale,
        float faceScaleByScreenAutoRotate,
        bool isMultiTouch,
        bool isFlip,
        float deltaTime
    )
    {
        base.PreCalc(
            spritePositionPre,
            spriteAngle,
            commonScale,
            faceScaleByScreenAutoRotate,
            isMultiTouch,
            isFlip,
            deltaTime
        );
        // markBrow only raises these flags, so without the reset a brow raised once would be
        // reported as raised in later frames too.
        mIsEyebrowUp_Left = mIsEyebrowDown_Left = mIsEyebrowUp_Right = mIsEyebrowDown_Right = 0;
    }

    /// <summary>The shared move, then the middle moustache's whole travel, the nose's 90 % and the corners' soft rise.</summary>
    protected override void calcNearestNodeMove(
        out Vector2 moveFromInit,
        out Vector2 moveDir,
        out Vector2 noseDir,
        TouchMoveParam record,
        Vector2 reference
    )
    {
        base.calcNearestNodeMove(out moveFromInit, out moveDir, out noseDir, record, reference);
        var touch = record.mTouchInfo;
        switch (touch.mMode)
        {
            case TouchMode.TobbinBeard_Middle:
                // Replaces the shared result, so whatever the base did to shorten this move no
                // longer applies; noseDir keeps the base's value.
                moveFromInit = touch.mTouchPos - touch.mTouchPosInit;
                moveDir = direction(moveFromInit);
                break;
            case TouchMode.TobbinNose:
                // Scaling by a positive factor keeps the direction, so moveDir stays valid and is
                // reused for noseDir.
                moveFromInit *= cNoseFollow;
                noseDir = moveDir;
                break;
            case TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right:
                float d = cMouthSoftLimit * mMoveMaxScale;
                // At scale 1 a vertical move of 150 becomes 75 and one of 300 becomes 100; the
                // sign is kept and zero stays zero.
                moveFromInit.Y = d * moveFromInit.Y / (d + MathF.Abs(moveFromInit.Y));
                // Only Y has shrunk, so the move now points nearer the horizontal and its
                // direction must be taken again.
                moveDir = direction(moveFromInit);
                break;
        }
    }

    /// <summary>
    /// A brow's points add the move already stored on this hinge, so it has to be moved before
    /// them. Null means no point goes ahead.
    /// </summary>
    protected override FaceSvgPointFace? getFirstMoveNode(TouchMode mode) =>
        mode switch
        {
            TouchMode.TobbinBeard_Middle => mHingedNode_BeardMiddle,
            TouchMode.TobbinEyebrow_Left => mHingedNode_EyebrowL,
            TouchMode.TobbinEyebrow_Right => mHingedNode_EyebrowR,
            _ => null,
        };

    protected override bool isIdlingRangeScaling(TouchMode mode) => mode == TouchMode.TobbinNose;

    protected override MoveAction getAction(
        TouchMode mode,
        bool isTapBound,
        bool isFirstMoveNodeByFrame,
        bool isDoubleMoveParts,
        bool isDoubleMove
    )
    {
        // The tap is tested first and wins when both flags are set, the same order as in
        // referenceOf.
        if (isTapBound)
        {
            if (!isDoubleMoveParts)
                return mCalcMoveInTapBound_Common;
            // Tested before isDoubleMove, so a tapped nose bounces in one step either way.
            if (mode == TouchMode.TobbinNose)
                return mCalcMoveInTapBound_Double_TapBound;
            return isDoubleMove ? mCalcMoveInTapBound_Double_DoubleMove : mCalcMoveInTapBound_Double_NoDoubleMove;
        }
        if (isFirstMoveNodeByFrame)
        {
            if (!isDoubleMoveParts)
                return mCalcMoveInFirstMoveNodeByFrame_Common;
            // Without a double move these parts still go in one step, but weighted by the idling
            // influence rather than the common one.
            return isDoubleMove
                ? mCalcMoveInFirstMoveNodeByFrame_Double_DoubleMove
                : mCalcMoveInFirstMoveNodeByFrame_Double_NoDoubleMove;
        }
        if (!isDoubleMoveParts)
            return mCalcMoveDefault_Common;
        return isDoubleMove ? mCalcMoveDefault_Double_DoubleMove : mCalcMoveDefault_Double_NoDoubleMove;
    }
}
