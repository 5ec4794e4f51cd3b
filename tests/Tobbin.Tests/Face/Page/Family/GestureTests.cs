using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class GestureTests
{
    private const float cStep = 0.25f; // a coarse frame keeps every timing mark clear of a frame boundary

    /// <summary>Runs the thumbs-up for a number of frames; returns the frames in which the smile was asked for.</summary>
    private static List<int> runThumbUp(FamilyPage page, int frames)
    {
        var smileFrames = new List<int>();
        page.mDeltaTime = cStep;
        page.RunItemEvent(ItemKind.cThumbUp);
        for (int frame = 1; frame <= frames; frame++)
        {
            int before = page.ShapeLog.Count("SetFacePartsSet");
            page.updateThumbUp();
            if (page.ShapeLog.Count("SetFacePartsSet") > before)
                smileFrames.Add(frame);
        }
        return smileFrames;
    }

    [Theory]
    // First visit: greeting voice at 0 s, so in the very first frame; the smile from 0.6 s (frame 3 at 0.75 s).
    [InlineData(
        FaceSvgPageTobbinWendal.ThumbUpType.FirstPeekabooMoveIn,
        AudioVoiceType.Voice_Face_Entering,
        ESituationType.FirstThumbUpSmile
    )]
    // A plain pose: its voice at 0.15 s still falls in the first frame (0 to 0.25 s).
    [InlineData(
        FaceSvgPageTobbinWendal.ThumbUpType.Posing,
        AudioVoiceType.Voice_Face_ThumbUp,
        ESituationType.ThumbUpSmile
    )]
    public void A_thumbs_up_speaks_once_then_smiles_from_six_tenths_of_a_second(
        FaceSvgPageTobbinWendal.ThumbUpType type,
        AudioVoiceType voice,
        ESituationType smile
    )
    {
        var page = new FamilyPage { mThumbUpType = type };

        var smileFrames = runThumbUp(page, 4);

        Assert.Equal(new[] { voice }, page.Voices);
        Assert.Equal(new[] { 3, 4 }, smileFrames);
        Assert.Equal(smile, page.mThumbUpFaceSituationType);
        Assert.Equal(FaceState.cCapHand, page.mFaceState);
    }

    [Fact]
    public void The_first_thumbs_up_hands_the_face_back_and_the_next_one_is_a_plain_pose()
    {
        var page = new FamilyPage { mThumbUpType = FaceSvgPageTobbinWendal.ThumbUpType.FirstPeekabooMoveIn };
        page.mFaceState = FaceState.cTouchEnable;
        runThumbUp(page, 14); // 3.5 s: past the first thumbs-up's end at 3.3 s
        Assert.True(page.isThumbUpForTest);

        // The hand has gone; the page cleans up in the first frame after.
        page.EndEvents();
        page.updateThumbUp();

        Assert.False(page.isThumbUpForTest);
        Assert.Equal(0f, page.mElapsedTime_ThumbUp);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
        Assert.Equal(FaceSvgPageTobbinWendal.ThumbUpType.Normal, page.mThumbUpType);
    }

    /// <summary>A thumbs-up hand that would hold its pose for ten seconds unless it is sent off with "Out".</summary>
    private static Tobbin.Engine.Animation.Animator holdingHand(
        Tobbin.Engine.Scene.Node node,
        out FaceSvgItemThumbUp hand
    )
    {
        var design = node.Add(new Tobbin.Engine.Scene.Node("Design"));
        var animator = design.AddComponent<Tobbin.Engine.Animation.Animator>();
        animator.Controller = new TriggeredController("ThumbUp", "Wait00")
            .Move("Go", "Hold", 10f, back: "Out")
            .Controller;
        node.SetActive(true); // as the manager shows a hand it sends up
        hand = node.AddComponent<FaceSvgItemThumbUp>();
        hand.DesignDataObject = design;
        return animator;
    }

    [Fact]
    public void The_thumbs_up_sends_its_hand_away_at_its_end_time()
    {
        var page = new FamilyPage { mThumbUpType = FaceSvgPageTobbinWendal.ThumbUpType.FirstPeekabooMoveIn };
        Tobbin.Engine.Animation.Animator? animator = null;
        FaceSvgItemThumbUp? hand = null;
        page.UseInertItems(
            ItemKind.cThumbUp,
            node =>
            {
                animator = holdingHand(node, out var made);
                return hand = made;
            }
        );
        Assert.True(page.mFaceSvgItemManager.CreateItem(ItemKind.cThumbUp, Vector2.Zero, false));
        void handFrame()
        {
            hand!.OnMainCalcFromItemManager(cStep);
            animator!.Update(cStep);
        }
        handFrame(); // "Go": the hand is up and holding
        Assert.Equal(Animator.StringToHash("Hold"), animator!.GetCurrentAnimatorStateInfo(0).NameHash);
        Assert.True(page.mFaceSvgItemManager.IsExistActiveItem(ItemKind.cThumbUp, 0));

        runThumbUp(page, 13); // 3.25 s: not yet past the first thumbs-up's end at 3.3 s
        handFrame();
        handFrame();
        Assert.False(hand!.mIsCancel);

        runThumbUp(page, 1); // 3.5 s
        handFrame(); // "Out": back in Wait00
        handFrame();

        Assert.True(hand.mIsCancel);
    }

    [Fact]
    public void A_blown_kiss_speaks_in_its_first_frame_sends_the_heart_at_one_second_and_holds_the_blink_off()
    {
        var page = new FamilyPage { mDeltaTime = cStep };
        page.RunItemEvent(ItemKind.cBlowingKiss);

        for (int frame = 0; frame < 4; frame++) // to 1 s: the heart waits for the frame that passes 1 s
            page.updateBlowingKiss();
        Assert.Equal(0, page.mEffectManager.ExecuteCount);
        page.updateBlowingKiss();

        Assert.Equal(1, page.mEffectManager.ExecuteCount);
        Assert.Equal(new[] { AudioVoiceType.Voice_Face_BlowingKiss }, page.Voices);
        Assert.Equal(page.EyeBlinkIdleTimeMax, page.mEyeBlinkTimer);
        Assert.Equal(FaceState.cCapHand, page.mFaceState);

        page.EndEvents();
        page.updateBlowingKiss();
        Assert.False(page.mIsBlowingKiss);
        Assert.Equal(0f, page.mElapsedTime_BlowingKiss);
    }

    [Theory]
    [InlineData(-300f, true, false)] // a tap left of the middle winks the left eye; the wink face is drawn left
    [InlineData(300f, false, true)] // a right wink mirrors it
    public void A_wink_takes_the_side_of_the_point_and_looks_there(float x, bool isLeft, bool isFlipped)
    {
        var page = new FamilyPage();
        var at = new Vector2(x, 100f);

        page.StartWinkAt(at);
        page.setWinkFacePartsSetForTest();

        Assert.True(page.IsWink);
        Assert.Equal(isLeft, page.IsWinkLeft);
        Assert.Equal(at, page.WinkFocusPos);
        Assert.Equal(page.WinkDuration, page.ElapsedTimeWink);
        Assert.Equal((int)ESituationType.Wink, page.ShapeLog.Last("LotteryFacialExpressionHash")![0]);
        var set = page.ShapeLog.Last("SetFacePartsSet")!;
        Assert.Equal(ESituationType.Wink, set[0]);
        Assert.Equal(FaceSvgDefineTobbinWendal.FacePartsSet.Priority.High, set[1]);
        Assert.Equal(isFlipped, set[2]);
    }
}
