using System;
using System.IO;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// The reaction and brushing states of the demo player, read from the part that waits to join the player's
/// controller, and put on the page's demo player so that its demos can run.
/// </summary>
internal static class ReactionDemoController
{
    public const string PartPath = "face/demos/Reactions.controller.part";

    public static void Attach(FaceSvgPageTobbin template) =>
        template.mTouchDemoManager.mAnimator!.Controller ??= Load();

    public static AnimatorController Load()
    {
        string root = Path.Combine(Path.GetTempPath(), "tobbin-demo-states-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(Path.Combine(root, "catalog.yaml"), "");
            File.Copy(Path.Combine(PageFixture.ContentRoot(), PartPath), Path.Combine(root, "Reactions.controller"));
            var store = new AssetStore(root, Desktop.AppStart.Registry(), AssetLoading.NextPump);
            var load = store.LoadAsync<AnimatorController>("Reactions.controller");
            while (!load.IsDone)
                store.Pump();
            return load.Result ?? throw new InvalidOperationException(load.Error?.ToString());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
