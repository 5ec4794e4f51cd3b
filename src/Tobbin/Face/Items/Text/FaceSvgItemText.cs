using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>
/// A short text on the face screen, a number or a message: set up by the manager's next step, shown and animated the
/// step after, and taken away once its display time has passed since the animation began. A looping text stays
/// until the page ends it. Texts cannot be touched, dragged or looked at.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemText : FaceSvgItemBase
{
    private const float cDefaultLabelSize = 96f; // units: the label's side, and its font size without auto-sizing
    private const string cNumberFontFile = "Hobk";
    private const string cNumberFontLabel = "9901"; // the message whose font numbers are shown in

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state
    private float mElapsedTimeMax_Wait = 1f; // seconds
    private TextGraphic? mTextLabel;
    private readonly FaceTextAnimationController mTextAnimController = new();
    private FaceTextAnimationSet? mAnimationSet;
    private float mTextAnimTimeMax = 1f; // seconds between the starts of a looping animation

    // Changes for the next step.
    private bool mIsTextSet;
    private bool mIsColorSet;
    private bool mIsSetAutoSize;

    private string mText = "";
    private string mMsTxtName = "";
    private uint mNumberValue;
    private MessageTextType mMsTxtType = MessageTextType.cDirect;
    private Color mColor = new(0f, 0f, 0f, 1f);
    private bool mIsLoop;
    private bool mIsEnableAutoSize;
    private Vector2 mSizeDeltaForAutoSize = new(cDefaultLabelSize, cDefaultLabelSize);

    public State CurrentState => mState;

    /// <summary>Seconds between the starts of a looping animation.</summary>
    internal float LoopPeriod => mTextAnimTimeMax;

    /// <summary>The label the text is written into.</summary>
    public TextGraphic? TextLabel => mTextLabel;

    /// <summary>Takes the caller's text, colour, placement, size and animation; they reach the label in the next step.</summary>
    public void SetTextParametorArg(CreateArg arg)
    {
        mText = arg.mString;
        mMsTxtName = arg.mMsTxtName;
        mNumberValue = arg.mNumberValue;
        mMsTxtType = arg.mMsTxtType;
        mIsTextSet = true;
        mColor = arg.mColor;
        mIsColorSet = true;
        mElapsedTimeMax_Wait = arg.mDisplayTime;
        SetScale(arg.mScale);
        SetPos(arg.mPos);
        SetAngleZ(arg.mAngleZ);
        mIsLoop = arg.mIsLoop;
        mIsEnableAutoSize = arg.mIsEnableAutoSize;
        mSizeDeltaForAutoSize = new Vector2(arg.mWidthForAutoSize, arg.mHeightForAutoSize);
        mIsSetAutoSize = true;
        var setting = mAnimationSet?.GetAnimSetting(arg.mAnimationKey);
        mTextAnimController.Initialize(setting, mTextLabel);
        if (!mIsLoop)
            return;
        mElapsedTimeMax_Wait = float.MaxValue; // a looping text never times out
        if (setting != null)
            mTextAnimTimeMax = mTextAnimController.GetAnimLength();
    }

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
        mIsSub = true;
        DesignDataObject?.SetActive(false);
        mTextLabel = DesignDataObject?.GetComponentInChildren<TextGraphic>(includeInactive: true);
        mTextLabel.SetNumberUnlessNull(0, cNumberFontFile, cNumberFontLabel);
        mAnimationSet = DesignDataObject?.GetComponent<FaceTextAnimationSet>();
        mTextAnimController.Initialize(null, mTextLabel);
        mIsUseFixedPosByScreenRect = true;
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mText = "";
        mMsTxtName = "";
        mIsTextSet = true;
        mNumberValue = 0;
        mMsTxtType = MessageTextType.cDirect;
        mTextAnimController.Stop();
        mIsLoop = false;
        mIsEnableAutoSize = false;
        mSizeDeltaForAutoSize = new Vector2(cDefaultLabelSize, cDefaultLabelSize);
        mIsSetAutoSize = false;
        DesignDataObject?.SetActive(false);
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        stepState();
        applyPendingText();
        applyPendingColor();
        applyPendingSize();
        mTextAnimController.Update(deltaTime);
    }

    /// <summary>A text is taken at once: it has no way out of its own.</summary>
    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;

    /// <summary>Texts stay where they were put.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    public override bool IsFocus() => false;

    public override bool CanTouch() => false;

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    private void stepState()
    {
        switch (mState)
        {
            case State.Idle:
                setState(State.In);
                break;
            case State.In:
                DesignDataObject?.SetActive(true);
                mTextAnimController.Play();
                // Measured again over the words now shown: the arguments came while the label held the old ones.
                if (mIsLoop && mTextAnimController.HasSetting)
                    mTextAnimTimeMax = mTextAnimController.GetAnimLength();
                setState(State.Wait);
                break;
            case State.Wait:
                if (mElapsedTime > mElapsedTimeMax_Wait)
                    setPrepareGotImpl(Vector2.Zero);
                if (mIsLoop && mElapsedTime > mTextAnimTimeMax)
                {
                    mElapsedTime = 0f;
                    mTextAnimController.Play();
                }
                break;
        }
    }

    private void applyPendingText()
    {
        if (!mIsTextSet)
            return;
        switch (mMsTxtType)
        {
            case MessageTextType.cMessage:
                mTextLabel.SetMessageUnlessNull(mMsTxtName, mText);
                break;
            case MessageTextType.cNumber:
                mTextLabel.SetNumberUnlessNull(mNumberValue, cNumberFontFile, cNumberFontLabel);
                break;
            case MessageTextType.cDirect:
                if (mTextLabel != null)
                    mTextLabel.Text = mText;
                break;
        }
        mIsTextSet = false;
    }

    private void applyPendingColor()
    {
        if (!mIsColorSet)
            return;
        if (mTextLabel != null)
            mTextLabel.Color = mColor;
        mIsColorSet = false;
    }

    private void applyPendingSize()
    {
        if (!mIsSetAutoSize)
            return;
        var label = mTextLabel;
        if (label != null)
        {
            label.AutoSize = mIsEnableAutoSize;
            var rect = label.Node.GetComponent<RectTransform>();
            if (rect != null)
                rect.SizeDelta = mSizeDeltaForAutoSize;
            else
                label.Size = mSizeDeltaForAutoSize;
            if (!mIsEnableAutoSize)
                label.FontSize = cDefaultLabelSize;
        }
        mIsSetAutoSize = false;
    }
}
