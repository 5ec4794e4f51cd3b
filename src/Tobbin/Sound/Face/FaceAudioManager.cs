using System;
using System.Collections.Generic;

namespace Tobbin.Sound;

/// <summary>
/// The face screen's sound vocabulary. Music and effects play under their enumerator's own name; a voice plays
/// under the entry of its character's label list.
/// </summary>
public static partial class FaceAudioManager
{
    /// <summary>The kind of a pooled face audio slot.</summary>
    public enum AudioSourceType
    {
        cVoice = 0,
        cBGM = 1,
        cSE = 2,

        /// <summary>The count; also marks a slot that is free.</summary>
        cNum = 3,
    }

    private const int cVoiceNum = (int)AudioVoiceType.cNum;
    private const string cVoicePrefix = "Voice_Face_";

    // Cached once so that asking for a cue in the frame never builds a string.
    private static readonly string[] sBgmNames = namesInOrder<AudioBGMType>((int)AudioBGMType.cNum);
    private static readonly string[] sSeNames = namesInOrder<AudioSEType>((int)AudioSEType.cNum);
    private static readonly Dictionary<string, AudioSEType> sSeByName = indexByName<AudioSEType>(sSeNames);
    private static readonly string[] sVoiceNames = namesInOrder<AudioVoiceType>(cVoiceNum);
    private static readonly Dictionary<string, AudioVoiceType> sVoiceByName = indexByName<AudioVoiceType>(sVoiceNames);

    /// <summary>Voice keys of Tobbin, also used for Tobbin without an outline.</summary>
    public static readonly IReadOnlyList<string> TobbinVoiceLabelNameList = buildLabels(
        "Tobbin",
        [
            "Voice_Tobbin_Face_92a_Singing",
            "Voice_Tobbin_Face_92b_Singing",
            "Voice_Tobbin_Face_92c_Singing",
            "Voice_Tobbin_Face_92d_Singing",
        ]
    );

    /// <summary>Voice keys of Wendal.</summary>
    public static readonly IReadOnlyList<string> WendalVoiceLabelNameList = buildLabels(
        "Wendal",
        [
            "Voice_Wendal_Face_35a_Singing",
            "Voice_Wendal_Face_35b_Singing",
            "Voice_Wendal_Face_35c_Singing",
            "Voice_Wendal_Face_35d_Singing",
        ]
    );

    /// <summary>Voice keys of Corabel.</summary>
    public static readonly IReadOnlyList<string> CorabelVoiceLabelNameList = buildLabels(
        "Corabel",
        [
            "Voice_Corabel_Face_65a_Singing",
            "Voice_Corabel_Face_65b_Singing",
            "Voice_Corabel_Face_65c_Singing",
            "Voice_Corabel_Face_65d_Singing",
        ]
    );

    /// <summary>Voice keys of Grindle.</summary>
    public static readonly IReadOnlyList<string> GrindleVoiceLabelNameList = buildLabels(
        "Grindle",
        [
            "Voice_Grindle_Face_Singing_00",
            "Voice_Grindle_Face_Singing_01",
            "Voice_Grindle_Face_Singing_02",
            "Voice_Grindle_Face_Singing_03",
        ]
    );

    /// <summary>The cue key of a music value, or empty for none.</summary>
    public static string NameOf(AudioBGMType type) => inRange((int)type, sBgmNames.Length) ? sBgmNames[(int)type] : "";

    /// <summary>The cue key of an effect value, or empty for none.</summary>
    public static string NameOf(AudioSEType type) => inRange((int)type, sSeNames.Length) ? sSeNames[(int)type] : "";

    /// <summary>The enumerator name of a voice value (not its key), or empty for none.</summary>
    public static string NameOf(AudioVoiceType type) =>
        inRange((int)type, sVoiceNames.Length) ? sVoiceNames[(int)type] : "";

    /// <summary>The effect of a cue key, or <c>cNum</c> when no effect has that name.</summary>
    public static AudioSEType SETypeOf(string name) => sSeByName.GetValueOrDefault(name, AudioSEType.cNum);

    /// <summary>The voice whose enumerator has that name, or <c>cNum</c> when none has.</summary>
    public static AudioVoiceType VoiceTypeOf(string name) => sVoiceByName.GetValueOrDefault(name, AudioVoiceType.cNum);

    private static bool inRange(int index, int count) => index >= 0 && index < count;

    private static string[] namesInOrder<T>(int count)
        where T : struct, Enum
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
            names[i] = Enum.GetName(typeof(T), i) ?? throw new InvalidOperationException($"{typeof(T).Name} {i}");
        return names;
    }

    private static Dictionary<string, T> indexByName<T>(string[] names)
        where T : struct, Enum
    {
        var index = new Dictionary<string, T>(names.Length, StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++)
            index[names[i]] = (T)Enum.ToObject(typeof(T), i);
        return index;
    }

    /// <summary>
    /// "Voice_Face_X" becomes "Voice_{word}_Face_X"; the whistles keep their shared names, and the humming songs
    /// take numbered names: four of the character's own, then the shared letters g, f, e.
    /// </summary>
    private static string[] buildLabels(string word, string[] ownSongs)
    {
        var labels = new string[cVoiceNum];
        for (int i = 0; i < cVoiceNum; i++)
        {
            string name = sVoiceNames[i];
            labels[i] = name.StartsWith(cVoicePrefix, StringComparison.Ordinal)
                ? "Voice_" + word + "_Face_" + name[cVoicePrefix.Length..]
                : name;
        }
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic1] = ownSongs[0];
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic2] = ownSongs[1];
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic3] = ownSongs[2];
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic4] = ownSongs[3];
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic5] = "Voice_" + word + "_Face_92g_Singing";
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic6] = "Voice_" + word + "_Face_92f_Singing";
        labels[(int)AudioVoiceType.Voice_Face_HummingMusic7] = "Voice_" + word + "_Face_92e_Singing";
        return labels;
    }
}
