/*
 * Drives the page's input step with scripted fingers instead of real ones. BeginTouch hands out a
 * handle, SetPos moves the finger and Release lifts it, but the face reacts only when the next
 * InputFrame runs. The nose is thus taken, pulled and let go over several frames.
 */
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

public class InputDriverTests
{
    private static readonly Vector2 cNose = new(0f, -110f);

    [Fact]
    public void A_scripted_finger_pulls_the_nose_out_and_lets_it_spring_back_when_lifted()
    {
        var page = TouchPage.OnFace(out var face);
        var nose = face.Shape.cRegrabNoseNode!;
        var rest = nose.mPos;
        var handle = page.ScriptedTouches.BeginTouch(cNose, TouchMode.TobbinNose, isFocus: true, isSolid: false)!;

        // The finger spends one frame on the nose before it moves, so the grab happens at the rest
        // position.
        page.InputFrame(face);
        for (int i = 1; i <= 20; i++)
        {
            handle.SetPos(cNose + new Vector2(0f, -10f * i));
            page.InputFrame(face);
        }
        Assert.Equal(1, page.FaceTouchCount);
        float pulled = Vector2.Distance(nose.mPos, rest);
        Assert.True(pulled > 100f, $"pulled {pulled}");

        handle.Release();
        // Two seconds at 60 frames a second for the spring to settle to within 5 units.
        for (int i = 0; i < 120; i++)
            page.InputFrame(face);
        Assert.Equal(0, page.FaceTouchCount);
        Assert.True(Vector2.Distance(nose.mPos, rest) < 5f);
    }

    [Fact]
    public void A_scripted_nose_let_go_while_the_face_is_ready_to_bounce_launches_it_away_from_where_it_was_let_go()
    {
        var page = TouchPage.OnFace(out var face);
        var lift = cNose + new Vector2(-60f, -80f);
        var handle = page.ScriptedTouches.BeginTouch(cNose, TouchMode.TobbinNose, isFocus: true, isSolid: false)!;
        page.InputFrame(face);
        for (int i = 1; i <= 10; i++)
        {
            handle.SetPos(cNose + (lift - cNose) * (i / 10f));
            page.InputFrame(face);
        }
        Assert.Equal(Vector2.Zero, page.LaunchWay);

        // Set just before the frame that handles the release, since that frame reads it to decide
        // on the launch.
        page.IsBouncingReadyLastFrame = true;
        handle.Release();
        page.InputFrame(face);

        // The launch points from the place of release back through the local origin, so only its
        // direction counts, not how far the nose was pulled.
        var away = -Vector2.Normalize(page.ToLocal(lift));
        Assert.True(Vector2.Distance(away, page.LaunchWay) < 0.001f, $"launched {page.LaunchWay}, expected {away}");
    }
}
