using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Face.Model;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>
/// One pipe at the screen's edge with someone popping out of it. The player's own figure takes the face back when it
/// is tapped; anyone else jumps up, shows its name and dives back after a while. The pipe cannot be dragged and the
/// face does not look at it; it tells the page through its requests, never by a call.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemDokanCharacter : FaceSvgItemPipeBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Go = 3,
        CharacterWait = 4,
        CharacterOut = 5,
        Out = 6,
        cNum = 7,
    }

    /// <summary>Who comes out; <c>Player00</c> is the player's own figure.</summary>
    public enum Content
    {
        Player00 = 0,
        Wobbet00 = 1,
        Wobbet01 = 2,
        Wendal00 = 3,
        Vinnox00 = 4,
        Vinnox01 = 5,
        Pillo00 = 6,
        Corabel00 = 7,
        Mirelle00 = 8,
        Suvetta00 = 9,
        Stompel00 = 10,
        Bomb00 = 11,
        Blubbet00 = 12,
        Wispel00 = 13,
        Inkfin00 = 14,
        Tobbin00 = 15,
        cNum = 16,
    }

    /// <summary>The design of the player's own figure.</summary>
    public enum PlayerContent
    {
        Tobbin00 = 0,
        Wendal00 = 1,
        Corabel00 = 2,
        Grindle00 = 3,
        cNum = 4,
    }

    private const string cMessageFile = "Hobk";
    private const string cNumberLabel = "9901";
    private const float cCharacterWaitExtension = 2f; // seconds another tap keeps the name up
    private const float cCornerMovedSq = 9.9999994e-11f; // below this the hit polygon is left as it is

    // The name label of each content, in the order of Content; null for the player's figure, which has none.
    private static readonly string?[] sNameLabels =
    [
        null,
        "0707",
        "0707",
        "0702",
        "0714",
        "0714",
        "0735",
        "0703",
        "0734",
        "0736",
        "0706",
        "0729",
        "0738",
        "0724",
        "0737",
        "0701",
    ];

    /// <summary>The box a finger must hit: it rises and turns with the pipe.</summary>
    [Content]
    public BoxCollider? mCollider;

    /// <summary>One drawing per <see cref="Content"/>, in its order; only the chosen one is shown.</summary>
    [Content]
    public Node?[] ContentObjectList = [];

    /// <summary>One drawing per <see cref="PlayerContent"/>, shown inside the player's figure.</summary>
    [Content]
    public Node?[] PlayerContentObjectList = [];

    /// <summary>The name label.</summary>
    [Content]
    public TextGraphic? cCharacterText;

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state

    // Seconds.
    private readonly float mElapsedTimeMax_In = 1f;
    private readonly float mElapsedTimeMax_Out = 1.5f;
    private float mElapsedTimeMax_CharacterWait = 2.5f;
    private readonly float mElapsedTimeMax_CharacterOut = 1f;

    private bool mIsRequestEnter;
    private bool mIsRequestedOut;
    private bool mIsRequestedTouchAnim;
    private bool mIsRequestTextOutOther;
    private bool mIsRequestedTextOut;
    private bool mIsTextIn;

    // Set by the item manager as it brings the pipe on.
    internal Content mContent = Content.cNum;
    internal PlayerContent mPlayerContent;
    internal bool mIsReverse; // an upside-down pipe at the top edge
    internal int mDokanPosIndex = -1;
    private int mGrindleColorIndex = -1;

    // Made per pipe in its set-up: the pool's copies would share the template's.
    private PolygonHitTest mPolygonCollider = new();
    private Vector2[] mPolygonColliderVertices = new Vector2[4];
    private bool mIsPolygonBuilt;

    public State CurrentState => mState;

    public Content CurrentContent => mContent;

    /// <summary>Whether the name is up.</summary>
    public bool IsTextIn => mIsTextIn;

    public void SetContent(Content content) => mContent = content;

    public void SetPlayerContent(PlayerContent content) => mPlayerContent = content;

    public void SetIsReverse(bool isReverse) => mIsReverse = isReverse;

    public void SetDokanPosIndex(int index) => mDokanPosIndex = index;

    public int GetDokanPosIndex() => mDokanPosIndex;

    public void SetGrindleColorIndex(int index) => mGrindleColorIndex = index;

    public int GetGrindleColorIndex() => mGrindleColorIndex;

    /// <summary>Back into the pipe, as soon as the pipe is up.</summary>
    public void SetDokanOut() => mIsRequestedOut = true;

    /// <summary>
    /// The player's figure acts as if tapped. A pipe that is not out yet (an idle slot, left with the figure of an
    /// earlier layout) ignores it, or the tap would wait there and fire the moment the slot is used again.
    /// </summary>
    public void SetForceEnterTobbin()
    {
        if (mContent == Content.Player00 && mState != State.Idle)
            mIsRequestedTouchAnim = true;
    }

    /// <summary>Someone else showed a name: this one hides its own.</summary>
    public void SetTextOut()
    {
        if (mContent != Content.Player00 && mIsTextIn)
            mIsRequestedTextOut = true;
    }

    public bool PopEnterRequest() => pop(ref mIsRequestEnter);

    public bool PopTextOutRequest() => pop(ref mIsRequestTextOutOther);

    private static bool pop(ref bool flag)
    {
        bool had = flag;
        flag = false;
        return had;
    }

    /// <summary>A new finger on the pipe is a tap, once the pipe is up; a finger held down counts once.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        bool isNew = isTouch && !mIsTouch;
        mIsTouch = isTouch;
        if (!isNew || mState is not (State.Wait or State.CharacterWait or State.CharacterOut))
            return;
        mIsRequestedTouchAnim = true;
        if (mContent != Content.Player00)
            mIsRequestTextOutOther = true;
    }

    public override bool HitTest(Vector2 checkWorldPos) =>
        mIsPolygonBuilt && mPolygonCollider.HitTestPoint(checkWorldPos);

    public override bool IsFocus() => false;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
        mPolygonCollider = new PolygonHitTest();
        mPolygonColliderVertices = new Vector2[4];
        mIsPolygonBuilt = false;
        cCharacterText.SetNumberUnlessNull(0, cMessageFile, cNumberLabel);
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mIsRequestEnter = false;
        mIsRequestedOut = false;
        mIsRequestedTouchAnim = false;
        mIsRequestTextOutOther = false;
        mIsRequestedTextOut = false;
        mIsTextIn = false;
        mElapsedTimeMax_CharacterWait = 2.5f;
    }

    // The collider box's corners taken to the world; the polygon is rebuilt only when one of them has moved.
    private void updatePolygonCollider()
    {
        if (mCollider == null)
            return;
        Matrix3x2 toWorld = mCollider.Node.WorldMatrix;
        Vector2 half = mCollider.Size * 0.5f;
        Vector2 o = mCollider.Offset;
        bool moved = !mIsPolygonBuilt;
        moved |= setCorner(0, Vector2.Transform(o + new Vector2(half.X, half.Y), toWorld));
        moved |= setCorner(1, Vector2.Transform(o + new Vector2(half.X, -half.Y), toWorld));
        moved |= setCorner(2, Vector2.Transform(o + new Vector2(-half.X, -half.Y), toWorld));
        moved |= setCorner(3, Vector2.Transform(o + new Vector2(-half.X, half.Y), toWorld));
        if (!moved)
            return;
        mPolygonCollider.SetVerticesReduceGc(mPolygonColliderVertices);
        mIsPolygonBuilt = true;
    }

    private bool setCorner(int i, Vector2 corner)
    {
        if (Vector2.DistanceSquared(mPolygonColliderVertices[i], corner) < cCornerMovedSq)
            return false;
        mPolygonColliderVertices[i] = corner;
        return true;
    }
}
