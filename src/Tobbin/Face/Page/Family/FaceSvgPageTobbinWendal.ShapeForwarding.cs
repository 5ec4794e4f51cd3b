/*
 * Hands the page's shape hooks on to a single face shape held in Shape. ShapeInitialize binds it,
 * and has to run before the rest can have any effect. Hooks that test for null do nothing before
 * that, or answer with false, 0, a zero vector or null. The two influence hooks,
 * CalcNearNodeInfluence and ReviseNodeInfluence, call Shape directly and need it bound, as does
 * the sleep flow. A few hooks add something of their own: a fixed priority, the tired-sleep flag,
 * a converted key or the nose check.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The family's face shape answers the page's shape hooks. Each hook passes its call on unchanged unless it says
// otherwise; before the shape is bound they do nothing, as in the base.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>The face shape, bound when the shape initialises.</summary>
    protected internal IFaceSvgShapeFaceAndWendalBase Shape = null!;

    /// <summary>Per-part parameters, indexed by part id.</summary>
    [Engine.Assets.Content]
    public PartsParam[] cPartsParamArray = [];

    /// <summary>Handed to the shape when it specialises.</summary>
    private Vector2 cDiffFromCenterMax = new(54f, 54f);

    /// <summary>
    /// Shape is bound before the image is looked at, so a page without FaceSvgImage still gets a
    /// shape, but one whose Initialize was not called from here. A page with no shape at all stops
    /// with an exception naming its node.
    /// </summary>
    protected internal override void ShapeInitialize()
    {
        Shape = getIFaceSvgShape ?? throw new InvalidOperationException($"the page '{Node.Name}' has no face shape");
        if (FaceSvgImage != null)
            Shape.Initialize(FaceSvgImage, cParam?.mFacialExpressionParam);
    }

    /// <summary>
    /// A missing TargetRectTransform does not stop the call; the shape then receives null for the
    /// node. cPartsParamArray is the same array noseHinge reads to find the nose's hinge.
    /// </summary>
    protected internal override void ShapeSetParamAndSpecialize(Vector2 spriteScale) =>
        Shape?.SetParamAndSpecialize(TargetRectTransform?.Node, cPartsParamArray, spriteScale, cDiffFromCenterMax);

    protected internal override void ShapeInitializePolygonColliderNodeFaces() =>
        Shape?.InitializePolygonColliderNodeFaces();

    protected internal override void ShapeUpdatePolygonCollider() => Shape?.UpdatePolygonCollider();

    protected internal override void ShapeSetIsUseSpriteEye(bool isUseSpriteEye) =>
        Shape?.SetIsUseSpriteEye(isUseSpriteEye);

    protected internal override void ShapeSetScreenSize(Vector2 screenSize) => Shape?.SetScreenSize(screenSize);

    protected internal override void ShapePostInitialize() => Shape?.PostInitialize();

    protected internal override void ShapeOnWake(Vector2 spriteScale) => Shape?.OnWake(spriteScale);

    protected internal override void ShapeSetDeltaTime(float deltaTime) => Shape?.SetDeltaTime(deltaTime);

    protected internal override void ShapeUpdateNodeSettings() => Shape?.UpdateNodeSettings();

    /// <summary>
    /// The arguments go on by position. needCachePosFinal and isInhaling are neighbouring bools, so
    /// swapping them would still compile; keep both lists in the same order.
    /// </summary>
    protected internal override void ShapeUpdateSpriteTransform(
        Vector2 spritePos,
        float spriteAngle,
        bool isTwist,
        float twistRate,
        bool isBigScale,
        float defaultCommonScale,
        bool needCachePosFinal,
        bool isInhaling,
        Vector2 twistCenterOffset
    ) =>
        Shape?.UpdateSpriteTransform(
            spritePos,
            spriteAngle,
            isTwist,
            twistRate,
            isBigScale,
            defaultCommonScale,
            needCachePosFinal,
            isInhaling,
            twistCenterOffset
        );

    /// <summary>
    /// The zero vector returned without a shape cannot be told from a real centre at the origin, so
    /// callers can't use it to detect an unbound shape.
    /// </summary>
    public override Vector2 GetCapCentorPos() => Shape?.GetCapCentorPos() ?? Vector2.Zero;

    public override Vector2 GetCapCentorPosInit() => Shape?.GetCapCentorPosInit() ?? Vector2.Zero;

    /// <summary>
    /// Like the other hit tests here, it answers false without a shape, so no touch lands on a part
    /// before binding.
    /// </summary>
    protected internal override bool isInCap(Vector2 worldPos, Vector2 lastWorldPos) =>
        Shape != null && Shape.isInCap(worldPos, lastWorldPos);

    protected internal override bool isInGlasses(Vector2 worldPos) => Shape != null && Shape.isInGlasses(worldPos);

    protected internal override bool isInFace(Vector2 worldPos) => Shape != null && Shape.isInFace(worldPos);

    protected internal override bool isInFaceTight(Vector2 worldPos) => Shape != null && Shape.isInFaceTight(worldPos);

    /// <summary>
    /// Null can mean that no shape is bound as well as whatever the shape itself returns it for.
    /// </summary>
    protected internal override FaceSvgPointFace? findBlubbetNearestNode(Vector2 worldPos) =>
        Shape?.findBlubbetNearestNode(worldPos);

    /// <summary>
    /// The key is turned into a calculator first, since that is what the shape searches by. The
    /// conversion is skipped when Shape is null, because a null-conditional call doesn't evaluate
    /// its arguments.
    /// </summary>
    protected internal override FaceSvgPointFace? findTouchNode(string touchModeKey) =>
        Shape?.findTouchNode(getCalculatorFromKeyMode(touchModeKey));

    /// <summary>The shape needs only the new record.</summary>
    protected internal override void CalcNearNodeInfluence(
        TouchInfo touch,
        TouchInfoDictionary faceTouches,
        bool isMultiTouch3OrMore
    ) => Shape.CalcNearNodeInfluence(touch);

    /// <summary>
    /// Reused between calls to avoid building a new list each time. The 12 is only a starting
    /// capacity; the list grows if more touches arrive.
    /// </summary>
    private readonly List<TouchInfo> mFaceTouchListCache = new(12);

    /// <summary>The shape shares the points out among the face's fingers, handed over as a list kept for it.</summary>
    protected internal override void ReviseNodeInfluence(TouchInfoDictionary faceTouches, bool isMultiTouch3OrMore)
    {
        // Clearing first drops the touches of the previous call, which would otherwise share in
        // the influence again. With no face touches the shape is still called, with an empty list.
        mFaceTouchListCache.Clear();
        foreach (var touch in faceTouches.Values)
            mFaceTouchListCache.Add(touch);
        // There is no null check here, so Shape must be bound by now. The list is refilled on the
        // next call, so its contents hold only until then.
        Shape.ReviseNodeInfluence(mFaceTouchListCache, isMultiTouch3OrMore);
    }

    protected internal override Vector2 GetMiddlePosEyeBall() => Shape?.GetMiddlePosEyeBall() ?? Vector2.Zero;

    protected internal override int GetPreFacePartsSituationType() => Shape?.GetPreFacePartsSituationType() ?? 0;

    /// <summary>
    /// The full form, where the caller chooses priority and flip; the shorter overloads below fix
    /// both.
    /// </summary>
    protected internal override void SetFacePartsSet(
        ESituationType type,
        FacePartsSet.Priority priority,
        bool isFlip
    ) => Shape?.SetFacePartsSet(type, priority, isFlip);

    /// <summary>
    /// updateYawn reads this sum straight from Shape and ends the yawn once the state's time has
    /// passed it; the 0 here serves only callers that come through the page.
    /// </summary>
    public override float GetYawnAnimTimeSum() => Shape?.GetYawnAnimTimeSum() ?? 0f;

    public override float GetSleepyAnimTimeSum() => Shape?.GetSleepyAnimTimeSum() ?? 0f;

    public override float GetIntoSleepAnimTimeSum() => Shape?.GetIntoSleepAnimTimeSum() ?? 0f;

    public override void SetIsCapWearing(bool isWearing) => Shape?.SetIsCapWearing(isWearing);

    public override void SetCapShakeParam(bool enable, float value) => Shape?.SetCapShakeParam(enable, value);

    public override void StartEyeBlink() => Shape?.StartEyeBlink();

    public override void CalcEyeSpiral(bool isEnableSpiral, bool isSpriteSpinClockwise) =>
        Shape?.CalcEyeSpiral(isEnableSpiral, isSpriteSpinClockwise);

    public override void SetEnableSpriteEyeDebug(bool enable) => Shape?.SetEnableSpriteEyeDebug(enable);

    public override bool isEnableSpriteEyeDebug() => Shape != null && Shape.IsEnableSpriteEyeDebug();

    /// <summary>
    /// Fixed at Middle priority and unflipped; SetFacePartsSetHigh differs only in the priority.
    /// </summary>
    public override void SetFacePartsSet(ESituationType type) =>
        Shape?.SetFacePartsSet(type, FacePartsSet.Priority.Middle, false);

    public override void SetFacePartsSetHigh(ESituationType type) =>
        Shape?.SetFacePartsSet(type, FacePartsSet.Priority.High, false);

    /// <summary>
    /// The same request made by hash. An ESituationType variable does not convert to int by itself,
    /// so the argument's type decides between this and the overload above.
    /// </summary>
    public override void SetFacePartsSet(int keyHash) =>
        Shape?.SetFacePartsSet(keyHash, FacePartsSet.Priority.Middle, false);

    public override void SetFacePartsSetHigh(int keyHash) =>
        Shape?.SetFacePartsSet(keyHash, FacePartsSet.Priority.High, false);

    /// <summary>
    /// Returns 0 without a shape, not currentHash, so the caller's present set is not kept by
    /// default.
    /// </summary>
    public override int GetFacePartsSetHashRandom(int currentHash, bool isInkMode) =>
        Shape?.GetFacePartsSetHashRandom(currentHash, isInkMode) ?? 0;

    public override void SetSpeakingEyeType(int eyeType) => Shape?.SetSpeakingEyeType(eyeType);

    public override void SetSpeakingMouthType(int mouthType) => Shape?.SetSpeakingMouthType(mouthType);

    public override void setMouthType(int mouthType) => Shape?.setMouthType(mouthType);

    public override void SetForceMouthType(int mouthType) => Shape?.SetForceMouthType(mouthType);

    public override int GetCurrentMouthType() => Shape?.GetCurrentMouthType() ?? 0;

    public override int GetSpeakingMouthType() => Shape?.GetSpeakingMouthType() ?? 0;

    public override int GetNotSpeakingMouthType() => Shape?.GetNotSpeakingMouthType() ?? 0;

    public override Vector2 GetMouthCenterPos() => Shape?.GetMouthCenterPos() ?? Vector2.Zero;

    /// <summary>
    /// Adds mIsTiredSleep as it stands at the moment of the call, so the flag has to be set before
    /// the state is passed on. Changing it afterwards does not reach the shape through this hook
    /// until the next call.
    /// </summary>
    public override void SetSleepState(SleepState state) => Shape?.SetSleepState(state, mIsTiredSleep);

    public override void SetBeardBoundEnable() => Shape?.SetBeardBoundEnable();

    public override void SetBeardBoundDisable() => Shape?.SetBeardBoundDisable();

    public override bool isEnableSpringPull() => Shape != null && Shape.isEnableSpringPull;

    public override void switchEnableSpringPull() => Shape?.switchEnableSpringPull();

    public override bool isEnableStarPull() => Shape != null && Shape.IsEnableStarPull();

    public override void switchEnableStarPull() => Shape?.switchEnableStarPull();

    /// <summary>
    /// Goes to updateMouthType on the shape, under a different name from the hook; setMouthType
    /// above is the one that takes a chosen type.
    /// </summary>
    public override void switchMouthType() => Shape?.updateMouthType();

    public override void cancelShapeInhaling() => Shape?.CancelInhaling();

    /// <summary>A twist box is twisted, or the nose has left its place.</summary>
    public override bool CheckTwist() => Shape != null && (Shape.CheckTwist() || checkNoseCollapsed());

    /// <summary>
    /// From here the switches come as separate enable and disable calls. The page keeps no record
    /// of them in these hooks, so a call made before the shape is bound is lost and not repeated
    /// later.
    /// </summary>
    public override void SetEnableBouncing() => Shape?.SetEnableBouncing();

    public override void SetDisableBouncing() => Shape?.SetDisableBouncing();

    public override void SetBouncingWallOffset(float offset) => Shape?.SetBouncingWallOffset(offset);

    public override void SetEnableBigPull() => Shape?.SetEnableBigPull();

    public override void SetDisableBigPull() => Shape?.SetDisableBigPull();

    public override void SetEnableSmallPull() => Shape?.SetEnableSmallPull();

    public override void SetDisableSmallPull() => Shape?.SetDisableSmallPull();

    public override void SetEnableOverDumping() => Shape?.SetEnableOverDumping();

    public override void SetDisableOverDumping() => Shape?.SetDisableOverDumping();

    public override void SetSpringTightEnable() => Shape?.SetSpringTightEnable();

    public override void SetSpringTightDisable() => Shape?.SetSpringTightDisable();

    public override void SetSpringSleepEnable() => Shape?.SetSpringSleepEnable();

    public override void SetSpringSleepDisable() => Shape?.SetSpringSleepDisable();

    public override void CalcGuard(TouchInfo touch) => Shape?.CalcGuard(touch);

    public override bool IsInSnotBubble(Vector2 worldPos) => Shape != null && Shape.isInSnotBubble(worldPos);

    /// <summary>
    /// A dented nose counts as well as one that is off, so CheckTwist can be true with no twist box
    /// twisted. The null check lets it be called on its own, outside CheckTwist.
    /// </summary>
    private bool checkNoseCollapsed() => Shape != null && (Shape.CheckNoseOff() || Shape.CheckNoseDented());
}
