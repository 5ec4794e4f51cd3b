using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;
using AnimationState = Tobbin.Face.Events.FaceSvgAnimationManager2.State;
using DemoParameter = Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter;
using Pattern = Tobbin.Face.CharacterPage.ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern;

namespace Tobbin.Face.CharacterPage;

// Running a scripted touch demo: idle, intro, play and outro, once per frame from the input step.
public partial class FaceSvgPageCharacterBase
{
    private const float cEffectShrinkShare = 0.75f; // below full size an effect shrinks three quarters as much
    private const int cHairbrushSmokeCapacity = 4;

    // The hairbrush props' places when a demo is cut short; kept so that the frame allocates nothing.
    private readonly List<Vector2> mHairbrushSmokePositions = new(cHairbrushSmokeCapacity);

    /// <summary>The demo's step of this frame.</summary>
    protected void updateVirtualTouch()
    {
        float prev = mElapsedTime_VirtualTouchDemo_State;
        float cur = prev + mDeltaTime;
        mElapsedTime_VirtualTouchDemo_State = cur;
        switch (mVirtualTouchDemoState)
        {
            case VirtualTouchDemoState.Idle:
                onUpdateVirtualTouchIdle();
                break;
            case VirtualTouchDemoState.Intro:
                if (cur > mVirtualTouchDelayIntro)
                    playFromStart();
                break;
            case VirtualTouchDemoState.Play:
                if (runningPattern() is { } pattern)
                    onUpdateVirtualTouchCurve(pattern, prev, cur);
                else
                    finishVirtualTouchDemo(isStartEventWaitTime: false);
                break;
            case VirtualTouchDemoState.Outro:
                SetFacePartsSet(ESituationType.VirtualTouchDemoEnd);
                mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd += mDeltaTime;
                if (mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd > mVirtualTouchDelayOutro)
                    finishVirtualTouchDemo(isStartEventWaitTime: true);
                break;
        }
    }

    /// <summary>Picks up a demo asked for by an event or a caller, and begins it when its pattern exists.</summary>
    protected virtual void onUpdateVirtualTouchIdle()
    {
        var executing = getExecutingVirtualTouchEvent();
        if (executing != EventType.cNum)
            mVirtualTouchEventType = executing;
        if (mVirtualTouchEventType == EventType.cNum)
            return;
        int index = findVirtualTouchPattern(virtualTouchPatternKey(mVirtualTouchEventType));
        if (index < 0)
        {
            giveUpVirtualTouchDemo();
            return;
        }
        mVirtualTouchDemoIndex = index;
        mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd = 0f;
        if (!isExecutingVirtualTouchEvent() || mIsVirtualTouchSkipIntro)
            playFromStart();
        else
            setVirtualTouchDemoState(VirtualTouchDemoState.Intro);
    }

    /// <summary>Starts a pattern's face curve and its props.</summary>
    protected void onBeginVirtualTouchCurve(Pattern pattern)
    {
        if (pattern.Parameter?.Face is { IsValid: true } face)
            beginFaceTouchDemo(face);
        mTouchDemoManager?.Play(pattern.Name);
    }

    /// <summary>
    /// One play step. A setting fires in the step whose span [<paramref name="prevTime"/>,
    /// <paramref name="currentTime"/>) holds its time (seconds on the demo's clock).
    /// </summary>
    protected void onUpdateVirtualTouchCurve(Pattern pattern, float prevTime, float currentTime)
    {
        if (pattern.Parameter is not { } parameter)
            return; // a pattern without its demo never starts
        beginVirtualTouchCurves(parameter, prevTime, currentTime);
        requestVirtualTouchExpressions(parameter, currentTime);
        playVirtualTouchVoices(parameter, prevTime, currentTime);
        playVirtualTouchSounds(parameter, prevTime, currentTime);
        emitVirtualTouchEffects(parameter, prevTime, currentTime);
        bool isStop = isVirtualTouchInterrupted();
        if (currentTime > parameter.EndTime && mVirtualTouchManager is { IsAnyTouchExist: false })
            isStop |= completeVirtualTouchDemo();
        if (!isStop && !mIsInterruptedVirtualTouch)
            return;
        stopVirtualTouchDemo();
        leaveVirtualTouchPlay();
    }

