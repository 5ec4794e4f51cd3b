using System;
using System.Numerics;

namespace Tobbin.Face.Events;

// The four walls just outside the screen. A face that meets one stores the energy of its speed into the wall and
// spends it against a spring: a big face squashes softly and springs back, a smaller one rebounds at once when its
// hard core reaches the wall, and freezes for an instant.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cBouncingWallSpringConst = 0.06f; // k
    private const float cBouncingWallBoundMass = 1f; // m
    private const float cBouncingWallBoundMassBigScale = 5f;
    private const float cBounceCoefficient = 0.9f; // restitution as the face leaves a wall
    private const float cBounceHitStopTimeMax = 0.02f; // seconds
    private const float cBounceHitStopTimeMaxForBig = 0.04f;
    private const float cEnergyDampSpeedSquared = 100f; // only a face this fast loses energy into the wall
    private const float cLeaveSpeedMin = 1f; // a face pressed into a wall still moves this fast
    private const float cQuarterTurn = MathF.PI / 2f;

    private readonly float[] mWallBoundEnergy = new float[(int)WallDirection.cNum];
    private readonly bool[] mIsWallBoundDone = new bool[(int)WallDirection.cNum];

    private float mWorldLeft;
    private float mWorldRight;
    private float mWorldTop;
    private float mWorldBottom;

    /// <summary>Some wall holds energy whose rebound is not counted yet.</summary>
    public bool IsHitWall()
    {
        for (int i = 0; i < mWallBoundEnergy.Length; i++)
            if (mWallBoundEnergy[i] > 0f && !mIsWallBoundDone[i])
                return true;
        return false;
    }

    public bool IsWallBoundEnergyLeft
    {
        get
        {
            for (int i = 0; i < mWallBoundEnergy.Length; i++)
                if (mWallBoundEnergy[i] != 0f)
                    return true;
            return false;
        }
    }

    private void clearWallBoundEnergy()
    {
        Array.Clear(mWallBoundEnergy);
        Array.Clear(mIsWallBoundDone);
    }

    /// <summary>Outward normal of a wall.</summary>
    private static Vector2 wallNormal(int wall) =>
        (WallDirection)wall switch
        {
            WallDirection.Top => Vector2.UnitY,
            WallDirection.Bottom => -Vector2.UnitY,
            WallDirection.Right => Vector2.UnitX,
            _ => -Vector2.UnitX,
        };

    /// <summary>How far the wall line lies along its outward normal.</summary>
    private float wallDistance(int wall) =>
        (WallDirection)wall switch
        {
            WallDirection.Top => mWorldTop,
            WallDirection.Bottom => -mWorldBottom,
            WallDirection.Right => mWorldRight,
            _ => -mWorldLeft,
        };

    private static bool isVertical(int wall) => wall <= (int)WallDirection.Bottom;

    private float outerHalf(int wall) => (isVertical(wall) ? mFaceHeight : mFaceWidth) / 2f;

    private float innerHalf(int wall) => (isVertical(wall) ? mFaceInnerHeight : mFaceInnerWidth) / 2f;

    /// <summary>How far a box of that half size about the position reaches past the wall; negative inside.</summary>
    private float penetration(Vector2 position, int wall, float half) =>
        Vector2.Dot(position, wallNormal(wall)) + half - wallDistance(wall);

    /// <summary>The depth a squashed face shows: it eases in and never exceeds its soft depth.</summary>
    private static float shownDepth(float depth, float soft) =>
        depth > soft * cQuarterTurn ? soft : soft * MathF.Sin(depth / soft);

    /// <summary>Each wall in turn, top, bottom, right, left: store, spend and rebound.</summary>
    private void reboundOffWalls(
        ref StepResult result,
        Vector2 displacement,
        float frames,
        float faceScaleByScreenAutoRotate,
        bool isBigScale,
        bool isStarMode
    )
    {
        float mass = isBigScale ? cBouncingWallBoundMassBigScale : cBouncingWallBoundMass;
        float hitStopTime = isBigScale ? cBounceHitStopTimeMaxForBig : cBounceHitStopTimeMax;
        bool isBounce = false;
        float hitStop = 0f;
        bool isFrictionTaken = false;
        for (int wall = 0; wall < (int)WallDirection.cNum; wall++)
        {
            var n = wallNormal(wall);
            float o = penetration(mSpritePosBouncing, wall, outerHalf(wall));
            float c = penetration(mSpritePosBouncing, wall, innerHalf(wall));
            float t = penetration(mBouncingPosPrev, wall, outerHalf(wall));
            float e = penetration(mSpritePosBouncing, wall, 0f);
            if (isBigScale && o > 0f)
                squash(ref result, n, o, o - c, displacement, ref isFrictionTaken);
            float vn = Vector2.Dot(n, mBouncingMoveVec * mCurrentBouncingSpeed);
            storeEnergy(wall, o, t, vn, mass);
            if (mWallBoundEnergy[wall] == 0f)
                continue;

            if (vn * vn > cEnergyDampSpeedSquared)
                dampEnergy(wall, mass, frames, faceScaleByScreenAutoRotate, isStarMode);
            float energy = mWallBoundEnergy[wall];
            float f = MathF.Max(o, 0f);
            if (mIsTriggerWallBoundImmediately)
                f = MathF.Min(f, (f - c) * cQuarterTurn);
            bool isHard = c > 0f && !isBigScale;
            float rest = energy - cBouncingWallSpringConst * f * f;
            float g = rest >= 0f ? MathF.Sqrt(rest / mass) : 0f;
            if (isHard || rest < 0f)
            {
                if (!mIsWallBoundDone[wall])
                {
                    mIsWallBoundDone[wall] = true;
                    mBounceCount++;
                    result.IsInkBoundWall = true;
                    result.InkSplashPos = result.NewSpritePos - n * e;
                    isBounce = true;
                    hitStop = MathF.Max(hitStop, isHard ? hitStopTime : 0f);
                }
                if (rest < 0f)
                    g = MathF.Abs(vn);
                if (rest < 0f && !isHard)
                    mSpritePosBouncing -= n * 2f * (f - MathF.Sqrt(energy / cBouncingWallSpringConst));
                else
                {
                    result.NewSpritePos -= n * c;
                    result.IsDirtySpritePos = true;
                }
            }
            leaveOrPress(wall, n, f, g, vn);
        }
        mIsBounceFrame = isBounce;
        if (isBounce)
        {
            result.IsBounceFrame = true;
            mBounceHitStopTimer = hitStop;
        }
    }

    /// <summary>
    /// A big face pressed into a wall is drawn squashed, and the first wall it presses takes the sideways part of
    /// its move in proportion to the squash: it drags along the wall.
    /// </summary>
    private void squash(
        ref StepResult result,
        Vector2 n,
        float o,
        float soft,
        Vector2 displacement,
        ref bool isFrictionTaken
    )
    {
        if (soft <= 0f)
            return;
        float q = shownDepth(o, soft);
        result.NewSpritePos -= n * (o - q);
        mFracRatio = MathF.Max(mFracRatio, q / soft);
        if (isFrictionTaken)
            return;
        isFrictionTaken = true;
        var sideways = (displacement - Vector2.Dot(displacement, n) * n) * (q / soft);
        result.NewSpritePos -= sideways;
        mSpritePosBouncing -= sideways;
    }

    /// <summary>
    /// On first contact the wall takes the energy of the speed into it, plus what a face already inside it holds; a
    /// face that was deeper in last frame has already turned.
    /// </summary>
    private void storeEnergy(int wall, float o, float t, float vn, float mass)
    {
        if (!(o > 0f) || mWallBoundEnergy[wall] != 0f)
            return;
        mWallBoundEnergy[wall] = mass * vn * vn;
        if (!(t > 0f))
            return;
        mWallBoundEnergy[wall] += cBouncingWallSpringConst * t * t;
        if (t > o)
            mIsWallBoundDone[wall] = true;
    }

    /// <summary>A fast face loses energy into the wall as its speed would decay in flight.</summary>
    private void dampEnergy(int wall, float mass, float frames, float faceScaleByScreenAutoRotate, bool isStarMode)
    {
        float keep = isStarMode ? cBouncingAttenuationRatioStar : cBouncingAttenuationRatio;
        float least =
            (isStarMode ? cBouncingAttenuationMinStar : cBouncingAttenuationMin) * faceScaleByScreenAutoRotate;
        float v = MathF.Sqrt(mWallBoundEnergy[wall] / mass);
        v = MathF.Max(0f, v - MathF.Max(v - v * MathF.Pow(keep, frames), least));
        mWallBoundEnergy[wall] = mass * v * v;
    }

    /// <summary>
    /// The new speed across the wall: out of it once the rebound is counted, still into it before; a face that has
    /// left the wall takes nine tenths of it along and the wall forgets it.
    /// </summary>
    private void leaveOrPress(int wall, Vector2 n, float f, float g, float vn)
    {
        float h = g > cLeaveSpeedMin || f == 0f ? g : cLeaveSpeedMin;
        if (mIsWallBoundDone[wall])
            h = -h;
        if (f <= 0f)
        {
            mIsWallBoundDone[wall] = false;
            mWallBoundEnergy[wall] = 0f;
            h *= cBounceCoefficient;
        }
        var velocity = mBouncingMoveVec * mCurrentBouncingSpeed + n * (h - vn);
        float speed = velocity.Length();
        mCurrentBouncingSpeed = speed;
        mBouncingMoveVec = speed > cZeroLength ? velocity / speed : Vector2.Zero;
    }
}
