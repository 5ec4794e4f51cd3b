/*
 * Drives the page's whistling and humming through a rig with the notes prefab loaded, and checks
 * the notes let out, the voices chosen and when the music event ends. A test starts the event on
 * the page, which puts it in the sub slot and reserves a voice, then steps time with the frame
 * helper and reads back the notes still active. The end of the tune and of the sway is set by hand
 * through the page's voice and animation flags, since the event waits for both. The rig and page
 * are shared by a test's helpers but built anew for each test case, so draws and notes do not
 * carry over.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using Background = Tobbin.Face.Events.FaceBack.BackgroundImageType;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using VoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>Whistling and humming on the page, with the toy's own notes: a frame runs the music step, then the
/// event state and the items.</summary>
public class WhistleEventTests
{
    /// <summary>
    /// The hook passed here has to be static, because a field initialiser cannot use instance
    /// members.
    /// </summary>
    private readonly EventPageRig mRig = new(beforeInit: useRealNotes);

    private EventTestPage page => mRig.Page;

    /// <summary>
    /// Fills the whistle draw before any whistle starts; the twenty-whistle count relies on
    /// beginning with a fresh one.
    /// </summary>
    public WhistleEventTests() => page.initializeWhistleBoxRandom();

    private static void useRealNotes(ItemRig items)
    {
        var notes = Node.Instantiate(TobbinContent.Load<Node>("items/Notes.prefab"), items.Items);
        notes.SetActive(false);
        items.Manager.cNotesObject = notes;
    }

    /// <summary>
    /// The half added before the cast rounds to the nearest whole frame, so 1/60 s gives one frame
    /// even if the division lands just under 1. Both music steps run every frame, whichever event
    /// is on.
    /// </summary>
    private void frames(float seconds)
    {
        for (int i = 0; i < (int)(seconds / EventPageRig.Step + 0.5f); i++)
        {
            page.updateEventWhistle();
            page.updateEventHumming();
            mRig.Frame();
        }
    }

    /// <summary>
    /// Goes through the six note slots in order and keeps the active ones, so the list follows slot
    /// order and not the time of release.
    /// </summary>
    private List<FaceSvgItemNotes> notes()
    {
        var list = new List<FaceSvgItemNotes>();
        for (int i = 0; i < 6; i++)
            if (mRig.Items.Manager.IsActive(ItemKind.cNotes, i))
                list.Add((FaceSvgItemNotes)mRig.Items.Manager.GetItem(ItemKind.cNotes, i));
        return list;
    }

    [Fact]
    public void A_whistle_lets_a_note_out_at_once_and_every_three_quarters_of_a_second_while_it_sounds()
    {
        page.startEvent(EventType.cWhistle, ItemKind.cNum, false);
        Assert.Equal(EventType.cWhistle, page.mSubEventType);
        frames(1f / 60f);
        Assert.Single(notes());

        // This brings the total to 120 frames, or 2 s. The next note would be due at 2.25 s, so
        // exactly three are out.
        frames(2f - 1f / 60f); // notes at 0, 0.75 and 1.5 s
        var shown = notes();
        Assert.Equal(3, shown.Count);
        Assert.Equal(new[] { 0, 1, 2 }, shown.ConvertAll(n => n.mNotesKindNum));

        page.IsVoiceReserved = false; // the tune is over, and the sway has already faded
        frames(1f / 60f);
        Assert.Equal(EventType.cWhistle, page.mSubEventType); // the sway's end is waited for in the next step
        // The old wait is kept because it might itself lie between 5 and 10; only a changed value
        // shows that a new one was drawn.
        float waitBefore = page.mEventWaitTimer;
        frames(1f / 60f);
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.NotEqual(waitBefore, page.mEventWaitTimer);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
    }

    /// <summary>
    /// The counts are exact, not ranges, so twenty draws must use up a fixed set of 16, 3 and 1.
    /// Each whistle is cancelled before the next so that the sub slot is free again.
    /// </summary>
    [Fact]
    public void The_whistles_come_short_sixteen_times_middle_three_times_and_long_once_in_twenty()
    {
        var counts = new Dictionary<VoiceType, int>();
        for (int i = 0; i < 20; i++)
        {
            page.startEvent(EventType.cWhistle, ItemKind.cNum, false);
            counts[page.ReservedVoice] = counts.GetValueOrDefault(page.ReservedVoice) + 1;
            page.cancelSubEvent(true, false);
        }
        Assert.Equal(16, counts[VoiceType.Voice_FaceWhistleShort]);
        Assert.Equal(3, counts[VoiceType.Voice_FaceWhistleMid]);
        Assert.Equal(1, counts[VoiceType.Voice_FaceWhistleLong]);
    }

    [Theory]
    [InlineData(false, false, 15f, -279f, 1f)]
    [InlineData(true, false, -15f, -279f, -1f)] // mirrored: the other side, and the note itself mirrored
    [InlineData(false, true, 28.5f, -530.1f, 1.1f)] // big: 1.9 times as far, 1.1 times as large
    public void A_note_starts_at_the_mouth_of_the_face_as_it_is(bool isFlip, bool isBig, float x, float y, float scaleX)
    {
        page.mIsFlip = isFlip;
        if (isBig)
            page.mDefaultCommonScale = page.mFaceSvgCharacterParam.mCommonScaleMax;
        // A position away from the origin shows that the offset is added to the face's own place:
        // the plain case expects 115 and -229, the mirrored one 85 and -229.
        page.mSpritePos = new Vector2(100f, 50f);
        page.startEvent(EventType.cWhistle, ItemKind.cNum, false);
        frames(1f / 60f);

        var note = Assert.Single(notes());
        Assert.Equal(100f + x, note.GetPos().X, 2);
        Assert.Equal(50f + y, note.GetPos().Y, 2);
        Assert.Equal(scaleX, note.GetScale().X, 3);
    }

    [Fact]
    public void Another_voice_cutting_into_the_humming_bursts_the_notes_and_the_music_ends_once_the_sway_is_gone()
    {
        page.startEvent(EventType.cHumming, ItemKind.cNum, false);
        frames(1f);
        Assert.Equal(2, notes().Count);

        page.ReserveVoice(VoiceType.Voice_Face_Grabbed);
        // Held on by hand, this keeps the event in its slot although its own voice has been
        // replaced.
        page.mIsWhistleAnim = true; // the sway still runs
        frames(2f / 60f);
        Assert.All(notes(), n => Assert.Equal(FaceSvgItemNotes.State.Touch, n.CurrentState));
        // One second is longer than the 0.75 s between notes, so a note still being let out would
        // show up here.
        frames(1f);
        Assert.Equal(EventType.cHumming, page.mSubEventType);
        Assert.Empty(notes()); // no new notes while he waits

        page.mIsWhistleAnim = false;
        frames(1f / 60f);
        Assert.Equal(EventType.cNum, page.mSubEventType);
    }

    [Fact]
    public void The_first_humming_after_a_background_change_is_that_backgrounds_tune()
    {
        page.mBackgroundImageType = Background.Charactor;
        page.mIsFirstHummingByBackground = true;
        page.startEvent(EventType.cHumming, ItemKind.cNum, false);
        Assert.Equal(VoiceType.Voice_Face_35c_Humming, page.ReservedVoice);
        Assert.False(page.mIsFirstHummingByBackground);

        // Later hummings draw among the four tunes and the background's, which comes up two times in five.
        var counts = new Dictionary<VoiceType, int>();
        // With two chances in five, 500 draws give about 200 for the background's tune, and one in
        // five gives about 100 for another. The ranges below leave some three and a half standard
        // deviations for chance.
        for (int i = 0; i < 500; i++)
        {
            page.cancelSubEvent(true, false);
            page.startEvent(EventType.cHumming, ItemKind.cNum, false);
            counts[page.ReservedVoice] = counts.GetValueOrDefault(page.ReservedVoice) + 1;
        }
        Assert.Equal(4, counts.Count);
        Assert.InRange(counts[VoiceType.Voice_Face_35c_Humming], 160, 240);
        Assert.InRange(counts[VoiceType.Voice_Face_35a_Humming], 70, 130);
    }

    /// <summary>
    /// White and Tobbin share a tune, so five backgrounds map to four voices.
    /// </summary>
    [Theory]
    [InlineData(Background.White, VoiceType.Voice_Face_35a_Humming)]
    [InlineData(Background.Underwater, VoiceType.Voice_Face_35b_Humming)]
    [InlineData(Background.Charactor, VoiceType.Voice_Face_35c_Humming)]
    [InlineData(Background.Corabel, VoiceType.Voice_Face_35d_Humming)]
    [InlineData(Background.Tobbin, VoiceType.Voice_Face_35a_Humming)]
    public void Each_background_has_its_hummed_tune(Background background, VoiceType tune) =>
        Assert.Equal(tune, FaceSvgPageCharacterBase.getHummingVoiceType(background));
}
