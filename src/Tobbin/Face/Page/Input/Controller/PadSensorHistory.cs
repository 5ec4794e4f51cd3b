using System.Numerics;
using Tobbin.Quorl;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// One controller's motion as the swing detector reads it: the analysed state of the last samples and the rings of
/// the samples themselves, newest first. This platform reports no motion, so the rings stay empty.
/// </summary>
public sealed class PadSensorHistory
{
    // Expected motion and the thresholds it is judged by.
    public float mExpectedHeight;
    public Vector3 mExpectedVelocity;
    public Vector3 mExpectedAcceleration;
    public float mVelocityThreshold;
    public float mAccelerationThreshold;

    public bool mIsJump;
    public bool mIsShake;
    public float mShakeTime; // seconds

    public Vector2 mSwingVec; // the averaged swing direction
    public bool mIsSwingSmall;
    public bool mIsSwingBig;
    public bool mIsSwingReady;
    public float mSwingTime; // seconds of swinging
    public float mStopSwingTime; // seconds of stillness
    public float mGravityAngle; // degrees from horizontal

    public readonly RingBuffer<Vector3> mAcceleration = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector3> mAngularVelocity = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector3> mAngle = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector3> mGravity = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector3> mLinearAcceleration = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector3> mAccelerationDiff = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mAccelerationDiffAveLong = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mAccelerationDiffAveShort = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mAngularVelocityAve = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<Vector2> mSwingVecFixed = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mSampleTime = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mVelocity = new(FaceControllerInputManager.cHistorySize);
    public readonly RingBuffer<float> mHeight = new(FaceControllerInputManager.cHistorySize);
}
