namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Authored frame times read seconds.frames at 60 frames a second: 1.30 is one second and thirty frames. Decimals
/// of 60 and more are not normalised, so 0.90 is 1.5 s.
/// </summary>
public static class FrameTime
{
    public static float ToSeconds(float frame)
    {
        float seconds = (int)frame;
        float frames = frame - seconds;
        return seconds + frames * 5f / 3f; // each hundredth is a frame: x 100/60
    }
}
