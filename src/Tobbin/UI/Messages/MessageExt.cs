using System.Globalization;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>
/// Puts messages into text fields with their fonts. Every function leaves the field untouched when the field or
/// the message is missing.
/// </summary>
public static class MessageExt
{
    public static void SetMessageUnlessNull(TextGraphic? text, MessageData? message)
    {
        if (text == null || message == null)
            return;
        SetFont(text, message);
        text.Text = message.Text;
    }

    public static void SetMessageUnlessNull(TextGraphic? text, string fileName, string label) =>
        SetMessageUnlessNull(text, MessageManager.Instance?.GetMessage(fileName, label));

    /// <summary>Shows a number in decimal digits in the message's font; the message's own text is not used.</summary>
    public static void SetNumberUnlessNull(TextGraphic? text, uint number, MessageData? message)
    {
        if (text == null || message == null)
            return;
        SetFont(text, message);
        text.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    public static void SetNumberUnlessNull(TextGraphic? text, uint number, string fileName, string label) =>
        SetNumberUnlessNull(text, number, MessageManager.Instance?.GetMessage(fileName, label));

    public static void SetCommonLanguageMessageUnlessNull(TextGraphic? text, CommonLanguageMessage? message)
    {
        if (text == null || message == null)
            return;
        SetFont(text, message.fontIndex, -1);
        text.Text = message.message;
    }

    public static void SetCommonLanguageMessageUnlessNull(TextGraphic? text, string key)
    {
        if (MessageManager.Instance?.CommonLanguageMessages.TryGetValue(key, out var message) == true)
            SetCommonLanguageMessageUnlessNull(text, message);
    }

    /// <summary>The font of the table at an index, and its material when one is found; nothing without a font.</summary>
    public static void SetFont(TextGraphic text, int fontIndex, int materialIndex)
    {
        var (font, material) = MessageManager.Instance?.FontTable?.GetFont(fontIndex, materialIndex) ?? (null, null);
        if (font == null)
            return;
        text.ApplyFont(font);
        material?.ApplyTo(text);
    }

    public static void SetFont(TextGraphic text, MessageData message) =>
        SetFont(text, message.FontIndex, message.FontMaterialIndex);
}
