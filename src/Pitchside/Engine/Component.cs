using System.Collections;

namespace Pitchside.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The runtime calls Awake when the component first becomes
/// active in the hierarchy, OnEnable/OnDisable as it comes and goes, Start before its first Update, then
/// FixedUpdate, Update and LateUpdate every frame, and OnDestroy once. Routines stop when the object is
/// deactivated or destroyed (not when only the component is disabled); invokes keep running while the
/// component or its object is inactive and stop when it is destroyed, as the classic engine behaves.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal ComponentCallbacks callbacks;
    internal bool isAwake;
    internal bool isLive;
    internal bool isStarted;
    internal bool isDestroyed;
    internal bool pendingStart;
    internal bool pendingDestroy;
    internal int routineCount;
    internal int invokeCount;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The transform of the owning object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The owning object's name.</summary>
    public string name => gameObject.name;

    /// <summary>Whether the component takes part in the frame; changing it raises OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is { activeInHierarchy: true } && isAwake && !isDestroyed)
            {
                if (value)
                {
                    Lifecycle.Enable(this);
                }
                else
                {
                    Lifecycle.Disable(this);
                }
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => isLive;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool destroyed => isDestroyed;

    internal bool HasOwner => _gameObject is not null;

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        callbacks = ComponentCallbacksCache.For(GetType());
    }

    /// <summary>Another component on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Starts a routine; it runs at once to its first yield and then resumes as its yields say.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return GameRuntime.Current.routines.Start(this, routine);
    }

    /// <summary>Stops a routine started by this component (nothing happens if it already ended).</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.owner == this)
        {
            GameRuntime.Current.routines.Stop(routine);
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => GameRuntime.Current.routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay) => GameRuntime.Current.invokes.Add(this, action, delay, 0f, repeating: false);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => GameRuntime.Current.invokes.Add(this, action, delay, rate, repeating: true);

    /// <summary>Cancels every pending invoke of this component.</summary>
    public void CancelInvoke() => GameRuntime.Current.invokes.Cancel(this, null);

    /// <summary>Cancels the pending invokes of this component that call <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => GameRuntime.Current.invokes.Cancel(this, action);

    /// <summary>Whether an invoke of <paramref name="action"/> is pending.</summary>
    public bool IsInvoking(Action action) => GameRuntime.Current.invokes.IsInvoking(this, action);

    /// <summary>Whether any invoke of this component is pending.</summary>
    public bool IsInvoking() => invokeCount > 0;

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
