using System.Collections;
using Zozuv.Engine.Hosting;
using Zozuv.Engine.Time;

namespace Zozuv.Engine.Core;

/// <summary>Behaviour placed on a game object. Lifecycle: Awake once, OnEnable, Start before the first update,
/// then Update / FixedUpdate / LateUpdate each frame while active, OnDisable and OnDestroy.</summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;
    bool enabledCalled;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not on an object.");
    internal GameObject? GameObjectOrNull => gameObject;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public GameHost Host => GameObject.Scene.Host ?? throw new InvalidOperationException("The object's scene has no host.");

    internal bool IsAwake { get; private set; }
    internal bool IsStarted { get; set; }
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject == null || !gameObject.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    internal void Attach(GameObject go) => gameObject = go;

    /// <summary>This component's methods already bound for delayed calls by name, so a call scheduled again
    /// (a pooled object's every spawn) makes no new delegate.</summary>
    internal List<(string Method, Action Action)>? BoundMethods;

    internal void HandleActivated()
    {
        if (IsDestroyed) return;
        if (!IsAwake) { IsAwake = true; Awake(); }
        if (enabled && gameObject!.ActiveInHierarchy) CallEnable();
    }

    internal void HandleDeactivated()
    {
        if (IsDestroyed) return;
        CallDisable();
    }

    void CallEnable()
    {
        if (enabledCalled) return;
        enabledCalled = true;
        OnEnable();
    }

    void CallDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        // Routines belong to an active object; delayed calls carry on while it is inactive.
        GameObject.Scene.Host?.Scheduler.StopAllCoroutines(this);
        OnDisable();
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed) return;
        if (enabledCalled) CallDisable();
        IsDestroyed = true;
        var host = gameObject?.Scene.Host;
        host?.Scheduler.DropOwner(this);
        if (IsAwake) OnDestroy();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Delayed calls by method name, on the scaled clock. Use nameof(Method).
    public void Invoke(string methodName, float seconds) => Host.Scheduler.Invoke(this, methodName, seconds);
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) => Host.Scheduler.InvokeRepeating(this, methodName, seconds, repeatRate);
    public void CancelInvoke(string methodName) => Host.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => Host.Scheduler.CancelInvoke(this);
    public bool IsInvoking(string methodName) => Host.Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => Host.Scheduler.IsInvoking(this);

    public Routine StartCoroutine(IEnumerator routine) => Host.Scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) Host.Scheduler.StopCoroutine(routine); }
    public void StopAllCoroutines() => Host.Scheduler.StopAllCoroutines(this);

    // Shorthands the game code reads naturally.
    protected GameClock Time => Host.Clock;
    protected T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    protected T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Path ?? "(none)"}";
}
