using System;
using System.Threading;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Assets;

[Collection(SerialCollection.Name)]
public sealed class AssetHandleTests : IDisposable
{
    private readonly FakeAssetLoader mLoader = new();

    public AssetHandleTests()
    {
        ThreadUtil.Initialize();
        MainThreadQueue.Instance.RunPending();
        AssetHandle.Loader = mLoader;
    }

    public void Dispose() => AssetHandle.Loader = null;

    private static void onAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Theory]
    [InlineData(AssetStatus.Succeeded, "face")]
    [InlineData(AssetStatus.Failed, null)] // a failure still completes
    public void The_status_changes_right_after_the_completion_callback(AssetStatus outcome, string? asset)
    {
        var handle = new AssetHandle();
        Assert.True(handle.IsDone);
        var seen = (Done: true, Status: AssetStatus.Failed, Asset: "unset");

        handle.LoadAssetAsync<string>("Face", a => seen = (handle.IsDone, handle.Status, a!));
        Assert.False(handle.IsDone);
        mLoader.Started[0].Finish(outcome, asset);

        Assert.Equal((false, AssetStatus.None, asset!), seen);
        Assert.True(handle.IsDone);
        Assert.Equal(outcome, handle.Status);
    }

    [Fact]
    public void Unloading_inside_the_callback_leaves_the_status_None_and_unloading_again_releases_nothing()
    {
        var handle = new AssetHandle();
        handle.LoadAssetAsync<string>("Face", _ => handle.Unload());

        mLoader.Started[0].Finish(AssetStatus.Succeeded, "face");
        handle.Unload();

        Assert.Equal(AssetStatus.None, handle.Status);
        Assert.True(handle.IsDone);
        Assert.Single(mLoader.ReleaseThreads);
    }

    [Fact]
    public void An_unload_off_the_main_thread_returns_at_once_and_the_main_thread_releases()
    {
        var handle = new AssetHandle();
        handle.InstantiateAsync("Page", null, false, null);
        mLoader.Started[0].Finish(AssetStatus.Succeeded, new Node("Page"));

        onAnotherThread(handle.Unload);
        Assert.Empty(mLoader.ReleaseThreads);
        Assert.Equal(AssetStatus.None, handle.Status);

        MainThreadQueue.Instance.RunPending();
        Assert.Equal(new[] { ThreadUtil.MainThreadID }, mLoader.ReleaseThreads);
    }

    [Fact]
    public void A_second_start_releases_the_operation_the_handle_held()
    {
        var handle = new AssetHandle();
        handle.LoadAssetAsync<string>("First", null);
        handle.LoadAssetAsync<string>("Second", null);

        mLoader.Started[0].Finish(AssetStatus.Succeeded, "first");

        Assert.False(mLoader.Started[0].IsValid);
        Assert.False(handle.IsDone); // the late completion of the first says nothing about the second
        mLoader.Started[1].Finish(AssetStatus.Succeeded, "second");
        Assert.Equal("second", handle.ResultAs<string>());
    }

    [Fact]
    public void A_result_of_another_type_is_an_error()
    {
        var handle = new AssetHandle();
        handle.LoadAssetAsync<string>("Face", null);
        mLoader.Started[0].Finish(AssetStatus.Succeeded, new Node());

        Assert.Throws<InvalidCastException>(() => handle.ResultAs<string>());
        Assert.NotNull(handle.ResultAs<Node>());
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
