/*
 * Keeps the caps, fruit and crowns that the hands can hold, and picks those that fit the current
 * character and face size. buildCapObjectArray gathers the separate content nodes into one table
 * with a row per character, and fillCurrentCapTransforms copies one row into three lists, one for
 * each face size, so the build has to come first. Crowns work apart from that table:
 * SetCorabelCrownType stores a type and showCrowns later switches the nodes to match.
 */
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// What the hands hold besides themselves: each character's cap (Grindle's fruit) in the thief's grip for the
// stolen-cap game, and Corabel's crowns.
public sealed partial class FaceSvgItemPeekaboo
{
    /// <summary>
    /// Slots per row of the table: 0 for the small face, 1 for the normal face and 2 to 4 for the
    /// big face.
    /// </summary>
    private const int cCapObjectsPerCharacter = 5;

    // Where each character's cap (Grindle's fruit) shows in the stolen-cap ghost's grip, by face size.
    [Content]
    public Node? mCapTransformSmallFace;

    [Content]
    public Node? mCapTransformNormalFace;

    [Content]
    public Node? mCapTransformBigFace;

    [Content]
    public Node? mCapTransformSmallFaceWendal;

    [Content]
    public Node? mCapTransformNormalFaceWendal;

    [Content]
    public Node? mCapTransformBigFaceWendal;

    [Content]
    public Node? mCapTransformSmallFaceCorabel;

    [Content]
    public Node? mCapTransformNormalFaceCorabel;

    [Content]
    public Node? mCapTransformBigFaceCorabel;

    [Content]
    public Node? mCapTransformSmallFaceGrindle;

    [Content]
    public Node? mCapTransformNormalFaceGrindle;

    [Content]
    public Node? mCapTransformBigFaceGrindle00;

    [Content]
    public Node? mCapTransformBigFaceGrindle01;

    [Content]
    public Node? mCapTransformBigFaceGrindle02;

    // Corabel's crowns on the hands, by crown type, per face size.
    [Content]
    public Node[] mCorabelCrownListSmall = [];

    [Content]
    public Node[] mCorabelCrownList = [];

    [Content]
    public Node[] mCorabelCrownListBig = [];

    /// <summary>
    /// Indexed by the character's enum value. A row is null until buildCapObjectArray has run.
    /// </summary>
    private readonly Node?[][] mCapObjectArray = new Node?[cCharacterCount][];
    /// <summary>
    /// These three lists hold the chosen character's nodes and never a null. Their capacities match
    /// the slots each size has, so filling them does not make them grow.
    /// </summary>
    private readonly List<Node> mCurrentCapTransformsSmallFace = new(1);
    private readonly List<Node> mCurrentCapTransformsNormalFace = new(1);
    private readonly List<Node> mCurrentCapTransformsBigFace = new(3);
    private FaceSvgDefine.CrownType mCorabelCrownType = FaceSvgDefine.CrownType.Default;
    /// <summary>
    /// The type showCrowns last worked with. It differs from mCorabelCrownType while a newly set
    /// type has yet to be shown.
    /// </summary>
    private FaceSvgDefine.CrownType mLastAppliedCorabelCrownType = FaceSvgDefine.CrownType.Default;

    /// <summary>
    /// Only stores the type; the crowns on the hands change at the next showCrowns.
    /// </summary>
    public void SetCorabelCrownType(FaceSvgDefine.CrownType crownType) => mCorabelCrownType = crownType;

    // Small, normal and big caps of each character; Grindle holds fruit, three on the big face.
    private void buildCapObjectArray()
    {
        mCapObjectArray[(int)ECharacterType.Tobbin] =
        [
            mCapTransformSmallFace,
            mCapTransformNormalFace,
            mCapTransformBigFace,
            null,
            null,
        ];
        mCapObjectArray[(int)ECharacterType.Wendal] =
        [
            mCapTransformSmallFaceWendal,
            mCapTransformNormalFaceWendal,
            mCapTransformBigFaceWendal,
            null,
            null,
        ];
        mCapObjectArray[(int)ECharacterType.Corabel] =
        [
            mCapTransformSmallFaceCorabel,
            mCapTransformNormalFaceCorabel,
            mCapTransformBigFaceCorabel,
            null,
            null,
        ];
        mCapObjectArray[(int)ECharacterType.Grindle] =
        [
            mCapTransformSmallFaceGrindle,
            mCapTransformNormalFaceGrindle,
            mCapTransformBigFaceGrindle00,
            mCapTransformBigFaceGrindle01,
            mCapTransformBigFaceGrindle02,
        ];
        // Empties the lists because they may hold nodes from an earlier table. They stay empty
        // until fillCurrentCapTransforms is called again.
        mCurrentCapTransformsSmallFace.Clear();
        mCurrentCapTransformsNormalFace.Clear();
        mCurrentCapTransformsBigFace.Clear();
    }

    private void fillCurrentCapTransforms(ECharacterType type)
    {
        mCurrentCapTransformsSmallFace.Clear();
        mCurrentCapTransformsNormalFace.Clear();
        mCurrentCapTransformsBigFace.Clear();
        var caps = mCapObjectArray[(int)type];
        // Before the table is built there is no row, and the lists are left empty rather than
        // keeping the previous character's caps.
        if (caps == null)
            return;
        addIfAny(mCurrentCapTransformsSmallFace, caps[0]);
        addIfAny(mCurrentCapTransformsNormalFace, caps[1]);
        // Grindle can add three nodes here, while the others add one at most, as their last two
        // slots are null.
        for (int i = 2; i < cCapObjectsPerCharacter; i++)
            addIfAny(mCurrentCapTransformsBigFace, caps[i]);
    }

    /// <summary>
    /// Drops unused slots and nodes the content leaves unset, so readers of the lists need no null
    /// check.
    /// </summary>
    private static void addIfAny(List<Node> list, Node? node)
    {
        if (node != null)
            list.Add(node);
    }

    // Corabel's crowns show for her alone, and of each list only the crown of her current type.
    private void showCrowns(bool isCorabel)
    {
        showCrown(mCorabelCrownListSmall, isCorabel);
        showCrown(mCorabelCrownList, isCorabel);
        showCrown(mCorabelCrownListBig, isCorabel);
        // Recorded for other characters too, even though all the crowns are hidden then.
        mLastAppliedCorabelCrownType = mCorabelCrownType;
    }

    /// <summary>
    /// The position in the list is the crown type's number, so the content must keep the enum's
    /// order and fill each slot. With type 2, only crowns[2] shows; a type past the end of the list
    /// hides them all, and an empty list does nothing.
    /// </summary>
    private void showCrown(Node[] crowns, bool isShown)
    {
        for (int i = 0; i < crowns.Length; i++)
            crowns[i].SetActive(isShown && i == (int)mCorabelCrownType);
    }
}
