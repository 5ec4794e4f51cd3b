/*
 * Registers the square boxes whose corner points are used to watch the face for folds.
 * addTwistCheckBox adds the face grid first, then the fixed face boxes, the ears, the nose and the
 * moustaches. Each box gets four dummy points on the node it watches and, in the main list, a
 * timer at the same index. Some nose positions also get a second box in a separate nose list,
 * which has no timers. The methods only append, so another run adds the boxes again.
 */
using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Where the face watches for folds: a grid over the face, boxes round mouth, cheeks and eyes, the ears, a ring
// round the nose and the moustaches.
public sealed partial class FaceSvgShapeFace
{
    private const float cMouthBoxHalf = 100f;
    private const float cMouthCornerBoxHalf = 50f;

    /// <summary>
    /// Centres are in face coordinates with y up, and Half is half a side. The mouth box at (0,
    /// -200) spans x -100 to 100 and y -300 to -100; the corner boxes beside it span x 50 to 150 on
    /// either side and overlap it.
    /// </summary>
    private static readonly (Vector2 Centre, float Half)[] sFaceBoxes =
    [
        (new(-170f, -270f), cTwistCheckBoxSize),
        (new(170f, -270f), cTwistCheckBoxSize),
        (new(0f, -400f), cTwistCheckBoxSize),
        (new(0f, -200f), cMouthBoxHalf),
        (new(-185f, -55f), cTwistCheckBoxSize),
        (new(185f, -55f), cTwistCheckBoxSize),
        (new(-20f, 20f), cTwistCheckBoxSize),
        (new(20f, 20f), cTwistCheckBoxSize),
        (new(0f, 350f), cTwistCheckBoxSize),
        (new(-100f, -230f), cMouthCornerBoxHalf),
        (new(100f, -230f), cMouthCornerBoxHalf),
    ];

    /// <summary>
    /// Left and right mirror each other in x, except that the normal left moustache also carries
    /// the box in the middle at x 0.
    /// </summary>
    private static readonly (LayerAttribute Layer, Vector2[] Centres)[] sBeardBoxes =
    [
        (LayerAttribute.cBeard_NormalL00, [new(-220f, -100f), new(-130f, -200f), new(-130f, -120f), new(0f, -220f)]),
        (LayerAttribute.cBeard_NormalR00, [new(220f, -100f), new(130f, -200f), new(130f, -120f)]),
        (LayerAttribute.cBeard_StrangeL00, [new(-350f, -200f), new(-250f, -300f), new(-100f, -260f)]),
        (LayerAttribute.cBeard_StrangeR00, [new(350f, -200f), new(250f, -300f), new(100f, -260f)]),
        (LayerAttribute.cBeard_StrangeL01, [new(-500f, -100f), new(-300f, -170f), new(-100f, -200f)]),
        (LayerAttribute.cBeard_StrangeR01, [new(500f, -100f), new(300f, -170f), new(100f, -200f)]),
    ];

    protected override void addTwistCheckBox()
    {
        addFaceGrid();
        var face = firstFaceNode;
        foreach (var (centre, half) in sFaceBoxes)
            addCheckBoxList(face, centre, true, half);
        // One stored position serves both ears: the right ear uses it with x negated.
        var ear = mTwistCheckBoxEarPos;
        addCheckBoxList(GetLayerNodes(LayerAttribute.cEarL_Normal00)[0], ear, false, cTwistCheckBoxSize);
        addCheckBoxList(
            GetLayerNodes(LayerAttribute.cEarR_Normal00)[0],
            new Vector2(-ear.X, ear.Y),
            false,
            cTwistCheckBoxSize
        );
        // Index 0 requires the drawing to have at least one node in this layer; the ears and all
        // six moustache layers need the same.
        var nose = GetLayerNodes(LayerAttribute.cNoseNormal00)[0];
        foreach (var p in mTwistCheckBoxNosePosArray)
            addCheckBoxList(nose, p, true, cTwistCheckBoxSize);
        foreach (var p in mTwistCheckBoxNoseDisablePosArray)
        {
            // These positions enter both lists as two separate boxes, each with its own four dummy
            // points.
            addCheckBoxList(nose, p, true, cTwistCheckBoxSize);
            addCheckBoxListNose(nose, p, cTwistCheckBoxSize);
        }
        foreach (var (layer, centres) in sBeardBoxes)
        {
            var node = GetLayerNodes(layer)[0];
            foreach (var c in centres)
                addCheckBoxList(node, c, false, cTwistCheckBoxSize);
        }
    }

    /// <summary>An even grid over the face without its four corners; the middle of its bottom row watches the mouth.</summary>
    private void addFaceGrid()
    {
        int columns = mTwistCheckBoxHorizontalNum;
        int rows = mTwistCheckBoxVerticalNum;
        float w = mTwistCheckBoxHorizontalTotalWidth;
        float t = mTwistCheckBoxVerticalTotalHeight;
        var face = firstFaceNode;
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
        {
            bool corner = (i == 0 || i == columns - 1) && (j == 0 || j == rows - 1);
            if (corner)
                continue;
            // Spreads the centres evenly from edge to edge: a width of 400 with 5 columns gives x
            // of -200, -100, 0, 100 and 200. Both counts must be at least 2, or the division is by
            // zero.
            var centre = new Vector2(-w / 2f + w * i / (columns - 1), -t / 2f + t * j / (rows - 1));
            var box = addCheckBoxList(face, centre, true, cTwistCheckBoxSize);
            // Column 2 is the middle of five columns, and row 0 is the lowest because y points up.
            // With three columns or fewer no box reaches this test with i at 2 and j at 0, so the
            // mouth box would not be set.
            if (i == 2 && j == 0)
                mTwistCheckBoxMouth = box;
        }
    }

    private TwistCheckBox addCheckBoxList(FaceSvgNodeFace node, Vector2 centre, bool isCheckInInvisible, float halfSize)
    {
        var box = new TwistCheckBox(node, addBoxPoints(node, centre, halfSize), isCheckInInvisible);
        // The box and its timer are added together so that one index serves both lists; adding to
        // or removing from just one would pair boxes with the wrong timers.
        mTwistCheckBoxList.Add(box);
        mTwistCheckBox_DetectedTwistTimerList.Add(0f);
        return box;
    }

    /// <summary>
    /// Keeps its box out of the main list, so it gets no timer, and always passes true for the
    /// check while invisible.
    /// </summary>
    private TwistCheckBox addCheckBoxListNose(FaceSvgNodeFace node, Vector2 centre, float halfSize)
    {
        var box = new TwistCheckBox(node, addBoxPoints(node, centre, halfSize), true);
        mTwistCheckBoxListNose.Add(box);
        return box;
    }

    /// <summary>Four corners, counter-clockwise with y up.</summary>
    private static List<FaceSvgPointFace> addBoxPoints(FaceSvgNodeFace node, Vector2 c, float s) =>
        [
            node.AddDummyPoint(c + new Vector2(-s, -s)),
            node.AddDummyPoint(c + new Vector2(s, -s)),
            node.AddDummyPoint(c + new Vector2(s, s)),
            node.AddDummyPoint(c + new Vector2(-s, s)),
        ];
}
