/*
 * Drives the animators behind two backdrops, the night sky and the ghost's, by setting parameters
 * and playing states looked up by hashed names. The public setters funnel into two private helpers
 * for the night sky, one for lasting bools and one for one-shot triggers, while the ghost's
 * backdrop has a single bool of its own. A call made while an animator is missing or not yet
 * initialized is dropped, not queued, so a caller that needs the state must call again later.
 */
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;

namespace Tobbin.Face.Events;

// The starry night he sleeps under, with its closing texts, and the ghost's backdrop of the peekaboo.
public sealed partial class FaceBack
{
    private static readonly int sSleepHash = Animator.StringToHash("Sleep");
    private static readonly int sEndHash = Animator.StringToHash("End");
    private static readonly int sTextEndInHash = Animator.StringToHash("TextEndIn");
    private static readonly int sLogoInHash = Animator.StringToHash("LogoIn");
    private static readonly int sTextResetInHash = Animator.StringToHash("TextResetIn");
    private static readonly int sResetHash = Animator.StringToHash("Reset");
    private static readonly int sLoop00Hash = Animator.StringToHash("Loop00");
    private static readonly int sWispelHash = Animator.StringToHash("Wispel");
    private static readonly int sWait00Hash = Animator.StringToHash("Wait00");
    private const string cLoopLayer = "Loop";

    private Animator? mSleepBackAnimator;
    private Animator? mWispelBackAnimator;

    [Content]
    public Node? mSleepBack;

    [Content]
    public TextGraphic? mSleepBackTextEnd;

    [Content]
    public TextGraphic? mSleepBackTextReset;

    [Content]
    public Node? mWispelBack;

    public void SetEnableSleep(bool enable) => setSleepBool(sSleepHash, enable);

    public void SetEnableTiredSleep(bool enable) => setSleepBool(sEndHash, enable);

    public void SetTextEndInTiredSleep() => fireSleepTrigger(sTextEndInHash);

    public void SetLogoInTiredSleep() => fireSleepTrigger(sLogoInHash);

    public void SetTextResetInTiredSleep() => fireSleepTrigger(sTextResetInHash);

    public void SetResetTiredSleep() => fireSleepTrigger(sResetHash);

    /// <summary>Holds the night sky's breathing at <paramref name="normalizedTime"/>, in step with the sleeping face.</summary>
    public void SetSleepBackLoopAnimNormalizedTime(float normalizedTime)
    {
        // Needs an active, enabled animator, unlike the setters, which ask only for an initialized
        // one. Only the layer named Loop is given a new time, so states on other layers are not
        // addressed here.
        var animator = mSleepBackAnimator;
        if (animator == null || !animator.IsActiveAndEnabled)
            return;
        animator.Play(sLoop00Hash, animator.GetLayerIndex(cLoopLayer), normalizedTime);
    }

    public void SetEnableWispel(bool enable)
    {
        if (mWispelBackAnimator is { IsInitialized: true } animator)
            animator.SetBool(sWispelHash, enable);
    }

    private void setSleepBool(int hash, bool value)
    {
        if (mSleepBackAnimator is { IsInitialized: true } animator)
            animator.SetBool(hash, value);
    }

    /// <summary>
    /// A trigger is a single request with no value to switch back, whereas the bools hold until set
    /// to false.
    /// </summary>
    private void fireSleepTrigger(int hash)
    {
        if (mSleepBackAnimator is { IsInitialized: true } animator)
            animator.SetTrigger(hash);
    }

    /// <summary>Both backdrops back to rest at once, as after a fade.</summary>
    private void restartBackdrops()
    {
        restart(mSleepBackAnimator);
        restart(mWispelBackAnimator);
    }

    private static void restart(Animator? animator)
    {
        if (animator == null)
            return;
        // Play picks the rest state from its start, and the zero-length Update evaluates it at
        // once without letting time pass. The bools set earlier are not cleared here.
        animator.Play(sWait00Hash, -1, 0f);
        animator.Update(0f);
    }
}
