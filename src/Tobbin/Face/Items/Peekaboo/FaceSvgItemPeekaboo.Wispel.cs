using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

public sealed partial class FaceSvgItemPeekaboo
{
    /// <summary>
    /// One ghost of the ghost game: it drifts across the screen along its drawn path, freezes shyly while the hands
    /// are open, turns and flees when the game ends, and fades as it comes and goes. It owns a copy of the ghost
    /// template and writes its alpha, place and size there after each step.
    /// </summary>
    public sealed class Wispel
    {
        /// <summary>What the ghost is doing.</summary>
        public enum State
        {
            Wait = 0,
            Move = 1,
            Stop = 2,
            RunWait = 3,
            Run = 4,
            Vanish = 5,
            Finish = 6,
            cNum = 7,
        }

        /// <summary>One ghost's path across the screen.</summary>
        [ContentType]
        public sealed class Setting
        {
            /// <summary>How far in from the right screen edge it starts.</summary>
            [Content]
            public float StartMarginX;

            /// <summary>Where its path ends across the screen.</summary>
            [Content]
            public float FinishX;

            /// <summary>From time to the share (0 to 1) of the way from the start x to the end x.</summary>
            [Content]
            public AnimationCurve CurveX = new();

            /// <summary>From time to y, in world units.</summary>
            [Content]
            public AnimationCurve CurveY = new();

            /// <summary>Comes from the left instead, mirrored.</summary>
            [Content]
            public bool IsFlip;

            /// <summary>Wears the second face.</summary>
            [Content]
            public bool IsFace01;
        }

        /// <summary>The paths of one face size.</summary>
        [ContentType]
        public sealed class SettingArray
        {
            [Content]
            public string Name = "";

            [Content]
            public Setting[] Settings = [];
        }

        private const float cAcceleration = 1.5f; // path speed regained per second after a stop
        private const float cStopFocusTime = 0.5f; // seconds frozen before the face may look at it
        private const float cCanVanishPathTime = 2f; // seconds along its path before star mode can burst it
        private const float cRunDistanceX = 600f;
        private const float cRunDistanceY = 150f;
        private const float cRunWaveY = -1.2f;
        private const float cPortraitHeightScale = 1.2f;
        private const float cReferenceAspect = 0.5625f; // 9:16
        private const float cAspectRange = 0.1875f; // from 9:16 to 3:4
        private const float cNarrowScaleDrop = -0.19999999f; // the scale at 3:4 is 0.8 of that at 16:9
        private const float cNarrowScaleMin = 0.8f;
        private const float cNarrowFinishShift = -256f;

        private static readonly int cHashShyFace = Animator.StringToHash("ShyFace");
        private static readonly int cHashFacePattern = Animator.StringToHash("FacePattern");

        private Setting mSetting = new();
        private State mState = State.Wait;
        private State mNextState = State.Wait;
        private bool mIsAllowTransitState = true;
        private bool mIsFirstMove = true;
        private readonly Node mSceneObject;
        private readonly Animator? mAnimator;
        private readonly CanvasGroup? mCanvasGroup;
        private Vector2 mPosition;
        private Vector2 mScale = Vector2.One;
        private float mAlpha;
        private float mDuration; // seconds: the latest key of either curve
        private float mAnimSpeed = 1f;
        private float mAnimTime; // seconds along the path
        private bool mIsFlip;
        private float mRunWaitTime;
        private float mRunTime;
        private bool mIsFinish;
        private bool mIsFocus;
        private float mElapsedTime_Stop;
        private Vector2 mRunStartPosition;
        private FaceAudioManager.AudioSEType mRequestedSEType = FaceAudioManager.AudioSEType.cNum;

        private Vector2 cStartPosition = new(700f, 300f);
        private Vector2 cFinishPosition = new(400f, 300f);
        private readonly float cScaleBase = 1f;
        private float cScale = 1f;
        private readonly float cFadeTime = 1f; // seconds to fade in or out
        private readonly float cRunWaitTime = 0.5f; // the shy pause before running away
        private float mScaleByScreenAutoRotate = 1f;

        /// <summary>Copies the ghost template beside it and starts hidden.</summary>
        public Wispel(Node template)
        {
            mSceneObject = Node.Instantiate(template, template.Parent);
            mAnimator = mSceneObject.GetComponent<Animator>();
            mAnimator?.Prepare(); // a copy binds anew, and would do so in the frame the ghost first flies in
            mCanvasGroup = mSceneObject.GetComponent<CanvasGroup>();
            if (mCanvasGroup != null)
                mCanvasGroup.Alpha = 0f;
            Clear();
        }

