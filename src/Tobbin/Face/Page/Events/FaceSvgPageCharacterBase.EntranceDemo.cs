using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The glasses that a sneeze knocks off a moment later, and the bags of the entrance demos: what the face does as it
// pops out of the character-change pipe (the odd moustache, glasses, ink, a big face, a pose or a dance).
public partial class FaceSvgPageCharacterBase
{
    // Seconds to the glasses leaving the face, set by a sneeze while he wears them, and the sneeze's delay.
    internal float mGlassesPutOffTimer;
    internal float mGlassesPutOffDelay = 0.08f;

    // Seconds the released glasses keep their place.
    private float mGlassesPosLockTime = 1f;

    // The entrance demos: their bags, the drawn variation and pose, and the demo's progress.
    private MultipleBoxRandom? mBoxRandomEntranceDemoVariation;
    private MultipleBoxRandom? mBoxRandomEntranceDemoPosingType;
    private readonly BoxRandom mBoxRandomEntranceDemoDokanInAnimType = new(cEntranceDemoDokanInAnimTypeCount);
    protected internal EntranceDemoVariationType mEntranceDemoVariationType = EntranceDemoVariationType.Normal;
    protected internal int mEntranceDemoPosingType = -1; // none drawn yet
    protected internal int mEntranceDemoProgress;
    protected internal float mElapsedTime_EntranceDemo = 1000f; // seconds
    protected internal bool mIsEndEntranceDemo;
    internal bool mIsOverrideNextEntranceDemoVariationType;
    private EntranceDemoVariationType mOverrideEntranceDemoVariationType = EntranceDemoVariationType.Normal;
    internal int mDebugEntranceDemoVariationType = -1;
    internal int mDebugEntranceDemoPosingType = -1;
    private int mDebugEntranceDemoDokanInAnimType = -1;

    // Entrance-demo timings (seconds from the pop-out).
    private float mCharaChangeDokanInAnimTime_PopOut00 = 0.3f;
    private float mCharaChangeDokanInAnimTime_PopOut01 = 0.97f;
    private float mCharaChangeDokanInAnimTime_PopOut02 = 1.08f;
    internal float mEntranceDemoGlasses_SneezeTime = 0.3f;
    internal float mEntranceDemoInk_FirstBlinkTime = 0.2f;
    internal float mEntranceDemoInk_SecondBlinkTime = 0.35f;
    internal float mEntranceDemoInk_SurpriseStartTime = 0.36f;
    internal float mEntranceDemoInk_SurpriseEndTime = 2.3f;
    internal float mEntranceDemoInk_AutoRemoveTime = 3.3f;
    internal float mEntranceDemoInk_SE1Time = 0.1f;
    internal float mEntranceDemoInk_SE2Time = 0.25f;
    internal float mEntranceDemoInk_SE3Time = 0.4f;
    internal float mEntranceDemoInk_SE1Volume = 0.2f;
    internal float mEntranceDemoInk_SE2Volume = 0.2f;
    internal float mEntranceDemoInk_SE3Volume = 0.2f;
    internal float mEntranceDemoBigFace_SmileBeginTime = 0.5f;
    internal float mEntranceDemoBigFace_SmileEndTime = 1.5f;
    internal float mEntranceDemoPose_StartTime = 0.05f;

    private const int cEntranceDemoDokanInAnimTypeCount = 3;

    /// <summary>Builds the entrance-demo bags from the character's tables.</summary>
    private void buildEntranceDemoBags()
    {
        var param = mFaceSvgCharacterParam;
        if (param == null)
            return;
        mBoxRandomEntranceDemoVariation = bagOrNull(param.mEntranceDemoVariationTypeLotteryTable);
        mBoxRandomEntranceDemoPosingType = bagOrNull(param.mEntranceDemoPosingTypeLotteryTable);
    }

    // A table without a single lot would draw out of an empty bag: no bag then.
    private static MultipleBoxRandom? bagOrNull(int[] weights)
    {
        for (int i = 0; i < weights.Length; i++)
            if (weights[i] > 0)
                return new MultipleBoxRandom(weights, true);
        return null;
    }

    /// <summary>The glasses a sneeze knocked off leave the face once the sneeze's short delay has passed.</summary>
    private void releaseGlassesAfterSneeze()
    {
        if (!(mGlassesPutOffTimer > 0f))
            return;
        mGlassesPutOffTimer -= mDeltaTime;
        if (mGlassesPutOffTimer > 0f)
            return;
        mGlassesPutOffTimer = 0f;
        if (!mIsGlassesWearing)
            return;
        float side = mIsFlip ? -1f : 1f;
        float scale = mCurrentCommonScale;
        var pos = new Vector2(side * mGlassesPutOffPos.X, mGlassesPutOffPos.Y) * scale;
        var velocity = new Vector2(side * mGlassesPutVelocity.X, mGlassesPutVelocity.Y) * scale;
        releaseGlasses(pos, velocity, mGlassesPosLockTime, false);
    }
}
