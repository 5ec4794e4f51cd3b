using System;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Content;

namespace Tobbin.Tests.Face.Expressions;

/// <summary>Tobbin's expression, eyelid and page data as the program loads them.</summary>
internal static class TobbinContent
{
    public static T Load<T>(string address)
        where T : class
    {
        // A store serves the thread that made it; a fresh one also gives every test fresh lottery state.
        var store = ToyContent.Store();
        var load = store.LoadAsync<T>(address);
        while (!load.IsDone)
            store.Pump();
        return load.Result ?? throw new InvalidOperationException(address + " did not load: " + load.Error?.Message);
    }

    public static FacePartsSetBank Bank => Load<FacePartsSetBank>("face/Expressions.asset");

    public static EyelidAnimTables Eyelids => Load<EyelidAnimTables>("face/Eyelids.asset");

    public static ScriptableFaceSvgPageParameter_Character Page =>
        Load<ScriptableFaceSvgPageParameter_Character>("face/Tobbin.Page.asset");

    /// <summary>A face with Tobbin's bank and lids and no drawing: enough for expressions and blinks.</summary>
    public static FaceSvgShapeFace Face()
    {
        var face = new FaceSvgShapeFace { mLocalRandom = new Quorl.Random(7) };
        Eyelids.ApplyTo(face);
        face.ApplyExpressions(Bank, Page.mFacialExpressionParam);
        face.cParam = Page.mFacialExpressionParam;
        return face;
    }
}
