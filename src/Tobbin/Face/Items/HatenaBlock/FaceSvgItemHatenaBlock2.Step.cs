/*
 * Advances the block by one step of a state machine: the timers grow, the current state's method
 * runs, then the body's position is stored for the hit rectangle and the smoke. Knocks and touches
 * arrive between steps as request flags or a direct state change, and are acted on here. A normal
 * block goes from Idle through In, Wait and WaitBlank to Out; a pushed one goes through
 * WaitPushed, InPushed, AppearCoinPushed and WaitBlankPushed to FlyPushed. Each setState restarts
 * mElapsedTime, so limits compared with it count from entry into the state. Both routes end by
 * raising mIsGotCompleted.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// The block's step: coming up, waiting to be knocked, letting coins out, and in pushed mode emptying itself,
// shaking and flying off.
public sealed partial class FaceSvgItemHatenaBlock2
{
    // The shake of an emptied pushed block: 20 units, 8 times a second, after a 0.2 s pause.
    private const float cShakeAmplitude = 20f;
    private const float cShakeFrequency = 8f;
    private const float cShakeDelay = 0.2f;
    private const float cBlankFaceLead = 0.2f; // seconds before the empty-block face ends that the gaze lets go

    // Flying off, per 1/60 s: units and degrees.
    private const float cFlyTime = 2f; // seconds
    private const float cFrameTime = 1f / 60f; // the flight is tuned per frame of this length (seconds)
    private const float cFlyTurn = 10f;
    private static readonly Vector2 cFlyUp = new(0f, 50f);
    private static readonly Vector2 cFlyDown = new(0f, -50f);
    private static readonly Vector2 cFlyRight = new(30f, 40f);
    private static readonly Vector2 cFlyLeft = new(-30f, 40f);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        // Both timers run in every state: a rapid or pushed release waits on the coin timer.
        mElapsedTime_AfterAppearCoin += deltaTime;
        mElapsedTime_AfterTouchWaitBlank += deltaTime;
        switch (mState)
        {
            case State.Idle:
                calcIdle();
                break;
            case State.In:
                if (mElapsedTime > mElapsedTimeMax_In)
                    setState(State.Wait);
                break;
            case State.Wait:
                calcWait(deltaTime);
                break;
            case State.WaitBlank:
                calcWaitBlank();
                break;
            case State.WaitForCancel:
                leave();
                break;
            // SetHitBouncing allows one coin more than the count so far, so this state tries every
            // step until the coin interval has passed, lets that coin out and returns to Wait, or
            // to WaitBlank if it was the last.
            case State.AppearCoinRapid:
                mElapsedTime_WaitIdle = 0f;
                appearCoin();
                break;
            case State.Out:
                mIsGotCompleted = true;
                break;
            case State.WaitPushed:
                calcWaitPushed(deltaTime);
                break;
            case State.InPushed:
                if (mElapsedTime > mElapsedTimeMax_In)
                    setState(State.AppearCoinPushed);
                break;
            case State.AppearCoinPushed:
                calcAppearCoinPushed();
                break;
            case State.WaitBlankPushed:
                calcWaitBlankPushed();
                break;
            case State.FlyPushed:
                fly(flyVelocity(mInitPosDirection), deltaTime);
                break;
            case State.FlyBouncing:
                fly(flyVelocity(mDirection), deltaTime);
                break;
        }
        // Read after the state has moved the block, so GetHitRect matches this step's place; smoke
        // requested during a step still uses the place stored by the step before.
        mEmpBlockPos = mEmpBlockTransform?.Position ?? GetPos();
    }

    private void calcIdle()
    {
        SetAnimatorTrigger("In");
        // The item must be placed before its first step: the shake swings from this position, and
        // the side is judged from it.
        mDefaultPosition = GetPos();
        SetAngleZ(0f);
        // Height is tested first: (-300, 250) is Top, (-300, 200) is Left, and X of exactly 0
        // counts as Right. Bottom never results.
        mInitPosDirection =
            mDefaultPosition.Y > cInitPosTopY ? Direction.Top
            : mDefaultPosition.X < 0f ? Direction.Left
            : Direction.Right;
        // The route is chosen only here, so SetIsPushed has to come before the first step.
        setState(mIsPushed ? State.WaitPushed : State.In);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceOtherAppear);
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear;
    }

    private void calcWait(float deltaTime)
    {
        mElapsedTime_WaitIdle += deltaTime;
        if (mIsRequestedAppearCoin)
        {
            // Any knock restarts the 5 s of patience, even one that comes too soon to release a
            // coin.
            mElapsedTime_WaitIdle = 0f;
            appearCoin();
        }
        // Cleared whether or not a coin came out, so a knock within 0.1 s of the last coin is
        // dropped, not queued. A touch made during In is still set on reaching Wait and pays out
        // then.
        mIsRequestedAppearCoin = false;
        if (mState == State.Wait && mElapsedTime_WaitIdle > mElapsedTimeMax_WaitIdle)
        {
            mElapsedTime_WaitIdle = 0f;
            leave();
        }
    }

    private void calcWaitBlank()
    {
        if (mElapsedTime < mElapsedTimeMax_WaitBlankFace && !mIsIgnoreGetAllCoinsReaction)
            RequestFacePattern(SituationType.HatenaBlockWaitBlank);
        if (mIsRequestedTouchAnimationForBlank)
        {
            mIsRequestedTouchAnimationForBlank = false;
            // playBlankHitSE shares this timer, so finger and face knocks together sound at most
            // once per interval.
            if (mElapsedTime_AfterTouchWaitBlank > mTouchWaitBlankInterval)
            {
                mElapsedTime_AfterTouchWaitBlank = 0f;
                SetAnimatorTrigger("Touch");
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlock);
            }
        }
        if (mElapsedTime > mElapsedTimeMax_WaitBlank)
            leave();
    }

    private void calcWaitPushed(float deltaTime)
    {
        mElapsedTime_WaitIdle += deltaTime;
        if (mIsRequestedAppearCoin)
        {
            mIsRequestedAppearCoin = false;
            setState(State.InPushed);
            return;
        }
        if (mElapsedTime_WaitIdle > mElapsedTimeMax_WaitIdle)
            leave();
    }

    // A pushed block lets its coins out towards where it stands, with no prize and no cheer.
    private void calcAppearCoinPushed()
    {
        mElapsedTime_WaitIdle = 0f;
        // The timer starts at 1000 after a clear, so the first coin goes at once and the rest
        // follow at least 0.1 s apart.
        if (mElapsedTime_AfterAppearCoin < mAppearCoinInterval)
            return;
        mElapsedTime_AfterAppearCoin = 0f;
        mCoinCount++;
        SetAnimatorTrigger(directionName(mInitPosDirection));
        emitCoinEffect(mInitPosDirection);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceCoin);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlockBound);
        if (mCoinCount < mCoinCountMax)
            return;
        SetAnimatorBool("Last", true);
        setState(State.WaitBlankPushed);
    }

    private void calcWaitBlankPushed()
    {
        RequestFacePattern(SituationType.HatenaBlockWaitBlank);
        // The phase stays 0 during the pause, then gains a full turn every 0.125 s. As 1 - cos
        // runs from 0 to 2, the block swings only outwards, 0 to 40 units: at 0.2625 s the phase
        // is pi and the offset is 40.
        float f = MathF.Max(mElapsedTime - cShakeDelay, 0f) * 2f * MathF.PI * cShakeFrequency;
        SetPos(mDefaultPosition + shakeDirection(mInitPosDirection) * (cShakeAmplitude * (1f - MathF.Cos(f))));
        if (mElapsedTime > cShakeDelay)
        {
            float half = FaceUtil.fmod(f, 2f * MathF.PI) < MathF.PI ? 1f : -1f;
            // Sounds once per cycle, when the phase wraps into its first half; the previous value
            // starts at -1 so that the first cycle sounds too.
            if (half > 0f && mWaitBlankPushDirPrev < 0f)
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlock);
            mWaitBlankPushDirPrev = half;
        }
        if (mElapsedTime <= mElapsedTimeMax_WaitBlankPushed)
            return;
        requestSmoke();
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlock);
        setState(State.FlyPushed);
    }

    /// <summary>One knock's release, at most once per coin interval: a coin, or on the last of a prize block the
    /// prize.</summary>
    private void appearCoin()
    {
        if (mElapsedTime_AfterAppearCoin < mAppearCoinInterval)
            return;
        mCoinCount++;
        mElapsedTime_AfterAppearCoin = 0f;
        bool isLast = mCoinCount >= mCoinCountMax;
        if (isLast)
        {
            SetAnimatorBool("Last", true);
            // The request is latched only at the last release; once latched it silences the cheer
            // here and the empty-block face in calcWaitBlank.
            if (mIgnoreGetAllCoinsReactionRequest)
                mIsIgnoreGetAllCoinsReaction = true;
            else if (!mIsIgnoreGetAllCoinsReaction)
                mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_GetAllCoins;
            setState(State.WaitBlank);
        }
        else if (mState == State.AppearCoinRapid && mCoinCount >= mCoinCountMaxForRapidMode)
            setState(State.Wait);
        SetAnimatorTrigger(directionName(mDirection));
        // The prize replaces the last coin: a star block with a count of 5 gives four coins, then
        // the star.
        if (isLast && mItemInBlock == ItemInBlock.Star)
            requestPrize(ref mIsRequestAppearStar);
        else if (isLast && mItemInBlock == ItemInBlock.Mushroom)
            requestPrize(ref mIsRequestAppearMushroom);
        else
        {
            emitCoinEffect(mDirection);
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceCoin);
        }
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceHitBlockBound);
    }

    private void requestPrize(ref bool request)
    {
        // Stays set until the matching Pop method reads it or the block is cleared.
        request = true;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemAppear);
    }

    private void leave()
    {
        requestSmoke();
        // Out lasts until the next step, which reports the block as got.
        setState(State.Out);
    }

    private void fly(Vector2 velocity, float deltaTime)
    {
        // Converts the step to 1/60 s units: a step of 1/30 s gives 2, so flying up moves 100
        // units and turns 20 degrees. Straight up or down has X of 0 and turns the positive way.
        float frames = deltaTime / cFrameTime;
        SetPos(GetPos() + velocity * frames);
        SetAngleZ(GetAngleZ() + (velocity.X < 0f ? -cFlyTurn : cFlyTurn) * frames);
        if (mElapsedTime > cFlyTime)
            mIsGotCompleted = true;
    }

    private static Vector2 flyVelocity(Direction direction) =>
        direction switch
        {
            Direction.Top => cFlyUp,
            Direction.Bottom => cFlyDown,
            Direction.Left => cFlyLeft,
            _ => cFlyRight,
        };

    private static Vector2 shakeDirection(Direction direction) =>
        direction switch
        {
            Direction.Top => new Vector2(0f, 1f),
            Direction.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
}
