using System;
using System.Globalization;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>
/// Colours the whole mix with the face: a normal, a small and a big sound, each with a strained variant that takes
/// over while the face is pulled. The character page ramps the sizes and feeds the pull every frame.
/// </summary>
public sealed class FaceSoundSnapshot
{
    private const float cFrame = 1f / 60f;

    private SoundSnapshot mSoundSnapshot = null!;
    private float mSmallRatio; // how far the small-face sound has taken over
    private float mBigRatio;
    private float mPullRatio;
    private readonly float mS2NChangeTime = 0.1f; // seconds
    private readonly float mN2SChangeTime = 0.1f;
    private bool mIsEnableS2NChange;
    private bool mIsEnableN2SChange;
    private readonly float mB2NChangeTime = 0.1f;
    private readonly float mN2BChangeTime = 0.1f;
    private bool mIsEnableB2NChange;
    private bool mIsEnableN2BChange;
    private const float cPullDistanceMin = 150f; // the page's distance units
    private float mPullDistanceMin = cPullDistanceMin;
    private const float cPullDistanceMax = 500f;
    private float mPullDistanceMax = cPullDistanceMax;
    private const float cPullDistanceMinBig = 200f;
    private const float cPullDistanceMaxBig = 700f;

    private static readonly string[] mOptionList =
    [
        "FaceNormal",
        "FaceNormalPull",
        "FaceSmall",
        "FaceSmallPull",
        "FaceBig",
        "FaceBigPull",
    ];

    private readonly (string, float)[] mWeights = new (string, float)[mOptionList.Length];

    /// <summary>What the page measured this frame.</summary>
    public struct UpdateArg
    {
        public bool IsBigScale;
        public float PullDistance; // the largest pull of this frame
        public float DistanceRatioByResolution;
        public float FaceScaleByScreenAutoRotate;
    }

    public FaceSoundSnapshot(Section section) => Initialize(section);

    public void Initialize(Section section) => mSoundSnapshot = section.AddModule(new SoundSnapshot());

    /// <summary>Back to the normal face.</summary>
    public void OnWake()
    {
        mIsEnableS2NChange = mIsEnableN2SChange = mIsEnableB2NChange = mIsEnableN2BChange = false;
        mSmallRatio = mBigRatio = mPullRatio = 0;
    }

    public void OnMainCalc(float deltaTime, UpdateArg arg)
    {
        float scale = arg.DistanceRatioByResolution * arg.FaceScaleByScreenAutoRotate;
        mPullDistanceMin = (arg.IsBigScale ? cPullDistanceMinBig : cPullDistanceMin) * scale;
        mPullDistanceMax = (arg.IsBigScale ? cPullDistanceMaxBig : cPullDistanceMax) * scale;
        stepRamp(
            ref mSmallRatio,
            ref mIsEnableN2SChange,
            ref mIsEnableS2NChange,
            mN2SChangeTime,
            mS2NChangeTime,
            deltaTime
        );
        stepRamp(
            ref mBigRatio,
            ref mIsEnableN2BChange,
            ref mIsEnableB2NChange,
            mN2BChangeTime,
            mB2NChangeTime,
            deltaTime
        );
        mPullRatio = Mathf.Clamp2(
            0f,
            (arg.PullDistance - mPullDistanceMin) / (mPullDistanceMax - mPullDistanceMin),
            1f
        );
    }

    // A ramp runs while its flag is on and turns it off when it reaches its end.
    private static void stepRamp(ref float ratio, ref bool up, ref bool down, float upTime, float downTime, float dt)
    {
        if (up)
        {
            ratio += step(upTime, dt);
            if (ratio >= 1)
            {
                ratio = 1;
                up = false;
            }
        }
        else if (down)
        {
            ratio -= step(downTime, dt);
            if (ratio <= 0)
            {
                ratio = 0;
                down = false;
            }
        }
    }

    private static float step(float changeTime, float dt) =>
        MathF.Abs(changeTime) <= 1e-6f ? dt / cFrame * 2f : dt / cFrame * (cFrame / changeTime);

    /// <summary>Hands the six weights to the section's mix; together they always make 1.</summary>
    public void OnPostCalc()
    {
        float s = mSmallRatio;
        float b = mBigRatio;
        float p = mPullRatio;
        mWeights[0] = (mOptionList[0], (1 - s) * (1 - b) * (1 - p));
        mWeights[1] = (mOptionList[1], p * (1 - s) * (1 - b));
        mWeights[2] = (mOptionList[2], s * (1 - b) * (1 - p));
        mWeights[3] = (mOptionList[3], p * s * (1 - b));
        mWeights[4] = (mOptionList[4], (1 - s) * b * (1 - p));
        mWeights[5] = (mOptionList[5], (1 - s) * b * p);
        mSoundSnapshot.Set(mWeights);
    }

    public void ChangeN2S()
    {
        mIsEnableN2SChange = true;
        mIsEnableS2NChange = false;
    }

    public void ChangeS2N()
    {
        mIsEnableS2NChange = true;
        mIsEnableN2SChange = false;
    }

    public void ChangeN2B()
    {
        mIsEnableN2BChange = true;
        mIsEnableB2NChange = false;
    }

    public void ChangeB2N()
    {
        mIsEnableB2NChange = true;
        mIsEnableN2BChange = false;
    }

    public void Change2N()
    {
        ChangeS2N();
        ChangeB2N();
    }

    public string DumpParamText() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Snapshot Normal : Small : Big : Pull\n= {0:F2} : {1:F2} : {2:F2} : {3:F2}",
            (1 - mSmallRatio) * (1 - mBigRatio),
            mSmallRatio,
            mBigRatio,
            mPullRatio
        );

    internal SoundSnapshot Module => mSoundSnapshot;
}