        internal Node SceneObject => mSceneObject;

        public void SetSetting(Setting setting)
        {
            mSetting = setting;
            mIsFlip = setting.IsFlip;
            mDuration = MathF.Max(setting.CurveX.EndTime, setting.CurveY.EndTime);
        }

        public void SetState(State state) => mNextState = state;

        public void Clear()
        {
            mAlpha = 0f;
            mRunWaitTime = 0f;
            mRunTime = 0f;
            mElapsedTime_Stop = 0f;
            mIsFirstMove = true;
            mAnimSpeed = 1f;
            mAnimTime = 0f;
            mIsFinish = false;
            mIsFocus = false;
            mState = State.Wait;
            mNextState = State.Wait;
            mIsAllowTransitState = true;
            mSceneObject.SetActive(false);
            mRequestedSEType = FaceAudioManager.AudioSEType.cNum;
        }

        /// <summary>Places the path's ends for a screen of this size: a squarer screen draws the ghost smaller
        /// and ends its path a little nearer the middle.</summary>
        public void PreMove(float worldWidth, float worldHeight)
        {
            if (!(worldHeight > 0f))
                return;
            float aspect = MathF.Min(worldWidth, worldHeight) / MathF.Max(worldWidth, worldHeight);
            float k =
                Math.Clamp((aspect - cReferenceAspect) * cNarrowScaleDrop / cAspectRange + 1f, cNarrowScaleMin, 1f)
                * cScaleBase;
            cScale = k;
            float s = mScaleByScreenAutoRotate;
            cStartPosition = new Vector2(
                worldWidth / 2f - k * mSetting.StartMarginX * s,
                firstKeyValue(mSetting.CurveY)
            );
            cFinishPosition = new Vector2(
                mSetting.FinishX * s + (1f - k) * cNarrowFinishShift,
                lastKeyValue(mSetting.CurveY)
            );
        }

        /// <summary>One step: take a requested state, then do the state's work.</summary>
        public void Calc(float deltaTime)
        {
            if (mIsAllowTransitState && mNextState != mState)
                enterState(mNextState);
            switch (mState)
            {
                case State.Move:
                    calcMove(deltaTime);
                    break;
                case State.Stop:
                    fadeIn(deltaTime);
                    mElapsedTime_Stop += deltaTime;
                    if (!mIsFocus && mElapsedTime_Stop > cStopFocusTime)
                        mIsFocus = true;
                    break;
                case State.RunWait:
                    mRunWaitTime += deltaTime;
                    if (mRunWaitTime > cRunWaitTime)
                        mNextState = State.Run;
                    break;
                case State.Run:
                    calcRun(deltaTime);
                    break;
            }
        }

        /// <summary>Writes alpha, place and size to the ghost's object.</summary>
        public void PostProcess()
        {
            if (mCanvasGroup != null)
                mCanvasGroup.Alpha = mAlpha;
            mSceneObject.LocalPosition = mPosition;
            mSceneObject.LocalScale = mScale * mScaleByScreenAutoRotate;
        }

        public void SetScaleByScreenAutoRotate(float scale) => mScaleByScreenAutoRotate = scale;

        public bool IsWait() => mState == State.Wait;

        public bool IsAiming() => mState is State.Wait or State.Move or State.Stop;

        public bool IsVanish() => mState == State.Vanish;

        public bool CanVanish() => mState == State.Move && mAnimTime > cCanVanishPathTime;

        public bool IsFocus() => mIsFocus;

        public bool IsFinish() => mIsFinish;

        public bool IsFlip() => mIsFlip;

        public float GetAnimTime() => mAnimTime;

        public Vector2 GetPos() => mPosition;

        public void SetPos(Vector2 pos) => mPosition = pos;

        /// <summary>Hands out the pending sound once; <c>cNum</c> for none.</summary>
        public FaceAudioManager.AudioSEType PopRequestedSE()
        {
            var se = mRequestedSEType;
            mRequestedSEType = FaceAudioManager.AudioSEType.cNum;
            return se;
        }

        /// <summary>Turns the ghost to the other side of the screen.</summary>
        public void Flip() => mIsFlip = !mIsFlip;

