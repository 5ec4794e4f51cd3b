using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Falling asleep: the sleep phase, the lengths of its eyelid animations, and the snot bubble that swells at the
// nose of a face that sleeps of its own accord.
public sealed partial class FaceSvgShapeFace
{
    // Chosen by a routine nothing calls, and read by no eyelid logic: a sleeping face never opens its eyes.
    private float mNextSleepingEyelidOpenTime = 10f;
    private float mSleepingEyelidOpenTime = 3f;
    private EyelidAppearance mSleepingEyelidOpenApp = EyelidAppearance.cOpen25;

    /// <summary>Enters a sleep phase from its start; the bubble can be touched only in an untired sleep.</summary>
    public void SetSleepState(SleepState state, bool isTiredSleep)
    {
        mSleepState = state;
        mIsTiredSleep = isTiredSleep;
        mEyelidElapseTime_Sleepy = mEyelidElapseTime_Yawn = mEyelidElapseTime_IntoSleep = 0f;
        mEyelidElapseTime_Sleeping = 0f;
        mPolygonCollider2D_SnotBubble.enabled = state == SleepState.cSleeping && !isTiredSleep;
    }

    /// <summary>Seconds.</summary>
    public float GetSleepyAnimTimeSum() => mSleepyAnimInfo.GetSleepyAnimTimeSum();

    public float GetYawnAnimTimeSum() => mYawnAnimInfo.GetSleepyAnimTimeSum();

    public float GetIntoSleepAnimTimeSum() => mIntoSleepAnimInfo.GetSleepyAnimTimeSum();

    /// <summary>Draws the bubble at <paramref name="scale"/> times its drawn size about its centre point, which rides on the face.</summary>
    public void UpdateSnotBubbleScale(float scale)
    {
        if (mNodeManager_SnotBubble == null || mSnotBubble_CenterNode == null)
            return;
        var c0 = mSnotBubble_CenterNode.mPosInit;
        var c = mSnotBubble_CenterNode.mPos;
        var nodes = GetLayerNodes(LayerAttribute.cSnotBubble_Normal00);
        for (int n = 0; n < nodes.Count; n++)
        {
            var points = nodes[n].PointArray;
            for (int i = 0; i < points.Length; i++)
            {
                var point = points[i];
                point.mPos = point.mPosTarget = c + (point.mPosInit - c0) * scale;
                point.PosFinal = calcPosFinal(point.mPos);
            }
        }
    }

    public Vector2 GetSnotBubbleCenterPos() => mNodeManager_SnotBubble?.mCenterPos ?? Vector2.Zero;

    public bool isInSnotBubble(Vector2 worldPos) => isInCollider(worldPos, mPolygonCollider2D_SnotBubble);

    /// <summary>When and how far a sleeping face would open its eyes; kept, though no eyelid logic reads it.</summary>
    public void setupSleepingEyelidOpenAnim()
    {
        var random = new Quorl.Random();
        mNextSleepingEyelidOpenTime = random.GetF32Range(5f, 10f);
        mSleepingEyelidOpenTime = random.GetF32Range(1f, 3f);
        mSleepingEyelidOpenApp = random.GetBool() ? EyelidAppearance.cOpen50 : EyelidAppearance.cOpen25;
    }
}
