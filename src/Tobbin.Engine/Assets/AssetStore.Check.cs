using System.Collections.Generic;

namespace Tobbin.Engine.Assets;

// Loading the whole folder at once, to find every broken file before a player does.
public sealed partial class AssetStore
{
    /// <summary>
    /// Loads every asset file of the folder on this thread, resolving every reference, and gives each back again.
    /// Returns the errors, one per broken file, with the catalogue's labels that name no file. A file without a
    /// loader is an error unless a catalogue ignores it.
    /// </summary>
    public List<ContentException> CheckEverything()
    {
        CheckMainThread();
        var errors = Catalog.CheckLabels();
        foreach (var file in Catalog.EnumerateAssets())
        {
            var entry = Acquire(file);
            try
            {
                LoadEntry(entry, sNoChain);
            }
            catch (ContentException e)
            {
                errors.Add(e);
            }
            finally
            {
                ReleaseEntry(entry);
            }
        }
        return errors;
    }
}
