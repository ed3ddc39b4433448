/*
 * Keeps named scenes as lists of root objects and looks objects up across them. LoadScene finds
 * the registered builder, unloads the old scenes in single mode, then runs the builder while the
 * building field names the new scene, which makes it the TargetScene. State is reached through
 * Set, which asks GameRuntime.Current on each use, so the class holds none of its own. The lookups
 * over several scenes take the survivors' scene first, then the loaded scenes in load order, going
 * depth-first under each root.
 */
namespace Pitchside.Engine;

/// <summary>
/// Scenes by name. The game registers how to build each one ("Start", "Initialization", "Game3D"); loading
/// runs the builder at once, then raises <see cref="sceneLoaded"/> (the new objects have woken, none has started).
/// The scenes belong to the current <see cref="GameRuntime"/>; a new runtime starts with none registered.
/// </summary>
public static class SceneManager
{
    /// <summary>Raised after a scene was built, with the scene and how it was loaded.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        // Handlers live on the current runtime's set, so a subscription does not carry over to a
        // new runtime.
        add => Set.sceneLoaded += value;
        remove => Set.sceneLoaded -= value;
    }

    /// <summary>Raised after a scene was unloaded.</summary>
    public static event Action<Scene>? sceneUnloaded
    {
        add => Set.sceneUnloaded += value;
        remove => Set.sceneUnloaded -= value;
    }

    /// <summary>The scene new root objects join when no scene is being built.</summary>
    public static Scene ActiveScene
    {
        get => Set.activeScene;
        private set => Set.activeScene = value;
    }

    /// <summary>Number of loaded scenes (the survivors' scene not counted).</summary>
    public static int sceneCount => Loaded.Count;

    internal static Scene DontDestroyOnLoadScene => Set.dontDestroyOnLoadScene;

    /// <summary>
    /// The scene being built wins over the active one, so what an additive builder creates belongs
    /// to its own scene.
    /// </summary>
    internal static Scene TargetScene => Set.building ?? Set.activeScene;

    private static SceneSet Set => GameRuntime.Current.scenes;

    private static Dictionary<string, Action<Scene>> Builders => Set.builders;

    private static List<Scene> Loaded => Set.loaded;

    /// <summary>Registers (or replaces) how a scene is built.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        // Scenes already built stay as they are; a replaced builder takes effect at the next load.
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>
    /// Indexes run from 0 to sceneCount - 1 in load order, and shift down when an earlier scene is
    /// unloaded.
    /// </summary>
    public static Scene GetSceneAt(int index) => Loaded[index];

    /// <summary>
    /// Loading one name twice additively gives two entries; the one loaded first is returned.
    /// </summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var scene in Loaded)
        {
            if (scene.name == name)
            {
                return scene;
            }
        }

        return null;
    }

    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Looked up before anything is unloaded, so an unknown name throws with the loaded scenes
        // intact.
        if (!Builders.TryGetValue(name, out var build))
        {
            throw new InvalidOperationException($"Scene \"{name}\" is not registered.");
        }

        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because Unload removes the entry from this same list.
            for (var i = Loaded.Count - 1; i >= 0; i--)
            {
                Unload(Loaded[i]);
            }
        }

        var scene = new Scene(name);
        Loaded.Add(scene);
        if (mode == LoadSceneMode.Single)
        {
            // Set before the builder runs, so code called from it already sees the new scene as
            // active.
            ActiveScene = scene;
        }

        var set = Set;
        // A builder may itself load a scene. If A's builder loads B, building goes from A to B and
        // back to A, so what A creates afterwards still lands in A, even if B's builder threw.
        var outer = set.building;
        set.building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            set.building = outer;
        }

        // Raised after building is put back, so a root created by a handler of an outermost load
        // joins the active scene, which after an additive load is not the new one.
        set.sceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Unloads a scene loaded alongside others; its objects are destroyed at once.</summary>
    public static void UnloadScene(string name)
    {
        // An unknown name does nothing.
        var scene = GetSceneByName(name);
        if (scene is not null)
        {
            Unload(scene);
            if (ActiveScene == scene)
            {
                // The active scene must not stay an unloaded one: the earliest loaded scene takes
                // over, or an empty one when none is left.
                ActiveScene = Loaded.Count > 0 ? Loaded[0] : Set.NewEmptyScene();
            }
        }
    }

    public static void SetActiveScene(Scene scene)
    {
        // With the survivors' scene active, ordinary new roots would join it and outlive single
        // loads, which only go through Loaded.
        if (!scene.isLoaded || scene == DontDestroyOnLoadScene)
        {
            throw new ArgumentException($"Scene \"{scene.name}\" cannot be made active.");
        }

        ActiveScene = scene;
    }

    /// <summary>
    /// A plain name matches an active object at any depth. A path must begin at a root:
    /// "Canvas/Panel/Button" splits into the root name "Canvas" and the rest "Panel/Button".
    /// </summary>
    internal static GameObject? FindActive(string path)
    {
        var set = Set;
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        // Index -1 stands for the survivors' scene, which is kept apart from the loaded list.
        for (var s = -1; s < set.loaded.Count; s++)
        {
            var scene = s < 0 ? set.dontDestroyOnLoadScene : set.loaded[s];
            foreach (var root in scene.roots)
            {
                var found = rest is null ? FindByName(root, rootName) : FindPath(root, rootName, rest);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first object with the name, active or not, in every loaded scene; null when none.</summary>
    internal static GameObject? FindAnyByName(string name)
    {
        var set = Set;
        for (var s = -1; s < set.loaded.Count; s++)
        {
            var scene = s < 0 ? set.dontDestroyOnLoadScene : set.loaded[s];
            foreach (var root in scene.roots)
            {
                var found = FindAnyByName(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag; with <paramref name="all"/>, every one of them goes in it.</summary>
    internal static GameObject? FindActiveWithTag(string tag, List<GameObject>? all)
    {
        var set = Set;
        for (var s = -1; s < set.loaded.Count; s++)
        {
            var scene = s < 0 ? set.dontDestroyOnLoadScene : set.loaded[s];
            foreach (var root in scene.roots)
            {
                var found = FindTagged(root, tag, all);
                if (found is not null && all is null)
                {
                    return found;
                }
            }
        }

        // The list is not cleared here, so its first entry is the first match only when the caller
        // passed it in empty.
        return all is { Count: > 0 } ? all[0] : null;
    }

    private static void Unload(Scene scene)
    {
        // Destruction comes first, so callbacks run by it still find the scene loaded and listed;
        // sceneUnloaded handlers find it neither.
        SceneSet.DestroyRoots(scene);
        scene.isLoaded = false;
        Loaded.Remove(scene);
        Set.sceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// An inactive object ends the search of its whole branch, since nothing below it can be active
    /// in the hierarchy.
    /// </summary>
    private static GameObject? FindByName(GameObject root, string name)
    {
        if (!root.activeInHierarchy)
        {
            return null;
        }

        if (root.name == name)
        {
            return root;
        }

        var t = root.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindByName(t.GetChild(i).gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Goes into inactive branches too, unlike FindByName, and tests a node before its children.
    /// </summary>
    private static GameObject? FindAnyByName(GameObject node, string name)
    {
        if (node.name == name)
        {
            return node;
        }

        var t = node.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindAnyByName(t.GetChild(i).gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Works in two ways: without a list it stops at the first match and returns it; with one it
    /// adds each match, parents before children, and returns null, leaving the caller to read the
    /// list.
    /// </summary>
    private static GameObject? FindTagged(GameObject node, string tag, List<GameObject>? all)
    {
        if (!node.activeInHierarchy)
        {
            return null;
        }

        if (node.tag == tag)
        {
            if (all is null)
            {
                return node;
            }

            all.Add(node);
        }

        var t = node.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindTagged(t.GetChild(i).gameObject, tag, all);
            if (found is not null && all is null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindPath(GameObject root, string rootName, string rest)
    {
        if (root.name != rootName || !root.activeInHierarchy)
        {
            return null;
        }

        var found = root.transform.Find(rest);
        // Find may hand back an inactive object, which counts as no match here; the caller then
        // tries the next root.
        return found is { gameObject.activeInHierarchy: true } ? found.gameObject : null;
    }
}
