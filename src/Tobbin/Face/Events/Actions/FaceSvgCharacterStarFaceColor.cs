using Tobbin.Engine;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// The shimmering colour of a face in star mode: yellow, blue, red, green and back to yellow in 30 frames of its own
/// clock (one second, two for a big face), and in the last phase of star mode a bright-dark blink.
/// </summary>
public sealed class FaceSvgCharacterStarFaceColor
{
    private const int cKeyCount = 5;
    private static readonly uint[] cStarAnimationKeyFrame = [0, 7, 14, 23, 30];
    private static readonly Color[] cStarColor =
    [
        new(0.875f, 0.875f, 0.125f, 1f),
        new(0.125f, 0.125f, 0.875f, 1f),
        new(0.875f, 0.125f, 0.125f, 1f),
        new(0.125f, 0.875f, 0.125f, 1f),
        new(0.875f, 0.875f, 0.125f, 1f),
    ];

    private uint mStarAnimationFrame;
    private float mStarAnimationTime; // what is left over of the current frame, seconds
    private float mStarAnimationSpeed = 0.5f; // one frame lasts 1 / speed / 60 s
    private float mStarAnimationSpeedForBigScale = 0.25f;
    private readonly float[] mStarColorLast = [1f, 0f, 1f, 0f, 1f];
    private float mStarColorIntensity = 0.5f;
    private float mStarColorLastIntensity = 0.5f;

    private readonly float[] mChannel = new float[cKeyCount];

    /// <summary>The frame of the colour cycle now shown.</summary>
    public uint Frame => mStarAnimationFrame;

    /// <summary>Advances the cycle's clock in whole frames, keeping what is left over; the last key frame is the
    /// first again, so frame 30 is never shown.</summary>
    public void ElapseStarAnimationFrame(float deltaTime, bool isBigScale)
    {
        float frameLength = 1f / (isBigScale ? mStarAnimationSpeedForBigScale : mStarAnimationSpeed) / 60f;
        mStarAnimationTime += deltaTime;
        uint frames = (uint)(mStarAnimationTime / frameLength);
        mStarAnimationTime = FaceUtil.fmod(mStarAnimationTime, frameLength);
        mStarAnimationFrame = (mStarAnimationFrame + frames) % cStarAnimationKeyFrame[cKeyCount - 1];
    }

    public void CalcStarModeColor(out float red, out float green, out float blue, out float colorIntensity)
    {
        red = keyed(channelOf(0));
        green = keyed(channelOf(1));
        blue = keyed(channelOf(2));
        colorIntensity = mStarColorIntensity;
    }

    public void CalcStarLastModeColor(out float red, out float green, out float blue, out float colorIntensity)
    {
        float grey = keyed(mStarColorLast);
        red = green = blue = grey;
        colorIntensity = mStarColorLastIntensity;
    }

    private float[] channelOf(int channel)
    {
        for (int i = 0; i < cKeyCount; i++)
        {
            var c = cStarColor[i];
            mChannel[i] =
                channel == 0 ? c.R
                : channel == 1 ? c.G
                : c.B;
        }
        return mChannel;
    }

    // Smoothstep between the key frames around the current frame; a frame outside every range gives 0.
    private float keyed(float[] values)
    {
        uint frame = mStarAnimationFrame;
        for (int i = 0; i < cKeyCount - 1; i++)
        {
            uint from = cStarAnimationKeyFrame[i];
            uint to = cStarAnimationKeyFrame[i + 1];
            if (frame == from)
                return values[i];
            if (frame > from && frame < to)
            {
                float t = (float)(frame - from) / (to - from);
                return values[i] + (values[i + 1] - values[i]) * (3f * t * t - 2f * t * t * t);
            }
        }
        return 0f;
    }
}
