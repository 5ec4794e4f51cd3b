using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// Where the whole face sits, how big it is and how it turns: the spring that brings it home, the spin a flick
// gives it and the twist of a fast spin. Units are the virtual screen's (1080 high) and degrees.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Spring-driven position of the face; zero is the rest position.</summary>
    protected internal Vector2 mSpritePos;

    /// <summary>Position added by the sprite position animations.</summary>
    protected internal Vector2 mSpritePosAnimationVal;

    /// <summary>Position offset added by reactions.</summary>
    protected internal Vector2 mSpritePosOffset;

    protected internal Vector2 mSpriteVel; // units per second

    /// <summary>Face rotation, degrees within -180 to 180.</summary>
    protected internal float mSpriteAngle;

    protected internal float mSpinVel; // degrees per second

    /// <summary>How far a fast spin twists the face, -1 to 1.</summary>
    protected internal float mTwistRate;

    protected internal bool mIsSpriteSpinRotate;
    protected internal bool mIsSpriteSpinRotate_Clockwise;

    /// <summary>The flick's angle speed that started the spin.</summary>
    protected internal float mSpinFlickAngleVel;

    protected internal float mSpinVelAdditional;
    protected internal float mSpinVelAdditionalDirection; // -1, 0 or 1
    protected internal float mSpinVelAdditionalTimer; // seconds
    protected internal float mSpinKeepTimer; // seconds
    protected internal bool mIsSpinVelBaseTwist;
    protected internal float mElapsedTime_AfterSpiralTrigger = 1000f;
    protected internal float mElapsedTime_AfterFastSpinForTwist = 1000f;
    protected internal float mElapsedTime_SpinMaxSpeed;
    protected internal float mElapsedTime_AfterInputFlick = 1000f;

    /// <summary>An angle animation sets the angle itself, and the angle spring leaves it alone.</summary>
    protected internal bool mIsRequestedSpriteAngle;

    // What was last handed to the shape's scale-and-position step.
    protected internal Vector2 mSpriteScalePre = Vector2.One;
    protected internal Vector2 mSpritePositionPre = Vector2.One;
    protected internal float mLastCommonScale = 1f;

    /// <summary>Size of the image's target rectangle at the wake.</summary>
    protected internal Vector2 mDefaultSizeDelta = Vector2.One;

    /// <summary>The face's current size factor.</summary>
    protected internal float mCurrentCommonScale = 1f;

    /// <summary>The size factor the face rests at: 1 normal, more after a mushroom.</summary>
    protected internal float mDefaultCommonScale = 1f;

    /// <summary>Scale set by the face animation curves.</summary>
    protected internal float mTouchDemoScaleAnimationVal = 1f;

    protected internal float cSpinVelAdditionalMax = 1040f; // degrees per second
    protected internal float cSpinVelAdditionalMaxKeepTime = 0.5f; // seconds
    protected internal float cSpinVelAdditionalDumpingTime = 2.2f; // seconds
    protected internal float cSpinRotVel = 520f; // degrees per second
    protected internal float cSpinRotTime = 1f; // seconds
    protected internal float cSpinFlickBaseAngle = 8f;
    protected internal float cSpinVelRatioMax_FromFlickLength = 2f;
    protected internal float cSpinVelRatioMin_FromFlickLength;
    protected internal float cSpinVelRatioToTwist = 1.4f;
    protected internal float cSpinTimeToCapOff = 3f; // seconds
    protected internal Vector2 cSpinCapOffSpeedVec = new(40f, 40f);
    protected internal float cSpinCapOffPositionOffsetY = 300f;

    // Off: the face does not follow a finger pulled beyond its move limit.
    protected internal bool cEnableSpriteMove;
    protected internal bool cEnableSpriteRotate;
    protected internal float cSpriteVel = 5f;
    protected internal float cSpriteAngleVel = 6f;

    protected internal float mSpritePosSpringConst = 1.5f;
    protected internal float mSpritePosSpringDump = 0.75f; // per 1/60 s
    protected internal float mSpriteAngleSpringConst = 1.2f;
    protected internal float mSpriteAngleSpringDump = 0.88f; // per 1/60 s

    /// <summary>Scales and places the face when its size, place or size factor changed.</summary>
    private void calcSpriteScaleAndPosition()
    {
        // TODO
    }

    /// <summary>The spin, the twist and the springs of position and angle.</summary>
    private void calcSpriteTransform()
    {
        // TODO
    }

    /// <summary>A face turned to an angle by a caller stops spinning there.</summary>
    public void SetAngle(float angleDegree)
    {
        mSpriteAngle = angleDegree;
        mSpinVel = 0f;
    }
}
