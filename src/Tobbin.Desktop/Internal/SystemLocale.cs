/*
 * Asks SDL first and turns to environment variables only when SDL yields no usable tag; the result
 * is an empty string when SDL gives none and no variable is set.
 */
using System;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>The user's locale: the first of SDL's preferred locales, else the POSIX environment.</summary>
internal static unsafe class SystemLocale
{
    /// <summary>
    /// Order is precedence: LC_ALL=de_DE beats LANG=en_US.
    /// </summary>
    private static readonly string[] sEnvironmentNames = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Read()
    {
        string tag = FromSdl();
        return tag.Length > 0 ? tag : FromEnvironment();
    }

    private static string FromSdl()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return "";
        try
        {
            for (int i = 0; i < count; i++)
            {
                var locale = locales[i];
                if (locale == null)
                    continue;
                string? language = PtrToStringUTF8(locale->language);
                string? country = PtrToStringUTF8(locale->country);
                string tag = LocaleTags.FromParts(language, country);
                if (tag.Length > 0)
                    return tag;
            }
            return "";
        }
        finally
        {
            // SDL hands the array to the caller, so it is freed here on the early return too; the
            // tag is a managed string and outlives it.
            SDL_free(locales);
        }
    }

    private static string FromEnvironment()
    {
        foreach (string name in sEnvironmentNames)
        {
            string? value = Environment.GetEnvironmentVariable(name);
            // An empty variable counts as unset. The first non-empty one decides, whatever tag it
            // gives.
            if (!string.IsNullOrEmpty(value))
                return LocaleTags.FromSystemName(value);
        }
        return "";
    }
}
