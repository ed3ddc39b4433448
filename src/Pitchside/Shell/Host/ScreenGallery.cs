using System.Globalization;
using System.Reflection;
using Pitchside.Platform;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Host;

/// <summary>
/// The game's screens and pop-ups that can be opened on their own with sample state, so a person or a screenshot
/// test can look at any of them without playing to it. Each registers beside its own code; the desktop's gallery
/// lists them with its own sheets (<c>gallery --list</c>, <c>gallery NAME</c>).
/// </summary>
public static class ScreenGallery
{
    private static readonly SortedDictionary<string, GalleryEntry> Entries = new(StringComparer.OrdinalIgnoreCase);
    private static bool _discovered;

    /// <summary>Every registered screen, by name.</summary>
    public static IReadOnlyCollection<GalleryEntry> All
    {
        get
        {
            Discover();
            return Entries.Values;
        }
    }

    /// <summary>Adds a screen; names are unique (ignoring case) and a second registration of one replaces it with a warning.</summary>
    public static void Register(string name, string description, Action open)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Any(char.IsWhiteSpace))
        {
            throw new ArgumentException($"gallery names are single words: \"{name}\"", nameof(name));
        }

        if (Entries.ContainsKey(name))
        {
            GameLog.Warning($"Gallery: \"{name}\" registered twice; the later one is kept");
        }

        Entries[name] = new GalleryEntry(name, description, open);
    }

    public static bool TryGet(string name, out GalleryEntry entry)
    {
        Discover();
        return Entries.TryGetValue(name, out entry!);
    }

    /// <summary>
    /// Opens a screen with its sample state in the system's language, as the game would show it at launch (a sample
    /// that starts no game would otherwise read the texts in the language of a settings file it never had).
    /// </summary>
    public static void Open(GalleryEntry entry)
    {
        LocalizationManager.LoadLocalizedText(LocalizationManager.LanguageForCulture(CultureInfo.CurrentUICulture));
        entry.Open();
    }

    private static void Discover()
    {
        if (_discovered)
        {
            return;
        }

        _discovered = true;
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var registrations = typeof(ScreenGallery).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(flags))
            .Where(m => m.IsDefined(typeof(GalleryRegistrationAttribute)) && m.GetParameters().Length == 0)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal);
        foreach (var method in registrations)
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                // One broken registration must not hide every other screen from the gallery.
                GameLog.Error($"Gallery: {method.DeclaringType!.Name}.{method.Name} failed: {e.InnerException?.Message}");
            }
        }
    }
}
