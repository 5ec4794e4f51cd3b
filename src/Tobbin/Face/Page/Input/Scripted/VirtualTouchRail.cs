using System;
using System.Numerics;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

/// <summary>A scripted touch that runs along a polyline of control points.</summary>
public sealed class VirtualTouchRail : VirtualTouchPath
{
    private readonly VirtualTouchCP[] mCPList;
    private readonly Mode mMode;

    /// <summary>How the touch eases from one point to the next.</summary>
    public enum Mode
    {
        Linear = 0,
        Cubic = 1,
        Sin = 2,
        cNum = 3,
    }

    /// <summary>The rail to run; it needs at least one point.</summary>
    public sealed class CreateArg(Mode mode, TouchMode parts, VirtualTouchCP[] cpList)
    {
        public VirtualTouchCP[] CPList = cpList;
        public Mode Mode = mode;
        public TouchMode Parts = parts;

        public CreateArg(VirtualTouchCP[] cpList)
            : this(Mode.Cubic, TouchMode.None, cpList) { }
    }

    public VirtualTouchRail(CreateArg arg)
    {
        mCPList = arg.CPList;
        mMode = arg.Mode;
        ForceTouchParts = arg.Parts;
        Position = PositionInit = arg.CPList[0].Point;
    }

    public override void Calc(float deltaTime)
    {
        mTime += deltaTime;
        bool isAtEnd = false;
        Vector2 target = mIsCalcedDown ? positionAt(mTime, out isAtEnd) : pressed(0);
        SetPos(target);
        stepPhase(isAtEnd);
    }

    private Vector2 positionAt(float t, out bool isAtEnd)
    {
        isAtEnd = false;
        int last = mCPList.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            float d = mCPList[i].Duration;
            if (t <= d)
                return i == last ? pressed(i) : Vector2.Lerp(pressed(i), pressed(i + 1), ease(d > 0f ? t / d : 1f));
            t -= d;
        }
        isAtEnd = true;
        return pressed(last);
    }

    private float ease(float r) =>
        mMode switch
        {
            Mode.Cubic => r * r * (3f - 2f * r),
            Mode.Sin => MathF.Sin(r * MathF.PI / 2f),
            _ => r,
        };

    /// <summary>A point as the face stands now: scaled with the face, its x pressed when it asks to be.</summary>
    private Vector2 pressed(int i)
    {
        var cp = mCPList[i];
        float press = cp.IsPress ? mPressRate : 1f;
        return new Vector2(cp.Point.X * mFaceScale.X * press, cp.Point.Y * mFaceScale.Y);
    }
}

/// <summary>One control point of a rail.</summary>
/// <param name="Point">World units, before the face's scale.</param>
/// <param name="Duration">Seconds to travel on to the next point; at the last point, seconds to stay.</param>
/// <param name="IsPress">The point's x is scaled by the press rate.</param>
public readonly record struct VirtualTouchCP(Vector2 Point, float Duration, bool IsPress);
