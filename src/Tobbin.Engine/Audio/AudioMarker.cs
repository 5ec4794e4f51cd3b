namespace Tobbin.Engine.Audio;

/// <summary>A named instant in a clip, such as the vowel a voice is sounding for the mouth to follow.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
public readonly record struct AudioMarker(float Time, string Name);
