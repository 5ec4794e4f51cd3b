using Tobbin.Engine;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Events;

// The trail's own look, kept so that a stop can fade it and a clear can restore it.
public sealed partial class FaceEffectEmitter
{
    private TrailGraphic? mTrailRenderer;
    private float mTrailRendererStopAnimLengthBase = 0.5f; // seconds of fade after a stop
    private float mTrailRendererStopAnimTimeMax = cNoStop; // emitter time at which the fade ends
    private Color mTrailRendererStartColor = new(0, 0, 0, 1);
    private Color mTrailRendererEndColor = new(0, 0, 0, 1);
    private float mTrailRendererLifeTimeDefault = float.MaxValue; // seconds a point lives
    private float mTrailRendererLifeTimeScale = 1f;
    private float mTrailRendererWidthMultiplierDefault = 1f;

    private void initializeTrail()
    {
        if (mEmitterType != FaceEffectObject.EmitterType.cTrailRenderer)
            return;
        mTrailRenderer = Node.GetComponentInChildren<TrailGraphic>(includeInactive: true);
        if (mTrailRenderer == null)
            return;
        mTrailRendererStartColor = mTrailRenderer.StartColor;
        mTrailRendererEndColor = mTrailRenderer.EndColor;
        mTrailRendererLifeTimeDefault = mTrailRenderer.Time;
        mTrailRendererWidthMultiplierDefault = mTrailRenderer.WidthMultiplier;
    }

    private void restoreTrail()
    {
        if (mTrailRenderer == null)
            return;
        applyTrailColors();
        mTrailRenderer.Time = mTrailRendererLifeTimeDefault;
        mTrailRendererLifeTimeScale = 1f;
    }

    private void applyTrailColors()
    {
        if (mTrailRenderer == null)
            return;
        mTrailRenderer.StartColor = mTrailRendererStartColor;
        mTrailRenderer.EndColor = mTrailRendererEndColor;
    }

    /// <summary>Points live the design's time times <paramref name="scale"/>.</summary>
    public void SetLifeTimeScaleForTrailRenderer(float scale)
    {
        if (mTrailRenderer != null)
            mTrailRenderer.Time = mTrailRendererLifeTimeDefault * scale;
        mTrailRendererLifeTimeScale = scale;
    }
}
