/*
 * Keeps what an item asks for between its step and the moment a reader collects it.
 * OnMainCalcFromItemManager runs resetOneFrameRequests before OnMainCalcImpl, so a flag raised
 * during the step stays readable until the next step begins. The expression lottery, sounds and
 * effects are read through a Get method and emptied by a separate Clear call, while the Pop
 * methods hand over and empty in one call. When the slot is released, clearRequestsForReuse drops
 * the flags, sounds, effects and voice but leaves the lottery and the pending creations in place.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// What an item asks of the face: the item sets these, the item manager reads them, and the page polls the manager.
// The plain flags last one frame (the item's step clears them first); the lists, the voice and the pending creations
// last until their reader takes them.
public abstract partial class FaceSvgItemBase
{
    private bool mIsRequestFacePattern;
    private SituationType mRequestFaceSituationType = SituationType.Invalid;
    private readonly List<SituationType> mRequestFacePartsLottery = new(1);
    private bool mIsRequestFaceRotation;
    /// <summary>
    /// Meaningful only while mIsRequestFaceRotation is set; the per-frame reset leaves the old
    /// angle here. The unit differs from the item's own mAngleZ, which is in degrees.
    /// </summary>
    private float mRequestFaceRotation; // radians
    private bool mIsRequestEyeBlink;
    private bool mIsRequestSpiralEyes;
    private bool mIsRequestSpiralEyesClockwise;
    private bool mIsRequestReleaseCap;
    private bool mIsRequestCatchCap;
    private bool mIsRequestCatchFruit;
    private bool mIsRequestInkedFace;
    private bool mIsRequestInkSplash;
    private bool mIsRequestInkSplashLarge;
    private bool mIsRequestCreateCap;
    private Vector2 mRequestCreateCapPos;
    private Vector2 mRequestCreateCapVel;
    private readonly List<Vector2> mRequestCreateFruitPosList = new(3);
    /// <summary>
    /// A second list, so that requests added while a reader walks the popped positions go to the
    /// pending list and do not disturb the walk.
    /// </summary>
    private readonly List<Vector2> mRequestCreateFruitPosListBuffer = new(3);
    private readonly List<FaceAudioManager.AudioSEType> mCommonSERequestList = new(5);
    private readonly List<EffectEmitInfo> mOnetimeEffectRequestList = new(5);

    /// <summary>One voice to play; <c>cNum</c> for none. Items set it directly.</summary>
    protected internal FaceAudioManager.AudioVoiceType mRequestedVoice = FaceAudioManager.AudioVoiceType.cNum;

    /// <summary>
    /// Holds a single type, so the last call in a step wins; the lottery below keeps every entry,
    /// duplicates included.
    /// </summary>
    public void RequestFacePattern(SituationType type)
    {
        mIsRequestFacePattern = true;
        mRequestFaceSituationType = type;
    }

    /// <summary>
    /// Test the return value rather than the type: a request made with Invalid still returns true.
    /// </summary>
    public bool TryGetRequestFacePattern(out SituationType type)
    {
        type = mIsRequestFacePattern ? mRequestFaceSituationType : SituationType.Invalid;
        return mIsRequestFacePattern;
    }

    public void RequestFacePatternLottery(SituationType type) => mRequestFacePartsLottery.Add(type);

    /// <summary>
    /// Returns the live list, not a copy, so read it before calling the matching Clear, which
    /// empties it under the caller too.
    /// </summary>
    public IReadOnlyList<SituationType> GetRequestFacePartsLottery() => mRequestFacePartsLottery;

    public void ClearRequestFacePartsLottery() => mRequestFacePartsLottery.Clear();

    public void RequestFaceRotation(float radZ)
    {
        mIsRequestFaceRotation = true;
        mRequestFaceRotation = radZ;
    }

    public bool TryGetRequestFaceRotation(out float radZ)
    {
        // Masks a leftover angle: after a request of 0.5 in one step and none in the next, the
        // field still holds 0.5 but the caller gets 0 and false.
        radZ = mIsRequestFaceRotation ? mRequestFaceRotation : 0f;
        return mIsRequestFaceRotation;
    }

    public void RequestEyeBlink() => mIsRequestEyeBlink = true;

    public bool IsRequestEyeBlink() => mIsRequestEyeBlink;

    public void RequestSpiralEyes(bool isClockwise)
    {
        mIsRequestSpiralEyes = true;
        mIsRequestSpiralEyesClockwise = isClockwise;
    }

    public bool IsRequestSpiralEyes(out bool isClockwise)
    {
        isClockwise = mIsRequestSpiralEyesClockwise;
        return mIsRequestSpiralEyes;
    }

    public void RequestReleaseCap() => mIsRequestReleaseCap = true;

    public bool IsRequestReleaseCap() => mIsRequestReleaseCap;

    public void RequestCatchCap() => mIsRequestCatchCap = true;

    public bool IsRequestCatchCap() => mIsRequestCatchCap;

    /// <summary>
    /// Only one cap can be pending; a second call before the pop replaces the position and
    /// velocity, whereas fruit positions queue up.
    /// </summary>
    public void RequestCreateCap(Vector2 pos, Vector2 vel)
    {
        mIsRequestCreateCap = true;
        mRequestCreateCapPos = pos;
        mRequestCreateCapVel = vel;
    }

    /// <summary>Takes the pending cap creation once; without one, zero for both and false.</summary>
    public bool PopRequestCreateCap(out Vector2 pos, out Vector2 vel)
    {
        pos = mRequestCreateCapPos;
        vel = mRequestCreateCapVel;
        // The flag is saved before it is lowered, and the values were copied out before being
        // zeroed, so the next pop without a request yields zeros.
        bool had = mIsRequestCreateCap;
        mIsRequestCreateCap = false;
        mRequestCreateCapPos = Vector2.Zero;
        mRequestCreateCapVel = Vector2.Zero;
        return had;
    }

    public void RequestCatchFruit() => mIsRequestCatchFruit = true;

    public bool IsRequestCatchFruit() => mIsRequestCatchFruit;

    public void RequestCreateFruit(Vector2 pos) => mRequestCreateFruitPosList.Add(pos);

    /// <summary>Takes the pending fruit positions; the list handed out is reused by the next pop.</summary>
    public bool PopRequestCreateFruit(out List<Vector2>? posList)
    {
        // An empty pop returns before touching the buffer, so a list handed out earlier keeps its
        // contents.
        if (mRequestCreateFruitPosList.Count == 0)
        {
            posList = null;
            return false;
        }
        mRequestCreateFruitPosListBuffer.Clear();
        // With two positions pending, the caller gets a list of two and the pending list drops to
        // zero. The next pop gives null and false, and the first list changes only at the next
        // successful pop.
        mRequestCreateFruitPosListBuffer.AddRange(mRequestCreateFruitPosList);
        mRequestCreateFruitPosList.Clear();
        posList = mRequestCreateFruitPosListBuffer;
        return true;
    }

    public void RequestInkedFace() => mIsRequestInkedFace = true;

    public bool IsRequestInkedFace() => mIsRequestInkedFace;

    public void RequestInkSplash() => mIsRequestInkSplash = true;

    public bool IsRequestInkSplash() => mIsRequestInkSplash;

    public void RequestInkSplashLarge() => mIsRequestInkSplashLarge = true;

    public bool IsRequestInkSplashLarge() => mIsRequestInkSplashLarge;

    protected void requestCommonSE(FaceAudioManager.AudioSEType info) => mCommonSERequestList.Add(info);

    public IReadOnlyList<FaceAudioManager.AudioSEType> GetCommonSERequestList() => mCommonSERequestList;

    public void ClearCommonSERequest() => mCommonSERequestList.Clear();

    /// <summary>Takes the requested voice; <c>cNum</c> when there is none.</summary>
    public FaceAudioManager.AudioVoiceType PopRequestPlayVoice()
    {
        var voice = mRequestedVoice;
        mRequestedVoice = FaceAudioManager.AudioVoiceType.cNum;
        return voice;
    }

    /// <summary>
    /// Queues the object itself, so changing it before it is read changes the request.
    /// </summary>
    protected void requestOnetimeEffect(EffectEmitInfo info) => mOnetimeEffectRequestList.Add(info);

    /// <summary>
    /// Scale stays at one and rotation at zero, the defaults of EffectEmitInfo; use the other
    /// overload to set them.
    /// </summary>
    protected void requestOnetimeEffect(FaceEffectManager2.EffectKind effectKind, Vector2 pos) =>
        mOnetimeEffectRequestList.Add(new EffectEmitInfo { mEffectKind = effectKind, mEmitPos = pos });

    public IReadOnlyList<EffectEmitInfo> GetOnetimeEffectRequestList() => mOnetimeEffectRequestList;

    public void ClearOnetimeEffectRequest() => mOnetimeEffectRequestList.Clear();

    /// <summary>Debug drawing of the item class; nothing in the base.</summary>
    public virtual void DebugDraw(FaceSvgItemManager2.DebugSetting setting) { }

    /// <summary>
    /// A new one-frame flag must be lowered here too, or it stays raised in later frames.
    /// </summary>
    private void resetOneFrameRequests()
    {
        mRequestFaceSituationType = SituationType.Invalid;
        mIsRequestFacePattern = false;
        mIsRequestFaceRotation = false;
        mIsRequestCatchFruit = false;
        mIsRequestInkedFace = false;
        mIsRequestInkSplash = false;
        mIsRequestInkSplashLarge = false;
        mIsRequestEyeBlink = false;
        mIsRequestSpiralEyes = false;
        mIsRequestSpiralEyesClockwise = false;
        mIsRequestReleaseCap = false;
        mIsRequestCatchCap = false;
    }

    /// <summary>
    /// Clear calls this before ClearImpl, so a sound, effect or voice requested inside ClearImpl
    /// outlives the release, while one still uncollected from before is dropped.
    /// </summary>
    private void clearRequestsForReuse()
    {
        resetOneFrameRequests();
        mRequestFaceRotation = 0f;
        mCommonSERequestList.Clear();
        mOnetimeEffectRequestList.Clear();
        mRequestedVoice = FaceAudioManager.AudioVoiceType.cNum;
    }
}
