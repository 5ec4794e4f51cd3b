using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>
/// Animates the first 32 visible characters of a text one by one from a <see cref="ScriptableTextAnimSetting"/>:
/// each has its own time, a fixed delay behind its neighbour, and from it a turn, a scale, a colour and an offset.
/// The update side prepares one of two slots (<see cref="RenderUpdate"/>) while the drawing side draws from one.
/// </summary>
public sealed partial class TextEffectController
{
    public const int cMaxCharNum = 32;
    public const int cCharVertNum = 4;
    private const int cSlots = 2;

    private TextGraphic? mTextField;
    private ScriptableTextAnimSetting? mTextAnimSetting;
    private readonly ScriptableTextAnimSetting?[] mTextAnimSettingBuffer = new ScriptableTextAnimSetting?[cSlots];
    private readonly MeshInfo mMeshInfo = new();
    private float mDeltaTime; // seconds
    private readonly float[] mDeltaTimeRenderUpdate = new float[cSlots];
    private float mElapsedTime = -1f; // seconds; negative while stopped
    private readonly float[] mTime = new float[cMaxCharNum]; // each character's own animation time
    private readonly float[] mRotation = new float[cMaxCharNum];
    private readonly float[] mScale = new float[cMaxCharNum];
    private readonly float[] mMoveDistance = new float[cMaxCharNum];
    private readonly float[] mMoveAngle = new float[cMaxCharNum];
    private readonly float[] mMoveSpreadRange = new float[cMaxCharNum];
    private readonly Color[] mColor = new Color[cMaxCharNum];
    private bool mIsAllScale = true;
    private bool mPlayBack;

    /// <summary>Seconds of animation so far; negative while stopped.</summary>
    public float ElapsedTime => mElapsedTime;

    public void Create(TextGraphic textField) => mTextField = textField;

    public void Elapse(float deltaTime) => mDeltaTime = deltaTime;

    /// <summary>Starts the setting from its beginning; none stops the animation.</summary>
    public void SetTextAnimSetting(ScriptableTextAnimSetting? setting)
    {
        mTextAnimSetting = setting;
        mElapsedTime = -1f;
        mPlayBack = false;
        if (setting == null)
            return;
        mElapsedTime = 0f;
        mPlayBack = setting.StartBackCharAnimTime > 0f;
    }

    public void RenderUpdate(int slot)
    {
        mDeltaTimeRenderUpdate[slot] = mDeltaTime;
        mTextAnimSettingBuffer[slot] = mTextAnimSetting;
    }

    /// <summary>One frame from <paramref name="slot"/>: the characters' values, the clock, then the text's quads.</summary>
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
        advanceClock(setting, mDeltaTimeRenderUpdate[slot]);
        var text = mTextField;
        if (text == null)
            return;
        text.Rebuild();
        if (text.CharacterCount == 0)
            return;
        copyVertices(text);
        transformVertices(text);
        writeBack(text);
    }

    private void resetCharacters()
    {
        Color own = mTextField?.Color ?? Color.White;
        for (int i = 0; i < cMaxCharNum; i++)
        {
            mRotation[i] = 0f;
            mScale[i] = 1f;
            mMoveDistance[i] = 0f;
            mMoveAngle[i] = 0f;
            mMoveSpreadRange[i] = 0f;
            mColor[i] = own;
        }
        mIsAllScale = true;
    }

    private void advanceClock(ScriptableTextAnimSetting setting, float deltaTime)
    {
        mElapsedTime += deltaTime;
        if (setting.EndLoopCharAnimTime > 0f && setting.EndLoopCharAnimTime < mElapsedTime)
            mElapsedTime = setting.StartLoopCharAnimTime;
    }

    /// <summary>The four corners and colours of each animated character, in text order.</summary>
    private sealed class MeshInfo
    {
        private readonly Vector2[] mVertices = new Vector2[cMaxCharNum * cCharVertNum];
        private readonly Color[] mColors = new Color[cMaxCharNum * cCharVertNum];

        public int VertexCount { get; set; }

        public Vector2 GetVertex(int i) => mVertices[i];

        public void SetVertex(int i, Vector2 v) => mVertices[i] = v;

        public void OffsetVertex(int i, Vector2 d) => mVertices[i] += d;

        public Color GetColor(int i) => mColors[i];

        public void SetColor(int i, Color c) => mColors[i] = c;

        public int Capacity => mVertices.Length;
    }
}
