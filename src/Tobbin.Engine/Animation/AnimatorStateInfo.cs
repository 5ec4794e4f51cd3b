namespace Tobbin.Engine.Animation;

/// <summary>
/// What a layer's state is doing: its name hash, how far it has run (in runs of its clip: 1 is the end of the
/// first run, 2.5 the middle of the third; neither clamped nor wrapped), its clip length in seconds, its speed and
/// whether it loops. The default value, with hash 0, stands for no state.
/// </summary>
public readonly record struct AnimatorStateInfo(
    int NameHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop
)
{
    /// <summary>Whether the state has this name, compared by <see cref="Animator.StringToHash"/>.</summary>
    public bool IsName(string name) => NameHash != 0 && NameHash == Animator.StringToHash(name);
}