    /// <summary>Called on every play step after the pattern's end.</summary>
    protected virtual void onVirtualTouchDemoCompleted() { }

    protected void setVirtualTouchDemoState(VirtualTouchDemoState state)
    {
        mVirtualTouchDemoState = state;
        mElapsedTime_VirtualTouchDemo_State = 0f;
    }

    /// <summary>Ends the demo at once and frees its event slot; the phase is left as it is.</summary>
    protected void clearVirtualTouchDemo()
    {
        mVirtualTouchDemoIndex = -1;
        clearEvent(mVirtualTouchEventType, FaceSvgItemManager2.ItemKind.cNum);
        mIsVirtualTouchFlip = false;
        mIsVirtualTouchSkipIntro = false;
        mVirtualTouchEventType = EventType.cNum;
        mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd = 0f;
        mIsTouchFaceRealInVirtualTouchDemoRotate = false;
    }

    /// <summary>
    /// An effect that rides on a scripted finger. It stands at the finger's place on the face as it is sized now;
    /// the offset and the effect itself shrink less than the face, and the effect faces outward on the left.
    /// </summary>
    protected void emitVirtualTouchEffect(
        VirtualTouchHandle handle,
        FaceEffectManager2.EffectKind kind,
        Vector2 offset,
        float rotate
    )
    {
        if (mEffectManager == null)
            return;
        Vector2 p = handle.GetPos();
        float s = mDefaultCommonScale;
        float sy = s < 1f ? (s - 1f) * cEffectShrinkShare + 1f : s;
        float a = p.X < 0f ? -sy : sy;
        bool isFlip = mIsVirtualTouchFlip;
        float x = p.X * s + offset.X * System.MathF.Abs(a);
        var position = new Vector2(isFlip ? -x : x, p.Y * s + offset.Y * sy);
        var scale = new Vector2(isFlip ? -a : a, sy);
        var effect = mEffectManager.Emit(kind, position, scale, rotate);
        handle.AttachEffectHandle(new VirtualTouchEffect(effect), offset, scale);
    }

    private Pattern? runningPattern()
    {
        var patterns = cParam?.VirtualTouchCurvePatternList;
        if (patterns == null || (uint)mVirtualTouchDemoIndex >= (uint)patterns.Length)
            return null;
        var pattern = patterns[mVirtualTouchDemoIndex];
        return pattern.Parameter != null ? pattern : null;
    }

    // Into Play, with its first step in the same frame.
    private void playFromStart()
    {
        setVirtualTouchDemoState(VirtualTouchDemoState.Play);
        if (runningPattern() is not { } pattern)
        {
            finishVirtualTouchDemo(isStartEventWaitTime: false);
            return;
        }
        onBeginVirtualTouchCurve(pattern);
        mElapsedTime_VirtualTouchDemo_State = mDeltaTime;
        onUpdateVirtualTouchCurve(pattern, 0f, mDeltaTime);
    }

    private string? virtualTouchPatternKey(EventType type)
    {
        if (type != EventType.cVirtualTouchDemoDebug)
            return getVirtualTouchKey(type);
        var patterns = cParam?.VirtualTouchCurvePatternList;
        if (patterns == null || patterns.Length == 0)
            return null;
        int index = mDebugVirtualTouchDemoIndex;
        if (index < 0)
            index = mLocalRandom.GetS32Range(0, patterns.Length);
        return index < patterns.Length ? patterns[index].Name : null;
    }

    // The last pattern of that name wins; one without its parameters cannot play.
    private int findVirtualTouchPattern(string? key)
    {
        var patterns = cParam?.VirtualTouchCurvePatternList;
        if (key == null || patterns == null)
            return -1;
        int found = -1;
        for (int i = 0; i < patterns.Length; i++)
            if (string.Equals(patterns[i].Name, key, System.StringComparison.Ordinal))
                found = i;
        return found >= 0 && patterns[found].Parameter != null ? found : -1;
    }

    /// <summary>
    /// A demo with no pattern to play. Left in its slot it would keep the scheduler from drawing anything else,
    /// so its event is cleared and the wait for the next one starts anew.
    /// </summary>
    private void giveUpVirtualTouchDemo()
    {
        bool isInSlot = isExecutingVirtualTouchEvent();
        clearVirtualTouchDemo();
        if (isInSlot)
            startEventWaitTime();
    }

