using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A filter that refuses a new finger landing where a finger was lifted a moment ago, as a shaking hand does.
/// Switched off, it accepts every finger; nothing switches it on.
/// </summary>
public sealed class TouchRumbleDetector
{
    private readonly List<ReleaseEvent> mReleaseEvents = new(32);
    private float mReleaseEventExpirationTime = 0.035f; // seconds
    private float mInvalidRadius = 100f; // world units
    public bool mIsEnable;

    /// <summary>A lift-off remembered for a moment.</summary>
    public sealed class ReleaseEvent
    {
        public float Timer; // seconds left
        public Vector2 Position; // world
        public bool IsExpired;
    }

    public void AddReleaseEvent(Vector2 position)
    {
        if (!mIsEnable)
            return;
        mReleaseEvents.Add(new ReleaseEvent { Timer = mReleaseEventExpirationTime, Position = position });
    }

    /// <summary>Ages the remembered lift-offs by <paramref name="deltaTime"/> seconds and forgets the old ones.</summary>
    public void Update(float deltaTime)
    {
        if (!mIsEnable)
            return;
        foreach (var e in mReleaseEvents)
        {
            e.Timer -= deltaTime;
            if (e.Timer < 0f)
                e.IsExpired = true;
        }
        for (int i = mReleaseEvents.Count - 1; i >= 0; i--)
            if (mReleaseEvents[i].IsExpired)
                mReleaseEvents.RemoveAt(i);
    }

    /// <summary>Whether a finger landing at <paramref name="position"/> is taken.</summary>
    public bool IsValid(Vector2 position)
    {
        if (!mIsEnable)
            return true;
        foreach (var e in mReleaseEvents)
            if (Vector2.DistanceSquared(e.Position, position) < mInvalidRadius * mInvalidRadius)
                return false;
        return true;
    }
}
