using System;
using System.Collections.Generic;

namespace Tobbin.UI;

// What a lookup could not answer soundly stops the load, naming the file and the label: a label twice, or a column
// that does not hold one value for every message, which would hand a message its neighbour's attribute.
public sealed partial class MessageAsset
{
    private void checkFile(Plonvet file)
    {
        var labels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var message in file.Messages)
            if (!labels.Add(message.Label))
                throw new FormatException($"message file '{file.Name}': label '{message.Label}' appears twice");
        var columns = file.Attributes ?? [];
        var defines = QuarvidAsset.AttributeDefines;
        if (columns.Length > defines.Count)
            throw new FormatException(
                $"message file '{file.Name}' has {columns.Length} attribute columns for {defines.Count} definitions"
            );
        for (int i = 0; i < columns.Length; i++)
            if (columns[i] is { } column && column.Count != file.Messages.Count)
                throw new FormatException(
                    $"message file '{file.Name}': attribute '{defines[i].Name}' has {column.Count} values for {file.Messages.Count} messages"
                );
    }
}
