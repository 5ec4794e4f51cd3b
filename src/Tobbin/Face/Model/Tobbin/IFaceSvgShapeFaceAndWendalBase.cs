/*
 * Defines the contract through which the page drives the deformable face; it holds no logic of its
 * own, and FaceSvgShapeFace implements it. Fingers pass through it as TouchInfo records: the page
 * fills in the positions, and the shape adds the grabbed point, near nodes, mode and guard.
 * Several of those steps return nothing because their result stays in the record or in the face's
 * points. Part types cross as plain ints, so the compiler cannot catch a value meant for another
 * enum.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Quorl;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

/// <summary>
/// Everything the page of the first character family asks of its face shape, in one place: the page holds the
/// shape only as this.
/// </summary>
public interface IFaceSvgShapeFaceAndWendalBase
{
    /// <summary>
    /// The expression parameters may be null, so an implementation has to cope with a face that has
    /// none.
    /// </summary>
    void Initialize(FaceSvgImage image, IFaceExpressionParam? parameters);
    void PreProcess();
    void ResetPosTargetToInit();
    void SetScreenSize(Vector2 size);
    void PostProcess();
    Vector2 GetFaceBoundingSizeDefault();
    void UpdateFaceBoundingSizeDefault();
    void SetScaleByScreenAutoRotate(float scale);
    Vector2 GetFaceNodeCenterPos();
    /// <summary>
    /// TouchInfo keeps each finger in point space, screen pixels and world space. Arguments named
    /// worldPos need the world position, mTouchPos_World rather than mTouchPos.
    /// </summary>
    bool IsInAnyParts(Vector2 worldPos);
    int GetPreFacePartsSituationType();
    void LotteryFacialExpressionHash(int situationType);
    bool IsExistFacialExpressionHash(int situationType);
    void InitializePolygonColliderNodeFaces();
    /// <summary>
    /// Points store influence per finger slot, indexed by mFingerId from 0 to 11. Fingers handled
    /// together need different slots, or they would share one entry and overwrite each other.
    /// </summary>
    void ReviseNodeInfluence(IReadOnlyList<TouchInfo> touches, bool isMultiTouch3OrMore);
    void ReviseNodeInfluenceInPointList(
        IReadOnlyList<TouchInfo> touches,
        bool isMultiTouch3OrMore,
        IReadOnlyList<FaceSvgPointFace> points
    );
    bool CheckTwist();
    void CheckTwistMouth();
    void CheckTwistNose(bool isDisableCheck);
    bool CheckNoseOff();
    bool CheckNoseDented();
    Vector2 GetFaceOriginNodePos();
    bool isEnableSpringPull { get; }
    /// <summary>
    /// Takes no value, so a caller that needs a particular state has to read isEnableSpringPull
    /// first.
    /// </summary>
    void switchEnableSpringPull();
    void CancelInhaling();
    void ChangeScaleAndPosition(Vector2 spriteScale, Vector2 spritePos, Vector2 dummyRectScale, float commonScale);
    Vector2 calcPosFinal(Vector2 p);
    Vector2 calcPosFinalInv(Vector2 final);
    Vector2 RotateSpriteRad(Vector2 p);
    void StartEyeBlink();
    void CalcEyeSpiral(bool isEnableSpiral, bool isSpriteSpinClockwise);
    void CalcSurprise(bool isEnableSurprise);
    void StopSpeaking();
    Vector2 WorldToLocal(Vector2 world);
    Vector2 LocalToWorld(Vector2 local);
    /// <summary>
    /// Flick speeds and the margins of the face polygon are kept in inches, so input lengths must
    /// be converted before they are compared with them.
    /// </summary>
    float InputValue2Inch { get; set; }
    float InputInch2Value { get; set; }
    float WorldHeight { get; }
    float WorldWidth { get; }
    float WorldTop { get; }
    float WorldBottom { get; }
    float WorldLeft { get; }
    float WorldRight { get; }
    void SetFlip(bool isFlip);
    /// <summary>
    /// PartsId indexes the parts table, so the order of partsParams matters: Nose is entry 0 and
    /// Hair entry 13, which makes 14 records. FaceSvgShapeFace keeps targetObject without using it,
    /// and it may be null.
    /// </summary>
    void SetParamAndSpecialize(
        Engine.Scene.Node? targetObject,
        PartsParam[] partsParams,
        Vector2 spriteScale,
        Vector2 diffFromCenterMax
    );
    /// <summary>
    /// Only stores the seconds, so call it before the steps of the frame that read them; otherwise
    /// they run on the previous frame's time.
    /// </summary>
    void SetDeltaTime(float deltaTime);
    void UpdateSpriteTransform(
        Vector2 spritePos,
        float spriteAngle,
        bool isTwist,
        float twistRate,
        bool isBigScale,
        float defaultCommonScale,
        bool needCachePosFinal,
        bool isInhaling,
        Vector2 twistCenterOffset
    );
    void UpdatePolygonCollider();
    void PostInitialize();
    /// <summary>
    /// Returns nothing: the grabbed point belongs in touch.mNearestNode, so the touch positions
    /// must be filled in beforehand.
    /// </summary>
    void findNearestNode(
        TouchInfo touch,
        BitFlag32 ignoreParts,
        bool isTouchAsFace,
        TouchMode forceTouchParts,
        IReadOnlyList<TouchInfo> faceTouches,
        bool isRecursive
    );
    /// <summary>
    /// Works from a bare position with no finger record, so the point comes back as the result, and
    /// it can be null.
    /// </summary>
    FaceSvgPointFace? findNearestNode(Vector2 position, TouchMode forceTouchParts);
    FaceSvgPointFace? findBlubbetNearestNode(Vector2 position);
    FaceSvgPointFace? findTouchNode(TouchMode mode);
    void CalcGuard(TouchInfo touch);
    /// <summary>
    /// Influence stays in the finger's slot on each point until TouchInfo.ReleaseNode clears it by
    /// walking mNearNodes. Release the finger before replacing that list, or points dropped from it
    /// keep their old pull.
    /// </summary>
    void CalcNearNodeInfluence(TouchInfo touch);
    void OnWake(Vector2 spriteScale);
    void MoveNodeToPosInit(bool isSpringDumpLarge, bool isFirstCalc, bool isSecondCalc, bool isTouchNode, bool fixMove);
    void UpdateNodeSettings();
    void MoveEye(Vector2 focusPosW, bool isEnableMoveEye, bool isTouchFace, bool isFocusPoint_TouchFace);
    /// <summary>
    /// Takes its own seconds, separate from the value stored by SetDeltaTime.
    /// </summary>
    void MoveEyelid(bool isTouchEyeL, bool isTouchEyeR, float deltaTime);
    bool IsEyelidFullOpen();
    bool IsEyelidNearlyOpen();
    void updateMouthType();
    /// <summary>
    /// The int is a MouthType value below MouthType.cNum, which is also the length of the shape's
    /// array of mouth nodes.
    /// </summary>
    void setMouthType(int type);
    /// <summary>
    /// The forced mouth starts as MouthType.cNum, one past the last index of the mouth array, and
    /// so matches no mouth node.
    /// </summary>
    void SetForceMouthType(int type);
    void CalcTongue();
    /// <summary>
    /// The face polygon is pushed out 0.2 inch at rest and 0.6 while bouncing, so a finger 0.4 inch
    /// outside the outline misses it at rest but hits it during a bounce.
    /// </summary>
    bool isInFace(Vector2 worldPos);
    bool isInFaceTight(Vector2 worldPos);
    bool isInSnotBubble(Vector2 worldPos);
    /// <summary>
    /// The cap's outline is grown by 35 units except downward, so a near miss beside the cap can
    /// still count while one below it does not.
    /// </summary>
    bool isInCap(Vector2 worldPos, Vector2 last);
    bool isInCap(Vector2 worldPos);
    bool isInGlasses(Vector2 worldPos);
    PolygonHitTest GetFaceColliderTight();
    PolygonHitTest GetFaceColliderBeardTightL();
    PolygonHitTest GetFaceColliderBeardTightR();
    Vector2 GetMiddlePosEyeBall();
    /// <summary>
    /// May be null, so check the result before reading a position from it.
    /// </summary>
    FaceSvgPointFace? GetBeardGrabbablePointL();
    FaceSvgPointFace? GetBeardGrabbablePointR();
    FaceSvgPointFace? GetHairGrabbablePointL();
    FaceSvgPointFace? GetHairGrabbablePointR();
    bool IsNearBeardGrabbablePointL(Vector2 pos, float radius);
    bool IsNearBeardGrabbablePointR(Vector2 pos, float radius);
    bool IsNearHairGrabbablePointL(Vector2 pos, float radius);
    bool IsNearHairGrabbablePointR(Vector2 pos, float radius);
    void CalcFacePartsSet();
    bool IsTriggerEyeChange();
    int GetFacePartsSetHashRandom(int currentHash, bool isInkMode);
    void SetFacePartsSet(int keyHash, FacePartsSet.Priority priority, bool isFlip);
    void SetFacePartsSet(FaceSvgFacialExpressionParam.ESituationType type, FacePartsSet.Priority priority, bool isFlip);
    void SetNoFocus();
    int GetCurrentMouthType();
    int GetSpeakingMouthType();
    int GetNotSpeakingMouthType();
    Vector2 GetMouthCenterPos();
    /// <summary>
    /// The speaking mouth has its own field in FaceSvgShapeFace, apart from the mouth being shown.
    /// </summary>
    void SetSpeakingMouthType(int type);
    void SetSpeakingEyeType(int type);
    void SetEnableBouncing();
    void SetDisableBouncing();
    void SetBouncingWallOffset(float offset);
    void SetSleepState(SleepState state, bool isTiredSleep);
    float GetSleepyAnimTimeSum();
    float GetYawnAnimTimeSum();
    float GetIntoSleepAnimTimeSum();
    void SetupSleepyAnimInfo(bool isContinuousSleep);
    void UpdateSnotBubbleScale(float scale);
    Vector2 GetSnotBubbleCenterPos();
    void SetBeardType(int left, int right);
    void UpdateEyebrowType(bool isTouchEyebrowL, bool isTouchEyebrowR);
    void SetEnableEyeMove(bool isMultiTouchFace, bool isForce);
    void SetIsFocusInstruments(bool value);
    void SetIsTouchBeard(bool value);
    void SetBeardSwipeDownVal(float downVal, float posXParam);
    float GetBeardMiddleSpringVelSqr();
    /// <summary>
    /// No member here reports whether this is on, so the caller has to keep track and pair it with
    /// SetBeardBoundDisable.
    /// </summary>
    void SetBeardBoundEnable();
    void SetBeardBoundDisable();
    void SetBeardBreakBoundEnable();
    void SetBeardBreakBoundDisable();
    void SetBeardBreakBoundParam(float dump, float constant, float rate);
    void SetSpringTightEnable();
    void SetSpringTightDisable();
    void SetSpringSleepEnable();
    void SetSpringSleepDisable();
    void SetIsTouchEars(bool value);
    void SetEarsStretchVal(float value);
    void SetIsUseSpriteEye(bool value);
    void SetEnableSpriteEyeDebug(bool value);
    bool IsEnableSpriteEyeDebug();
    void SetIsCapWearing(bool value);
    void SetCapShakeParam(bool enable, float value);
    Vector2 GetCapCentorPos();
    Vector2 GetCapCentorPosInit();
    void switchEnableStarPull();
    bool IsEnableStarPull();
    void SetEnableBigPull();
    void SetDisableBigPull();
    void SetEnableSmallPull();
    void SetDisableSmallPull();
    void SetEnableOverDumping();
    void SetDisableOverDumping();
    void SetEnableHighDumping();
    void SetDisableHighDumping();
    float GetFaceDistanceX();
    float GetFaceDistanceY();
    float GetFaceDistanceXYSum();
    float GetFaceDistanceXYDiff();
}
