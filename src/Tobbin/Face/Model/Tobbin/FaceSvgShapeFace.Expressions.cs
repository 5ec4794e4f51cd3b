using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// Expressions: the page asks for a named face-parts set (or a situation that names one) once a frame with a
// priority, and once a frame the strongest request is copied into the part types the layers show.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>The expression the face falls back on; while it shows, blinking and the page's mouth keep control.</summary>
    public const string cDefaultFacePartsKey = "通常00";

    // Situations that override every request.
    private const int cSituationSpiral = 400;
    private const int cSituationSleep = 401;
    private const int cSituationSurprise = 402;

    private static readonly int sDefaultFacePartsHash = FaceKeyHash.Of(cDefaultFacePartsKey);

    private FacePartsSet.Priority mCurrentFacePartsSetPriority;

    private FacePartsSet? mShownFacePartsSet;

    /// <summary>The name of the expression the last frame resolved to; none before the first.</summary>
    public string? ShownFacePartsSetName => mShownFacePartsSet?.mName;
    private int mCurrentFacePartsKeyHash;
    private EyeType mPrevEyeTypeL;
    private EyeType mPrevEyeTypeR;
    private bool mPrevIsEnableKumaL;
    private bool mPrevIsEnableKumaR;

    /// <summary>Blink when the eyes leave a surprised look.</summary>
    private bool mIsEnableEyeChangeBlink = true;
    private bool mIsTriggerEyeChange;

    // While set, the resolution leaves that part as it is.
    private bool mIsSetDynamicEyebrowL;
    private bool mIsSetDynamicEyebrowR;
    private bool mIsSetDynamicEyeL;
    private bool mIsSetDynamicEyeR;
    private bool mIsSetDynamicEyeCoverL;
    private bool mIsSetDynamicEyeCoverR;
    private bool mIsSetDynamicEyelidL;
    private bool mIsSetDynamicEyelidR;
    private bool mIsSetDynamicKumaL;
    private bool mIsSetDynamicKumaR;
    private bool mIsSetDynamicMouth;

    // Name hashes of the bank and its mouthless twins, in bank order.
    private int[] mBankHashes = Array.Empty<int>();
    private int[] mNoMouthBankHashes = Array.Empty<int>();
    private FacePartsSet[]? mHashedBank;
    private FacePartsSet[]? mHashedNoMouthBank;

    /// <summary>
    /// Takes the character's expressions, refusing keys of the page's tables that name none of them; before the
    /// set-up, which splits the bank by open eyes.
    /// </summary>
    public void ApplyExpressions(FacePartsSetBank bank, FaceSvgFacialExpressionParam keys)
    {
        keys.CheckFor(bank.Contains, cDefaultFacePartsKey);
        cFacePartsSetBank = bank.cFacePartsSetBank.ToArray();
        splitExpressionBank();
    }

    /// <summary>Asks for the set named by <paramref name="keyHash"/> this frame.</summary>
    public void SetFacePartsSet(int keyHash, FacePartsSet.Priority priority, bool isFlip)
    {
        if (priority < mCurrentFacePartsSetPriority)
            return;
        mCurrentFacePartsKeyHash = keyHash;
        mCurrentFacePartsSituationType = cSituationHashDirect;
        mIsFlipFaceParts = isFlip;
        mCurrentFacePartsSetPriority = priority;
    }

    /// <summary>Asks for the expression of a situation this frame; the character's table names it.</summary>
    public void SetFacePartsSet(
        FaceSvgFacialExpressionParam.ESituationType type,
        FacePartsSet.Priority priority,
        bool isFlip
    )
    {
        if (priority < mCurrentFacePartsSetPriority)
            return;
        mCurrentFacePartsSituationType = (int)type;
        mIsFlipFaceParts = isFlip;
        mCurrentFacePartsSetPriority = priority;
    }

    /// <summary>Resolves the frame's expression into the part types and resets the request.</summary>
    public void CalcFacePartsSet()
    {
        applyOverrides();
        if (mCurrentFacePartsSituationType != cSituationHashDirect && cParam != null)
            if (cParam.TryGetValue(out int hash, mCurrentFacePartsSituationType))
                mCurrentFacePartsKeyHash = hash;
        if (mCurrentFacePartsKeyHash == sDefaultFacePartsHash)
            mIsSetDynamicEyelidL = mIsSetDynamicEyelidR = mIsSetDynamicMouth = true;
        var set =
            getFacePartsSetFromKeyHash(mCurrentFacePartsKeyHash) ?? getFacePartsSetFromKeyHash(sDefaultFacePartsHash);
        if (set != null)
            copyParts(set);
        mShownFacePartsSet = set;
        triggerEyeChange();
        endResolution();
    }

    private void applyOverrides()
    {
        if (mIsEnable_Spiral)
            mCurrentFacePartsSituationType = cSituationSpiral;
        else if (mSleepState is not (SleepState.cUp or SleepState.cWaking))
        {
            mCurrentFacePartsSituationType = cSituationSleep;
            mIsSetDynamicEyelidL = mIsSetDynamicEyelidR = mIsSetDynamicMouth = true;
        }
        else if (mIsEnable_Surprise)
            mCurrentFacePartsSituationType = cSituationSurprise;
    }

    private void copyParts(FacePartsSet set)
    {
        bool flip = mIsFlipFaceParts;
        if (!mIsSetDynamicEyeL)
            mEyeTypeL = flip ? set.mEyeR : set.mEyeL;
        if (!mIsSetDynamicEyeR)
            mEyeTypeR = flip ? set.mEyeL : set.mEyeR;
        if (!mIsSetDynamicEyeCoverL)
            mEyeCoverTypeL = flip ? set.mEyeCoverR : set.mEyeCoverL;
        if (!mIsSetDynamicEyeCoverR)
            mEyeCoverTypeR = flip ? set.mEyeCoverL : set.mEyeCoverR;
        if (!mIsSetDynamicEyelidL)
        {
            mEyelidAppearanceL = flip ? set.mEyelidR : set.mEyelidL;
            mEyelidOpenRatioL = MathF.Min(
                mEyelidOpenRatioL,
                convertEyelidAppearanceToEyelidOpenRatio(mEyelidAppearanceL)
            );
        }
        if (!mIsSetDynamicEyelidR)
        {
            mEyelidAppearanceR = flip ? set.mEyelidL : set.mEyelidR;
            mEyelidOpenRatioR = MathF.Min(
                mEyelidOpenRatioR,
                convertEyelidAppearanceToEyelidOpenRatio(mEyelidAppearanceR)
            );
        }
        if (!mIsSetDynamicEyebrowL)
            mEyebrowTypeL = flip ? set.mEyebrowR : set.mEyebrowL;
        if (!mIsSetDynamicEyebrowR)
            mEyebrowTypeR = flip ? set.mEyebrowL : set.mEyebrowR;
        if (!mIsSetDynamicKumaL)
            mIsEnableKumaL = flip ? set.mKumaR : set.mKumaL;
        if (!mIsSetDynamicKumaR)
            mIsEnableKumaR = flip ? set.mKumaL : set.mKumaR;
        if (!mIsSetDynamicMouth)
            mMouthType = set.mNoUseMouth ? keptMouth() : set.mMouth;
    }

    /// <summary>
    /// The mouth shown last frame, in the set's own orientation: the layer update mirrors the grins of a flipped
    /// expression, so a kept grin is stored unflipped, or it would swap sides every frame.
    /// </summary>
    private MouthType keptMouth() => mIsFlipFaceParts ? getFlipMouth(mPreFinalizedMouthType) : mPreFinalizedMouthType;

    /// <summary>Eyes that leave a surprised look blink once.</summary>
    private void triggerEyeChange()
    {
        bool left = !isSurprisedLook(mEyeTypeL, mIsEnableKumaL) && isSurprisedLook(mPrevEyeTypeL, mPrevIsEnableKumaL);
        bool right = !isSurprisedLook(mEyeTypeR, mIsEnableKumaR) && isSurprisedLook(mPrevEyeTypeR, mPrevIsEnableKumaR);
        mIsTriggerEyeChange = left || right;
        if (mIsTriggerEyeChange && mIsEnableEyeChangeBlink)
            StartEyeBlinkImmediately();
    }

    private static bool isSurprisedLook(EyeType eye, bool kuma) =>
        kuma || eye is EyeType.cEye_Surprise00 or EyeType.cEye_Surprise01 or EyeType.cEye_Surprise02;

    private void endResolution()
    {
        mPrevEyeTypeL = mEyeTypeL;
        mPrevEyeTypeR = mEyeTypeR;
        mPrevIsEnableKumaL = mIsEnableKumaL;
        mPrevIsEnableKumaR = mIsEnableKumaR;
        mPreFacePartsSituationType = mCurrentFacePartsSituationType;
        mCurrentFacePartsSituationType = cSituationDefault;
        mCurrentFacePartsSetPriority = FacePartsSet.Priority.None;
        mIsSetDynamicEyebrowL = mIsSetDynamicEyebrowR = false;
        mIsSetDynamicEyeL = mIsSetDynamicEyeR = false;
        mIsSetDynamicEyeCoverL = mIsSetDynamicEyeCoverR = false;
        mIsSetDynamicEyelidL = mIsSetDynamicEyelidR = false;
        mIsSetDynamicKumaL = mIsSetDynamicKumaR = false;
        mIsSetDynamicMouth = false;
    }

    public bool IsTriggerEyeChange() => mIsTriggerEyeChange;

    /// <summary>The first set of the bank, then of the mouthless twins, whose name hashes to the value; or none.</summary>
    public FacePartsSet? getFacePartsSetFromKeyHash(int hash)
    {
        refreshBankHashes();
        int i = Array.IndexOf(mBankHashes, hash);
        if (i >= 0)
            return cFacePartsSetBank[i];
        i = Array.IndexOf(mNoMouthBankHashes, hash);
        return i >= 0 ? mFacePartsSetBank_NoMouth[i] : null;
    }

    // A bank replaced by another of the same length must not be looked up through the old one's hashes.
    private void refreshBankHashes()
    {
        if (!ReferenceEquals(mHashedBank, cFacePartsSetBank))
        {
            mBankHashes = hashesOf(cFacePartsSetBank);
            mHashedBank = cFacePartsSetBank;
        }
        if (!ReferenceEquals(mHashedNoMouthBank, mFacePartsSetBank_NoMouth))
        {
            mNoMouthBankHashes = hashesOf(mFacePartsSetBank_NoMouth);
            mHashedNoMouthBank = mFacePartsSetBank_NoMouth;
        }
    }

    private static int[] hashesOf(FacePartsSet[] sets)
    {
        var hashes = new int[sets.Length];
        for (int i = 0; i < sets.Length; i++)
            hashes[i] = FaceKeyHash.Of(sets[i].mName);
        return hashes;
    }

    /// <summary>
    /// A random set whose open-eye count differs from the current one's (and is not one eye for an inked face).
    /// A bank that offers no such set keeps the current expression rather than searching for ever.
    /// </summary>
    public int GetFacePartsSetHashRandom(int currentHash, bool isInkMode)
    {
        var current = getFacePartsSetFromKeyHash(currentHash);
        int n = current == null ? -1 : getOpenEyeNum(current);
        int allowed = 0;
        for (int m = 0; m < 3; m++)
            if (isAllowedOpenEyeNum(m, n, isInkMode))
                allowed += mFacePartsSetOpenEyeNum[m].Length;
        if (allowed == 0)
            return currentHash;
        int r = mLocalRandom.GetS32Range(0, allowed);
        for (int m = 0; m < 3; m++)
        {
            if (!isAllowedOpenEyeNum(m, n, isInkMode))
                continue;
            if (r < mFacePartsSetOpenEyeNum[m].Length)
                return FaceKeyHash.Of(mFacePartsSetOpenEyeNum[m][r].mName);
            r -= mFacePartsSetOpenEyeNum[m].Length;
        }
        return currentHash;
    }

    private static bool isAllowedOpenEyeNum(int m, int current, bool isInkMode) =>
        m != current && !(isInkMode && m == 1);

    /// <summary>An open-eye group drawn with a chance proportional to its size.</summary>
    public int getRandomOpenEyeNum()
    {
        int r = mLocalRandom.GetS32Range(0, Math.Max(cFacePartsSetBank.Length, 1));
        for (int m = 0; m < 3; m++)
        {
            r -= mFacePartsSetOpenEyeNum[m].Length;
            if (r < 0)
                return m;
        }
        return 0;
    }

    /// <summary>The key hash of a set drawn uniformly from an open-eye group; 0 for an empty group.</summary>
    private int getRandomFacePartsSetHash(int openEyeNum)
    {
        var group = mFacePartsSetOpenEyeNum[openEyeNum];
        return group.Length == 0 ? 0 : FaceKeyHash.Of(group[mLocalRandom.GetS32Range(0, group.Length)].mName);
    }

    /// <summary>The key hash of a set drawn uniformly from the whole bank; 0 for an empty bank.</summary>
    private int getRandomFacePartsSetHash() =>
        cFacePartsSetBank.Length == 0
            ? 0
            : FaceKeyHash.Of(cFacePartsSetBank[mLocalRandom.GetS32Range(0, cFacePartsSetBank.Length)].mName);

    // The mouth: the forced mouth wins, then the speaking mouth while a voice plays, then the expression's.

    public int GetCurrentMouthType() => (int)GetCurrentMouthTypeEnum();

    public MouthType GetCurrentMouthTypeEnum() =>
        mForceMouthType != MouthType.cNum ? mForceMouthType
        : mIsSpeaking ? mSpeakingMouthType
        : mMouthType;

    public int GetSpeakingMouthType() => (int)mSpeakingMouthType;

    public MouthType GetSpeakingMouthTypeEnum() => mSpeakingMouthType;

    public int GetNotSpeakingMouthType() => (int)GetNotSpeakingMouthTypeEnum();

    private MouthType GetNotSpeakingMouthTypeEnum() => mForceMouthType != MouthType.cNum ? mForceMouthType : mMouthType;

    /// <summary>The current centre of the resting mouth; the origin when the drawing has none.</summary>
    public Vector2 GetMouthCenterPos() =>
        mNodeManager_MouthArray[(int)MouthType.cMouth_Normal00]?.mCenterPos ?? Vector2.Zero;

    public void SetSpeakingMouthType(int type) => SetSpeakingMouthType((MouthType)type);

    public void SetSpeakingMouthType(MouthType type)
    {
        mSpeakingMouthType = type;
        mIsSpeaking = true;
    }

    public void SetSpeakingEyeType(int type) => SetSpeakingEyeType((EyeType)type);

    /// <summary>A surprised speaking eye needs the drawing's surprise eyes.</summary>
    public void SetSpeakingEyeType(EyeType type)
    {
        if (type == EyeType.cEye_Surprise00 && !mIsExistEye_Surprise)
            return;
        mSpeakingEyeType = type;
    }

    public void setMouthType(int type) => mMouthType = (MouthType)type;

    public void setMouthType(MouthType type) => mMouthType = type;

    /// <summary>cNum clears the forced mouth.</summary>
    public void SetForceMouthType(int type) => mForceMouthType = (MouthType)type;

    public void SetForceMouthType(MouthType type) => mForceMouthType = type;

    /// <summary>Steps through the mouths one by one, for tuning.</summary>
    public void updateMouthType() => mMouthType = (MouthType)(((int)mMouthType + 1) % (int)MouthType.cNum);

    public void UpdateEyebrowType(bool isTouchEyebrowL, bool isTouchEyebrowR)
    {
        mIsTouchEyebrowL = isTouchEyebrowL;
        mIsTouchEyebrowR = isTouchEyebrowR;
    }

    /// <summary>The node of the current mouth; none for no mouth.</summary>
    public FaceSvgNodeFace? getCurrentMouthNodeManager()
    {
        var type = GetCurrentMouthTypeEnum();
        return type == MouthType.cNum ? null : mNodeManager_MouthArray[(int)type];
    }

    public EyeType getCurrentEyeType(bool isL) =>
        mIsSpeaking && mSpeakingEyeType != EyeType.cEye_Normal00 ? mSpeakingEyeType
        : isL ? mEyeTypeL
        : mEyeTypeR;

    public EyeCoverType getCurrentEyeCoverType(bool isL) => isL ? mEyeCoverTypeL : mEyeCoverTypeR;

    public EyebrowType getCurrentEyebrowType(bool isL) => isL ? mEyebrowTypeL : mEyebrowTypeR;
}
