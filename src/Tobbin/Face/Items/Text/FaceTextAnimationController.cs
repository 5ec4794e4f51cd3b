using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>
/// Plays one text animation over a text item's label and knows when it has run its length. The length follows the
/// label's text: a new text of another length measures the animation again.
/// </summary>
public sealed class FaceTextAnimationController
{
    private const int cDrawSlot = 0; // the text item updates and draws from the same slot, in its own step

    private TextEffectController? mTextEffectController;
    private ScriptableTextAnimSetting? mTextAnimSetting;
    private TextGraphic? mTextLabel;
    private bool mIsPlaying;
    private float mAnimLength; // seconds
    private int mTextLength; // characters
    private float mElapsedTime; // seconds

    public bool IsPlaying => mIsPlaying;

    /// <summary>Whether there is an animation to play.</summary>
    public bool HasSetting => mTextAnimSetting != null;

    /// <summary>Takes a new effect controller for <paramref name="textLabel"/> and the setting to play (none: the
    /// text stands still).</summary>
    public void Initialize(ScriptableTextAnimSetting? textAnimSetting, TextGraphic? textLabel)
    {
        mTextEffectController = new TextEffectController();
        mTextAnimSetting = textAnimSetting;
        mTextLabel = textLabel;
        mTextLength = textLengthOf(textLabel);
        if (textLabel != null)
            mTextEffectController.Create(textLabel);
        mAnimLength = calcAnimLength();
    }

    public void Play()
    {
        mTextEffectController?.SetTextAnimSetting(mTextAnimSetting);
        mAnimLength = calcAnimLength();
        mElapsedTime = 0f;
        mIsPlaying = true;
    }

    public void Stop()
    {
        mTextEffectController?.SetTextAnimSetting(null);
        mIsPlaying = false;
    }

    public void Update(float deltaTime)
    {
        var effect = mTextEffectController;
        if (effect == null)
            return;
        effect.Elapse(deltaTime);
        mElapsedTime += deltaTime;
        effect.RenderUpdate(cDrawSlot);
        effect.Draw(cDrawSlot);
        int length = textLengthOf(mTextLabel);
        if (length != mTextLength)
        {
            mTextLength = length;
            mAnimLength = calcAnimLength();
        }
        if (mIsPlaying && mElapsedTime > mAnimLength)
            mIsPlaying = false;
    }

    /// <summary>Seconds the animation runs over the label's current text; 0 without one.</summary>
    public float GetAnimLength() => mAnimLength;

    private float calcAnimLength() =>
        mTextAnimSetting?.CalcTextAnimLengthByAnimationCurveKeys(textLengthOf(mTextLabel)) ?? 0f;

    private static int textLengthOf(TextGraphic? label) => label?.Text.Length ?? 0;
}
