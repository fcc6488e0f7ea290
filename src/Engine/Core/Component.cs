using System.Collections;
using System.Diagnostics.CodeAnalysis;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle: Awake (once, when the object is first active) → OnEnable → Start (once, before the
/// first Update) → each frame FixedUpdate / Update / LateUpdate → OnDisable → OnDestroy.
/// Objects built inside a build scope (a scene load or a template copy) wake when the whole tree
/// is built, so cross references set by the builder are there in Awake.
/// The engine looks up a component type's own methods by name (the overridden callbacks, calls
/// invoked by name), so every component type keeps its methods in a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(CallbackMask.Looked)]
public abstract partial class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>False once destroyed: the test the class-wide instance references rely on.</summary>
    public bool IsAlive => gameObject is { IsAlive: true } && !Destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (gameObject is not null)
            {
                Runtime.Current.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true } && Awoken && !Destroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Which per-frame callbacks its type overrides, found when it is added.</summary>
    internal (bool Fixed, bool Update, bool Late) Overridden { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool EnabledCalled { get; set; }

    /// <summary>The newest of its routines not yet recycled; the rest follow through the slots.</summary>
    internal RoutineSlot? Routines { get; set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Runtime.Current.Routines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    public void Invoke(string methodName, float delay) => Runtime.Current.Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Runtime.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Runtime.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsScheduled(this, methodName);

    #region lifecycle

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled and its object active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every fixed step of 0.02 s of scaled time, before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after routines and delayed calls ran.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component is disabled or its object deactivated or destroyed.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once, when the component or its object is destroyed, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    #endregion
}
