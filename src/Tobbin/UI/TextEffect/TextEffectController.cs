using Tobbin.Engine;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>
/// Animates the characters of one text one by one from a <see cref="ScriptableTextAnimSetting"/>: each of the
/// first 32 characters turns, scales, changes colour and moves on its own time. Settings and frame times pass
/// through two slots, so one side can prepare a slot while the other draws from one.
/// </summary>
public sealed partial class TextEffectController
{
    public const int cMaxCharNum = 32;
    public const int cCharVertNum = 4;
    private const int cSlotNum = 2;
    private const float cStopped = -1f;

    private readonly ScriptableTextAnimSetting?[] mTextAnimSettingBuffer = new ScriptableTextAnimSetting?[cSlotNum];
    private readonly float[] mDeltaTimeRenderUpdate = new float[cSlotNum];
    private readonly MeshInfo mMeshInfo = new();
    private readonly float[] mTime = new float[cMaxCharNum]; // seconds of animation time of each character
    private readonly float[] mRotation = new float[cMaxCharNum]; // degrees, clockwise
    private readonly float[] mScale = new float[cMaxCharNum];
    private readonly float[] mMoveDistance = new float[cMaxCharNum];
    private readonly float[] mMoveAngle = new float[cMaxCharNum]; // degrees clockwise from up
    private readonly float[] mMoveSpreadRange = new float[cMaxCharNum]; // degrees
    private readonly Color[] mColor = new Color[cMaxCharNum];
    private TextGraphic? mTextField;
    private ScriptableTextAnimSetting? mTextAnimSetting;
    private float mDeltaTime; // seconds
    private float mElapsedTime = cStopped; // seconds
    private bool mIsAllScale = true;
    private bool mPlayBack;

    /// <summary>Seconds of animation time; -1 while stopped.</summary>
    public float ElapsedTime => mElapsedTime;

    /// <summary>Binds the text to animate.</summary>
    public void Create(TextGraphic? textField) => mTextField = textField;

    /// <summary>The frame time the next <see cref="RenderUpdate"/> hands on, in seconds.</summary>
    public void Elapse(float deltaTime) => mDeltaTime = deltaTime;

    /// <summary>Starts the setting from its beginning, or stops the animation with none.</summary>
    public void SetTextAnimSetting(ScriptableTextAnimSetting? setting)
    {
        mTextAnimSetting = setting;
        mElapsedTime = cStopped;
        mPlayBack = false;
        if (setting == null)
            return;
        mElapsedTime = 0f;
        mPlayBack = setting.StartBackCharAnimTime > 0f;
    }

    /// <summary>Prepares a slot with the current setting and frame time.</summary>
    public void RenderUpdate(int slot)
    {
        mDeltaTimeRenderUpdate[slot] = mDeltaTime;
        mTextAnimSettingBuffer[slot] = mTextAnimSetting;
    }

    /// <summary>Draws one frame from a slot: the characters take their values and the time moves on.</summary>
    public void Draw(int slot)
    {
        resetCharacters();
        var setting = mTextAnimSettingBuffer[slot];
        if (setting == null || mElapsedTime < 0f)
            return;
        if (mPlayBack)
            calcBackward(setting);
        else
            calcForward(setting);
        advanceTime(setting, mDeltaTimeRenderUpdate[slot]);
        if (mTextField != null)
            applyToText(mTextField);
    }

    private void resetCharacters()
    {
        var color = mTextField?.Color ?? Color.White;
        for (int c = 0; c < cMaxCharNum; c++)
        {
            mRotation[c] = 0f;
            mScale[c] = 1f;
            mMoveDistance[c] = 0f;
            mMoveAngle[c] = 0f;
            mMoveSpreadRange[c] = 0f;
            mColor[c] = color;
        }
        mIsAllScale = true;
    }

    private void advanceTime(ScriptableTextAnimSetting setting, float deltaTime)
    {
        mElapsedTime += deltaTime;
        if (setting.EndLoopCharAnimTime > 0f && setting.EndLoopCharAnimTime < mElapsedTime)
            mElapsedTime = setting.StartLoopCharAnimTime;
    }
}
