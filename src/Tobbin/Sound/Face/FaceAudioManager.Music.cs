/*
 * Numbers the music cues so that one value serves as table index and, through its enumerator's
 * name, as cue key. FaceAudioManager caches the names from 0 up to cNum, and NameOf hands them out
 * as the keys to play, so renaming an enumerator changes which cue is asked for.
 */
namespace Tobbin.Sound;

public static partial class FaceAudioManager
{
    /// <summary>A music cue; the seven backgrounds' sets run Main, Touch, BigTouch, MiniTouch from 3 + 4 × set.</summary>
    public enum AudioBGMType
    {
        BGM_FaceKari1 = 0,
        BGM_FaceKari2 = 1,
        BGM_FaceKari2melo = 2,
        /// <summary>
        /// Set 4's BigTouch, for example, is 3 + 4 × 4 + 2 = 21, BGM_Face_Tobbin_BigTouch.
        /// </summary>
        BGM_Face_Ground_Main = 3,
        BGM_Face_Ground_Touch = 4,
        BGM_Face_Ground_BigTouch = 5,
        BGM_Face_Ground_MiniTouch = 6,
        BGM_Face_Underwater_Main = 7,
        BGM_Face_Underwater_Touch = 8,
        BGM_Face_Underwater_BigTouch = 9,
        BGM_Face_Underwater_MiniTouch = 10,
        BGM_Face_DrennicTitle_Main = 11,
        BGM_Face_DrennicTitle_Touch = 12,
        BGM_Face_DrennicTitle_BigTouch = 13,
        BGM_Face_DrennicTitle_MiniTouch = 14,
        BGM_Face_Corabel_Main = 15,
        BGM_Face_Corabel_Touch = 16,
        BGM_Face_Corabel_BigTouch = 17,
        BGM_Face_Corabel_MiniTouch = 18,
        BGM_Face_Tobbin_Main = 19,
        BGM_Face_Tobbin_Touch = 20,
        BGM_Face_Tobbin_BigTouch = 21,
        BGM_Face_Tobbin_MiniTouch = 22,
        BGM_Face_Wendal_Main = 23,
        BGM_Face_Wendal_Touch = 24,
        BGM_Face_Wendal_BigTouch = 25,
        BGM_Face_Wendal_MiniTouch = 26,
        BGM_Face_Grindle_Main = 27,
        BGM_Face_Grindle_Touch = 28,
        BGM_Face_Grindle_BigTouch = 29,
        BGM_Face_Grindle_MiniTouch = 30,
        BGM_Face_Sleep = 31,
        BGM_Face_Star = 32,
        BGM_Face_PilloCamera = 33,
        BGM_Face_100Fanfare = 34,
        /// <summary>
        /// Numbers below cNum must have no gap: namesInOrder throws on one without a name.
        /// </summary>
        BGM_Face_Star_Fever = 35,

        /// <summary>The count; also means no music.</summary>
        cNum = 36,
    }
}
