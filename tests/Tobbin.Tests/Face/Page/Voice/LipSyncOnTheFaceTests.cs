/*
 * Runs a voice through the page and the real face drawing together, and checks the mouth layers
 * that become visible. A VoicePage plays the hello and drives the shape of a TobbinFaceFixture,
 * which is built with the shared content's expressions and eyelids. The test steps both frame by
 * frame, notes the visible mouth whenever it changes, and compares that list with the mouths of
 * the clip's markers.
 */
using System;
using System.Collections.Generic;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Model.Shape;
using Tobbin.Tests.Framework;
using static Tobbin.Face.Model.FaceSvgDefine;
using V = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

/// <summary>Tobbin's own voices on his own drawing: what a player sees of the lip sync.</summary>
[Collection(SerialCollection.Name)]
public sealed class LipSyncOnTheFaceTests : IDisposable
{
    private readonly VoicePage mPage = new();
    private readonly TobbinFaceFixture mFace = new(
        (shape, _) =>
        {
            shape.ApplyExpressions(TobbinContent.Bank, TobbinContent.Page.mFacialExpressionParam);
            TobbinContent.Eyelids.ApplyTo(shape);
            shape.cParam = TobbinContent.Page.mFacialExpressionParam;
        }
    );

    public void Dispose() => mPage.Dispose();

    // The one mouth layer the drawing shows.
    private string shownMouth()
    {
        string shown = "";
        // If several mouth layers were visible at once, the last in node order would be returned.
        foreach (var node in mFace.Shape.Nodes)
            if (FaceSvgShapeFace.isLayer_Group_Mouth(node.LayerAttribute) && node.IsVisible)
                shown = node.LayerAttribute.ToString();
        return shown;
    }

    [Fact]
    public void The_drawn_mouth_follows_the_markers_of_his_hello_and_comes_back_to_rest()
    {
        var marked = mPage.EnterHello();
        // The page must be given the drawn shape before the voice is reserved, so that its mouth
        // changes reach this drawing.
        mPage.UseFace(mFace.Shape);

        mPage.Reserve(V.Voice_Face_WavingHand);
        var shown = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            // The page steps first, then the shape works out its parts, then the fixture runs its
            // frame; the layers are read only after all three, so that they show this frame's
            // mouth.
            mPage.Frames(1);
            mFace.Shape.CalcFacePartsSet();
            mFace.Frame();
            if (shown.Count == 0 || shown[^1] != shownMouth())
                shown.Add(shownMouth());
        }

        // Equal neighbours are merged, because the drawing shows no change between them, and rest
        // stands at both ends: markers a, a, o give Normal00, a, o, Normal00.
        var expected = new List<string> { "cMouth_Normal00" };
        foreach (var mouth in marked)
            if (expected[^1] != mouth.ToString())
                expected.Add(mouth.ToString());
        if (expected[^1] != "cMouth_Normal00")
            expected.Add("cMouth_Normal00");
        Assert.Equal(expected, shown);
    }
}
