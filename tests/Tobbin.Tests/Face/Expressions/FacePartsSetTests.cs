/*
 * Checks how a face without a drawing settles on its eyes, brows, lids and mouth. Requests go in
 * through SetFacePartsSet, CalcFacePartsSet picks the winner and writes its parts into the face's
 * current fields, and UpdateNodeSettings has to follow before the pre-finalized mouth is read.
 * TobbinContent.Face() loads a new face per test, so requests do not leak from one test to the
 * next. The other tests cover lookup by name hash, the random draw by open-eye count and the
 * ranking of forced, spoken and expression mouths.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using P = Tobbin.Face.Model.FaceSvgDefineTobbinWendal.FacePartsSet.Priority;
using S = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Expressions;

public class FacePartsSetTests
{
    private static int hash(string name) => FaceKeyHash.Of(name);

    [Theory]
    [InlineData(P.High, P.Middle, "Sad00")] // the stronger request wins
    [InlineData(P.Middle, P.Middle, "Laugh00")] // among equals the last one
    public void The_strongest_request_of_the_frame_shows(P first, P second, string shown)
    {
        var face = TobbinContent.Face();
        face.SetFacePartsSet(hash("Sad00"), first, false);
        face.SetFacePartsSet(hash("Laugh00"), second, false);

        face.CalcFacePartsSet();

        // Comparing the mouth alone is enough to tell the winner, as long as Sad00 and Laugh00
        // keep different mouths in the bank.
        Assert.Equal(face.getFacePartsSetFromKeyHash(hash(shown))!.mMouth, face.mMouthType);
    }

    [Fact]
    public void A_bank_replaced_by_one_of_the_same_length_is_looked_up_by_its_own_names()
    {
        var face = TobbinContent.Face();
        // Looking up a name before the swap gives the face a chance to remember the old names;
        // without this call a stale lookup would go unnoticed.
        Assert.NotNull(face.getFacePartsSetFromKeyHash(hash("Sad00")));
        var renamed = new FacePartsSet[face.cFacePartsSetBank.Length];
        // Copying the entries keeps the length the same, so a check of the bank's length cannot
        // reveal the swap.
        for (int i = 0; i < renamed.Length; i++)
            renamed[i] = new FacePartsSet(face.cFacePartsSetBank[i]) { mName = "Other" + i };

        face.cFacePartsSetBank = renamed;

        Assert.Null(face.getFacePartsSetFromKeyHash(hash("Sad00")));
        Assert.Same(renamed[3], face.getFacePartsSetFromKeyHash(hash("Other3")));
    }

    [Fact]
    public void A_frame_without_requests_returns_to_the_default_face_and_leaves_the_mouth_to_the_page()
    {
        var face = TobbinContent.Face();
        face.SetFacePartsSet(hash("Sad00"), P.Low, false);
        face.CalcFacePartsSet();
        face.setMouthType(MouthType.cMouth_o00);

        // The Low request was used up by the first calculation. With nothing new asked for, the
        // brow falls back to Normal00, while the o mouth set between the two calls survives.
        face.CalcFacePartsSet();

        Assert.Equal(EyebrowType.cEyebrow_Normal00, face.mEyebrowTypeL);
        Assert.Equal(MouthType.cMouth_o00, face.mMouthType);
    }

    [Fact]
    public void A_flipped_wink_shuts_the_right_eye_and_swaps_the_brows()
    {
        var face = TobbinContent.Face();
        var wink = face.getFacePartsSetFromKeyHash(hash("Wink00"))!;

        face.SetFacePartsSet(hash("Wink00"), P.Middle, true);
        face.CalcFacePartsSet();

        // Flipped, the left fields take the set's right values and the other way round.
        Assert.Equal((wink.mEyeR, wink.mEyeL), (face.mEyeTypeL, face.mEyeTypeR));
        Assert.Equal(wink.mEyebrowR, face.mEyebrowTypeL);
    }

    [Fact]
    public void A_flipped_mouthless_expression_keeps_a_grin_on_its_side_frame_after_frame()
    {
        var face = TobbinContent.Face();
        face.SetFacePartsSet(hash("Smile01"), P.Middle, true); // Grin00, mirrored to Grin01
        face.CalcFacePartsSet();
        face.UpdateNodeSettings();
        Assert.Equal(MouthType.cMouth_Grin01, face.mPreFinalizedMouthType);

        // Sad00_NoMouth brings no mouth, so the one already shown stays. Mirroring that stored
        // mouth again would turn Grin01 back into Grin00 and then into Grin01, which is why
        // several frames are run and checked one by one.
        for (int frame = 0; frame < 3; frame++)
        {
            face.SetFacePartsSet(hash("Sad00_NoMouth"), P.Middle, true);
            face.CalcFacePartsSet();
            face.UpdateNodeSettings();
            Assert.Equal(MouthType.cMouth_Grin01, face.mPreFinalizedMouthType);
            Assert.Equal(EyebrowType.cEyebrow_Sad00, face.mEyebrowTypeL);
        }
    }

    [Fact]
    public void Spiral_eyes_override_any_request_and_leaving_a_surprise_blinks_once()
    {
        var face = TobbinContent.Face();
        face.mIsEnable_Spiral = true;
        face.SetFacePartsSet(hash("Laugh00"), P.High, false);
        face.CalcFacePartsSet();
        Assert.Equal(EyeType.cEye_Spiral00, face.mEyeTypeL);

        face.mIsEnable_Spiral = false;
        face.SetFacePartsSet(S.Surprise, P.Middle, false);
        face.CalcFacePartsSet();
        Assert.False(face.IsTriggerEyeChange());
        // No request precedes this call, so the surprise ends here. The blink belongs to leaving
        // it: the trigger was still down after the calculation that entered it.
        face.CalcFacePartsSet();
        Assert.True(face.IsTriggerEyeChange());
        Assert.Equal((EyelidState.cClosing, 0f), (face.mEyelidState_L, face.mEyelidOpenRatioR));
    }

    [Fact]
    public void A_narrower_lid_caps_the_open_ratio_at_once()
    {
        var face = TobbinContent.Face();
        face.SetFacePartsSet(hash("Sleepy00"), P.Middle, false); // half-open lids
        face.CalcFacePartsSet();
        Assert.Equal(0.4f, face.mEyelidOpenRatioL);
    }

    [Fact]
    public void An_inked_face_with_both_eyes_open_draws_a_face_with_both_shut()
    {
        var face = TobbinContent.Face();
        // The draw is random, so a single good result would prove little.
        for (int draw = 0; draw < 20; draw++)
        {
            var set = face.getFacePartsSetFromKeyHash(face.GetFacePartsSetHashRandom(hash("通常00"), true))!;
            Assert.Equal(0, FaceSvgShapeFace.getOpenEyeNum(set));
        }
    }

    [Fact]
    public void A_bank_with_one_open_eye_count_keeps_the_current_face_instead_of_searching_for_ever()
    {
        var face = TobbinContent.Face();
        // The outer index is the open-eye count. With sets under 2 alone, there is no other count
        // to change to, and the draw must hand back the hash it was given.
        face.mFacePartsSetOpenEyeNum =
        [
            [],
            [],
            [face.cFacePartsSetBank[0]],
        ];

        Assert.Equal(hash("通常00"), face.GetFacePartsSetHashRandom(hash("通常00"), false));
    }

    [Theory]
    [InlineData(MouthType.cMouth_o00, false, MouthType.cNum, MouthType.cMouth_Normal00)]
    [InlineData(MouthType.cMouth_o00, true, MouthType.cNum, MouthType.cMouth_o00)]
    [InlineData(MouthType.cMouth_o00, true, MouthType.cMouth_Sad00, MouthType.cMouth_Sad00)]
    public void The_forced_mouth_beats_the_speaking_mouth_which_beats_the_expression(
        MouthType speaking,
        bool isSpeaking,
        MouthType forced,
        MouthType current
    )
    {
        var face = TobbinContent.Face();
        face.SetSpeakingMouthType(speaking);
        // Stopping after the speaking mouth was set leaves o00 behind as a leftover, which must
        // then lose to the expression's Normal00.
        if (!isSpeaking)
            face.StopSpeaking();
        // cNum stands for no forced mouth, so the first two rows fall through to the speaking
        // mouth or the expression.
        face.SetForceMouthType(forced);

        Assert.Equal(current, face.GetCurrentMouthTypeEnum());
    }
}
