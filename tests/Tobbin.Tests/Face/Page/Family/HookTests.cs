using System.Numerics;
using Tobbin.Face.CharacterPage;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class HookTests
{
    [Theory]
    [InlineData("White", EventType.cVirtualTouchDemoDance00)]
    [InlineData("FaceBG01", EventType.cVirtualTouchDemoDance01)]
    [InlineData("FaceBG04", EventType.cVirtualTouchDemoDance01)]
    [InlineData("FaceBG02", EventType.cVirtualTouchDemoDance02)]
    [InlineData("FaceBG05", EventType.cVirtualTouchDemoDance02)]
    [InlineData("FaceBG03", null)] // a background without a dance
    [InlineData("", null)]
    public void Each_background_of_the_exclamation_button_has_its_dance(string label, EventType? dance)
    {
        Assert.Equal(dance, FaceSvgPageTobbinWendal.danceForBackground(label));
    }

    [Theory]
    [InlineData(-100f, BeardType.cStrange01, false, true)] // over a jagged left half nobody holds
    [InlineData(-100f, BeardType.cStrange01, true, false)] // a finger holds it
    [InlineData(-100f, BeardType.cStrange00, false, false)] // curly halves do not push
    [InlineData(100f, BeardType.cStrange01, false, false)] // the jagged half is on the other side
    public void A_new_block_over_a_free_jagged_half_is_pushed_at_once(float x, BeardType left, bool held, bool pushed)
    {
        var page = new FamilyPage { mBeardTypeL = left, mIsTouchBeardRealL = held };
        Assert.Equal(pushed, page.ItemHatenaBlockPushed(new Vector2(x, 300f)));
    }

    [Theory]
    [InlineData(true, TouchMode.TobbinBeardStrange01_Left)]
    [InlineData(false, TouchMode.TobbinBeardStrange01_Right)]
    public void A_normal_face_pushes_the_block_with_a_jagged_half(bool isLeft, TouchMode mode)
    {
        Assert.Equal(mode, new FamilyPage().HatenaBlockPushTouchMode(isLeft));
    }

    [Theory]
    [InlineData(6, AudioVoiceType.Voice_Face_DokanPopOut1)]
    [InlineData(9, AudioVoiceType.Voice_Face_DokanPopOut1)]
    [InlineData(8, AudioVoiceType.Voice_Face_DokanPopOut3)]
    [InlineData(0, AudioVoiceType.Voice_Face_DokanPopOut2)]
    public void The_pipe_pop_out_voice_follows_the_pipe(int pipe, AudioVoiceType voice)
    {
        var page = new FamilyPage { mLastCharaChangeDokanInInt = pipe };
        Assert.Equal(voice, page.DokanInTriggerVoice());
        page.mEntranceDemoVariationType = EntranceDemoVariationType.Dance;
        Assert.Equal(AudioVoiceType.Invalid, page.DokanInTriggerVoice()); // the dance brings its own
    }

    [Theory]
    [InlineData(TouchMode.TobbinBeard_Left, true, false, -40f, 55f)]
    [InlineData(TouchMode.TobbinHairTips_Left, true, false, 0f, 0f)]
    [InlineData(TouchMode.TobbinBeard_Right, false, true, 40f, 55f)]
    [InlineData(TouchMode.TobbinHairTips_Right, false, true, 0f, 0f)]
    [InlineData(TouchMode.TobbinNose, false, false, 40f, 55f)]
    public void The_brush_holds_each_part_by_its_own_side_and_offset(
        TouchMode mode,
        bool left,
        bool right,
        float x,
        float y
    )
    {
        var page = new FamilyPage();
        Assert.Equal(left, page.LeftMode(mode));
        Assert.Equal(right, page.RightMode(mode));
        Assert.Equal(new Vector2(x, y), page.HairbrushTouchOffset(mode));
    }

    [Fact]
    public void A_slow_brush_away_from_every_grab_point_grabs_nothing()
    {
        Assert.Equal(TouchMode.None, new FamilyPage().HairbrushTouchMode());
    }

    [Fact]
    public void The_first_event_of_a_visit_ends_with_the_first_thumbs_up()
    {
        var page = new FamilyPage();
        page.EndFirstEvent();
        Assert.Equal(FaceSvgPageTobbinWendal.ThumbUpType.FirstPeekabooMoveIn, page.mThumbUpType);
    }
}
