/*
 * Tests the ghost manager without the rest of the game, on made-up paths that last one second and
 * keep one height, so an end position tells which path was flown and whether it was mirrored. A
 * game is Clear, then SetNormal or SetBig, then flyToTheEnd. The manager is kept from game to
 * game, since mirroring and the choice of the ghost left out depend on the games before.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Wispel = Tobbin.Face.Items.FaceSvgItemPeekaboo.Wispel;

namespace Tobbin.Tests.Face.Items.Peekaboo;

public class WispelManagerTests
{
    private const float Step = 1f / 60f;

    // A one-second path from the right to FinishX, at the height given.
    private static Wispel.Setting path(float height, float finishX = -500f) =>
        new()
        {
            StartMarginX = 100f,
            FinishX = finishX,
            CurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            CurveY = AnimationCurve.Constant(0f, 1f, height),
        };

    /// <summary>
    /// Each argument is the path list of one face size; the third is the one SetBig flies.
    /// </summary>
    private static FaceSvgItemPeekaboo.WispelManager manager(params Wispel.Setting[][] bySize)
    {
        var scene = new Scene();
        var template = scene.Root.Add(new Node("Wispel"));
        var arrays = new Wispel.SettingArray[bySize.Length];
        for (int i = 0; i < bySize.Length; i++)
            arrays[i] = new Wispel.SettingArray { Settings = bySize[i] };
        return new FaceSvgItemPeekaboo.WispelManager(template, arrays);
    }

    // Runs the game's ghosts to the end of their paths; the lead ghost's place there.
    private static Vector2 flyToTheEnd(FaceSvgItemPeekaboo.WispelManager wispels, float worldWidth)
    {
        wispels.PreMove(worldWidth, 1080f);
        wispels.SetState(Wispel.State.Move);
        // 70 steps are about 1.17 s, past the end of the one-second path.
        for (int i = 0; i < 70; i++)
            wispels.Calc(Step);
        return wispels.GetPos();
    }

    [Theory]
    [InlineData(1920f, 500f)]
    [InlineData(1440f, 551.2f)] // 4:3 draws them at 0.8 and ends (1 - 0.8) x 256 further
    public void Each_game_on_a_face_size_mirrors_its_ghosts_and_a_squarer_screen_ends_their_path_further_out(
        float worldWidth,
        float firstGameEndX
    )
    {
        var wispels = manager([path(0f)], [path(300f)], [path(0f)]);
        var ends = new List<float>();
        for (int game = 0; game < 2; game++)
        {
            wispels.Clear();
            wispels.SetNormal();
            ends.Add(flyToTheEnd(wispels, worldWidth).X);
        }
        // The path is written to end at -500, so the first game is the mirrored one. At 1440 wide
        // the end moves out by 0.2 x 256 = 51.2, to 551.2.
        Assert.Equal(firstGameEndX, ends[0], 0.01f);
        Assert.Equal(-firstGameEndX, ends[1], 0.01f);
        Assert.True(wispels.IsFinish());
    }

    [Fact]
    public void On_a_big_face_one_ghost_sits_each_game_out_a_different_one_each_time()
    {
        var wispels = manager([path(0f)], [path(0f)], [path(100f), path(200f), path(300f)]);
        var leftOut = new HashSet<float>();
        for (int game = 0; game < 3; game++)
        {
            wispels.Clear();
            wispels.SetBig();
            Assert.Equal(2, wispels.GetActiveNum());
            flyToTheEnd(wispels, 1920f);
            // The three heights add up to 600, so what the two flying ghosts leave over is the
            // height of the missing one: 100 and 300 flown leave 200.
            float missing = 600f - wispels.GetPos(0).Y - wispels.GetPos(1).Y;
            leftOut.Add(missing);
        }
        // Three games giving three different heights means each ghost sat out exactly once.
        Assert.Equal(new HashSet<float> { 100f, 200f, 300f }, leftOut);
    }
}
