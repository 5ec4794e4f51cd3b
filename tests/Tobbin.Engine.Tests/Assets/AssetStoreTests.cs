/*
 * Drives the asset store the way a frame does: start an operation, pump the store, read the
 * result, release it. Each test builds a temporary ContentFolder and a store over it, so nothing
 * is shared between tests. Results and callbacks arrive only from Pump, which is why many tests
 * assert once before it and again after. LoadedCount returning to zero is how they see that
 * releases freed the assets and their dependencies. The instantiation tests add a scene or a
 * parent node, and the worker test pumps in a loop because the loading runs in the background.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Assets;

public class AssetStoreTests
{
    /// <summary>
    /// The counts tell the recipes apart: Soup 1, SideA 2, SideB 3, Table 5. SideB is written
    /// before SideA, so name order differs from the order of writing. The Sound prefix lies within
    /// the shorter Content prefix and maps to the lower-case sound folder, which the shorter one
    /// alone would not give.
    /// </summary>
    private static ContentFolder Folder() =>
        new(
            (
                ContentCatalog.FileName,
                """
                addresses:
                  "Assets/Main/Content/Sound/": sound/
                  "Assets/Main/Content/": ""
                  "Special": parameters/Soup.asset
                labels:
                  Menu: [parameters/Soup.asset, "parameters/Side*.asset", pages/Page.prefab]
                  Nothing: []
                ignore: ["*.txt"]
                """
            ),
            ("parameters/Soup.asset", "!Recipe { Count: 1 }"),
            ("parameters/SideB.asset", "!Recipe { Count: 3 }"),
            ("parameters/SideA.asset", "!Recipe { Count: 2 }"),
            ("sound/Table.asset", "!Recipe { Count: 5 }"),
            (
                "pages/Page.prefab",
                "components: [!Wobble { Target: ./Button }]\nchildren: [{ name: Button, position: [10, 0] }]"
            ),
            ("notes.txt", "not an asset")
        );

    /// <summary>
    /// The number means something different for each kind: the recipe's Count for "one", the length
    /// of the list for "label", the copy's child count for "instance", and -1 for an expected
    /// failure. A label that lists nothing succeeds with 0, while an unknown label fails.
    /// </summary>
    public static TheoryData<string, string, int> Starts =>
        new()
        {
            { "Assets/Main/Content/Sound/Table.asset", "one", 5 },
            { "Assets/Main/Content/parameters/Soup.asset", "one", 1 },
            { "Special", "one", 1 },
            { "parameters/Missing.asset", "one", -1 },
            { "Menu", "label", 3 },
            { "Nothing", "label", 0 },
            { "NoSuchLabel", "label", -1 },
            { "pages/Page.prefab", "instance", 1 },
            { "pages/Missing.prefab", "instance", -1 },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_operation_completes_in_a_later_pump_never_inside_its_start(string key, string kind, int expected)
    {
        using var folder = Folder();
        var store = folder.Store();
        var seen = new List<string>();
        AssetOperation op = kind switch
        {
            "one" => store.LoadAsync<Recipe>(key, o => seen.Add($"done {o.Status} {o.Result?.Count}")),
            "label" => store.LoadAllAsync<Recipe>(
                key,
                r => seen.Add($"item {r.Count}"),
                completed: o => seen.Add($"done {o.Status} {o.Result?.Count}")
            ),
            _ => store.InstantiateAsync(key, null, completed: o => seen.Add($"done {o.Status} {o.Result?.ChildCount}")),
        };

        // No pump has run yet, so neither a result nor a failure may have been reported, even for
        // a key that does not exist.
        Assert.Empty(seen);
        Assert.Equal(AssetStatus.None, op.Status);
        store.Pump();

        if (expected < 0)
        {
            // A failed operation has no result, so the null count prints as nothing and the text
            // ends in a space. The single entry also shows that no item was delivered first.
            Assert.Equal(new[] { "done Failed " }, seen);
            Assert.Contains(key, op.Error!.Message, System.StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(AssetStatus.Succeeded, op.Status);
            // Only the last entry is compared, because a label load reports its items before it is
            // done.
            Assert.Equal($"done Succeeded {expected}", seen[^1]);
        }
    }

    [Fact]
    public void A_label_delivers_each_asset_of_the_type_in_catalogue_order_before_the_list()
    {
        using var folder = Folder();
        var store = folder.Store();
        // Both callbacks write to one list, so it shows the order of the items against the
        // completion.
        var seen = new List<string>();

        var op = store.LoadAllAsync<Recipe>("Menu", r => seen.Add($"item {r.Count}"), completed: o => seen.Add("list"));
        store.Pump();

        // Wildcards expand in name order; the prefab under the label is no Recipe and is left out.
        Assert.Equal(new[] { "item 1", "item 2", "item 3", "list" }, seen);
        Assert.Equal(3, op.Result!.Count);
    }

    [Fact]
    public void A_handler_added_after_completion_runs_in_the_next_pump()
    {
        using var folder = Folder();
        var store = folder.Store();
        var op = store.LoadAsync<Recipe>("parameters/Soup.asset");
        store.Pump();
        int calls = 0;

        // The operation is already complete, yet the handler is not called from inside
        // OnCompleted; the count stays 0 until the store is pumped again.
        op.OnCompleted(_ => calls++);
        Assert.Equal(0, calls);
        store.Pump();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Assets_are_shared_while_held_and_freed_with_the_last_release()
    {
        using var folder = new ContentFolder(("a.thing", ""), ("b.asset", "!Recipe { Count: 1 }"));
        var store = folder.Store();
        // The loader below adds each object it makes to this list, so its length is the number of
        // real loads, however many operations asked for the asset.
        var made = new List<Disposable>();
        store.Registry.RegisterLoader(
            ".thing",
            _ =>
            {
                var d = new Disposable();
                made.Add(d);
                return d;
            }
        );

        var first = store.LoadAsync<Disposable>("a.thing");
        var second = store.LoadAsync<Disposable>("a.thing");
        store.Pump();
        Assert.Same(first.Result, second.Result);
        Assert.Single(made);

        // The second operation still holds the asset, so it is not disposed, though the first one
        // has already gone back to None.
        first.Release();
        Assert.False(made[0].IsDisposed);
        Assert.Equal(AssetStatus.None, first.Status);
        second.Release();
        second.Release(); // a second release changes nothing
        Assert.True(made[0].IsDisposed);
        Assert.Equal(0, store.LoadedCount);

        var again = store.LoadAsync<Disposable>("a.thing");
        store.Pump();
        Assert.Equal(2, made.Count); // freed assets load afresh
        Assert.NotSame(made[0], again.Result);
    }

    [Fact]
    public void A_dependency_lives_as_long_as_the_asset_that_refers_to_it()
    {
        using var folder = new ContentFolder(
            ("ref.asset", "!Recipe { Next: b.asset }"),
            ("b.asset", "!Recipe { Count: 2 }")
        );
        var store = folder.Store();

        var op = store.LoadAsync<Recipe>("ref.asset");
        store.Pump();
        // One is the recipe asked for and the other the b.asset its Next names. The dependency has
        // no operation of its own here, so only the release of ref.asset can free it.
        Assert.Equal(2, store.LoadedCount);

        op.Release();
        Assert.Equal(0, store.LoadedCount);
    }

    [Fact]
    public void A_release_before_completion_delivers_nothing_and_frees_what_loaded()
    {
        using var folder = Folder();
        var store = folder.Store();
        var scene = new SceneTree();
        // The instantiation below has no parent, so the check at the end looks for a stray copy
        // under this scene's root.
        store.Scene = scene;
        int calls = 0;

        var load = store.LoadAsync<Recipe>("parameters/Soup.asset", _ => calls++);
        var copy = store.InstantiateAsync("pages/Page.prefab", null, completed: _ => calls++);
        // Both operations are released before any pump, so the pump that follows must neither call
        // them back nor leave anything loaded.
        load.Release();
        copy.Release();
        store.Pump();

        Assert.Equal(0, calls);
        Assert.Equal(0, scene.Root.ChildCount); // no copy was made for a released instantiation
        Assert.Equal(0, store.LoadedCount);
    }

    [Fact]
    public void An_instantiation_copies_the_prefab_under_its_parent_and_its_release_destroys_the_copy()
    {
        using var folder = Folder();
        var store = folder.Store();
        var scene = new SceneTree();
        var parent = scene.Root.Add(new Node("Parent") { LocalPosition = new Vector2(100, 0) });

        var under = store.InstantiateAsync("pages/Page.prefab", parent);
        var placed = store.InstantiateAsync("pages/Page.prefab", new Vector2(0, 50), 90, parent);
        store.Pump();

        var page = under.Result!;
        Assert.Same(parent, page.Parent);
        Assert.True(page.ActiveInHierarchy);
        // The prefab's ./Button has to resolve to the button of this copy.
        Assert.Same(page.FindChild("Button"), page.GetComponent<Wobble>()!.Target);
        // The parent stands at x = 100, the page at 0 within it and the button at 10, which makes
        // 110.
        Assert.Equal(new Vector2(110, 0), page.FindChild("Button")!.Position);
        // The position given is a world position: taken relative to the parent it would have come
        // out at x = 100.
        Assert.Equal(new Vector2(0, 50), placed.Result!.Position);
        Assert.Equal(90f, placed.Result.WorldAngle, 3);

        under.Release();
        scene.Step(); // destruction is carried out at the end of the frame
        Assert.True(page.IsDestroyed);
        // The two copies have separate operations, so releasing one leaves the other standing.
        Assert.False(placed.Result.IsDestroyed);

        placed.Result.DestroyNow(); // an owner may destroy the copy itself before releasing
        // Releasing after the copy is gone must still give up the prefab, which brings the count
        // to zero.
        placed.Release();
        Assert.Equal(0, store.LoadedCount);
    }

    [Fact]
    public void A_release_from_another_thread_is_carried_out_by_the_next_pump()
    {
        using var folder = Folder();
        var store = folder.Store();
        var op = store.LoadAsync<Recipe>("parameters/Soup.asset");
        store.Pump();

        var other = new System.Threading.Thread(op.Release);
        other.Start();
        // Joining makes sure the release has been called before the count is read, so the 1 shows
        // that the work was put off to the pump and not that the thread was late.
        other.Join();
        Assert.Equal(1, store.LoadedCount);
        store.Pump();

        Assert.Equal(0, store.LoadedCount);
        Assert.Equal(AssetStatus.None, op.Status);
    }

    [Fact]
    public void Worker_loading_completes_through_the_pump()
    {
        using var folder = Folder();
        var store = folder.Store(AssetLoading.Worker);
        var op = store.LoadAllAsync<Recipe>("Menu");
        // Even a worker that has already finished cannot show as done here, since only a pump
        // completes the operation.
        Assert.False(op.IsDone);

        // How many pumps the worker needs is not known, so the loop goes on until the operation is
        // done. The ten-second limit turns a stuck load into a failed assertion instead of a hang.
        var clock = Stopwatch.StartNew();
        while (!op.IsDone && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            store.Pump();
            System.Threading.Thread.Sleep(1);
        }

        Assert.Equal(AssetStatus.Succeeded, op.Status);
        Assert.Equal(3, op.Result!.Count);
    }

    [Fact]
    public void Checking_the_folder_names_every_broken_file_and_label()
    {
        using var folder = Folder();
        folder.Write("broken/Bad.asset", "!Recipe { Count: lots }");
        folder.Write("broken/Odd.xyz", "");
        // This replaces the whole catalogue Folder wrote, labels and prefixes included. The ignore
        // entry is repeated because notes.txt is still in the folder.
        folder.Write("catalog.yaml", "labels:\n  Gone: [parameters/Gone.asset]\nignore: [\"*.txt\"]");
        var store = folder.Store();

        var errors = store.CheckEverything();

        var messages = errors.ConvertAll(e => e.Message);
        // The exact count shows that the valid files raise no error; the order of the messages is
        // left open.
        Assert.Equal(3, messages.Count);
        Assert.Contains("catalog.yaml:2: labels: Gone: no file for 'parameters/Gone.asset'", messages);
        Assert.Contains("broken/Bad.asset:1: Recipe.Count: 'lots' is not a whole number", messages);
        Assert.Contains("broken/Odd.xyz: no loader reads '.xyz' files", messages);
        // Checking reads the files but must leave none of them held by the store.
        Assert.Equal(0, store.LoadedCount);
    }
}
