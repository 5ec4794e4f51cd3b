/*
 * Answers lip-sync queries from shape tables keyed by voice type, and hands mouth types back as
 * plain ints. Each vowel query goes through tableFor, which picks one table, and then reads a
 * single field of it. The grouping test instead searches the per-vowel arrays of mShapeType. The
 * class declares no state of its own and reads the tables it inherits.
 */
using System;
using Tobbin.Engine.Assets;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>The first character's lip sync over his mouth types.</summary>
[ContentType("FaceSvgMouthShapeDataTobbin")]
public sealed class FaceSvgMouthShapeDataTobbin : FaceSvgMouthShapeDataBase<MouthType>
{
    /// <summary>An ignored voice changes no mouth.</summary>
    protected override void setIgnoreSetting()
    {
        var t = mIgnoreLipSync;
        // cNum in all six slots stands for "no shape", so a caller has to check for it before
        // using the int as a real mouth.
        t.a = t.i = t.u = t.e = t.o = t.n = MouthType.cNum;
    }

    /// <summary>The first vowel group holding <paramref name="a"/> decides.</summary>
    public override bool IsSameGroupMouthType(int a, int b)
    {
        var s = mShapeType;
        bool same = false;
        // The || chain stops at the first group holding a, so later groups are not consulted: if a
        // is in both s.a and s.i but b only in s.i, the answer is false. If no group holds a, same
        // stays false, even when a equals b.
        _ =
            decides(s.a, a, b, ref same)
            || decides(s.i, a, b, ref same)
            || decides(s.u, a, b, ref same)
            || decides(s.e, a, b, ref same)
            || decides(s.o, a, b, ref same)
            || decides(s.n, a, b, ref same);
        return same;
    }

    /// <summary>
    /// The return value says whether a was found and so ends the search; the verdict on b travels
    /// separately through same, which is written only in that case.
    /// </summary>
    private static bool decides(MouthType[] group, int a, int b, ref bool same)
    {
        if (Array.IndexOf(group, (MouthType)a) < 0)
            return false;
        same = Array.IndexOf(group, (MouthType)b) >= 0;
        return true;
    }

    /// <summary>
    /// A voice without a table of its own is not ignored, since the pattern fails on null before
    /// the table is examined.
    /// </summary>
    public override bool IsIgnoreLipSync(FaceAudioManager.AudioVoiceType type) =>
        getLipSyncParam(type) is { } table && isIgnoreLipSyncParam(table);

    public override int GetLipSyncA(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).a;

    public override int GetLipSyncI(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).i;

    public override int GetLipSyncU(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).u;

    public override int GetLipSyncE(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).e;

    public override int GetLipSyncO(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).o;

    public override int GetLipSyncN(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        (int)tableFor(type, isTouchMouth).n;

    public override bool IsMouthCloseSpeakEndForce(FaceAudioManager.AudioVoiceType type) =>
        Array.IndexOf(mMouthCloseSpeakEndForce, type) >= 0;

    /// <summary>A held mouth has its own table; otherwise the voice's, or the default one.</summary>
    private LipSyncDefaultParam tableFor(FaceAudioManager.AudioVoiceType type, bool isTouchMouth) =>
        isTouchMouth ? mLipSyncDefaultTouchMouth : getLipSyncParam(type) ?? mLipSyncDefault;
}
