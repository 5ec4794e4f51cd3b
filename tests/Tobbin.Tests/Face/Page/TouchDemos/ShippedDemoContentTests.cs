using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Sound;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// The shipped demos name only what exists: a mistyped part, voice, sound or effect would not fail, it would
/// leave a finger idle or a demo silent.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ShippedDemoContentTests
{
    [Fact]
    public void Every_shipped_demo_names_known_parts_voices_sounds_effects_and_a_state_of_its_own()
    {
        using var fixture = PageFixture.Start(changeTemplate: ReactionDemoController.Attach);
        var page = fixture.Page;
        var controller = page.mTouchDemoManager.mAnimator!.Controller!;
        var names = new HashSet<string>();
        var assets = new HashSet<string>();
        var problems = new List<string>();
        foreach (var pattern in page.cParam.VirtualTouchCurvePatternList)
        {
            var demo = pattern.Parameter!;
            string where = $"{pattern.Name} ({demo.AssetName})";
            if (!names.Add(pattern.Name))
                problems.Add($"{where}: the name is taken");
            if (!assets.Add(demo.AssetName))
                problems.Add($"{where}: the asset name is taken");
            if (controller.Layers[0].FindState(demo.AssetName) < 0)
                problems.Add($"{where}: no state in the demo player");
            foreach (var finger in demo.TouchList)
                if (page.getCalculatorFromKeyMode(finger.PartsKey) == TouchMode.None)
                    problems.Add($"{where}: no part '{finger.PartsKey}'");
            foreach (var voice in demo.VoiceSettingList)
                if (FaceAudioManager2.getAudioVoiceType(voice.Key) == FaceAudioManager.AudioVoiceType.cNum)
                    problems.Add($"{where}: no voice '{voice.Key}'");
            foreach (var sound in demo.SESettingList ?? [])
                if (FaceAudioManager2.getAudioSEType(sound.Key) == FaceAudioManager.AudioSEType.cNum)
                    problems.Add($"{where}: no sound '{sound.Key}'");
            foreach (var effect in demo.EffectSettingList ?? [])
                if (FaceEffectManager2.getEffectKind(effect.Key) == FaceEffectManager2.EffectKind.cNum)
                    problems.Add($"{where}: no effect '{effect.Key}'");
            // A face drawn at scale 0 has no inverse and never comes back.
            foreach (var scale in new[] { demo.Face.ScaleX, demo.Face.ScaleY })
                if (demo.Face.IsValid && scale is { Length: > 0 } && touchesZero(scale, demo.Face.EndTime))
                    problems.Add($"{where}: the face's scale reaches 0");
        }
        Assert.Empty(problems);
    }

    private static bool touchesZero(AnimationCurve curve, float end)
    {
        for (float t = 0f; t <= end; t += 1f / 60f)
            if (curve.Evaluate(t) <= 0f)
                return true;
        return false;
    }
}
