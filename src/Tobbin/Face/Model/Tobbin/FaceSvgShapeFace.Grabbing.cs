using System.Collections.Generic;
using System.Numerics;
using Tobbin.Quorl;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// Which point a finger grabs and which touch mode applies: the touched part by its hit polygon, the nearest point
// of that part, the mode and its guard; the regrab onto the point the part is pulled by is in GrabPoints.
public sealed partial class FaceSvgShapeFace
{
    private const float cSmallFaceScale = 0.5f; // below this the moustache has no middle
    private const float cBeardMiddleHalfWidth = 130f;
    private const float cBeardMiddleMoveFactor = 3f;
    private const int cUsedModeCount = (int)TouchMode.cNum;

    private readonly bool[] mModeInUse = new bool[cUsedModeCount];

    /// <summary>
    /// Fills a new touch's grabbed point, near nodes, mode, move maximum and flags. A second finger on a part
    /// another real finger already pulls becomes a touch of the whole face (or of the cap or eyes under it).
    /// </summary>
    /// <param name="ignoreParts">Bit i set: the touch must not hit part i.</param>
    /// <param name="forceTouchParts">None when nothing is forced.</param>
    public void findNearestNode(
        TouchInfo touch,
        BitFlag32 ignoreParts,
        bool isTouchAsFace,
        TouchMode forceTouchParts,
        IReadOnlyList<TouchInfo> faceTouches,
        bool isRecursive
    )
    {
        markModesInUse(faceTouches);
        touch.mNearNodes = mMovablePointList;
        var forced = resolveForcedBeard(forceTouchParts);
        var found = forced is TouchMode.None or TouchMode.TobbinFace
            ? findTouchedPart(touch, ignoreParts)
            : calcTouchPartsIdFromTouchMode(forced);
        bool isPart = found < PartsId.cNum;
        var mode = isPart ? forced : TouchMode.None;
        var part =
            isTouchAsFace ? PartsId.Face
            : isPart ? found
            : PartsId.None;
        setMoveMaximum(touch, part);
        findNearestPoint(touch, part, faceTouches);
        touch.mMode = mode is TouchMode.None or TouchMode.TobbinFace
            ? calcTouchMode(touch, part, faceTouches.Count > 0)
            : mode;
        regrabNode(touch, part);
        if (!(forced is TouchMode.None or TouchMode.TobbinFace) || isRecursive)
        {
            finishBeardMiddle(touch);
            return;
        }
        if (isHeldElsewhere(touch.mMode))
        {
            // Part Face, not None: with every part ignored the retry must still make a whole-face touch.
            var all = new BitFlag32();
            all.MakeAllOne();
            findNearestNode(touch, all, true, TouchMode.None, faceTouches, true);
            return;
        }
        finishBeardMiddle(touch);
    }

    private void finishBeardMiddle(TouchInfo touch)
    {
        if (touch.mMode == TouchMode.TobbinBeard_Middle)
            touch.mNodeMoveMax *= cBeardMiddleMoveFactor;
    }

    private void markModesInUse(IReadOnlyList<TouchInfo> faceTouches)
    {
        System.Array.Clear(mModeInUse);
        for (int i = 0; i < faceTouches.Count; i++)
        {
            var t = faceTouches[i];
            if (!t.mIsVirtual && t.mMode >= 0 && (int)t.mMode < cUsedModeCount)
                mModeInUse[(int)t.mMode] = true;
        }
    }

    private bool isHeldElsewhere(TouchMode mode) =>
        mode
            is not (
                TouchMode.None
                or TouchMode.TobbinCap
                or TouchMode.TobbinFace
                or TouchMode.TobbinEyes
                or TouchMode.TobbinHairTips_Left
                or TouchMode.TobbinHairTips_Right
            )
        && (int)mode < cUsedModeCount
        && mModeInUse[(int)mode];

    private TouchMode resolveForcedBeard(TouchMode forced) =>
        forced switch
        {
            TouchMode.TobbinBeardStrange_Left when mBeardTypeL == BeardType.cStrange01 =>
                TouchMode.TobbinBeardStrange01_Left,
            TouchMode.TobbinBeardStrange01_Left when mBeardTypeL == BeardType.cStrange00 =>
                TouchMode.TobbinBeardStrange_Left,
            TouchMode.TobbinBeardStrange_Right when mBeardTypeR == BeardType.cStrange01 =>
                TouchMode.TobbinBeardStrange01_Right,
            TouchMode.TobbinBeardStrange01_Right when mBeardTypeR == BeardType.cStrange00 =>
                TouchMode.TobbinBeardStrange_Right,
            _ => forced,
        };

