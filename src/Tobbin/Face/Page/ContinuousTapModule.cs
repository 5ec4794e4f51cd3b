using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Counts taps that follow each other closely and tells when a run reaches its target: three taps on the
/// background, five on the cap. Only taps on the listed touch modes count; an empty list counts every tap.
/// </summary>
public sealed class ContinuousTapModule
{
    private int mTapCount;
    private readonly int mTapCountMax;
    private readonly float mTapInputInterval; // seconds: the longest gap inside a run
    private float mElapsedTime_AfterTapInput; // seconds
    private readonly FaceSvgDefine.TouchMode[] mTouchModeArray;

    public ContinuousTapModule(int tapCountMax, float tapInputInterval, FaceSvgDefine.TouchMode[]? touchModes)
    {
        mTapCountMax = tapCountMax;
        mTapInputInterval = tapInputInterval;
        mTouchModeArray = touchModes ?? [];
    }

    /// <summary>Seconds since the last tap that counted.</summary>
    public float ElapsedTime_AfterTapInput => mElapsedTime_AfterTapInput;

    public void Update(float deltaTime) => mElapsedTime_AfterTapInput += deltaTime;

    /// <summary>Counts one tap; true when it completes a run, after which the next tap starts a new one.</summary>
    public bool Tap(FaceSvgDefine.TouchMode mode)
    {
        if (!counts(mode))
            return false;
        // A gap of exactly the interval still continues the run.
        int n = mElapsedTime_AfterTapInput > mTapInputInterval ? 1 : mTapCount + 1;
        mElapsedTime_AfterTapInput = 0f;
        mTapCount = n < mTapCountMax ? n : 0;
        return n >= mTapCountMax;
    }

    public void ResetElapsedTime_AfterTapInput() => mElapsedTime_AfterTapInput = 0f;

    private bool counts(FaceSvgDefine.TouchMode mode)
    {
        if (mTouchModeArray.Length == 0)
            return true;
        foreach (var m in mTouchModeArray)
            if (m == mode)
                return true;
        return false;
    }
}
