/*
 * Fills the per-character arrays from which applyToText then moves and colours the quads. Draw
 * resets those arrays first, then runs calcForward or calcBackward, which chain the times from the
 * leading character through nextCharTime and hand each to calcCharacter. The clock advances only
 * afterwards, so a setting's first frame is evaluated at time 0.
 */
using System;
using Tobbin.Engine.Animation;

namespace Tobbin.UI;

// Each character's time and the values its curves give at that time.
public sealed partial class TextEffectController
{
    private void calcForward(ScriptableTextAnimSetting setting)
    {
        mTime[0] = mElapsedTime;
        for (int c = 1; c < cMaxCharNum; c++)
            mTime[c] = nextCharTime(setting, mTime[c - 1], setting.StartNextCharAnimTime);
        for (int c = 0; c < cMaxCharNum; c++)
            calcCharacter(setting, c, mTime[c]);
    }

    // From the last character back. An empty text has no last character and nothing to animate.
    private void calcBackward(ScriptableTextAnimSetting setting)
    {
        // A text of 5 starts from index 4, one of 40 from index 31; characters past it keep their
        // reset values.
        int last = Math.Min(textLength() - 1, cMaxCharNum - 1);
        if (last < 0)
            return;
        mTime[last] = mElapsedTime;
        for (int c = last - 1; c >= 0; c--)
            mTime[c] = nextCharTime(setting, mTime[c + 1], setting.StartBackCharAnimTime);
        for (int c = 0; c <= last; c++)
            calcCharacter(setting, c, mTime[c]);
    }

    private int textLength() => mTextField?.CharacterCount ?? 0;

    /// <summary>
    /// The time of the character after one at <paramref name="previous"/>, <paramref name="delay"/> seconds later:
    /// the same inside the shared window, never below its floor.
    /// </summary>
    private static float nextCharTime(ScriptableTextAnimSetting setting, float previous, float delay)
    {
        float start = setting.SynchroStartTime;
        float end = setting.SynchroEndTime;
        if (delay <= 0f || (start <= previous && previous < end))
            return previous;
        // With end 2 and delay 3, a previous time of 4 gives 4 - (3 - 2) = 3, since only the part
        // of the delay beyond the window's end counts.
        float skipped = previous >= end && delay >= end ? end : 0f;
        // Once the previous character has passed the window, the next may not fall back into it:
        // end 2, delay 0.5 and previous 2.25 give 2, not 1.75.
        float floor = end > 0f && previous >= end ? end : 0f;
        return MathF.Max(previous - (delay - skipped), floor);
    }

    private void calcCharacter(ScriptableTextAnimSetting setting, int c, float t)
    {
        evaluate(setting.Rotation, t, ref mRotation[c]);
        if (setting.Scale.Length > 0)
        {
            mScale[c] = setting.Scale.Evaluate(t);
            // One character outside the window clears the flag for the whole text, and it stays
            // cleared until the next resetCharacters.
            bool inWindow = setting.SynchroStartTime <= t && t < setting.SynchroEndTime;
            if (setting.StartNextCharAnimTime > 0f && !inWindow)
                mIsAllScale = false;
        }
        evaluate(setting.Move_distance, t, ref mMoveDistance[c]);
        evaluate(setting.Move_angle, t, ref mMoveAngle[c]);
        evaluate(setting.Move_spreadRange, t, ref mMoveSpreadRange[c]);
        // Starts from the text's own colour, set by resetCharacters, so a channel whose curve has
        // no keys keeps it.
        var color = mColor[c];
        float r = color.R,
            g = color.G,
            b = color.B,
            a = color.A;
        evaluateChannel(setting.TextColor_r, t, ref r);
        evaluateChannel(setting.TextColor_g, t, ref g);
        evaluateChannel(setting.TextColor_b, t, ref b);
        evaluateChannel(setting.TextColor_a, t, ref a);
        mColor[c] = new Engine.Color(r, g, b, a);
    }

    private static void evaluate(AnimationCurve curve, float t, ref float value)
    {
        if (curve.Length > 0)
            value = curve.Evaluate(t);
    }

    private const float cChannelMax = 255f; // curves give colour channels in 0 to 255

    private static void evaluateChannel(AnimationCurve curve, float t, ref float channel)
    {
        if (curve.Length > 0)
            channel = curve.Evaluate(t) / cChannelMax;
    }
}
