namespace Pitchside.Engine;

/// <summary>Destroying objects and finding them by name or tag.</summary>
public partial class GameObject
{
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

    internal static void DestroyComponentNow(Component target)
    {
        var owner = target.gameObject;
        Lifecycle.Destroy(target);
        owner._components.Remove(target);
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
}
