using System;
using System.Collections.Generic;
using System.Threading;
using Tobbin.Engine.Audio;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>
/// One pooled player and the cue it plays. Any thread may ask it for something; what reaches the mixer runs on the
/// main thread, at once there or at the start of the source's next step from elsewhere.
/// </summary>
public sealed partial class SoundSource
{
    private const double cNoFadeOut = double.MaxValue;
    private const float cShortestFade = 0.001f; // seconds

    private readonly Lock mLock = new(); // the handle link
    private readonly Lock mQueueLock = new();
    private readonly List<Action> mLazyActions = new();

    // Made once, so that asking for a change allocates nothing.
    private readonly Action mApplySetUp;
    private readonly Action mApplyPlay;
    private readonly Action mApplyPlayScheduled;
    private readonly Action mApplyStop;
    private readonly Action mApplyMute;
    private readonly Action mApplyVolume;
    private readonly Action mApplyPitch;

    private WeakReference<SoundHandle>? mHandle;
    private string? mCueKey; // kept however soon the owner lets go of the handle
    private int mBindings;
    private Func<string?, MixerGroup?>? mGetOutput;
    private bool mIsEnabled; // the platform source has been set up once
    private double mScheduledDspTime;

    private float mTime; // seconds
    private bool mIsLoop;
    private bool mIsMute;
    private float mTotalVolume;
    private float mLocalVolume = 1f;
    private float mFadeVolume = 1f;
    private double mFadeOutStartTime = cNoFadeOut; // game time of the request
    private float mFadeOutSpeed; // fade factor lost per second
    private float mTotalPitch = 1f;
    private float mLocalPitch = 1f;

    public SoundSource(AudioSource audioSource)
    {
        AudioSource = audioSource;
        mApplySetUp = applySetUp;
        mApplyPlay = applyPlay;
        mApplyPlayScheduled = applyPlayScheduled;
        mApplyStop = applyStop;
        mApplyMute = () => AudioSource.Mute = mIsMute;
        mApplyVolume = () => AudioSource.Volume = mTotalVolume;
        mApplyPitch = () => AudioSource.Pitch = mTotalPitch;
    }

    public AudioSource AudioSource { get; }

    /// <summary>The cue being played, or null while the source is free.</summary>
    public SoundAssetTable.Data? Data { get; private set; }

    /// <summary>The table the cue came from.</summary>
    public SoundAssetTable? Table { get; private set; }

    /// <summary>The handle of the current sound, while its owner keeps it.</summary>
    public SoundHandle? Handle
    {
        get
        {
            lock (mLock)
                return mHandle is not null && mHandle.TryGetTarget(out var handle) ? handle : null;
        }
    }

    /// <summary>Busy: a cue with its setting is bound.</summary>
    public bool IsActive => Data?.Setting is not null;

    /// <summary>The key of the handle, or null once its owner has let go of it (the sound plays on).</summary>
    public string? Key => Handle?.Key;

    /// <summary>
    /// The key of the sound bound now, until the source is freed or the handle's owner disposes of it. Unlike
    /// <see cref="Key"/> it does not depend on whether the collector has yet taken a handle that nobody refers to,
    /// so what uses it happens in the same frame on every run.
    /// </summary>
    public string? CueKey => mCueKey;

    /// <summary>Sounds bound to this source so far: a new count is a new sound, even of the same cue.</summary>
    internal int Bindings => mBindings;

    public SoundAssetSetting? Setting => Data?.Setting;

    public WaveMarker? WaveMarker => Data?.WaveMarker;

    /// <summary>Seconds; 0 without a clip.</summary>
    public float Length => Data?.Length ?? 0f;

    public IReadOnlyList<WaveMarker.Marker> Markers =>
        (IReadOnlyList<WaveMarker.Marker>?)Data?.WaveMarker?.Markers ?? Array.Empty<WaveMarker.Marker>();

    /// <summary>Play position in clip seconds, as of the last step.</summary>
    public float Time => mTime;

    public bool IsLoop => mIsLoop;

    /// <summary>The last passed marker: the last in list order whose time lies before the play position.</summary>
    public WaveMarker.Marker? PrevMarker
    {
        get
        {
            WaveMarker.Marker? found = null;
            var markers = Data?.WaveMarker?.Markers;
            if (markers is null)
                return null;
            foreach (var marker in markers)
                if (marker.Time < mTime)
                    found = marker;
            return found;
        }
    }

    /// <summary>Binds a new sound; <paramref name="getOutput"/> maps an output name to a mixer group.</summary>
    public void Attach(
        SoundHandle handle,
        SoundAssetTable.Data data,
        SoundAssetTable table,
        Func<string?, MixerGroup?> getOutput
    )
    {
        lock (mLock)
            mHandle = new WeakReference<SoundHandle>(handle);
        mCueKey = handle.Key;
        mBindings++;
        var setting = data.Setting!; // a bound cue always has one
        Data = data;
        Table = table;
        mGetOutput = getOutput;
        mTime = 0;
        mIsLoop = setting.Loop;
        mIsMute = false;
        mLocalVolume = 1f;
        mFadeVolume = 1f;
        mFadeOutStartTime = cNoFadeOut;
        mFadeOutSpeed = 0;
        recomputeVolume();
        mLocalPitch = 1f;
        mTotalPitch = setting.Pitch;
        doAction(mApplySetUp);
    }

    /// <summary>Forgets the handle; the sound goes on without a key.</summary>
    public void DetachHandle()
    {
        lock (mLock)
            mHandle = null;
        mCueKey = null;
    }

    private void recomputeVolume() =>
        mTotalVolume = Mathf.Clamp2(0f, (Setting?.Volume ?? 0f) * mLocalVolume * mFadeVolume, 1f);

    private void applySetUp()
    {
        var setting = Setting;
        if (setting is null)
            return;
        AudioSource.Clip = setting.AudioClip;
        AudioSource.Output = mGetOutput?.Invoke(setting.Output);
        AudioSource.Loop = setting.Loop;
        AudioSource.Priority = setting.Priority;
        AudioSource.Volume = mTotalVolume;
        AudioSource.Pitch = mTotalPitch;
        AudioSource.Mute = mIsMute;
        mIsEnabled = true;
    }

    private void applyPlay()
    {
        AudioSource.Time = 0;
        AudioSource.Play();
    }

    private void applyPlayScheduled()
    {
        AudioSource.Time = 0;
        AudioSource.PlayScheduled(mScheduledDspTime);
    }

    private void applyStop()
    {
        AudioSource.Stop();
        release();
    }

    /// <summary>Frees the source: its handle goes invalid. The platform source keeps its clip.</summary>
    private void release()
    {
        lock (mLock)
        {
            if (mHandle is not null && mHandle.TryGetTarget(out var handle))
                handle.DetachSource(this);
            mHandle = null;
        }
        mCueKey = null;
        Data = null;
        Table = null;
    }

    /// <summary>On the main thread: what others queued, then this. Elsewhere: queued for the next step.</summary>
    private void doAction(Action action)
    {
        if (ThreadUtil.IsMainThread)
        {
            InvokeLazyActions();
            action();
            return;
        }
        lock (mQueueLock)
            mLazyActions.Add(action);
    }

    internal void InvokeLazyActions()
    {
        lock (mQueueLock)
        {
            if (mLazyActions.Count == 0)
                return;
            foreach (var action in mLazyActions)
                action();
            mLazyActions.Clear();
        }
    }
}
