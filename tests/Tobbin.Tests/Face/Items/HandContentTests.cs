using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

public class HandContentTests
{
    private const float Step = 1f / 60f;

    private static Node load(string address)
    {
        string root =
            ContentCatalog.FindFolder(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException("no content folder above " + AppContext.BaseDirectory);
        var store = new AssetStore(root, Desktop.AppStart.Registry(), AssetLoading.NextPump);
        var handle = store.LoadAsync<Node>(address);
        for (int i = 0; i < 10 && !handle.IsDone; i++)
            store.Pump();
        Assert.Null(handle.Error?.ToString());
        return handle.Result!;
    }

    [Theory]
    [InlineData("items/ThumbUp.prefab", 2.1f, 2.4f)]
    [InlineData("items/WavingHand.prefab", 3.4f, 3.7f)] // as long as his greeting smile
    [InlineData("items/BlowingKiss.prefab", 1.3f, 1.6f)]
    public void Each_drawn_gesture_rises_into_view_and_ends_by_itself(string address, float least, float most)
    {
        var scene = new Scene();
        var node = Node.Instantiate(load(address), scene.Root);
        var item = node.GetComponent<FaceSvgItemBase>()!;
        item.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Tobbin);
        item.Initialize();
        var animator = item.DesignDataObject!.GetComponent<Animator>()!;
        var hand = item.DesignDataObject.Children[0];

        float highest = float.MinValue;
        int frames = 0;
        while (!item.mIsCancel && frames < 600)
        {
            item.OnMainCalcFromItemManager(Step);
            animator.Update(Step);
            highest = MathF.Max(highest, hand.LocalPosition.Y);
            frames++;
        }
        Assert.InRange(frames * Step, least, most);
        Assert.InRange(highest, -400f, 0f); // in view beside or below the face, not off the top
    }

    [Theory]
    [InlineData("items/ThumbUp.prefab", FaceSvgItemBase.ECharacterType.Corabel, "mitten-corabel-thumb-up-r.svg")]
    [InlineData("items/ThumbUp.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-grindle-thumb-up-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Corabel, "mitten-corabel-wave-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-grindle-wave-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Wendal, "WaveR.svg")] // Tobbin's
    [InlineData("items/BlowingKiss.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-corabel-palm-r.svg")]
    public void Each_character_gestures_with_its_own_mitten_and_only_that_design_shows(
        string address,
        FaceSvgItemBase.ECharacterType type,
        string drawing
    )
    {
        var scene = new Scene();
        var node = Node.Instantiate(load(address), scene.Root);
        var item = node.GetComponent<FaceSvgItemBase>()!;
        item.Initialize();
        item.SetCharacterSetting(type);
        item.OnMainCalcFromItemManager(Step); // the kiss chooses its design as it starts
        var design = item.DesignDataObject!;
        Assert.True(design.ActiveSelf);
        var hand = design.Children[0].GetComponent<PictureGraphic>()!;
        Assert.EndsWith(drawing, hand.Picture!.Name);
        foreach (var other in node.Children)
            if (other != design && other.GetComponent<Animator>() != null)
                Assert.False(other.ActiveSelf, $"{other.Name} shows beside {design.Name}");
    }
}
