namespace Pitchside.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and a list of components.
/// A new root object joins the scene being loaded, else the active scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyRequested;

    public GameObject(string name, Transform? parent = null)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        // Children of an interface rectangle are rectangles too.
        transform = parent is UI.RectTransform ? new UI.RectTransform() : new Transform();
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
        if (_activeInHierarchy)
        {
            Lifecycle.Activate(component);
        }

        return component;
    }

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

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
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
        results.Clear();
        Collect(includeInactive, results);
    }

    /// <summary>Destroys the object and its descendants at the end of the current frame (at once when no frame is running).</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target._destroyRequested)
        {
            return;
        }

        if (Runtime.InFrame)
        {
            target.MarkForDestroy();
            Runtime.QueueDestroy(target);
        }
        else
        {
            DestroyImmediate(target);
        }
    }

    /// <summary>Destroys a component at the end of the frame; a transform cannot be destroyed apart from its object.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.isDestroyed)
        {
            return;
        }

        if (target is Transform)
        {
            throw new InvalidOperationException("A transform is destroyed with its object; destroy the object instead.");
        }

        if (Runtime.InFrame)
        {
            target.pendingDestroy = true;
            Runtime.QueueDestroy(target);
        }
        else
        {
            DestroyComponentNow(target);
        }
    }

    /// <summary>Destroys the object and its descendants now: OnDisable, then OnDestroy, children after their parent.</summary>
    public static void DestroyImmediate(GameObject target)
    {
        if (target.transform.isDestroyed)
        {
            return;
        }

        target._destroyRequested = true;
        if (target._activeInHierarchy)
        {
            target._activeSelf = false;
            target.RefreshActive();
        }

        target.DestroyTree();
        if (target.transform.parent is { } parent)
        {
            parent.children.Remove(target.transform);
        }
        else
        {
            target.LeaveRoots();
        }
    }

    /// <summary>Keeps a root object (or the root of this object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.transform.root.gameObject;
        root.LeaveRoots();
        root._scene = SceneManager.DontDestroyOnLoadScene;
        root._scene.roots.Add(root);
    }

    /// <summary>An active object by name or slash path, searched in every loaded scene; null when none.</summary>
    public static GameObject? Find(string name) => SceneManager.FindActive(name);

    /// <summary>The first active object with the tag, searched like <see cref="Find"/>; null when none.</summary>
    public static GameObject? FindWithTag(string tag) => SceneManager.FindActiveWithTag(tag, null);

    /// <summary>Every active object with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        SceneManager.FindActiveWithTag(tag, found);
        return [.. found];
    }

    public override string ToString() => name;

    internal static void DestroyComponentNow(Component target)
    {
        var owner = target.gameObject;
        Lifecycle.Destroy(target);
        owner._components.Remove(target);
    }

    internal void RefreshActive()
    {
        var now = _activeSelf && ParentActive() && !transform.isDestroyed;
        if (now == _activeInHierarchy)
        {
            return;
        }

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

    internal void MoveRoot(int index)
    {
        if (_scene is null)
        {
            return;
        }

        _scene.roots.Remove(this);
        _scene.roots.Insert(Math.Clamp(index, 0, _scene.roots.Count), this);
    }

    private bool ParentActive() => transform.parent is not { } p || p.gameObject._activeInHierarchy;

    private T ReplaceTransform<T>() where T : Component, new()
    {
        if (transform is T existing)
        {
            return existing;
        }

        var replacement = new T();
        var newTransform = (Transform)(Component)replacement;
        newTransform.Attach(this);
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

    /// <summary>From the request on, nothing in the subtree runs again; the callbacks come at the frame end.</summary>
    private void MarkForDestroy()
    {
        _destroyRequested = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].pendingDestroy = true;
        }

        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.MarkForDestroy();
        }
    }

    private void DestroyTree()
    {
        for (var i = 1; i < _components.Count; i++)
        {
            Lifecycle.Destroy(_components[i]);
        }

        Lifecycle.Destroy(transform);
        _destroyRequested = true;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.DestroyTree();
        }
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
