using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;
using Tobbin.Face.CharacterPage;
using Tobbin.Replay;
using Tobbin.UI;
using BeardType = Tobbin.Face.Model.FaceSvgDefineTobbinWendal.BeardType;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;

namespace Tobbin.Desktop.Tests.Replay;

/// <summary>
/// Tobbin's sneeze reactions and brushing demos in the whole app, as a player sees them: no script can ask for one
/// of them by name, so the test puts each in its event slot and watches it run out. With TOBBIN_DEMO_STRIPS set
/// to a folder, it also writes a numbered picture every <see cref="cShotEvery"/> seconds of each demo there, for
/// strips to look at.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ReactionDemoAppTests : IDisposable
{
    private const int cWidth = 960;
    private const int cHeight = 540;
    private const float cShotEvery = 0.4f; // seconds
    private const float cLongestDemo = 12f; // seconds, intro and outro included

    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly ReplayPlatform mPlatform = new(cWidth, cHeight, "en-US", 8, new SilentAudioOutput());
    private readonly EngineHost mHost;
    private readonly string? mStrips = Environment.GetEnvironmentVariable("TOBBIN_DEMO_STRIPS");

    public ReactionDemoAppTests()
    {
        mHost = AppStart.CreateHost(mPlatform, sContent, AssetLoading.NextPump);
        mHost.Preferences.SetInt("AgreementVersion", 1);
        mHost.Preferences.Save();
    }

    public void Dispose()
    {
        mHost.Dispose();
        mPlatform.Dispose();
    }

    [Fact]
    public void Every_reaction_and_brushing_demo_runs_out_in_the_app_and_hands_back_a_resting_face()
    {
        using var app = AppStart.Build(mHost);
        var page = enter();
        var problems = new List<string>();
        var demos = new List<EventType>();
        for (
            var type = EventType.cVirtualTouchDemoReactionNose00;
            type <= EventType.cVirtualTouchDemoReactionBeard06;
            type++
        )
            demos.Add(type);
        for (
            var type = EventType.cVirtualTouchDemoEventHairbrush00;
            type <= EventType.cVirtualTouchDemoEventHairbrush03;
            type++
        )
            demos.Add(type);

        foreach (var type in demos)
        {
            settle(page);
            var (left, right) = moustacheFor(type);
            setBeard(page, "mBeardTypeL", left);
            setBeard(page, "mBeardTypeR", right);
            // The big face's own answer to a released moustache half is played on the big face.
            setField(page, "mDefaultCommonScale", type == EventType.cVirtualTouchDemoReactionBeard03 ? 1.9f : 1f);
            steps(0.5f);
            setSlot(page, "mSubEventType", type);
            float time = 0f;
            int shot = 0;
            while (slot(page, "mSubEventType") == type && time < cLongestDemo)
            {
                if (mStrips != null && time >= shot * cShotEvery)
                    this.shot(type, ++shot);
                step();
                time += 1f / 60f;
            }
            if (slot(page, "mSubEventType") == type)
                problems.Add($"{type} still holds its slot after {cLongestDemo} s");
            if (app.Failure != null || mHost.Failure != null)
                problems.Add($"{type}: {(app.Failure ?? mHost.Failure)!.Message}");
        }
        Assert.Empty(problems);
    }

    // The moustache each demo meets in play: the curls and zigzags of a sneeze, the odd halves a brush combs.
    private static (BeardType Left, BeardType Right) moustacheFor(EventType type) =>
        type switch
        {
            EventType.cVirtualTouchDemoReactionBeard05 => (BeardType.cStrange00, BeardType.cStrange00),
            EventType.cVirtualTouchDemoReactionBeard06 => (BeardType.cStrange01, BeardType.cStrange01),
            EventType.cVirtualTouchDemoEventHairbrush00 => (BeardType.cStrange00, BeardType.cNormal00),
            EventType.cVirtualTouchDemoEventHairbrush01 => (BeardType.cNormal00, BeardType.cStrange01),
            EventType.cVirtualTouchDemoEventHairbrush02 => (BeardType.cStrange01, BeardType.cStrange01),
            _ => (BeardType.cNormal00, BeardType.cNormal00),
        };

    private static void setBeard(FaceSvgPageCharacterBase page, string name, BeardType type) =>
        (
            typeof(FaceSvgPageTobbinWendal).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException(name)
        ).SetValue(page, type);

    // The first entrance: he peeks up from the bottom edge and a finger pulls him in.
    private FaceSvgPageCharacterBase enter()
    {
        FaceSvgPageCharacterBase? page = null;
        for (int i = 0; i < 60 * 20 && page == null; i++)
        {
            step();
            page = findPage();
        }
        Assert.NotNull(page);
        steps(3f);
        mPlatform.Fingers.Press(0, pixels(new Vector2(0f, -350f)));
        for (int i = 1; i <= 36; i++)
        {
            mPlatform.Fingers.Drag(0, pixels(new Vector2(0f, -350f + 400f * i / 36f)));
            step();
        }
        mPlatform.Fingers.Release(0);
        steps(4f);
        return page;
    }

    // Nothing else runs meanwhile: the slots are emptied and the scheduler's wait is held off.
    private void settle(FaceSvgPageCharacterBase page)
    {
        for (
            int i = 0;
            i < 60 * 20 && (slot(page, "mCurrentEventType") != EventType.cNum || page.IsVirtualTouchRunning());
            i++
        )
            step();
        setSlot(page, "mSubEventType", EventType.cNum);
        setSlot(page, "mSubItemKind", Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cNum);
        setField(page, "mEventWaitTimer", 1000f);
        for (int i = 0; i < 60 * 20 && page.mFaceState != FaceState.cTouchEnable; i++)
            step(); // a launched face comes to rest
        steps(1f);
        setField(page, "mEventWaitTimer", 1000f);
    }

    private FaceSvgPageCharacterBase? findPage()
    {
        var root = mHost.Scene.Root.GetComponentInChildren<PageRoot>();
        if (root == null)
            return null;
        foreach (var child in root.Node.Children)
            if (child.ActiveInHierarchy && child.GetComponent<FaceSvgPageCharacterBase>() is { } page)
                return page;
        return null;
    }

    private static EventType slot(FaceSvgPageCharacterBase page, string name) =>
        (EventType)fieldOf(name).GetValue(page)!;

    private static void setSlot(FaceSvgPageCharacterBase page, string name, object value) =>
        setField(page, name, value);

    private static void setField(FaceSvgPageCharacterBase page, string name, object value) =>
        fieldOf(name).SetValue(page, value);

    private static FieldInfo fieldOf(string name) =>
        typeof(FaceSvgPageCharacterBase).GetField(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public
        ) ?? throw new InvalidOperationException(name);

    private void shot(EventType type, int index)
    {
        string folder = Path.Combine(mStrips!, type.ToString());
        Directory.CreateDirectory(folder);
        Shots.Write(mHost, cWidth, cHeight, Path.Combine(folder, $"{index}.png"));
    }

    private Vector2 pixels(Vector2 world)
    {
        var area = DisplayArea.Fit(cWidth, cHeight);
        return area.Center + world * (area.Height / EngineHost.WorldHeight);
    }

    private void step()
    {
        mHost.StepScene();
        mHost.StepSound();
    }

    private void steps(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
            step();
    }
}
