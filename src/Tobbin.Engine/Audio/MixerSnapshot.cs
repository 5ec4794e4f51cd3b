namespace Tobbin.Engine.Audio;

/// <summary>A named state of the mix: a value of every parameter of every group.</summary>
public sealed class MixerSnapshot
{
    internal MixerSnapshot(Mixer mixer, string name, float[] values)
    {
        Mixer = mixer;
        Name = name;
        Values = values;
    }

    public string Name { get; }

    internal Mixer Mixer { get; }

    /// <summary>On the blending scale, group-major: [group × parameter count + parameter].</summary>
    internal float[] Values { get; }

    public override string ToString() => Name;
}
