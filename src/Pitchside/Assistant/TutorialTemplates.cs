using Pitchside.Engine;

namespace Pitchside.Assistant;

/// <summary>
/// The tutorial templates by name: each tutorial class registers how it is made under its own class name, and the
/// assistant makes one on an object of that name when the activation asks for it.
/// </summary>
public static class TutorialTemplates
{
    private static readonly Dictionary<string, Func<GameObject, Tutorial>> Templates = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the template called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<GameObject, Tutorial> create) => Templates[name] = create;

    /// <summary>Registers the template of <typeparamref name="T"/> under its class name.</summary>
    public static void Register<T>()
        where T : Tutorial, new() => Register(typeof(T).Name, go => go.AddComponent<T>());

    /// <summary>Puts <paramref name="create"/> (null: nothing) in place of the template called <paramref name="name"/>; returns what was there.</summary>
    public static Func<GameObject, Tutorial>? Replace(string name, Func<GameObject, Tutorial>? create)
    {
        Templates.TryGetValue(name, out var previous);
        if (create == null)
        {
            Templates.Remove(name);
        }
        else
        {
            Templates[name] = create;
        }

        return previous;
    }

    public static bool Has(string name) => Templates.ContainsKey(name);

    /// <summary>The names registered, in no particular order.</summary>
    public static IReadOnlyCollection<string> Names => Templates.Keys;

    /// <summary>Makes the tutorial called <paramref name="name"/> on a new object under <paramref name="parent"/>; null when there is no such template.</summary>
    public static Tutorial? Create(string name, Transform parent)
    {
        if (!Templates.TryGetValue(name, out var create))
        {
            return null;
        }

        var holder = new GameObject(name, parent);
        return create(holder);
    }
}
