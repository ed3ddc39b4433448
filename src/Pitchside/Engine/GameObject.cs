/*
 * Ties a node's identity, components and place in the scene tree together, and keeps a cached
 * active state in step down that tree. The constructor places the object either among a scene's
 * roots or under a parent, and only then works out whether it is active. Later changes go through
 * RefreshActive, which compares the cached flag with the current truth, tells the components
 * through Lifecycle, then recurses into the children. Component lookups scan the component list in
 * order and walk the transform links for relatives. The transform occupies slot 0 of that list,
 * which replacing it relies on.
 */
namespace Pitchside.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and a list of components.
/// A new root object joins the scene being loaded, else the active scene.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = [];
    /// <summary>
    /// Set by JoinRoots and cleared by LeaveRoots; a child object finds its scene through its root
    /// instead.
    /// </summary>
    private Scene? _scene;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the last refresh. RefreshActive needs the old value to detect a change, and
    /// children read it instead of walking up all their ancestors.
    /// </summary>
    private bool _activeInHierarchy;
    private bool _destroyRequested;

    public GameObject(string name, Transform? parent = null)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        transform = parent?.NewChildTransform() ?? new Transform();
        _components.Add(transform);
        transform.Attach(this);
        if (parent is null)
        {
            JoinRoots(null);
        }
        else
        {
            transform.SetParent(parent);
        }

        // Runs after SetParent because ParentActive reads transform.parent. The object's own flag
        // starts true, so the parent alone decides.
        _activeInHierarchy = ParentActive();
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31 (see <see cref="LayerMask"/>).</summary>
    public int layer { get; set; }

    public Transform transform { get; private set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>True once destroyed (or asked to be destroyed at the end of this frame).</summary>
    public bool destroyed => _destroyRequested;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene scene => transform.root.gameObject._scene ?? SceneManager.ActiveScene;

    /// <summary>Components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string other) => tag == other;

    /// <summary>
    /// Under an inactive parent this changes activeSelf only: the refresh computes false, finds
    /// false cached and stops without any callbacks.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (_destroyRequested)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed \"{name}\".");
        }

        if (typeof(Transform).IsAssignableFrom(typeof(T)))
        {
            return ReplaceTransform<T>();
        }

        var component = new T();
        component.Attach(this);
        _components.Add(component);
        // The component is attached and listed first, so code run by its activation can already
        // find it. On an inactive object, activation waits until RefreshActive turns the object
        // on.
        if (_activeInHierarchy)
        {
            Lifecycle.Activate(component);
        }

        return component;
    }

    /// <summary>
    /// Returns the first match in list order, or null. T may be an interface or base class, and
    /// destroyed components still in the list are skipped.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].isDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first matching component on this object or a descendant (depth first), skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts with this object, then climbs to the root, so the nearest match wins. Inactive
    /// objects are searched too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Cleared here and not in Collect, which recurses with the same list and would otherwise
        // wipe the matches of the ancestors.
        results.Clear();
        Collect(includeInactive, results);
    }

    public override string ToString() => name;

    internal void RefreshActive()
    {
        var now = _activeSelf && ParentActive() && !transform.isDestroyed;
        // An unchanged state ends the walk, so a child switched off by its own flag keeps its
        // whole subtree untouched when the parent turns on.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before any callback, so a nested SetActive compares against the new state. If a
        // component calls SetActive(false) while being activated, the nested call deactivates the
        // components and this loop then sees the flag differ and stops.
        _activeInHierarchy = now;
        for (var i = 0; i < _components.Count; i++)
        {
            if (now)
            {
                Lifecycle.Activate(_components[i]);
            }
            else
            {
                Lifecycle.Deactivate(_components[i]);
            }

            if (_activeInHierarchy != now)
            {
                // A callback flipped activation again; that call already brought the rest in line.
                return;
            }
        }

        // Children come last because each one's ParentActive reads the flag stored above.
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.RefreshActive();
        }
    }

    internal void JoinRoots(Scene? preferred)
    {
        _scene = preferred ?? SceneManager.TargetScene;
        _scene.roots.Add(this);
    }

    internal void LeaveRoots()
    {
        _scene?.roots.Remove(this);
        _scene = null;
    }

    internal int RootIndex() => _scene?.roots.IndexOf(this) ?? -1;

    /// <summary>
    /// The index counts positions after the object has been taken out. With roots A, B, C, moving A
    /// to 1 gives B, A, C; moving it to 5 clamps to 2 and gives B, C, A.
    /// </summary>
    internal void MoveRoot(int index)
    {
        if (_scene is null)
        {
            return;
        }

        _scene.roots.Remove(this);
        _scene.roots.Insert(Math.Clamp(index, 0, _scene.roots.Count), this);
    }

    /// <summary>
    /// A root counts as having an active parent. Only one level is read, so the parent must be
    /// refreshed before its children.
    /// </summary>
    private bool ParentActive() => transform.parent is not { } p || p.gameObject._activeInHierarchy;

    private T ReplaceTransform<T>() where T : Component, new()
    {
        // Asking for a type the current transform already satisfies returns that transform, so a
        // plain Transform request never replaces anything.
        if (transform is T existing)
        {
            return existing;
        }

        var replacement = new T();
        var newTransform = (Transform)(Component)replacement;
        newTransform.Attach(this);
        // Must run before the transform property is overwritten below, since it copies from the
        // old one.
        newTransform.CopyFrom(transform);
        _components[0] = newTransform;
        transform = newTransform;
        newTransform.Adopted();
        if (_activeInHierarchy)
        {
            Lifecycle.Activate(newTransform);
        }

        return replacement;
    }

    private void Collect<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].isDestroyed)
            {
                results.Add(match);
            }
        }

        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.Collect(includeInactive, results);
        }
    }
}
