/*
 * Checks how the page turns the reports of its sneeze action into a face, a voice and a face
 * state, and what it tells the action in return. A scripted action takes the place of the real
 * one: updateSneeze calls its CalcInput, which stores the tap and the permission to sneeze and
 * hands back the answers the test wrote. The tests then read the page's state, its voices and the
 * calls logged by the shape, or the values the action stored.
 */
using Tobbin.Face.Events;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class SneezeTests
{
    /// <summary>A sneeze whose answers the test writes; it remembers what it was told.</summary>
    private sealed class ScriptedSneeze : FaceSvgCharacterActionSneeze
    {
        /// <summary>
        /// All of these start false, so a script with nothing set asks the page for nothing.
        /// </summary>
        public bool StartHand,
            SetFace,
            StartSneeze,
            ReserveVoice;
        /// <summary>
        /// Face and Voice are handed out on every call, even with SetFace and ReserveVoice off, so
        /// they start at values that no test here expects to see used.
        /// </summary>
        public ESituationType Face = ESituationType.Invalid;
        public AudioVoiceType Voice = AudioVoiceType.cNum;
        public bool LastTap,
            LastCanSneeze;

        /// <summary>
        /// The language requires every out value to be assigned, so those without a field get fixed
        /// ones: hand level 1, and no cancel, blink or action timing. The remaining inputs, such as
        /// the frame time and the ink, are ignored.
        /// </summary>
        public override void CalcInput(
            out bool isStartSneezeHandEvent,
            out int sneezeHandEventSneezeLevel,
            out bool isSetFacePartsSet,
            out ESituationType hashKey,
            out bool isCancel,
            out bool isEyeBlink,
            out bool isStartSneeze,
            out bool isSneezeActionTiming,
            out bool isReserveVoicePlaying,
            out AudioVoiceType audioVoiceType,
            float deltaTime,
            bool isTapNose,
            bool canSneeze,
            bool isInk,
            bool isPullFaceNode_ForSneezeFinish,
            bool isSneezeEvent
        )
        {
            LastTap = isTapNose;
            LastCanSneeze = canSneeze;
            isStartSneezeHandEvent = StartHand;
            sneezeHandEventSneezeLevel = 1;
            isSetFacePartsSet = SetFace;
            hashKey = Face;
            isCancel = false;
            isEyeBlink = false;
            isStartSneeze = StartSneeze;
            isSneezeActionTiming = false;
            isReserveVoicePlaying = ReserveVoice;
            audioVoiceType = Voice;
            // The mode follows the answers: holding a face or starting a sneeze turns it on, while
            // StartHand alone leaves it off, as after a sneeze that was stopped.
            mIsSneezeMode = StartSneeze || SetFace;
        }
    }

    [Fact]
    public void A_sneeze_that_builds_up_holds_its_face_speaks_and_holds_the_events_back()
    {
        var sneeze = new ScriptedSneeze
        {
            SetFace = true,
            Face = ESituationType.SneezeHold0,
            StartSneeze = true,
            ReserveVoice = true,
            Voice = AudioVoiceType.Voice_Face_Sneeze2,
        };
        // The state starts at cTouchEnable so that the change to cSneeze can be seen.
        var page = new FamilyPage { Sneeze = sneeze, mFaceState = FaceState.cTouchEnable };

        page.updateSneeze(true, false);

        Assert.True(sneeze.LastTap);
        Assert.Equal(FaceState.cSneeze, page.mFaceState);
        Assert.Equal(new[] { AudioVoiceType.Voice_Face_Sneeze2 }, page.Voices);
        var set = page.ShapeLog.Last("SetFacePartsSet")!;
        Assert.Equal(ESituationType.SneezeHold0, set[0]);
        Assert.Equal(Tobbin.Face.Model.FaceSvgDefineTobbinWendal.FacePartsSet.Priority.High, set[1]);
    }

    [Theory]
    [InlineData(SleepState.cUp, false, true)]
    [InlineData(SleepState.cSleeping, false, false)] // asleep, no sneeze
    [InlineData(SleepState.cUp, true, false)] // nor while the star runs
    public void He_sneezes_only_awake_and_without_the_star(SleepState sleep, bool star, bool canSneeze)
    {
        // The script asks for nothing here; it only records the permission the page passes in.
        var sneeze = new ScriptedSneeze();
        var page = new FamilyPage { Sneeze = sneeze, mSleepState = sleep };
        // The star's event has to be running before the update, since the permission is worked out
        // during that call.
        if (star)
            page.RunItemEvent(ItemKind.cStar);

        page.updateSneeze(true, false);

        Assert.Equal(canSneeze, sneeze.LastCanSneeze);
    }

    [Fact]
    public void A_stopped_sneeze_brings_no_handkerchief_while_a_thumbs_up_holds_the_face()
    {
        var page = new FamilyPage { Sneeze = new ScriptedSneeze { StartHand = true } };
        // Running the thumbs-up event first makes the hand request arrive while the face is
        // already taken.
        page.RunItemEvent(ItemKind.cThumbUp);

        page.updateSneeze(false, false);

        // The refusal is read from the voices: the request must not make him speak.
        Assert.Empty(page.Voices);
    }
}
