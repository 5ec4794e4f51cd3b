using System;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Animation;

// Writing the clips' values into the nodes. Layers write in order, so a later layer wins where two drive the
// same property. During a fade the state faded into blends from whatever the property holds towards its own value.
public sealed partial class Animator
{
    private void ApplyPose()
    {
        foreach (var run in mLayers)
        {
            if (run.IsEmpty)
                continue;
            Sample(run, run.Current, run.Time, 1f);
            if (run.Next >= 0)
            {
                float weight = run.FadeDuration > 0f ? Math.Clamp(run.FadeElapsed / run.FadeDuration, 0f, 1f) : 1f;
                Sample(run, run.Next, run.NextTime, weight);
            }
        }
    }

    private static void Sample(LayerRun run, int state, double time, float weight)
    {
        var clip = run.Clips[state];
        if (clip == null)
            return;
        float t = ClipTime(run.Layer.States[state].Loop, run.Lengths[state], time);
        foreach (var p in clip.Properties)
        {
            float value = p.Curve.Evaluate(t);
            if (weight < 1f)
                value = p.Read() + (value - p.Read()) * weight;
            p.Write(value);
        }
    }

    /// <summary>The time inside the clip: wrapped for a loop, otherwise the curves hold their ends.</summary>
    private static float ClipTime(bool loop, float length, double time)
    {
        if (!loop || length <= 0f)
            return (float)time;
        double t = time % length;
        return (float)(t < 0 ? t + length : t);
    }

    /// <summary>A clip bound to the nodes of one animator; its events sorted by time.</summary>
    private sealed class BoundClip
    {
        public BoundClip(AnimationClip clip, Node root)
        {
            Properties = new BoundProperty[clip.Curves.Count];
            for (int i = 0; i < Properties.Length; i++)
                Properties[i] = new BoundProperty(root, clip.Curves[i], clip.Name);
            Events = clip.Events.ToArray();
            Array.Sort(Events, static (a, b) => a.Time.CompareTo(b.Time));
        }

        public BoundProperty[] Properties { get; }
        public AnimationEvent[] Events { get; }
    }
}
