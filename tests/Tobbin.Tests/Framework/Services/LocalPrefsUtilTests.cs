/*
 * Checks with a real file in a temporary folder that LocalPrefsUtil.Save writes when the store is
 * enabled and leaves no file when it is disabled.
 */
using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Services;

[Collection(SerialCollection.Name)]
public class LocalPrefsUtilTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Saving_writes_the_preferences_only_while_the_store_is_enabled(bool disabled, bool written)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tobbin-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var preferences = new Preferences(folder);
            preferences.SetInt("AgreementVersion", 1);
            LocalPrefsUtil.Store = preferences;
            LocalPrefsUtil.Initialize(disabled);

            LocalPrefsUtil.Save();

            Assert.Equal(written, File.Exists(preferences.FilePath));
        }
        finally
        {
            // The store and its disabled flag are static and outlive the test, so both are reset
            // even after a failed assertion, before the folder is deleted.
            LocalPrefsUtil.Store = null;
            LocalPrefsUtil.Initialize(false);
            Directory.Delete(folder, recursive: true);
        }
    }
}
