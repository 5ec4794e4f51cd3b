using System;
using System.Collections.Generic;

namespace Tobbin.UI;

// Building the lookup once the asset has loaded, and refusing what a lookup could not answer soundly: a file or a
// label twice, a column of the wrong length, a list index beyond its list.
public sealed partial class MessageAsset
{
    void Engine.Assets.IContentLoaded.OnContentLoaded()
    {
        mCaches.Clear();
        foreach (var plonvet in PlonvetAssets ?? [])
        {
            checkFile(plonvet);
            if (!mCaches.TryAdd(plonvet.Name, new Cache(plonvet)))
                throw new FormatException($"message file '{plonvet.Name}' appears twice");
        }
    }

    private void checkFile(Plonvet plonvet)
    {
        var labels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var message in plonvet.Messages)
            if (!labels.Add(message.Label))
                throw new FormatException($"message file '{plonvet.Name}': label '{message.Label}' appears twice");
        var columns = plonvet.Attributes ?? [];
        if (columns.Length > QuarvidAsset.AttributeDefines.Count)
            throw new FormatException(
                $"message file '{plonvet.Name}' has {columns.Length} attribute columns for {QuarvidAsset.AttributeDefines.Count} definitions"
            );
        for (int i = 0; i < columns.Length; i++)
        {
            if (columns[i] is not { } column)
                continue;
            var define = QuarvidAsset.AttributeDefines[i];
            if (column.Count != plonvet.Messages.Count)
                throw new FormatException(
                    $"message file '{plonvet.Name}': attribute '{define.Name}' has {column.Count} values for {plonvet.Messages.Count} messages"
                );
            if (column is AttributeValueList list)
                checkListIndexes(plonvet, define, list);
        }
    }

    private static void checkListIndexes(Plonvet plonvet, AttributeDefine define, AttributeValueList list)
    {
        int items = define.ListItems?.Count ?? 0;
        for (int m = 0; m < list.Values.Count; m++)
            if (list.Values[m] >= items)
                throw new FormatException(
                    $"message file '{plonvet.Name}', label '{plonvet.Messages[m].Label}': attribute '{define.Name}' names item {list.Values[m]} of {items}"
                );
    }
}
