using System.Collections.Generic;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>Tobbin's list of demos as the page reads it, with the touch demo player's animator beside it.</summary>
[Collection(SerialCollection.Name)]
public sealed class DemoListTests
{
    // The player finds a demo by its first pattern of that name and the page by its last, and the player plays
    // the state named as the demo's asset: two demos of one name, or one asset without its state, would play
    // the wrong props or never finish.
    [Fact]
    public void Every_demo_has_a_name_of_its_own_an_asset_of_its_own_and_a_state_named_as_its_asset()
    {
        using var fixture = PageFixture.Start();
        var page = fixture.Page;
        var states = page.mTouchDemoManager.mAnimator!.Controller!.Layers[0];
        Assert.True(states.FindState("Wait") >= 0);
        var names = new HashSet<string>();
        var assets = new HashSet<string>();
        foreach (var pattern in page.cParam.VirtualTouchCurvePatternList)
        {
            var asset = pattern.Parameter!.AssetName;
            Assert.True(names.Add(pattern.Name), $"two demos are named {pattern.Name}");
            Assert.True(assets.Add(asset), $"two demos play {asset}");
            Assert.True(states.FindState(asset) >= 0, $"{pattern.Name}: the player has no state {asset}");
        }
    }
}
