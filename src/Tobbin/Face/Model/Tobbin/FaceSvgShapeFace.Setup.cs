/*
 * Prepares a face for use once its nodes exist. SetParamAndSpecialize is the entry point and runs
 * the steps in a fixed order: it first refuses drawings that lack a needed layer, then looks up
 * the nodes used directly, then builds the parts and adds helper points to those nodes. The early
 * refusal is what lets later steps take the first node of a required layer without checking. Parts
 * get a hinge first and then guards placed relative to it. Last, the expression bank is grouped by
 * open eyes and copied into a mouthless version.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// The one-time set-up after the shared model has built its nodes: hit polygons, the touch-mode registry, the
// nodes addressed directly, a record per part with its hinge and guards, twist boxes, dummy points, the split
// expression bank and the sleepy eyelid animations.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>
    /// Paths of the nodes that stand for the eyes when they are drawn as sprites; looked up by
    /// findDirectNodes.
    /// </summary>
    private const string cEyeLEmptyPath = "EyeL_EyeLayer/0";
    private const string cEyeREmptyPath = "EyeR_EyeLayer/0";
    /// <summary>
    /// Added to an expression's name for its copy without a mouth, so the two can be told apart by
    /// name.
    /// </summary>
    public const string cNoMouthSuffix = "_NoMouth";

    /// <summary>Layers the set-up places points on or builds parts from; a drawing without one is refused.</summary>
    private static readonly LayerAttribute[] sRequiredLayers =
    [
        LayerAttribute.cFace00,
        LayerAttribute.cEyeL_EyeLayer,
        LayerAttribute.cEyeR_EyeLayer,
        LayerAttribute.cNoseNormal00,
        LayerAttribute.cBeard_NormalL00,
        LayerAttribute.cBeard_NormalR00,
        LayerAttribute.cBeard_StrangeL00,
        LayerAttribute.cBeard_StrangeR00,
        LayerAttribute.cBeard_StrangeL01,
        LayerAttribute.cBeard_StrangeR01,
        LayerAttribute.cGlass_Normal00,
        LayerAttribute.cHair01,
        LayerAttribute.cSnotBubble_Normal00,
        LayerAttribute.cEarL_Normal00,
        LayerAttribute.cEarR_Normal00,
    ];

    /// <summary>
    /// Builds the character on the shared model. A drawing that lacks a layer the face needs, or a part whose path
    /// names no drawn node, is refused with an error that names it.
    /// </summary>
    public void SetParamAndSpecialize(
        Engine.Scene.Node? targetObject,
        PartsParam[] partsParams,
        Vector2 spriteScale,
        Vector2 diffFromCenterMax
    )
    {
        // Must stay first: the steps below index the first node of these layers, which would throw
        // an unexplained range error on an incomplete drawing.
        refuseMissingLayers();
        createHitPolygons();
        mTargetObject = targetObject;
        mSpriteScale = mSpriteScaleForDummyRect = spriteScale;
        mSpriteTransformPos = Vector2.Zero;
        mPartsParamArray = partsParams;
        mDiffFromCenterMax = diffFromCenterMax;
        // The current texture offsets begin at their defaults.
        mCurrentUVOffsetSpriteEyeL = mDefaultUVOffsetSpriteEyeL;
        mCurrentUVOffsetSpriteEyeR = mDefaultUVOffsetSpriteEyeR;
        mCurrentUVOffsetSpriteTongue = mDefaultUVOffsetSpriteTongue;
        mCurrentFacePartsSituationType = mPreFacePartsSituationType = cSituationDefault;
        mTouchModeManager = new FaceSvgTouchModeManagerTobbin();
        mTouchModeManager.Initialize();
        // Both passes have to precede addDummyPoints, which reads the snot bubble node that the
        // second pass finds.
        findDirectNodes();
        findDirectNodesSecondPass();
        SetupSleepyAnimInfo(false);
        // Changing the face is possible only when the drawing has at least one cFace01 node.
        mIsEnable_FaceChange = GetLayerNodes(LayerAttribute.cFace01).Count > 0;
        buildParts();
        addTwistCheckBox();
        addDummyPoints();
        splitExpressionBank();
    }

    private void refuseMissingLayers()
    {
        foreach (var layer in sRequiredLayers)
            if (GetLayerNodes(layer).Count == 0)
                throw new InvalidDataException($"the face drawing has no {NodeIdOf(layer)} layer");
        // The bubble's centre is later the mean of its points; with none, the division by zero
        // would yield a position that is not a number.
        if (GetLayerNodes(LayerAttribute.cSnotBubble_Normal00)[0].Points.Count == 0)
            throw new InvalidDataException(
                $"the face drawing's {NodeIdOf(LayerAttribute.cSnotBubble_Normal00)} has no points"
            );
    }

    private void createHitPolygons()
    {
        mPolygonCollider2D = new PolygonHitTest();
        mPolygonCollider2D_Tight = new PolygonHitTest();
        mPolygonCollider2D_Eyes = new PolygonHitTest();
        // Created switched off, so it has to be enabled before it can take part in hit tests.
        mPolygonCollider2D_SnotBubble = new PolygonHitTest { enabled = false };
        mPolygonCollider2D_Cap = new PolygonHitTest();
        mPolygonCollider2D_BeardTightL = new PolygonHitTest();
        mPolygonCollider2D_BeardTightR = new PolygonHitTest();
        mPolygonCollider2D_Glasses = new PolygonHitTest();
    }

    /// <summary>
    /// Each node goes to the first branch that fits. Eye and eyeball nodes are matched by layer
    /// name and the first one found is kept; nodes that fit no branch are passed on to
    /// takeLayerNode by attribute.
    /// </summary>
    private void findDirectNodes()
    {
        foreach (var node in Nodes)
        {
            string name = node.LayerName;
            var layer = node.LayerAttribute;
            // The "or" belongs to the pattern, so the null test applies to both names: a second
            // eyeball node does not replace the first but falls through to the branches below.
            if (name is "EyeBallL_Color00" or "EyeBallL_color" && mNodeManager_EyeBallL == null)
                mNodeManager_EyeBallL = node;
            else if (name is "EyeBallR_Color00" or "EyeBallR_color" && mNodeManager_EyeBallR == null)
                mNodeManager_EyeBallR = node;
            else if (name is "EyeL_Normal00" or "EyeL" && mNodeManager_EyeL == null)
                mNodeManager_EyeL = node;
            else if (name is "EyeR_Normal00" or "EyeR" && mNodeManager_EyeR == null)
                mNodeManager_EyeR = node;
            else if (!mIsExistEye_Surprise && isLayer_Eye_Surprise(layer))
                mIsExistEye_Surprise = true;
            else
                takeLayerNode(node, layer);
        }
        // Runs after the loop, so the path lookup has the final word on both empty eyes, even when
        // it finds nothing.
        mNodeManager_EyeL_Empty = FindNode(cEyeLEmptyPath);
        mNodeManager_EyeR_Empty = FindNode(cEyeREmptyPath);
        // Holds the nodes as they are now; assigning the two fields later would not change this
        // array, so it has to come after them.
        mNodeManagerArray_Eye_Empty = [mNodeManager_EyeL_Empty, mNodeManager_EyeR_Empty];
    }

    /// <summary>The cap dummy wins over the cap layers; for beards, glasses and empty eyes the last node wins.</summary>
    private void takeLayerNode(FaceSvgNodeFace node, LayerAttribute layer)
    {
        switch (layer)
        {
            case LayerAttribute.cCap_Back00 or LayerAttribute.cCap_Front00 or LayerAttribute.cCap_Normal00:
                // Keeps the first cap layer met. Since it fills only an empty field, it also
                // leaves a dummy found earlier in place.
                mNodeManager_Cap ??= node;
                break;
            case LayerAttribute.cCapDummy:
                // Assigns without a test, so the dummy wins in either order: after a cap layer it
                // replaces it, and before one it blocks it.
                mNodeManager_Cap = node;
                break;
            case LayerAttribute.cBeard_StrangeR01:
                mNodeManager_Beard_StrangeR01 = node;
                break;
            case LayerAttribute.cBeard_StrangeL01:
                mNodeManager_Beard_StrangeL01 = node;
                break;
            case LayerAttribute.cBeard_StrangeR00:
                mNodeManager_Beard_StrangeR = node;
                break;
            case LayerAttribute.cBeard_StrangeL00:
                mNodeManager_Beard_StrangeL = node;
                break;
            case LayerAttribute.cBeard_NormalR00:
                mNodeManager_Beard_NormalR = node;
                break;
            case LayerAttribute.cBeard_NormalL00:
                mNodeManager_Beard_NormalL = node;
                break;
            case LayerAttribute.cGlass_Normal00:
                // Of the glasses' nodes, only those whose layer name ends in 0 are considered.
                if (node.LayerName.EndsWith('0'))
                    mNodeManager_Glasses = node;
                break;
            case LayerAttribute.cEyeR_Empty00:
                mNodeManager_EyeR_Empty = node;
                break;
            case LayerAttribute.cEyeL_Empty00:
                mNodeManager_EyeL_Empty = node;
                break;
        }
    }

    /// <summary>
    /// Goes over the nodes again for the lookups left out of the first pass. The bubble, the
    /// cMouth_i01 mouth and the entries of the mouth array keep the first match. The mouth loop
    /// does not stop at a match, so types that share a layer all get the node.
    /// </summary>
    private void findDirectNodesSecondPass()
    {
        foreach (var node in Nodes)
        {
            string name = node.LayerName;
            var layer = node.LayerAttribute;
            // No null test here, unlike the first pass: with several eyeball nodes this field ends
            // on the last one, while mNodeManager_EyeBallL holds the first.
            if (name is "EyeBallL_Color00" or "EyeBallL_color")
                mNodeManager_EyeBallL_ForPathTag = node;
            else if (name is "EyeBallR_Color00" or "EyeBallR_color")
                mNodeManager_EyeBallR_ForPathTag = node;
            else if (layer == LayerAttribute.cSnotBubble_Normal00 && mNodeManager_SnotBubble == null)
                mNodeManager_SnotBubble = node;
            else if (layer == LayerAttribute.cMouth_i01 && mNodeManager_Mouth_i01 == null)
                mNodeManager_Mouth_i01 = node;
            else if (!mIsExistEye_Surprise && isLayer_Eye_Surprise(layer))
                mIsExistEye_Surprise = true;
            else
                for (int t = 0; t < (int)MouthType.cNum; t++)
                    if (layer == getLayerAttribute((MouthType)t) && mNodeManager_MouthArray[t] == null)
                        mNodeManager_MouthArray[t] = node;
        }
    }

    /// <summary>
    /// A part's place in the parameter array is its PartsId, so the array must follow the order of
    /// that enum; a swapped pair would give each part the other's touch modes and guards.
    /// </summary>
    private void buildParts()
    {
        mPartsInfoArray = new PartsInfo[mPartsParamArray.Length];
        for (int i = 0; i < mPartsParamArray.Length; i++)
        {
            var parameters = mPartsParamArray[i];
            // Used only to name the part in the error messages.
            var name = (PartsId)i;
            mPartsInfoArray[i] = new PartsInfo
            {
                mPartsParam = parameters,
                mNodeManager =
                    FindNode(parameters.cPath)
                    ?? throw new InvalidDataException($"part {name}: cPath '{parameters.cPath}' names no drawn node"),
                mCollisionNodeManager =
                    FindNode(parameters.cCollisionSetting.Path)
                    ?? throw new InvalidDataException(
                        $"part {name}: cCollisionSetting.Path '{parameters.cCollisionSetting.Path}' names no drawn node"
                    ),
                mPolygonCollider = new PolygonHitTest(),
            };
            createHinge(i);
        }
    }

    /// <summary>
    /// Hinges, guards and most helper points of the face hang on this one node.
    /// </summary>
    private FaceSvgNodeFace firstFaceNode => GetLayerNodes(cBaseFaceNode)[0];

    /// <summary>A hinge point for the part, and a guard point and directions for each of its touch modes.</summary>
    private void createHinge(int partIndex)
    {
        var parameters = mPartsParamArray[partIndex];
        var hinge = firstFaceNode.AddDummyPoint(parameters.cHingedPos);
        // The hinge must be handed over before the guards are added, because addGuard reads its
        // position back from the parameters.
        parameters.SetHinge(hinge);
        // Tries every mode value up to and including cNum; addGuardsOfMode drops those that belong
        // to other parts. None gets its own call after the loop.
        for (int value = 0; value <= (int)TouchMode.cNum; value++)
            addGuardsOfMode((TouchMode)value, partIndex, parameters);
        addGuardsOfMode(TouchMode.None, partIndex, parameters);
    }

    private void addGuardsOfMode(TouchMode mode, int partIndex, PartsParam parameters)
    {
        // Several modes can lead to the same part, for example variants of a grab, and each of
        // them gets its own guard.
        if ((int)calcTouchPartsIdFromTouchMode(mode) != partIndex)
            return;
        var directions = new List<Vector2>();
        bool isAsInit = false;
        addGuard(mode, out var guardPos, parameters, directions, ref isAsInit);
        // Modes without an entry in guardOf leave the position null and the list empty, so neither
        // a guard point nor directions are stored for them.
        if (guardPos is { } position)
            parameters.SetGuardNode(firstFaceNode.AddDummyPoint(position), mode);
        if (directions.Count > 0)
            parameters.SetGuardDirList(directions, mode);
        // Unlike the two calls above, this one is made even for a mode without a guard, and then
        // passes false.
        parameters.SetIsGuardAsInit(isAsInit);
    }

    /// <summary>Where a part's pull stops, and which way is allowed, by touch mode; no guard for other modes.</summary>
    private static void addGuard(
        TouchMode mode,
        out Vector2? guardPos,
        PartsParam parameters,
        List<Vector2> directions,
        ref bool isAsInit
    )
    {
        guardPos = null;
        if (guardOf(mode) is not { } guard)
            return;
        var h = ((FaceSvgPointFace)parameters.mHingedNode!).mPosInit; // set just before by createHinge
        // Offsets count from the hinge at rest: a hinge at (50, 20) with the left moustache's
        // offset (-100, 0) puts the guard at (-50, 20).
        guardPos = h + guard.Offset;
        // The table gives directions by ratio only; normalising turns (-3, -1) into about (-0.95,
        // -0.32), so the lengths written there have no effect.
        foreach (var d in guard.Allowed)
            directions.Add(Vector2.Normalize(d));
        isAsInit = guard.AsInit;
    }

    /// <summary>The guard of a mode, relative to the part's hinge, with the directions a pull may take from it.</summary>
    private static (Vector2 Offset, Vector2[] Allowed, bool AsInit)? guardOf(TouchMode mode) =>
        mode switch
        {
            TouchMode.TobbinBeard_Left => (new(-100f, 0f), [new(-3f, -1f), new(-3f, 1f)], false),
            TouchMode.TobbinBeardStrange_Left or TouchMode.TobbinBeardStrange01_Left => (
                new(-300f, 0f),
                [new(-3f, -1f), new(-3f, 1f)],
                false
            ),
            TouchMode.TobbinBeard_Right => (new(100f, 0f), [new(3f, 1f), new(3f, -1f)], false),
            TouchMode.TobbinBeardStrange_Right or TouchMode.TobbinBeardStrange01_Right => (
                new(300f, 0f),
                [new(3f, 1f), new(3f, -1f)],
                false
            ),
            TouchMode.TobbinBeard_Middle or TouchMode.TobbinBeard_MiddleAlt => (new(0f, -100f), [new(0f, -1f)], false),
            TouchMode.TobbinEar_Left => (Vector2.Zero, [new(-1f, -0.1f)], false),
            TouchMode.TobbinEar_Right => (Vector2.Zero, [new(1f, -0.1f)], false),
            TouchMode.TobbinEyebrow_Left => (new(-50f, 0f), [new(-1f, -1f), new(-2f, 3f)], true),
            TouchMode.TobbinEyebrow_Right => (new(50f, 0f), [new(2f, 3f), new(1f, -1f)], true),
            TouchMode.TobbinMouth_Left => (new(-130f, 0f), [new(-1f, 0f)], false),
            TouchMode.TobbinMouth_Right => (new(130f, 0f), [new(1f, 0f)], false),
            _ => null,
        };

    /// <summary>
    /// Adds fixed helper points to the nodes they should belong to. The edge points are appended to
    /// lists, so running this twice would double them.
    /// </summary>
    private void addDummyPoints()
    {
        var eyeL = GetLayerNodes(LayerAttribute.cEyeL_EyeLayer)[0];
        var eyeR = GetLayerNodes(LayerAttribute.cEyeR_EyeLayer)[0];
        foreach (var p in sEyeEdgeL)
            mEyeEdgeNodeListL.Add(eyeL.AddDummyPoint(p));
        // Uses the left eye's table with X negated, so (-100, 70) becomes (100, 70); a change to
        // the table moves both eyes' edges.
        foreach (var p in sEyeEdgeL)
            mEyeEdgeNodeListR.Add(eyeR.AddDummyPoint(new Vector2(-p.X, p.Y)));
        var face = firstFaceNode;
        mNoseBottomNode = face.AddDummyPoint(new Vector2(0f, -190f));
        mNoseBottomLeftNode = face.AddDummyPoint(new Vector2(-75f, -150f));
        mNoseBottomRightNode = face.AddDummyPoint(new Vector2(75f, -150f));
        mFaceOriginNode = face.AddDummyPoint(Vector2.Zero);
        mSnotBubble_CenterNode = face.AddDummyPoint(meanRestPosition(mNodeManager_SnotBubble!)); // refused above when missing
        cRegrabNoseNode = GetLayerNodes(LayerAttribute.cNoseNormal00)[0].AddDummyPoint(new Vector2(0f, -110f));
        cRegrabBeardMiddleNode = GetLayerNodes(LayerAttribute.cBeard_NormalL00)[0]
            .AddDummyPoint(new Vector2(0f, -230f));
        mGlassesCenterNode = GetLayerNodes(LayerAttribute.cGlass_Normal00)[0].AddDummyPoint(Vector2.Zero);
        var hair = GetLayerNodes(LayerAttribute.cHair01)[0];
        // The two hair points are not mirror images: the left one sits at 300, the right one at
        // 260.
        mHairGrabbablePointL = hair.AddDummyPoint(new Vector2(-280f, 300f));
        mHairGrabbablePointR = hair.AddDummyPoint(new Vector2(280f, 260f));
    }

    /// <summary>The outer upper edge of the left eye; the right eye's mirrors it.</summary>
    private static readonly Vector2[] sEyeEdgeL = [new(-100f, 70f), new(-130f, 60f), new(-160f, 30f)];

    /// <summary>
    /// Averages rest positions, not current ones: (0, 0) and (4, 2) give (2, 1). The node must have
    /// points, which refuseMissingLayers checks for the bubble.
    /// </summary>
    private static Vector2 meanRestPosition(FaceSvgNodeFace node)
    {
        var sum = Vector2.Zero;
        foreach (var point in node.Points)
            sum += point.mPosInit;
        return sum / node.Points.Count;
    }

    /// <summary>
    /// The number of open eyes, 0 to 2, serves directly as the group index, which is why there are
    /// exactly three groups; within a group the bank's order is kept.
    /// </summary>
    private void splitExpressionBank()
    {
        var groups = new List<FacePartsSet>[] { new(), new(), new() };
        foreach (var set in cFacePartsSetBank)
            groups[getOpenEyeNum(set)].Add(set);
        mFacePartsSetOpenEyeNum = [groups[0].ToArray(), groups[1].ToArray(), groups[2].ToArray()];
        // Entry i is the mouthless copy of bank entry i, so one index fits both arrays. Name and
        // flag are set on the new object, leaving the bank's own set as it was.
        mFacePartsSetBank_NoMouth = new FacePartsSet[cFacePartsSetBank.Length];
        for (int i = 0; i < cFacePartsSetBank.Length; i++)
            mFacePartsSetBank_NoMouth[i] = new FacePartsSet(cFacePartsSetBank[i])
            {
                mName = cFacePartsSetBank[i].mName + cNoMouthSuffix,
                mNoUseMouth = true,
            };
    }

    /// <summary>How many eyes a set shows open: a side is shut by a shut eye shape or a closed lid.</summary>
    public static int getOpenEyeNum(FacePartsSet set) =>
        2 - (isSideClosed(set.mEyeL, set.mEyelidL) ? 1 : 0) - (isSideClosed(set.mEyeR, set.mEyelidR) ? 1 : 0);

    /// <summary>
    /// Either sign is enough, and a side shut by both still counts once. A set with cEye_Laugh00 on
    /// the left and neither sign on the right has 2 - 1 - 0 = 1 open eye.
    /// </summary>
    private static bool isSideClosed(EyeType eye, EyelidAppearance lid) =>
        eye is EyeType.cEye_Unique00 or EyeType.cEye_Laugh00
        || lid is EyelidAppearance.cClose or EyelidAppearance.cLargeClose or EyelidAppearance.cLargeClose01;

    /// <summary>
    /// Returns the face's own list, not a copy, so a caller that edits it changes the face.
    /// </summary>
    public List<FaceSvgPointFace> GetEyeEdgeNodeListL() => mEyeEdgeNodeListL;

    public List<FaceSvgPointFace> GetEyeEdgeNodeListR() => mEyeEdgeNodeListR;

    public bool CheckEyebrowOvertake(FaceSvgPointFace tip, FaceSvgPointFace hinge, bool isL) => false;
}
