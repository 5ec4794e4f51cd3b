/*
 * Gives the page a full set of calls into its face shape that can be made even when no subclass
 * has bound one. Commands have empty bodies, and queries answer with false, zero, a zero vector or
 * null. No hook here calls another or keeps state, so overriding one changes nothing about the
 * rest, and related hooks have to be overridden together.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// What the page asks of its face shape. This class knows no shape of its own: every hook does nothing or answers
// nothing here, and the family page forwards each to the face shape it binds.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// Protected internal lets other classes of the same assembly call the hook on a page, while
    /// subclasses anywhere can override it.
    /// </summary>
    protected internal virtual void ShapeInitialize() { }

    protected internal virtual void ShapeSetParamAndSpecialize(Vector2 spriteScale) { }

    protected internal virtual void ShapeInitializePolygonColliderNodeFaces() { }

    protected internal virtual void ShapeUpdatePolygonCollider() { }

    protected internal virtual void ShapeSetIsUseSpriteEye(bool isUseSpriteEye) { }

    protected internal virtual void ShapeSetScreenSize(Vector2 screenSize) { }

    protected internal virtual void ShapePostInitialize() { }

    protected internal virtual void ShapeOnWake(Vector2 spriteScale) { }

    protected internal virtual void ShapeSetDeltaTime(float deltaTime) { }

    protected internal virtual void ShapeUpdateNodeSettings() { }

    /// <summary>
    /// Without an override the position, angle and twist passed in are dropped and nothing is
    /// stored for a later call.
    /// </summary>
    protected internal virtual void ShapeUpdateSpriteTransform(
        Vector2 spritePos,
        float spriteAngle,
        bool isTwist,
        float twistRate,
        bool isBigScale,
        float defaultCommonScale,
        bool needCachePosFinal,
        bool isInhaling,
        Vector2 twistCenterOffset
    ) { }

    /// <summary>
    /// The zero vector is also a valid position, so a caller cannot tell from the result that no
    /// cap is bound.
    /// </summary>
    public virtual Vector2 GetCapCentorPos() => Vector2.Zero;

    public virtual Vector2 GetCapCentorPosInit() => Vector2.Zero;

    /// <summary>
    /// The hit tests answer false, so without an override no point counts as touching the cap,
    /// glasses or face.
    /// </summary>
    protected internal virtual bool isInCap(Vector2 worldPos, Vector2 lastWorldPos) => false;

    protected internal virtual bool isInGlasses(Vector2 worldPos) => false;

    protected internal virtual bool isInFace(Vector2 worldPos) => false;

    protected internal virtual bool isInFaceTight(Vector2 worldPos) => false;

    /// <summary>
    /// Null means no point was found; callers must check before using the result.
    /// </summary>
    protected internal virtual FaceSvgPointFace? findBlubbetNearestNode(Vector2 worldPos) => null;

    /// <summary>The face point a touch-mode key names, for scripted and controller touches.</summary>
    protected internal virtual FaceSvgPointFace? findTouchNode(string touchModeKey) => null;

    /// <summary>
    /// This hook and the two revising ones work by changing the touches handed in. Left empty, they
    /// return with each touch's influence as it was.
    /// </summary>
    protected internal virtual void CalcNearNodeInfluence(
        TouchInfo touch,
        TouchInfoDictionary faceTouches,
        bool isMultiTouch3OrMore
    ) { }

    protected internal virtual void PreReviseNodeInfluence(TouchInfo touch) { }

    protected internal virtual void ReviseNodeInfluence(TouchInfoDictionary faceTouches, bool isMultiTouch3OrMore) { }

    /// <summary>The point midway between the eyeballs, world units.</summary>
    protected internal virtual Vector2 GetMiddlePosEyeBall() => Vector2.Zero;

    /// <summary>The situation whose expression the face showed last frame.</summary>
    protected internal virtual int GetPreFacePartsSituationType() => 0;

    /// <summary>
    /// Overriding this does not reach the public SetFacePartsSet overloads, which have bodies of
    /// their own.
    /// </summary>
    protected internal virtual void SetFacePartsSet(
        ESituationType type,
        FacePartsSet.Priority priority,
        bool isFlip
    ) { }

    /// <summary>
    /// The three sleep timings answer 0, so code that waits for such an animation has no time to
    /// wait without an override.
    /// </summary>
    public virtual float GetYawnAnimTimeSum() => 0f;

    public virtual float GetSleepyAnimTimeSum() => 0f;

    public virtual float GetIntoSleepAnimTimeSum() => 0f;

    public virtual void SetIsCapWearing(bool isWearing) { }

    public virtual void SetCapShakeParam(bool enable, float value) { }

    public virtual void StartEyeBlink() { }

    public virtual void CalcEyeSpiral(bool isEnableSpiral, bool isSpriteSpinClockwise) { }

    public virtual void SetEnableSpriteEyeDebug(bool enable) { }

    /// <summary>
    /// Stays false even after SetEnableSpriteEyeDebug(true), because the setter here stores
    /// nothing.
    /// </summary>
    public virtual bool isEnableSpriteEyeDebug() => false;

    public virtual void SetFacePartsSet(ESituationType type) { }

    public virtual void SetFacePartsSetHigh(ESituationType type) { }

    /// <summary>
    /// The argument type picks the overload: an ESituationType goes to the situation version and an
    /// int is taken as a key hash. Casting a situation to int therefore changes what is asked for.
    /// </summary>
    public virtual void SetFacePartsSet(int keyHash) { }

    public virtual void SetFacePartsSetHigh(int keyHash) { }

    /// <summary>
    /// Answers 0 whatever currentHash is, so a caller that wants a different set each time needs
    /// the override.
    /// </summary>
    public virtual int GetFacePartsSetHashRandom(int currentHash, bool isInkMode) => 0;

    public virtual void SetSpeakingEyeType(int eyeType) { }

    public virtual void SetSpeakingMouthType(int mouthType) { }

    public virtual void setMouthType(int mouthType) { }

    public virtual void SetForceMouthType(int mouthType) { }

    /// <summary>
    /// The three mouth queries answer 0, which is also an ordinary int value and no sign that a
    /// mouth type is lacking.
    /// </summary>
    public virtual int GetCurrentMouthType() => 0;

    public virtual int GetSpeakingMouthType() => 0;

    public virtual int GetNotSpeakingMouthType() => 0;

    public virtual Vector2 GetMouthCenterPos() => Vector2.Zero;

    public virtual void SetSleepState(SleepState state) { }

    public virtual void SetBeardBoundEnable() { }

    public virtual void SetBeardBoundDisable() { }

    /// <summary>
    /// Reading and switching are separate hooks, here and for the star pull. Overriding only the
    /// switch would leave this answer at false.
    /// </summary>
    public virtual bool isEnableSpringPull() => false;

    public virtual void switchEnableSpringPull() { }

    public virtual bool isEnableStarPull() => false;

    public virtual void switchEnableStarPull() { }

    public virtual void switchMouthType() { }

    public virtual void cancelShapeInhaling() { }

    public virtual bool CheckTwist() => false;

    /// <summary>
    /// The switches from here down come in enable and disable pairs instead of one call with a
    /// flag, so an override of one half needs the other to undo it.
    /// </summary>
    public virtual void SetEnableBouncing() { }

    public virtual void SetDisableBouncing() { }

    public virtual void SetBouncingWallOffset(float offset) { }

    public virtual void SetEnableBigPull() { }

    public virtual void SetDisableBigPull() { }

    public virtual void SetEnableSmallPull() { }

    public virtual void SetDisableSmallPull() { }

    public virtual void SetEnableOverDumping() { }

    public virtual void SetDisableOverDumping() { }

    public virtual void SetSpringTightEnable() { }

    public virtual void SetSpringTightDisable() { }

    public virtual void SetSpringSleepEnable() { }

    public virtual void SetSpringSleepDisable() { }

    public virtual void CalcGuard(TouchInfo touch) { }

    /// <summary>
    /// Answers false like the other hit tests, so a touch is not taken for one on the bubble.
    /// </summary>
    public virtual bool IsInSnotBubble(Vector2 worldPos) => false;
}
