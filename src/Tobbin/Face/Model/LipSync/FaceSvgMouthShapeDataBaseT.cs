using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Sound;

namespace Tobbin.Face.Model;

/// <summary>
/// Lip-sync data over one character's mouth types: which mouths count as each vowel's shape, the vowel mouths of
/// voices without a table of their own and of a held mouth, named tables, which voice uses which (or "Ignore",
/// for a voice that lip sync leaves alone), and the voices that close the mouth when they end.
/// </summary>
public abstract class FaceSvgMouthShapeDataBase<T> : FaceSvgMouthShapeDataBase, IContentLoaded
    where T : struct, Enum
{
    /// <summary>The voice-list name of voices that lip sync leaves alone.</summary>
    public const string cIgnoreKey = "Ignore";

    [Content]
    public ShapeTypeParam mShapeType = new();

    [Content]
    public LipSyncDefaultParam mLipSyncDefault = new();

    [Content]
    public LipSyncDefaultParam mLipSyncDefaultTouchMouth = new();
    public LipSyncParam mIgnoreLipSync = new();

    [Content]
    public LipSyncParam[] mLipSync = [];

    [Content]
    public LipSyncVoiceList[] mLipSyncVoiceList = [];

    [Content]
    public FaceAudioManager.AudioVoiceType[] mMouthCloseSpeakEndForce = [];

    public override void Initialize()
    {
        foreach (var entry in mLipSyncVoiceList)
            entry.mKeyHash = FaceKeyHash.Of(entry.mKeyName);
        foreach (var table in mLipSync)
            table.mKeyHash = FaceKeyHash.Of(table.mKeyName);
        mIgnoreLipSync = new LipSyncParam { mKeyName = cIgnoreKey, mKeyHash = FaceKeyHash.Of(cIgnoreKey) };
        setIgnoreSetting();
    }

    /// <summary>What an ignored voice's vowels give.</summary>
    protected virtual void setIgnoreSetting() { }

    /// <summary>The voice's table: the first of its voice-list entries that names one, or the ignore entry; none without.</summary>
    protected LipSyncParam? getLipSyncParam(FaceAudioManager.AudioVoiceType type)
    {
        foreach (var entry in mLipSyncVoiceList)
        {
            if (entry.mType != type)
                continue;
            if (entry.mKeyHash == mIgnoreLipSync.mKeyHash)
                return mIgnoreLipSync;
            foreach (var table in mLipSync)
                if (table.mKeyHash == entry.mKeyHash)
                    return table;
        }
        return null;
    }

    protected bool isIgnoreLipSyncParam(LipSyncParam table) => table.mKeyHash == mIgnoreLipSync.mKeyHash;

    /// <summary>A voice-list entry must name a table (or "Ignore"); a wrong name would silently fall back.</summary>
    void IContentLoaded.OnContentLoaded()
    {
        foreach (var entry in mLipSyncVoiceList)
            if (entry.mKeyName != cIgnoreKey && Array.FindIndex(mLipSync, t => t.mKeyName == entry.mKeyName) < 0)
                throw new InvalidDataException(
                    $"mLipSyncVoiceList: {entry.mType}: '{entry.mKeyName}' names no table of mLipSync"
                );
    }

    /// <summary>The mouths that count as each vowel's shape.</summary>
    public sealed class ShapeTypeParam
    {
        [Content]
        public T[] a = [];

        [Content]
        public T[] i = [];

        [Content]
        public T[] u = [];

        [Content]
        public T[] e = [];

        [Content]
        public T[] o = [];

        [Content]
        public T[] n = [];
    }

    /// <summary>The mouth for each lip-sync letter.</summary>
    public class LipSyncDefaultParam
    {
        [Content]
        public T a;

        [Content]
        public T i;

        [Content]
        public T u;

        [Content]
        public T e;

        [Content]
        public T o;

        [Content]
        public T n;
    }

    /// <summary>A named table of vowel mouths.</summary>
    public sealed class LipSyncParam : LipSyncDefaultParam
    {
        [Content]
        public string mKeyName = "";
        public int mKeyHash;
    }

    /// <summary>Which table a voice uses.</summary>
    public sealed class LipSyncVoiceList
    {
        [Content]
        public FaceAudioManager.AudioVoiceType mType = FaceAudioManager.AudioVoiceType.Invalid;

        [Content]
        public string mKeyName = "";
        public int mKeyHash;
    }
}
