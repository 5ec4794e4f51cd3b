using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.UI;

/// <summary>The splash that the start scene shows at once; its animator plays it out on "Out" and ends in "Done".</summary>
[ContentType]
public sealed class SplashScreenRoot : Component
{
    private const string cDoneState = "Done";
    private static readonly int sOut = Animator.StringToHash("Out");

    [Content]
    public Animator? Anim { get; set; }

    public void Out() => Anim?.SetTrigger(sOut);

    /// <summary>Played out; at once without an animator.</summary>
    public bool IsDone => Anim == null || Anim.IsInState(0, cDoneState);
}
