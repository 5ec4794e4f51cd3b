using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The on-screen hand of one controller player: it fades to half when idle and hides when unused, closes while it
/// grabs, opens over a grabbable item, shrinks a little on a touch, and carries its player's number and colour.
/// </summary>
[ContentType]
public sealed class FacePlayerHand : Component
{
    private const float cIdleAlpha = 0.5f;
    private const int cPlayerColorNum = 5;
    private const int cOutlineColorFirstPlayer = 2; // outlines take the player colour from player 2 on

    public enum State
    {
        Invisible = 0,
        Idle = 1,
        Move = 2,
        Grab = 3,
        InvisibleForce = 4,
    }

    [Content]
    public float mInvisibleTime = 5f; // seconds without input before the idle hand hides

    [Content]
    public float mIdleTime = 2f; // seconds

    [Content]
    public float mScalingScaleMin = 0.7f;

    [Content]
    public float mScalingDownTimeMax = 0.5f; // seconds

    [Content]
    public float mScalingUpTimeMax = 0.5f; // seconds

    [Content]
    public Graphic? mNormalImage;

    [Content]
    public Graphic? mGrabImage;

    [Content]
    public Graphic? mGrabbableImage;

    // Labels in the order normal, grab, grabbable; plain, then mirrored.
    [Content]
    public TextGraphic?[] mLabels = new TextGraphic?[6];

    [Content]
    public Graphic?[] mOutlines = [];

    [Content]
    public Color[] mPlayerColors = new Color[cPlayerColorNum];

    [Content]
    public Color[] mLabelColors = new Color[cPlayerColorNum];

    public bool mIsActive;
    public State mState = State.Invisible;
    public float mElapsedTime_AfterInput = 1000f; // seconds
    public bool mIsOnGrabbableItem;
    public bool mIsTouchScaling; // shrinking towards the minimum; growing back when cleared
    public float mScale = 1f;
    private bool mIsFlip;

    public bool IsFlip => mIsFlip;

    /// <summary>The post step: ages the input, moves between states, and shows the hand for its state.</summary>
    public void OnPostCalc(float deltaTime)
    {
        mElapsedTime_AfterInput += deltaTime;
        mState = nextState();
        stepScaling(deltaTime);
        show();
    }

    /// <summary>Writes "nP" into the six labels and takes player n's colours (1-based).</summary>
    public void SetPlayerNum(int playerNum)
    {
        string text = playerNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "P";
        int colorIndex = Math.Clamp(playerNum - 1, 0, cPlayerColorNum - 1);
        foreach (var label in mLabels)
        {
            if (label == null)
                continue;
            label.Text = text;
            label.Color = mLabelColors[colorIndex];
        }
        if (playerNum >= cOutlineColorFirstPlayer)
            foreach (var outline in mOutlines)
                if (outline != null)
                    outline.Color = mPlayerColors[colorIndex];
    }

    /// <summary>Mirrors the hand and shows the mirrored labels instead of the plain ones.</summary>
    public void SetIsFlip(bool isFlip)
    {
        mIsFlip = isFlip;
        if (Node != null)
        {
            var scale = Node.LocalScale;
            Node.LocalScale = new Vector2(isFlip ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y);
        }
        for (int i = 0; i < mLabels.Length; i++)
            mLabels[i]?.Node?.SetActive((i >= mLabels.Length / 2) == isFlip);
    }

    private State nextState() =>
        mState switch
        {
            State.Idle when mElapsedTime_AfterInput > mInvisibleTime => State.Invisible,
            State.Idle when mElapsedTime_AfterInput < mIdleTime => State.Move,
            State.Move when mElapsedTime_AfterInput > mIdleTime => State.Idle,
            _ => mState,
        };

    private void stepScaling(float deltaTime)
    {
        float span = 1f - mScalingScaleMin;
        if (mIsTouchScaling)
            mScale = mScalingDownTimeMax > 0f ? mScale - span * deltaTime / mScalingDownTimeMax : mScalingScaleMin;
        else
            mScale = mScalingUpTimeMax > 0f ? mScale + span * deltaTime / mScalingUpTimeMax : 1f;
        mScale = Math.Clamp(mScale, mScalingScaleMin, 1f);
    }

    private void show()
    {
        bool isShown = mState is not (State.Invisible or State.InvisibleForce);
        float alpha = mState == State.Idle ? cIdleAlpha : 1f;
        bool isGrab = mState == State.Grab;
        showImage(mGrabImage, isShown && isGrab, alpha);
        showImage(mGrabbableImage, isShown && !isGrab && mIsOnGrabbableItem, alpha);
        showImage(mNormalImage, isShown && !isGrab && !mIsOnGrabbableItem, alpha);
    }

    private static void showImage(Graphic? image, bool isShown, float alpha)
    {
        if (image == null)
            return;
        image.Node?.SetActive(isShown);
        image.Color = image.Color with { A = alpha };
    }
}
