using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using NotesState = Tobbin.Face.Items.FaceSvgItemNotes.State;

namespace Tobbin.Tests.Face.Items;

/// <summary>The notes that float up from his mouth, from the toy's own template, in an item page of test items.</summary>
public class NotesItemTests
{
    private const float Step = 1f / 60f;

    private readonly ItemRig mRig = new();

    public NotesItemTests()
    {
        var notes = Node.Instantiate(TobbinContent.Load<Node>("items/Notes.prefab"), mRig.Items);
        notes.SetActive(false);
        mRig.Manager.cNotesObject = notes;
        mRig.Init();
    }

    private FaceSvgItemNotes note(int index) => (FaceSvgItemNotes)mRig.Manager.GetItem(Kind.cNotes, index);

    private FaceSvgItemNotes create(int kindNum, Vector2 pos = default, float scale = 1f)
    {
        Assert.True(mRig.Manager.CreateItemNotes(pos, new Vector2(scale, scale), kindNum));
        return note(mRig.Manager.FindNewestActiveItemIndex(Kind.cNotes));
    }

    // The item step, then the animators, as the page's post-process runs them.
    private void frames(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
        {
            mRig.Frame();
            foreach (var animator in mRig.Scene.Root.GetComponentsInChildren<Animator>())
                animator.Update(Step);
        }
    }

    private bool gotEvent()
    {
        bool got = false;
        while (mRig.Manager.IsExistWaitingItemEvent())
            got |= mRig.Manager.popWaitingItemEvent() is { mItemKind: Kind.cNotes, mIsGot: true };
        return got;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_note_shows_its_own_drawing_floats_up_and_is_done_after_three_seconds(int kindNum)
    {
        var item = create(kindNum);
        var emp = item.EmpObject!;
        frames(0.5f);
        for (int k = 0; k < 4; k++)
            Assert.Equal(k == kindNum, emp.Find("Glyph/Note" + k)!.ActiveSelf);
        Assert.True(emp.LocalPosition.Y > 0f, "it rises");

        frames(2.45f);
        Assert.False(gotEvent());
        frames(0.1f);
        Assert.True(gotEvent());
        Assert.False(mRig.Manager.IsActive(Kind.cNotes, 0));
    }

    [Fact]
    public void A_note_of_no_known_drawing_never_appears_but_still_goes_after_three_seconds()
    {
        var item = create(5);
        frames(1f);
        Assert.Equal(NotesState.Wait, item.CurrentState);
        Assert.Equal(Vector2.Zero, item.EmpObject!.LocalScale); // its animation never started
        frames(2.05f);
        Assert.True(gotEvent());
    }

    [Fact]
    public void A_tapped_note_bursts_and_goes_a_second_later_and_a_tap_is_never_taken_back()
    {
        var item = create(1);
        item.SetIsTouch(true); // before its first step: it takes effect at the second
        frames(Step);
        Assert.Equal(NotesState.Wait, item.CurrentState);
        item.SetIsTouch(false);
        frames(Step);
        Assert.Equal(NotesState.Touch, item.CurrentState);
        Assert.False(item.HitTest(item.EmpObject!.Position)); // only a waiting note can be tapped

        frames(0.95f);
        Assert.False(gotEvent());
        frames(0.1f);
        Assert.True(gotEvent());
    }

    [Fact]
    public void Touching_all_notes_bursts_every_note_on_the_screen()
    {
        mRig.Manager.TouchAllNotes(); // none out: nothing happens
        var first = create(0, new Vector2(-100f, 0f));
        var second = create(1, new Vector2(100f, 0f));
        frames(0.2f);

        mRig.Manager.TouchAllNotes();
        frames(Step);

        Assert.Equal(NotesState.Touch, first.CurrentState);
        Assert.Equal(NotesState.Touch, second.CurrentState);
    }

    // The tap circle is 1.2 x 64 x the moving part's larger scale, in the moving part's own units, and the note's
    // scale is taken once more on top of the one already in that part's matrix.
    [Theory]
    [InlineData(1.5f, 1f, 1f, 115.0f, true)]
    [InlineData(1.5f, 1f, 1f, 115.4f, false)] // 1.2 x 64 x 1.5 = 115.2
    [InlineData(1f, 1f, 0.5f, 19.0f, true)]
    [InlineData(1f, 1f, 0.5f, 19.4f, false)] // 1.2 x 64 x 0.5 = 38.4 units of a part drawn at half size: 19.2
    public void A_tap_hits_a_waiting_note_inside_its_circle(
        float empScaleX,
        float empScaleY,
        float noteScale,
        float distanceUp,
        bool isHit
    )
    {
        var item = create(0, new Vector2(200f, 100f), noteScale);
        mRig.Frame(); // placed, and waiting
        var emp = item.EmpObject!;
        emp.LocalPosition = Vector2.Zero;
        emp.LocalScale = new Vector2(empScaleX, empScaleY);
        mRig.Frame(); // the note takes in its moving part

        Assert.Equal(NotesState.Wait, item.CurrentState);
        Assert.Equal(isHit, item.HitTest(new Vector2(200f, 100f + distanceUp)));
    }

    [Fact]
    public void A_mirrored_note_shows_its_drawing_the_right_way_round()
    {
        var item = create(0, Vector2.Zero);
        frames(Step);
        var glyph = item.EmpObject!.Find("Glyph")!;
        Assert.True(glyph.LocalScale.X > 0f);

        item.SetScale(new Vector2(-1f, 1f));
        item.ApplyTransform();
        frames(Step);
        Assert.True(glyph.LocalScale.X < 0f);
        Assert.True(glyph.WorldMatrix.M11 > 0f); // the picture itself is drawn unmirrored

        item.SetScale(Vector2.One);
        item.ApplyTransform();
        frames(Step);
        Assert.True(glyph.LocalScale.X > 0f);
    }

    // A note comes out every three quarters of a second while he whistles, so making one must leave no garbage.
    [Fact]
    public void Making_a_note_allocates_nothing_and_places_it_at_the_next_step()
    {
        create(2, new Vector2(10f, 20f)); // the first of each path warms up
        frames(Step);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        bool isCreated = mRig.Manager.CreateItemNotes(new Vector2(15f, -279f), new Vector2(-0.5f, 0.5f), 3);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(isCreated);
        Assert.Equal(0, allocated);
        var item = note(mRig.Manager.FindNewestActiveItemIndex(Kind.cNotes));
        mRig.Frame();
        Assert.Equal(new Vector2(15f, -279f), item.GetPos());
        Assert.Equal(new Vector2(-0.5f, 0.5f), item.GetScale());
        Assert.Equal(3, item.mNotesKindNum);
    }
}
