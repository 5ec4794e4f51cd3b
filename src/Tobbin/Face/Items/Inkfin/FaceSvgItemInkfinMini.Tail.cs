using System.Numerics;
using Tobbin.Quorl;

namespace Tobbin.Face.Items;

public sealed partial class FaceSvgItemInkfinMini
{
    /// <summary>
    /// The trail of the big squid's foot: records at a fixed capacity, index 0 the newest. Segment i runs from
    /// record i to record i + 1, newer to older. A point on the trail is a segment index and a fraction of it.
    /// </summary>
    public sealed class Tail
    {
        public const int cHistorySize = 480; // 8 s at 60 steps a second

        /// <summary>One foot position, the controller's time it was recorded, and how far the older record lies.</summary>
        public readonly record struct Record(Vector2 Pos, float Time, float DistanceFromBackRecord);

        private readonly RingBuffer<Record> mRecordHistory = new(cHistorySize);

        public int GetSize() => mRecordHistory.Size;

        public void Clear() => mRecordHistory.Clear();

        public void Update(Vector2 pos, float time)
        {
            float distance = mRecordHistory.Size > 0 ? Vector2.Distance(mRecordHistory[0].Pos, pos) : 0f;
            mRecordHistory.ForcePushFront(new Record(pos, time, distance));
        }

        /// <summary>Where the foot was <paramref name="time"/> seconds before the newest record; the oldest record
        /// past the end, (0, 0) on an empty trail.</summary>
        public Vector2 GetPosFromTime(float time)
        {
            int size = mRecordHistory.Size;
            if (size == 0)
                return Vector2.Zero;
            float remaining = time;
            for (int i = 0; i < size - 1; i++)
            {
                var newer = mRecordHistory[i];
                var older = mRecordHistory[i + 1];
                float span = newer.Time - older.Time;
                if (remaining < span)
                    return Vector2.Lerp(newer.Pos, older.Pos, remaining / span);
                remaining -= span;
            }
            return mRecordHistory[size - 1].Pos;
        }

        /// <summary>The trail point <paramref name="time"/> seconds back; past the end the last segment's end.</summary>
        public void GetTailProgressFromTime(float time, out int tailIndex, out float tailIndexProgress)
        {
            int size = mRecordHistory.Size;
            tailIndex = 0;
            tailIndexProgress = 0f;
            if (size == 0)
                return;
            float remaining = time;
            for (int i = 0; i < size - 1; i++)
            {
                float span = mRecordHistory[i].Time - mRecordHistory[i + 1].Time;
                if (remaining < span)
                {
                    tailIndex = i;
                    tailIndexProgress = remaining / span;
                    return;
                }
                remaining -= span;
            }
            tailIndex = size >= 2 ? size - 2 : 0;
            tailIndexProgress = 1f;
        }

        /// <summary>The path length from the newest record back to the trail point.</summary>
        public float GetDistance(int tailIndex, float tailIndexProgress)
        {
            float distance = 0f;
            for (int i = 0; i < tailIndex; i++)
                distance += segmentLength(i);
            return distance + tailIndexProgress * segmentLength(tailIndex);
        }

        /// <summary>
        /// The trail point at <paramref name="distance"/> along the path from the newest record, never older than
        /// the limit point (<paramref name="maxCheckTailIndex"/>, <paramref name="maxTailIndexProgress"/>).
        /// </summary>
        public Vector2 GetPosFromDistance(
            float distance,
            int maxCheckTailIndex,
            float maxTailIndexProgress,
            out int tailIndex,
            out float tailIndexProgress
        )
        {
            int size = mRecordHistory.Size;
            tailIndex = 0;
            tailIndexProgress = 0f;
            if (size == 0)
                return Vector2.Zero;
            float remaining = distance;
            for (int i = 0; i <= maxCheckTailIndex && i < size - 1; i++)
            {
                float length = segmentLength(i);
                if (remaining < length)
                {
                    float fraction = remaining / length;
                    if (i == maxCheckTailIndex && maxTailIndexProgress < fraction)
                        fraction = maxTailIndexProgress;
                    tailIndex = i;
                    tailIndexProgress = fraction;
                    return Vector2.Lerp(mRecordHistory[i].Pos, mRecordHistory[i + 1].Pos, fraction);
                }
                remaining -= length;
            }
            tailIndex = maxCheckTailIndex;
            tailIndexProgress = 1f;
            return mRecordHistory[maxCheckTailIndex < size ? maxCheckTailIndex : size - 1].Pos;
        }

        // A segment past the trail's end has no length.
        private float segmentLength(int i) =>
            i >= 0 && i < mRecordHistory.Size - 1 ? mRecordHistory[i].DistanceFromBackRecord : 0f;
    }
}