    private void beginVirtualTouchCurves(DemoParameter parameter, float prev, float cur)
    {
        if (mVirtualTouchManager == null)
            return;
        foreach (var curve in parameter.TouchList)
        {
            if (!fires(curve.BeginTime, prev, cur))
                continue;
            var mode = getCalculatorFromKeyMode(curve.PartsKey);
            var handle = mVirtualTouchManager.BeginCurveTouch(curve, cur, mIsVirtualTouchFlip, mode, parameter.IsFocus);
            if (handle == null)
                continue; // every scripted slot is taken
            setScaleTouchHandle(handle);
            var kind = (FaceEffectManager2.EffectKind)curve.EffectKind;
            if (isEffectKind(kind))
                emitVirtualTouchEffect(handle, kind, curve.EffectOffset, valueAtStart(curve.Rotation));
        }
    }

    // Held from their time on, every frame, so that nothing else takes the face over meanwhile.
    private void requestVirtualTouchExpressions(DemoParameter parameter, float cur)
    {
        foreach (var setting in parameter.FacePartsSetSettingList)
            if (setting.Time < cur)
                SetFacePartsSetHigh(FaceKeyHash.Of(setting.Key));
    }

    private void playVirtualTouchVoices(DemoParameter parameter, float prev, float cur)
    {
        foreach (var setting in parameter.VoiceSettingList)
            if (fires(setting.Time, prev, cur) && isVoiceType(setting.VoiceType))
                reserveVoicePlaying(setting.VoiceType, 0f);
    }

    private void playVirtualTouchSounds(DemoParameter parameter, float prev, float cur)
    {
        if (parameter.SESettingList == null)
            return;
        foreach (var setting in parameter.SESettingList)
            if (fires(setting.Time, prev, cur) && (uint)setting.SEType < (uint)AudioSEType.cNum)
                reserveAudioSEPlaying((AudioSEType)setting.SEType, false, 1f);
    }

    private void emitVirtualTouchEffects(DemoParameter parameter, float prev, float cur)
    {
        if (parameter.EffectSettingList == null || mEffectManager == null)
            return;
        foreach (var setting in parameter.EffectSettingList)
        {
            var kind = (FaceEffectManager2.EffectKind)setting.EffectKind;
            if (!fires(setting.Time, prev, cur) || !isEffectKind(kind))
                continue;
            var position = setting.IsFacePos ? mSpritePos : setting.Pos;
            var scale = setting.IsFaceScale ? new Vector2(mDefaultCommonScale, mDefaultCommonScale) : setting.Scale;
            float rotate = setting.IsFaceRotate ? mSpriteAngle : setting.Rotate;
            mEffectManager.Emit(kind, position, scale, rotate);
        }
    }

    /// <summary>Whether something from outside cuts the demo short in this step.</summary>
    private bool isVirtualTouchInterrupted()
    {
        bool isBouncing = mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax;
        bool isStop;
        switch (mVirtualTouchEventType)
        {
            case EventType.cVirtualTouchDemoEventYawn00:
                isStop = false; // the yawn goes on through fingers, spins and bounces
                break;
            case EventType.cVirtualTouchDemoRotate:
                // A spin is what this demo does: only a real grab or a bounce ends it, and he notices the grab.
                isStop = mIsTouchFaceRealInVirtualTouchDemoRotate || mIsTouchFaceReal || isBouncing;
                if (isStop)
                    reserveFaceGrabVoicePlayingImpl(AudioVoiceType.Voice_Face_Grabbed);
                break;
            default:
                isStop = mIsTouchFaceReal || mIsSpriteSpinRotate || isBouncing;
                break;
        }
        return isStop || isBeingInhaled();
    }

    private bool isBeingInhaled() =>
        mInhalingState
            is InhalingState.InhalingIn
                or InhalingState.InhalingForce
                or InhalingState.Completed
                or InhalingState.InhalingCharaChangeOmen
                or InhalingState.InhalingCharaChange;

