/*
 * Checks how a situation becomes an expression hash and how lotteries choose among several names.
 * Lottery stores an index in the situation's own table, and TryGetValue later hashes the name
 * found there, so a lookup shows the latest draw. Most tests fill the tables by hand with short
 * names; peekaboo tables also need OnContentLoaded and Initialize before use. The last two work on
 * the loaded page, whose names must exist in the bank.
 */
using System.Collections.Generic;
using System.IO;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam.Peekaboo;
using S = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Expressions;

public class FacialExpressionParamTests
{
    /// <summary>
    /// Asserting success first keeps two cases apart: a 0 returned from here is an accepted answer,
    /// not a refusal like the one Invalid gets.
    /// </summary>
    private static int hashOf(FaceSvgFacialExpressionParam p, S type)
    {
        Assert.True(p.TryGetValue(out int hash, type));
        return hash;
    }

    [Theory]
    [InlineData(S.HashDirect)] // the request carries its own hash
    [InlineData(S.BouncingBounceInInk)] // no key of its own: the default face shows
    [InlineData(S.CorabelHairBreak1)]
    public void Situations_without_a_key_answer_hash_0(S type) => Assert.Equal(0, hashOf(new(), type));

    [Fact]
    public void Invalid_has_no_expression_and_a_changed_earring_reads_the_earring_key()
    {
        var p = new FaceSvgFacialExpressionParam();
        p.mCorabel.EarringChanged = "Smile00";

        Assert.False(p.TryGetValue(out int hash, S.Invalid));
        Assert.Equal(0, hash);
        Assert.Equal(FaceKeyHash.Of("Smile00"), hashOf(p, S.WearingChanged));
    }

    [Fact]
    public void A_wink_asked_for_before_its_first_lottery_reads_the_first_wink()
    {
        var p = new FaceSvgFacialExpressionParam();
        p.mWink.Winks = ["WinkA", "WinkB"];

        // No Lottery call has run yet, so the lookup has to cope with an index that was never
        // drawn.
        Assert.Equal(FaceKeyHash.Of("WinkA"), hashOf(p, S.Wink));
    }

    [Fact]
    public void Winks_never_repeat_and_a_single_wink_is_kept_instead_of_redrawn_for_ever()
    {
        var p = new FaceSvgFacialExpressionParam();
        p.mWink.Winks = ["A", "B", "C"];
        // -1 is no list index, so the first draw passes whichever wink comes up.
        int last = -1;
        for (int draw = 0; draw < 50; draw++)
        {
            p.Lottery(S.Wink);
            Assert.NotEqual(last, p.mWink.mCurrentWinkIndex);
            last = p.mWink.mCurrentWinkIndex;
        }

        // The index left from the list of three may be 1 or 2, outside the new list. The draws
        // must bring it to 0, and the second must end although there is no other wink to change
        // to.
        p.mWink.Winks = ["A"];
        p.Lottery(S.Wink);
        p.Lottery(S.Wink);
        Assert.Equal(0, p.mWink.mCurrentWinkIndex);
    }

    [Fact]
    public void A_mushroom_list_of_four_shows_each_face_once_before_any_repeats()
    {
        var p = new FaceSvgFacialExpressionParam();
        p.mMushroom.Get = ["A", "B", "C", "D"];
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 4; draw++)
        {
            p.Lottery(S.MushroomGet);
            seen.Add(p.mMushroom.mCurrentGetIndex);
        }
        // One repeated index among the four draws would leave at most 3 entries in the set.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Bounces_change_their_open_eye_count_and_an_inked_face_never_opens_one_eye()
    {
        var p = new FaceSvgFacialExpressionParam();
        p.mBouncing.BounceEye2 = ["Two"];
        p.mBouncing.BounceEye1 = ["One"];
        p.mBouncing.BounceEye0 = ["None"];
        int last = p.mBouncing.mCurrentBounceEyeNumIndex;
        for (int draw = 0; draw < 30; draw++)
        {
            // The index is the number of open eyes, 0 to 2. With 1 ruled out by the ink and
            // repeats ruled out too, the draws can only alternate between 0 and 2.
            p.Lottery(S.BouncingBounceInInk);
            Assert.NotEqual(last, p.mBouncing.mCurrentBounceEyeNumIndex);
            Assert.NotEqual(1, p.mBouncing.mCurrentBounceEyeNumIndex);
            last = p.mBouncing.mCurrentBounceEyeNumIndex;
        }

        // The loop may have ended on 0, so the index is put on the one list that keeps its keys.
        p.mBouncing.mCurrentBounceEyeNumIndex = 2;
        p.mBouncing.BounceEye0 = [];
        p.mBouncing.BounceEye1 = [];
        p.Lottery(S.BouncingBounce); // only the current count has keys: it stays
        Assert.Equal(FaceKeyHash.Of("Two"), hashOf(p, S.BouncingBounce));
    }

    /// <summary>
    /// Peek00 refers to entries by mName, while a lookup answers with mFacial: "Peek" leads to "P".
    /// A bad list throws while the table is being set up, so the refusal test wraps this whole
    /// call.
    /// </summary>
    private static ScriptableFaceSvgPageParameter_Peekaboo peekaboo(params string[] peek00)
    {
        var table = new ScriptableFaceSvgPageParameter_Peekaboo
        {
            mParams = [new() { mName = "Hide", mFacial = "H" }, new() { mName = "Peek", mFacial = "P" }],
            Peek00 = peek00,
        };
        table.OnContentLoaded();
        table.Initialize();
        return table;
    }

    [Fact]
    public void A_peekaboo_list_of_one_name_always_shows_that_entry()
    {
        var table = peekaboo("Peek");
        for (int draw = 0; draw < 3; draw++)
        {
            table.Lottery(S.PeekabooPeek00);
            Assert.Equal("P", table.GetPeekOrBoo(S.PeekabooPeek00));
        }
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData("Peek", "Peek")]
    public void A_peekaboo_list_that_names_no_entry_or_one_entry_twice_is_refused(params string[] names) =>
        Assert.Throws<InvalidDataException>(() => peekaboo(names));

    [Fact]
    public void Tobbins_tables_name_only_his_expressions_and_give_every_lottery_a_choice()
    {
        var page = TobbinContent.Page.mFacialExpressionParam;
        var bank = TobbinContent.Bank;

        TobbinContent.Page.CheckExpressions(bank); // throws, naming the key, if not

        foreach (var wink in page.mWink.Winks)
        {
            // An open-eye count of 1 does not say which eye is shut. The left one counts as shut
            // if its drawing is not cEye_Normal00, or if that normal eye lies under a closed lid.
            var set = bank.cFacePartsSetBank.Find(s => s.mName == wink)!;
            Assert.Equal(1, FaceSvgShapeFace.getOpenEyeNum(set));
            Assert.True(
                set.mEyeL is not FaceSvgDefineTobbinWendal.EyeType.cEye_Normal00
                    || set.mEyelidL == FaceSvgDefine.EyelidAppearance.cClose,
                $"{wink} shuts the left eye"
            );
        }
    }

    [Fact]
    public void A_table_naming_an_expression_the_bank_lacks_is_refused_naming_it()
    {
        var page = TobbinContent.Page.mFacialExpressionParam;
        // The page was loaded for this test through a fresh store, so the wrong name stays out of
        // the other tests.
        page.mSneeze.Cancel = "Frown99";

        var error = Assert.Throws<InvalidDataException>(() =>
            page.CheckFor(TobbinContent.Bank.Contains, FaceSvgShapeFace.cDefaultFacePartsKey)
        );
        Assert.Contains("mSneeze.Cancel", error.Message);
    }
}
