/*
 * Checks how AssetHandle and EngineObjectHolder start, complete and release their work, against a
 * real AssetStore over a small scratch folder. Loads finish only when a test calls Pump, and
 * releases asked for on another thread happen only in RunPending, so each test decides the moment
 * of both. The handle finds its store through the static AssetHandle.Store, which the constructor
 * sets and Dispose clears around each test; sharing it is why the class belongs to the serial
 * collection.
 */
using System;
using System.Threading;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Content;

namespace Tobbin.Tests.Framework.Assets;

/// <summary>A small asset these tests load.</summary>
[ContentType("HandleTestNote")]
public sealed class Note
{
    [Content]
    public string Text { get; set; } = "";
}

[Collection(SerialCollection.Name)]
public sealed class AssetHandleTests : IDisposable
{
    private readonly ScratchContent mFolder = new(
        ("Hello.asset", "!HandleTestNote { Text: hi }"),
        ("pages/Page.prefab", "children: [{ name: Button }]")
    );
    private readonly AssetStore mStore;

    public AssetHandleTests()
    {
        // The queue is shared by the process, so work left by an earlier test is run here first.
        // Otherwise a later RunPending would mix it with this test's own releases.
        ThreadUtil.Initialize();
        MainThreadQueue.Instance.RunPending();
        mStore = mFolder.Store(typeof(Note).Assembly);
        AssetHandle.Store = mStore;
    }

    public void Dispose()
    {
        AssetHandle.Store = null;
        mFolder.Dispose();
    }

    /// <summary>
    /// Join waits for the action to end, so the checks that follow see its finished effect and not
    /// a race.
    /// </summary>
    private static void onAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Theory]
    [InlineData("Hello.asset", AssetStatus.Succeeded, "hi")]
    [InlineData("Missing.asset", AssetStatus.Failed, null)] // a failure still completes
    public void The_status_changes_right_after_the_completion_callback(string key, AssetStatus outcome, string? text)
    {
        var handle = new AssetHandle();
        // A handle that has started nothing counts as done, so IsDone alone does not tell that a
        // load succeeded.
        Assert.True(handle.IsDone);
        (bool Done, AssetStatus Status, string? Text)? seen = null;

        handle.LoadAssetAsync<Note>(key, note => seen = (handle.IsDone, handle.Status, note?.Text));
        Assert.False(handle.IsDone);
        mStore.Pump();

        // Inside the callback the asset is already there, but the handle still reads as not done
        // with status None. Code in a callback must use its argument, not the handle's status.
        Assert.Equal((false, AssetStatus.None, text), seen);
        Assert.True(handle.IsDone);
        Assert.Equal(outcome, handle.Status);
    }

    [Fact]
    public void Unloading_inside_the_callback_leaves_the_status_None_and_gives_the_copy_back()
    {
        var handle = new AssetHandle();
        Node? page = null;
        handle.InstantiateAsync(
            "pages/Page.prefab",
            null,
            false,
            node =>
            {
                page = node;
                handle.Unload();
            }
        );

        mStore.Pump();
        // The callback has already unloaded, so this second call shows that repeating it leaves
        // the status at None.
        handle.Unload();

        Assert.Equal(AssetStatus.None, handle.Status);
        Assert.True(handle.IsDone);
        Assert.True(page!.IsDestroyed);
    }

    [Fact]
    public void An_unload_off_the_main_thread_returns_at_once_and_the_main_thread_releases()
    {
        var handle = new AssetHandle();
        handle.InstantiateAsync("pages/Page.prefab", null, false, null);
        mStore.Pump();
        // The node is fetched before the unload, while the handle still holds its result.
        var page = handle.ResultAs<Node>()!;

        onAnotherThread(handle.Unload);
        // Pumping the store does not carry out the queued release: the status is None at once, yet
        // the page lives until RunPending.
        mStore.Pump();
        Assert.False(page.IsDestroyed);
        Assert.Equal(AssetStatus.None, handle.Status);

        MainThreadQueue.Instance.RunPending();
        Assert.True(page.IsDestroyed);
    }

    [Fact]
    public void A_second_start_releases_the_operation_the_handle_held()
    {
        var handle = new AssetHandle();
        var delivered = new System.Collections.Generic.List<string>();
        handle.InstantiateAsync("pages/Page.prefab", null, false, _ => delivered.Add("page"));
        handle.LoadAssetAsync<Note>("Hello.asset", note => delivered.Add(note!.Text));

        mStore.Pump();

        Assert.Equal(new[] { "hi" }, delivered); // the released first operation delivers nothing
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        // The handle now holds a Note, so asking for a Node throws instead of giving null.
        Assert.Throws<InvalidCastException>(() => handle.ResultAs<Node>());
    }

    [Fact]
    public void A_holder_disposed_off_the_main_thread_destroys_its_object_when_the_main_thread_runs()
    {
        var node = new Node("Capture");
        var holder = new EngineObjectHolder<Node>(node);

        onAnotherThread(holder.Dispose);
        Assert.False(node.IsDestroyed);

        MainThreadQueue.Instance.RunPending();
        Assert.True(node.IsDestroyed);
        Assert.Null(holder.Value);
    }

    [Fact]
    public void A_holder_whose_object_is_already_destroyed_only_forgets_it()
    {
        var node = new Node("Capture");
        node.DestroyNow();
        var holder = new EngineObjectHolder<Node>(node);

        holder.Dispose();

        Assert.Null(holder.Value);
    }
}
