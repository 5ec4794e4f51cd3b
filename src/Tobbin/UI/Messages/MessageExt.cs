using System.Globalization;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>Puts messages into text fields with their fonts; a missing field or message leaves everything as it was.</summary>
public static class MessageExt
{
    public static void SetMessageUnlessNull(this TextGraphic? textField, MessageData? message)
    {
        if (textField == null || message == null)
            return;
        textField.SetFont(message);
        textField.Text = message.Text;
    }

    public static void SetMessageUnlessNull(this TextGraphic? textField, string fileName, string label) =>
        textField.SetMessageUnlessNull(MessageManager.Instance?.GetMessage(fileName, label));

    /// <summary>Shows <paramref name="number"/> in decimal digits in the message's font; the message's text is not used.</summary>
    public static void SetNumberUnlessNull(this TextGraphic? textField, uint number, MessageData? message)
    {
        if (textField == null || message == null)
            return;
        textField.SetFont(message);
        textField.Text = number.ToString(CultureInfo.InvariantCulture);
    }

    public static void SetNumberUnlessNull(this TextGraphic? textField, uint number, string fileName, string label) =>
        textField.SetNumberUnlessNull(number, MessageManager.Instance?.GetMessage(fileName, label));

    public static void SetCommonLanguageMessageUnlessNull(this TextGraphic? textField, CommonLanguageMessage? message)
    {
        if (textField == null || message == null)
            return;
        textField.SetFont(message.fontIndex, -1);
        textField.Text = message.message;
    }

    public static void SetCommonLanguageMessageUnlessNull(this TextGraphic? textField, string key)
    {
        if (MessageManager.Instance?.CommonLanguageMessages.TryGetValue(key, out var message) == true)
            textField.SetCommonLanguageMessageUnlessNull(message);
    }

    /// <summary>
    /// The table's font at <paramref name="fontIndex"/>; nothing changes when there is none. The text renderer has no
    /// font materials, so <paramref name="materialIndex"/> selects nothing.
    /// </summary>
    public static void SetFont(this TextGraphic textField, int fontIndex, int materialIndex)
    {
        var font = MessageManager.Instance?.FontTable?.GetFont(fontIndex);
        if (font != null)
            textField.ApplyFont(font);
    }

    public static void SetFont(this TextGraphic textField, MessageData message) =>
        textField.SetFont(message.FontIndex, message.FontMaterialIndex);
}
