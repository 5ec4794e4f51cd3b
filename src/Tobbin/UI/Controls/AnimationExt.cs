using Tobbin.Engine.Animation;

namespace Tobbin.UI;

/// <summary>The state-name test that pages and controls ask of their animators.</summary>
public static class AnimationExt
{
    /// <summary>Whether the current state of <paramref name="layer"/> is named <paramref name="stateName"/>.</summary>
    public static bool IsInState(this Animator animator, int layer, string stateName) =>
        animator.GetCurrentAnimatorStateInfo(layer).IsName(stateName);

    public static bool IsInState(this Animator animator, string stateName) => animator.IsInState(0, stateName);
}