    /// <summary>
    /// The pattern has run out and its fingers are up. The demo is done once the player has played its state
    /// through with the face resting in the animator and no face curve left; until then it waits.
    /// </summary>
    private bool completeVirtualTouchDemo()
    {
        bool isDone = false;
        if (isFaceAnimationRestingForTouchDemo() && mCurrentTouchDemoFaceAnim == null)
            isDone = mTouchDemoManager is not { IsPlaying: true };
        if (isExecutingVirtualTouchEvent())
        {
            SetFacePartsSet(ESituationType.VirtualTouchDemoEnd);
            mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd += mDeltaTime;
        }
        onVirtualTouchDemoCompleted();
        return isDone;
    }

    private bool isFaceAnimationRestingForTouchDemo() =>
        mFaceSvgAnimationManager?.GetCurrentState()
            is AnimationState.FaceAnimationWait01
                or AnimationState.FaceAnimationLoop00;

    /// <summary>Lifts the fingers, drops the face curve and the props; the brushes vanish in smoke.</summary>
    private void stopVirtualTouchDemo()
    {
        mIsInterruptedVirtualTouch = false;
        mVirtualTouchManager?.ReleaseAllVirtualTouch(false);
        if (isTouchDemoFaceAnimPlaying())
            cancelTouchDemoFaceAnim();
        if (mTouchDemoManager == null)
            return;
        mTouchDemoManager.Stop();
        // A brush the user has taken is a real item now: it stays, without smoke.
        if (mCurrentEventType == EventType.cHairBrush || mSubEventType == EventType.cHairBrush)
            return;
        mHairbrushSmokePositions.Clear();
        mTouchDemoManager.GetDemoItemPositionList(
            FaceTouchDemoManager.TouchDemoItemKind.Hairbrush,
            mHairbrushSmokePositions
        );
        foreach (var position in mHairbrushSmokePositions)
            mEffectManager?.Emit(FaceEffectManager2.EffectKind.cSmoke, position, Vector2.One, 0f);
    }

    // A dance hands straight back to the scheduler, another demo first holds its end face through the outro, and a
    // demo without an event ends without touching the scheduler's wait.
    private void leaveVirtualTouchPlay()
    {
        bool isMainDemo = isVirtualTouchEvent(mCurrentEventType);
        bool isSubDemo = isVirtualTouchEvent(mSubEventType);
        if (isMainDemo && isVirtualTouchDanceEvent(mCurrentEventType) || isVirtualTouchDanceEvent(mSubEventType))
            finishVirtualTouchDemo(isStartEventWaitTime: true);
        else if (isMainDemo || isSubDemo)
            setVirtualTouchDemoState(VirtualTouchDemoState.Outro);
        else
            finishVirtualTouchDemo(isStartEventWaitTime: false);
    }

    private void finishVirtualTouchDemo(bool isStartEventWaitTime)
    {
        if (isStartEventWaitTime)
            startEventWaitTime();
        clearVirtualTouchDemo();
        setVirtualTouchDemoState(VirtualTouchDemoState.Idle);
    }

    private static bool fires(float time, float prev, float cur) => prev <= time && time < cur;

    // cNum is what an unknown name resolves to: it means no effect, as cInvalid does.
    private static bool isEffectKind(FaceEffectManager2.EffectKind kind) =>
        kind > FaceEffectManager2.EffectKind.cInvalid && kind < FaceEffectManager2.EffectKind.cNum;

    // cNum is what an unknown name resolves to; nothing outside the table can be spoken.
    private static bool isVoiceType(AudioVoiceType voiceType) =>
        voiceType >= AudioVoiceType.Voice_Face_Grabbed && voiceType < AudioVoiceType.cNum;

    // An absent or empty curve holds 0.
    private static float valueAtStart(AnimationCurve? curve) => curve is { Length: > 0 } ? curve.Evaluate(0f) : 0f;

    /// <summary>An effect of the effect manager, as a scripted finger carries it.</summary>
    private sealed class VirtualTouchEffect(FaceEffectManager2.EffectHandle handle) : IVirtualTouchEffect
    {
        public void SetPosition(Vector2 position) => handle.SetPos(position);

        public void SetRotation(float degrees) => handle.SetRotate(degrees);

        public void SetScale(Vector2 scale) => handle.SetScale(scale);

        public void Stop() => handle.Stop();

        public Node? Locator => handle.GetLocator()?.Node;
    }
}
