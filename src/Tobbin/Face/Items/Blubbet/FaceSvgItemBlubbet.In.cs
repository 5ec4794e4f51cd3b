using System;
using System.Numerics;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// The entrance: hops at the side of the screen, each a parabola of its segment's own time, each splashing as it
// starts. Heights are units times the rotation scale s, from the floor F below the screen.
public sealed partial class FaceSvgItemBlubbet
{
    // From an upper corner: a low hop in place, then a high one out past the edge, turning to fly (seconds, units).
    private const float cUpHop0End = 1.1f;
    private const float cUpHop0Height = 230f;
    private const float cUpHop0Peak = 0.55f;
    private const float cUpHop1End = 2.7f;
    private const float cUpHop1Height = 630f;
    private const float cUpHop1Peak = 0.8f;
    private const float cUpHop1XFrom = 0.4f; // share of the right edge
    private const float cUpHop1TurnTime = 1.6f;

    // From a lower corner: up 230, a drop of 30, a 30 hop, up 30 and a dive (seconds, units).
    private const float cDownRiseEnd = 0.3f;
    private const float cDownRiseHeight = 230f;
    private const float cDownDropEnd = 0.5f;
    private const float cDownDropHeight = 30f;
    private const float cDownHopEnd = 1.3f;
    private const float cDownHopHeight = 30f;
    private const float cDownDiveRise = 30f;
    private const float cDownDiveRiseTime = 0.2f;

    private const float cWaterDepth = 30f; // the hops start this far below the floor, times s
    private const float cTiltRange = 40f; // degrees: the tilt runs from -20 to +20 over a hop
    private const float cTiltFrom = -20f;

    private void calcIn()
    {
        if (isUp())
            calcInUp();
        else
            calcInDown();
        requestFace(SituationType.BlubbetNotice);
        float length = isUp() ? mElapsedTimeMax_InUp : mElapsedTimeMax_InBottom;
        if (mElapsedTime <= length)
        {
            calcCommonChecks();
            return;
        }
        SetScale(isR() ? Vector2.One : new Vector2(-1f, 1f));
        SetAnimatorInt("Type", isUp() ? 1 : 0);
        requestCommonSE(
            isUp()
                ? FaceAudioManager.AudioSEType.Voice_Face_SplashOut
                : FaceAudioManager.AudioSEType.Voice_Face_SplashShallowOut
        );
        SetAnimatorBool("Loop", true);
        setState(State.Move);
    }

    private void calcInUp()
    {
        float t = mElapsedTime;
        float sign = isR() ? 1f : -1f;
        float floor = floorY() - cWaterDepth * s;
        if (t < cUpHop0End)
        {
            float g = cUpHop0Height * s / (0.5f * cUpHop0Peak * cUpHop0Peak);
            splashOnce(0, isUp: false);
            SetPos(new Vector2(sign * StartPosXUp * worldRight(), floor + cUpHop0Peak * g * t - 0.5f * g * t * t));
        }
        else if (t < cUpHop1End)
        {
            float tt = t - cUpHop0End;
            float c = Math.Clamp(tt / cUpHop1TurnTime, 0f, 1f);
            float g = cUpHop1Height * s / (0.5f * cUpHop1Peak * cUpHop1Peak);
            splashOnce(1, isUp: true);
            setAngleEmp(cTiltRange * c + cTiltFrom);
            float x = c * calcMoveUpStartPosX() + (1f - c) * cUpHop1XFrom * worldRight();
            SetScale(isR() ? new Vector2(-1f, 1f) : Vector2.One);
            SetAnimatorInt("Type", 0);
            SetPos(new Vector2(sign * x, floor + cUpHop1Peak * g * tt - 0.5f * g * tt * tt));
        }
    }

    private void calcInDown()
    {
        float t = mElapsedTime;
        float x = (isR() ? StartPosXDown : -StartPosXDown) * worldRight();
        float floor = floorY();
        float y;
        if (t < cDownRiseEnd)
        {
            // Rises 230 to its top at 0.3 s, starting 30 under the floor.
            float c = 0.5f * cDownRiseHeight * s / 0.045f;
            float v = (cDownRiseHeight * s + 0.09f * c) / cDownRiseEnd;
            splashOnce(0, isUp: false);
            y = floor - cWaterDepth * s + v * t - c * t * t;
        }
        else if (t < cDownDropEnd)
        {
            float tt = t - cDownRiseEnd;
            y = floor + 200f * s - 0.5f * (cDownDropHeight * s / 0.02f) * tt * tt;
        }
        else if (t < cDownHopEnd)
        {
            float tt = t - cDownDropEnd;
            float d = cDownHopHeight * s / 0.08f;
            splashOnce(1, isUp: false);
            y = floor + 170f * s + 0.4f * d * tt - 0.5f * d * tt * tt;
        }
        else if (t < mElapsedTimeMax_InBottom)
        {
            float tt = t - cDownHopEnd;
            float c = 0.5f * cDownRiseHeight * s / 0.245f;
            float v = (cDownDiveRise * s + 0.04f * c) / cDownDiveRiseTime;
            splashOnce(2, isUp: false);
            y = floor + 170f * s + v * tt - c * tt * tt;
        }
        else
            return;
        SetPos(new Vector2(x, y));
    }

    // The first step of each hop splashes at the fish's side.
    private void splashOnce(int step, bool isUp)
    {
        if (mCurrentStep >= step)
            return;
        mCurrentStep = step;
        requestSplash(GetPos().X, !isR(), isUp, FaceAudioManager.AudioSEType.Voice_Face_SplashShallowOut);
    }
}