    /// <summary>The first enabled, shown part (in id order) whose polygon holds the touch-down point.</summary>
    private PartsId findTouchedPart(TouchInfo touch, BitFlag32 ignoreParts)
    {
        for (int i = 0; i < mPartsInfoArray.Length; i++)
        {
            if (ignoreParts.IsOnBit(i) || !mPartsInfoArray[i].mPartsParam.cIsEnable || !isBeardShown((PartsId)i))
                continue;
            if (isInParts(i, touch.mTouchPosInit_World))
                return (PartsId)i;
        }
        return PartsId.None;
    }

    private bool isBeardShown(PartsId part) =>
        part switch
        {
            PartsId.BeardL => mBeardTypeL == BeardType.cNormal00,
            PartsId.BeardR => mBeardTypeR == BeardType.cNormal00,
            PartsId.BeardStrangeL => mBeardTypeL == BeardType.cStrange00,
            PartsId.BeardStrangeR => mBeardTypeR == BeardType.cStrange00,
            PartsId.BeardStrangeL01 => mBeardTypeL == BeardType.cStrange01,
            PartsId.BeardStrangeR01 => mBeardTypeR == BeardType.cStrange01,
            _ => true,
        };

    private void setMoveMaximum(TouchInfo touch, PartsId part)
    {
        float max = part == PartsId.None ? cNodeMoveMax : mPartsParamArray[(int)part].cNodeMoveMax;
        touch.mNodeMoveMax = max * mScaleByScreenAutoRotate;
        touch.mIsTouchNose = part == PartsId.Nose;
        touch.mIsTouchBeard = part is PartsId.BeardL or PartsId.BeardR;
    }

    /// <summary>The nearest point of the part (shown or not), or of the shown face for a whole-face touch.</summary>
    private void findNearestPoint(TouchInfo touch, PartsId part, IReadOnlyList<TouchInfo> faceTouches)
    {
        float best = float.MaxValue;
        var nearest = touch.mNearestNode;
        bool wholeFace = part is PartsId.None or PartsId.Face or PartsId.Hair;
        foreach (var node in mMovablePointList)
        {
            if (wholeFace ? !node.IsVisible : !isLayer_Parts(part, node))
                continue;
            bool small = isLayer_Group_Beard(node.LayerAttribute);
            var points = node.Points;
            for (int i = 0; i < points.Count; i++)
                findNearestNodeImpl(points[i], touch.mTouchPosInit, faceTouches, small, ref nearest, ref best);
        }
        touch.mNearestNode = nearest;
    }

    /// <summary>The touch mode of a touch on a part; x is the grabbed point's rest position in the drawing.</summary>
    private TouchMode calcTouchMode(TouchInfo touch, PartsId part, bool isMultiTouch)
    {
        float x = touch.mNearestNode?.PosOrig.X ?? 0f;
        switch (part)
        {
            case PartsId.Nose:
                return TouchMode.TobbinNose;
            case PartsId.BeardL or PartsId.BeardR:
                if (
                    mCurrentCommonScale < cSmallFaceScale
                    || mBeardTypeL != BeardType.cNormal00
                    || mBeardTypeR != BeardType.cNormal00
                )
                    return x >= 0f ? TouchMode.TobbinBeard_Right : TouchMode.TobbinBeard_Left;
                if (x < -cBeardMiddleHalfWidth)
                    return TouchMode.TobbinBeard_Left;
                if (x > cBeardMiddleHalfWidth)
                    return TouchMode.TobbinBeard_Right;
                return isMultiTouch ? TouchMode.TobbinBeard_MiddleAlt : TouchMode.TobbinBeard_Middle;
            case PartsId.BeardStrangeL or PartsId.BeardStrangeR:
                return oddBeardMode(
                    BeardType.cStrange00,
                    x,
                    TouchMode.TobbinBeardStrange_Left,
                    TouchMode.TobbinBeardStrange_Right
                );
            case PartsId.BeardStrangeL01 or PartsId.BeardStrangeR01:
                return oddBeardMode(
                    BeardType.cStrange01,
                    x,
                    TouchMode.TobbinBeardStrange01_Left,
                    TouchMode.TobbinBeardStrange01_Right
                );
            case PartsId.EarL:
                return TouchMode.TobbinEar_Left;
            case PartsId.EarR:
                return TouchMode.TobbinEar_Right;
            case PartsId.EyebrowL:
                return TouchMode.TobbinEyebrow_Left;
            case PartsId.EyebrowR:
                return TouchMode.TobbinEyebrow_Right;
            case PartsId.Mouth:
                return x < 0f ? TouchMode.TobbinMouth_Left : TouchMode.TobbinMouth_Right;
        }
        if (mIsCapWearing && isInCollider(touch.mTouchPosInit_World, mPolygonCollider2D_Cap))
            return TouchMode.TobbinCap;
        if (isInCollider(touch.mTouchPosInit_World, mPolygonCollider2D_Eyes))
            return TouchMode.TobbinEyes;
        if (part == PartsId.Face || (part == PartsId.Hair && !mIsCapWearing))
            return TouchMode.TobbinFace;
        return TouchMode.None;
    }

