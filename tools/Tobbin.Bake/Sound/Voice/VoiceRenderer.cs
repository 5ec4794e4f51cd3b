using System;
using System.Collections.Generic;
using Tobbin.Bake.Sound.Synth;
using Tobbin.Engine.Audio;

namespace Tobbin.Bake.Sound.Voice;

/// <summary>
/// Says a list of syllables: a glottal pulse train at the pitch contour, through a chain of four resonators that
/// glide between vowel shapes, with breath and consonant noise beside it. The same syllables give the mouth markers.
/// </summary>
internal sealed partial class VoiceRenderer
{
    /// <summary>Seconds of silence before the first syllable and after the last.</summary>
    private const double cLead = 0.02;
    private const double cTail = 0.09;

    /// <summary>Seconds the throat takes to move from one vowel shape to the next.</summary>
    private const double cShapeGlide = 0.03;

    /// <summary>Seconds the pitch takes to follow a jump.</summary>
    private const double cPitchGlide = 0.02;

    /// <summary>Seconds a voiced run takes to start and to end, so words have soft edges.</summary>
    private const double cVoiceAttack = 0.02;
    private const double cVoiceRelease = 0.06;

    /// <summary>Level between two untied vowels, so syllables stay apart without a consonant.</summary>
    private const double cSyllableDip = 0.5;
    private const double cDipTime = 0.035;

    /// <summary>Hz the consonant filter rests at between consonants.</summary>
    private const double cRestingHiss = 3000;

    private static readonly double[] sBandwidths = [90, 110, 170, 260];

    private readonly int mRate;
    private readonly Speaker mSpeaker;
    private readonly bool mStretched;
    private readonly int mSeed;

    // Controls, one value a sample, filled from the syllables and then smoothed.
    private double[] mVoice = [];
    private double[] mBreath = [];
    private double[] mHiss = [];
    private double[] mHissFrequency = [];
    private double[] mSemitones = [];
    private double[] mVibrato = [];
    private double[] mWobble = [];
    private double[] mRough = [];
    private double[] mBright = [];
    private readonly double[][] mFormant = new double[4][];
    private double[] mGain = [];
    private double[] mClosed = [];

    /// <param name="stretched">The take of a mouth pulled wide: same timing, spread and strained.</param>
    public VoiceRenderer(int rate, Speaker speaker, bool stretched, int seed)
    {
        mRate = rate;
        mSpeaker = speaker;
        mStretched = stretched;
        mSeed = seed;
    }

    public (double[] Samples, List<AudioMarker> Markers) Render(IReadOnlyList<Syllable> syllables)
    {
        double length = cLead + cTail;
        foreach (var s in syllables)
            length += s.Duration;
        int n = (int)Math.Ceiling(length * mRate);
        Allocate(n);
        var markers = new List<AudioMarker>();
        Lay(syllables, markers);
        Smooth();
        return (Synthesise(n), Tidy(markers));
    }

    private void Allocate(int n)
    {
        mVoice = new double[n];
        mBreath = new double[n];
        mHiss = new double[n];
        mHissFrequency = new double[n];
        Array.Fill(mHissFrequency, cRestingHiss);
        mSemitones = new double[n];
        mVibrato = new double[n];
        mWobble = new double[n];
        mRough = new double[n];
        mBright = new double[n];
        mGain = new double[n];
        mClosed = new double[n];
        for (int f = 0; f < 4; f++)
            mFormant[f] = new double[n];
    }

    private int Sample(double seconds) => Math.Clamp((int)(seconds * mRate), 0, mVoice.Length);

    private static List<AudioMarker> Tidy(List<AudioMarker> markers)
    {
        var tidy = new List<AudioMarker>();
        foreach (var m in markers)
        {
            if (tidy.Count > 0 && (tidy[^1].Name == m.Name || m.Time <= tidy[^1].Time + 0.001))
            {
                if (m.Time <= tidy[^1].Time + 0.001 && tidy[^1].Name != m.Name)
                    tidy[^1] = m with { Time = tidy[^1].Time };
                continue;
            }
            tidy.Add(m);
        }
        if (tidy.Count == 0 || tidy[^1].Name != "n")
            throw new InvalidOperationException("a voice must close its mouth at the end");
        return tidy;
    }
}
