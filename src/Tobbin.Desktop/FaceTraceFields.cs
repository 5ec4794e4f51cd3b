/*
 * Answers the probe's questions about the face by looking the character page up afresh for each
 * one. Register ties every field name to a small writer, and all of them go through write, which
 * asks FindPage for the page and puts a JSON null when there is none. The writers can therefore
 * rely on a page, and only those whose value may itself be missing, such as the nose position,
 * write a null of their own. Nothing is kept between answers.
 */
using System.Numerics;
using System.Text.Json;
using Tobbin.Engine.Platform;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Desktop;

/// <summary>
/// The trace fields of the face screen, read from the character page while it is on screen: the face's state,
/// expression, mouth, sleep, size, place, turn, nose and cap, the two event slots, the menu and the items.
/// </summary>
internal static class FaceTraceFields
{
    public static void Register(AppProbe probe)
    {
        probe.Answer(
            "state",
            (json, scene) => write(json, scene, static (j, p) => j.WriteStringValue(p.mFaceState.ToString()))
        );
        probe.Answer("expression", (json, scene) => write(json, scene, writeExpression));
        // The cast turns the page's mouth type into its enum name for the trace; a value the enum
        // does not define comes out as its number.
        probe.Answer(
            "mouth",
            (json, scene) =>
                write(
                    json,
                    scene,
                    static (j, p) => j.WriteStringValue(((FaceSvgDefine.MouthType)p.GetCurrentMouthType()).ToString())
                )
        );
        probe.Answer(
            "sleep",
            (json, scene) => write(json, scene, static (j, p) => j.WriteStringValue(p.mSleepState.ToString()))
        );
        probe.Answer(
            "scale",
            (json, scene) => write(json, scene, static (j, p) => j.WriteNumberValue(p.mCurrentCommonScale))
        );
        probe.Answer("pos", (json, scene) => write(json, scene, static (j, p) => writeVector(j, p.mSpritePos)));
        probe.Answer("angle", (json, scene) => write(json, scene, static (j, p) => j.WriteNumberValue(p.mSpriteAngle)));
        probe.Answer("nose", (json, scene) => write(json, scene, writeNose));
        probe.Answer("cap", (json, scene) => write(json, scene, static (j, p) => j.WriteBooleanValue(p.mIsCapWearing)));
        probe.Answer(
            "main",
            (json, scene) => write(json, scene, static (j, p) => j.WriteStringValue(p.mCurrentEventType.ToString()))
        );
        probe.Answer(
            "sub",
            (json, scene) => write(json, scene, static (j, p) => j.WriteStringValue(p.mSubEventType.ToString()))
        );
        probe.Answer("menu", (json, scene) => write(json, scene, writeMenu));
        probe.Answer("items", (json, scene) => write(json, scene, writeItems));
        probe.Answer("itemPos", (json, scene) => write(json, scene, writeItemPositions));
    }

    /// <summary>
    /// Must write exactly one JSON value, as the null written in its place does, because that value
    /// is the field's whole answer.
    /// </summary>
    private delegate void PageWriter(Utf8JsonWriter json, FaceSvgPageCharacterBase page);

    /// <summary>Writes the field from the character page on screen, or null while there is none.</summary>
    private static void write(Utf8JsonWriter json, SceneTree scene, PageWriter writer)
    {
        if (FindPage(scene) is { } page)
            writer(json, page);
        else
            json.WriteNullValue();
    }

    /// <summary>The character page on screen, or null while there is none.</summary>
    internal static FaceSvgPageCharacterBase? FindPage(SceneTree scene)
    {
        var root = scene.Root.GetComponentInChildren<PageRoot>();
        if (root == null)
            return null;
        // Only the root's direct children are looked at, and the first match in child order wins.
        // The pool node is passed over even while it is active, so nothing on it is taken for the
        // page on screen.
        foreach (var child in root.Node.Children)
            if (
                child.ActiveInHierarchy
                && child != root.Pool
                && child.GetComponent<FaceSvgPageCharacterBase>() is { } page
            )
                return page;
        return null;
    }

    private static void writeExpression(Utf8JsonWriter json, FaceSvgPageCharacterBase page)
    {
        if (page.ShownExpressionName is { } name)
            json.WriteStringValue(name);
        else
            json.WriteNullValue();
    }

    private static void writeNose(Utf8JsonWriter json, FaceSvgPageCharacterBase page)
    {
        if (page.NoseWorldPos is { } nose)
            writeVector(json, nose);
        else
            json.WriteNullValue();
    }

    private static void writeMenu(Utf8JsonWriter json, FaceSvgPageCharacterBase page)
    {
        if (page.mFaceEventMenu is { } menu)
            json.WriteStringValue(menu.GetCurrentState().ToString());
        else
            json.WriteNullValue();
    }

    /// <summary>
    /// Gives the kinds of the active items in list order, or an empty array when there are none.
    /// </summary>
    private static void writeItems(Utf8JsonWriter json, FaceSvgPageCharacterBase page)
    {
        json.WriteStartArray();
        foreach (var item in page.mFaceSvgItemManager.GetActiveItemList())
            json.WriteStringValue(item.mItemKind.ToString());
        json.WriteEndArray();
    }

    /// <summary>
    /// Walks the same list as writeItems, so while the list stays unchanged the nth position
    /// belongs to the nth kind. The position comes from the item that the manager finds by kind and
    /// index, not from the list entry.
    /// </summary>
    private static void writeItemPositions(Utf8JsonWriter json, FaceSvgPageCharacterBase page)
    {
        var items = page.mFaceSvgItemManager;
        json.WriteStartArray();
        foreach (var item in items.GetActiveItemList())
            writeVector(json, items.GetItem(item.mItemKind, item.mItemIndex).GetPos());
        json.WriteEndArray();
    }

    /// <summary>
    /// A vector becomes a two-number array, x first: (1.5, -2) gives [1.5,-2]. The JSON writer
    /// throws on NaN or infinity, which JSON cannot express as numbers.
    /// </summary>
    private static void writeVector(Utf8JsonWriter json, Vector2 v)
    {
        json.WriteStartArray();
        json.WriteNumberValue(v.X);
        json.WriteNumberValue(v.Y);
        json.WriteEndArray();
    }
}