    /// <summary>With only one side odd, that side's mode; with both, by the side of the grabbed point.</summary>
    private TouchMode oddBeardMode(BeardType type, float x, TouchMode left, TouchMode right)
    {
        if (mBeardTypeL != type)
            return right;
        if (mBeardTypeR != type)
            return left;
        return x >= 0f ? right : left;
    }

    /// <summary>The part a touch mode pulls.</summary>
    private static PartsId calcTouchPartsIdFromTouchMode(TouchMode mode) =>
        mode switch
        {
            TouchMode.TobbinBeard_Left or TouchMode.TobbinBeard_Middle or TouchMode.TobbinBeard_MiddleAlt =>
                PartsId.BeardL,
            TouchMode.TobbinBeard_Right => PartsId.BeardR,
            TouchMode.TobbinBeardStrange_Left => PartsId.BeardStrangeL,
            TouchMode.TobbinBeardStrange_Right => PartsId.BeardStrangeR,
            TouchMode.TobbinBeardStrange01_Left => PartsId.BeardStrangeL01,
            TouchMode.TobbinBeardStrange01_Right => PartsId.BeardStrangeR01,
            TouchMode.TobbinNose => PartsId.Nose,
            TouchMode.TobbinEar_Left => PartsId.EarL,
            TouchMode.TobbinEar_Right => PartsId.EarR,
            TouchMode.TobbinEyebrow_Left => PartsId.EyebrowL,
            TouchMode.TobbinEyebrow_Right => PartsId.EyebrowR,
            TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right => PartsId.Mouth,
            TouchMode.TobbinCap
            or TouchMode.TobbinFace
            or TouchMode.TobbinEyes
            or TouchMode.TobbinHairTips_Left
            or TouchMode.TobbinHairTips_Right => PartsId.Face,
            _ => PartsId.None,
        };

    /// <summary>Whether the node is drawn in the layer of the part's node.</summary>
    private bool isLayer_Parts(PartsId part, FaceSvgNodeFace node) =>
        part != PartsId.None
        && (int)part < mPartsInfoArray.Length
        && mPartsInfoArray[(int)part].mNodeManager is FaceSvgNodeFace partNode
        && node.LayerAttribute == partNode.LayerAttribute;

    // Guard directions are only read, so every touch without a guard shares one empty list: the page asks for the
    // guard of every moving finger each frame.
    private static readonly List<Vector2> sNoGuardDirs = new();

    /// <summary>Gives the touch its part's guard for its mode; a scripted touch of a moustache gets none.</summary>
    public void CalcGuard(TouchInfo touch)
    {
        var part = calcTouchPartsIdFromTouchMode(touch.mMode);
        PartsParam? parameters =
            part != PartsId.None && (int)part < mPartsParamArray.Length ? mPartsParamArray[(int)part] : null;
        bool scriptedBeard = touch.mIsVirtual && part is >= PartsId.BeardL and <= PartsId.BeardStrangeR01;
        if (
            parameters == null
            || parameters.mGuardNodeDict.Count == 0
            || scriptedBeard
            || !parameters.mGuardNodeDict.TryGetValue(touch.mMode, out var guard)
        )
        {
            touch.mGuardPoint = null;
            touch.mGuardDirList = sNoGuardDirs;
            touch.mIsEnableGuard = false;
            touch.mIsGuardFixed = true;
            touch.mIsGuardLocal = true;
            touch.mIsGuardAsInit = false;
            return;
        }
        touch.mGuardPoint = (FaceSvgPointFace)guard;
        touch.mGuardDirList = parameters.mGuardDirListDict.TryGetValue(touch.mMode, out var dirs) ? dirs : sNoGuardDirs;
        touch.mIsEnableGuard = true;
        touch.mIsGuardFixed = parameters.mIsGuardFixed;
        touch.mIsGuardLocal = parameters.mIsGuardLocal;
        touch.mIsGuardAsInit = parameters.mIsGuardAsInit;
    }

    /// <summary>Where sharing measures a touch from: the nose's hinge for the nose, else the grabbed point at rest.</summary>
    protected override Vector2 getNearestNodePosInit(TouchInfo touch)
    {
        if (
            touch.mMode == TouchMode.TobbinNose
            && mPartsParamArray.Length > 0
            && mPartsParamArray[(int)PartsId.Nose].mHingedNode is FaceSvgPointFace hinge
        )
            return hinge.mPosInit;
        return touch.mNearestNode?.mPosInit ?? Vector2.Zero;
    }
}
