using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.CharacterPage;

public sealed partial class FaceSvgInput
{
    /// <summary>A finger's samples of its last few seconds, oldest first.</summary>
    public sealed class TouchRecord
    {
        /// <summary>How long a sample is kept, seconds.</summary>
        public const float cValidTime = 3f;

        public int mFingerId = -1;
        public Vector2 mPosInit; // screen pixels
        public readonly List<float> mDeltas = new(); // movement since the previous platform sample, input units
        public readonly List<Vector2> mPosWs = new(); // world units
        public readonly List<float> mTimes = new(); // seconds

        public void Init(int fingerId, Vector2 posInit)
        {
            mFingerId = fingerId;
            mPosInit = posInit;
        }

        /// <summary>Appends a sample and forgets those older than <see cref="cValidTime"/>; a repeated time is dropped.</summary>
        public void Update(float delta, Vector2 posW, float time)
        {
            int n = mTimes.Count;
            if (n > 0 && time == mTimes[n - 1])
                return;
            mDeltas.Add(delta);
            mPosWs.Add(posW);
            mTimes.Add(time);
            int expired = 0;
            for (int i = 0; i < mTimes.Count; i++)
                if (time - mTimes[i] > cValidTime)
                    expired++;
            if (expired == 0)
                return;
            mDeltas.RemoveRange(0, expired);
            mPosWs.RemoveRange(0, expired);
            mTimes.RemoveRange(0, expired);
        }

        public void Clear()
        {
            mDeltas.Clear();
            mPosWs.Clear();
            mTimes.Clear();
        }
    }
}