        private void enterState(State next)
        {
            if (mState == State.Run)
                mScale.X = -mScale.X;
            if (mState == State.Stop)
                mIsFocus = true;
            mState = next;
            switch (next)
            {
                case State.Wait:
                    mAlpha = 0f;
                    mPosition = Vector2.Zero;
                    break;
                case State.Move:
                    mSceneObject.SetActive(true);
                    mAnimator?.SetBool(cHashShyFace, false);
                    if (mIsFirstMove)
                    {
                        mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispel;
                        reset();
                        mIsFirstMove = false;
                    }
                    mScale.X = mIsFlip ? -MathF.Abs(mScale.X) : MathF.Abs(mScale.X);
                    break;
                case State.Stop:
                    mAnimator?.SetBool(cHashShyFace, true);
                    mAnimSpeed = 0f;
                    mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispelStop;
                    mElapsedTime_Stop = 0f;
                    break;
                case State.RunWait:
                    if (mSceneObject.ActiveSelf)
                    {
                        mAnimator?.SetBool(cHashShyFace, true);
                        mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispelStop;
                    }
                    mRunWaitTime = 0f;
                    break;
                case State.Run:
                    if (mSceneObject.ActiveSelf)
                    {
                        mAnimator?.SetBool(cHashShyFace, true);
                        mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispelDead;
                    }
                    mRunTime = 0f;
                    mIsAllowTransitState = false;
                    mRunStartPosition = mPosition;
                    mIsFocus = true;
                    mScale.X = -mScale.X; // it turns round to flee
                    break;
                case State.Vanish:
                    mAlpha = 0f;
                    mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispelDead;
                    mIsFocus = true;
                    break;
                case State.Finish:
                    mAlpha = 0f;
                    mRequestedSEType = FaceAudioManager.AudioSEType.SE_FaceWispel;
                    mIsFocus = true;
                    break;
            }
        }

        private void reset()
        {
            mAlpha = 0f;
            mRunWaitTime = 0f;
            mRunTime = 0f;
            mAnimSpeed = 1f;
            mAnimTime = 0f;
            mPosition = cStartPosition;
            mScale = new Vector2(cScale, cScale);
            if (mIsFlip)
            {
                mScale.X = -mScale.X;
                mPosition.X = -mPosition.X;
            }
            mAnimator?.SetBool(cHashFacePattern, mSetting.IsFace01);
        }

        private void calcMove(float deltaTime)
        {
            mAnimSpeed = Math.Clamp(mAnimSpeed + cAcceleration * deltaTime, 0f, 1f);
            mAnimTime += mAnimSpeed * deltaTime;
            if (mAnimTime >= mDuration)
            {
                mAnimTime = mDuration;
                mIsFinish = true;
            }
            float x = cStartPosition.X + (cFinishPosition.X - cStartPosition.X) * mSetting.CurveX.Evaluate(mAnimTime);
            mPosition.X = mIsFlip ? -x : x;
            mPosition.Y =
                mSetting.CurveY.Evaluate(mAnimTime) * (mScaleByScreenAutoRotate == 1f ? 1f : cPortraitHeightScale);
            if (mAnimTime < mDuration - cFadeTime)
                fadeIn(deltaTime);
            else
                mAlpha = Math.Clamp(mAlpha - deltaTime / cFadeTime, 0f, 1f);
        }

        private void fadeIn(float deltaTime) => mAlpha = Math.Clamp(mAlpha + deltaTime / cFadeTime, 0f, 1f);

        // Off it goes in a swoop that speeds up sideways and dips, fading as it flees.
        private void calcRun(float deltaTime)
        {
            if (mAlpha == 0f)
            {
                mIsAllowTransitState = true;
                return;
            }
            mRunTime += deltaTime;
            float u = mRunTime / cFadeTime * MathF.PI;
            float dx = cRunDistanceX * MathF.Sin(u / 2f);
            mPosition = mRunStartPosition + new Vector2(mIsFlip ? -dx : dx, cRunDistanceY * MathF.Sin(cRunWaveY * u));
            mAlpha = Math.Clamp(mAlpha - deltaTime / cFadeTime, 0f, 1f);
            if (mAlpha == 0f)
                mIsAllowTransitState = true;
        }

        private static float firstKeyValue(AnimationCurve curve) => curve.Length > 0 ? curve[0].Value : 0f;

        private static float lastKeyValue(AnimationCurve curve) =>
            curve.Length > 0 ? curve[curve.Length - 1].Value : 0f;
    }
}
