using System.Collections;
using System.Numerics;
using FiveDays.Engine.Physics;
using FiveDays.Engine.UI;

namespace FiveDays.Engine.Core;

/// <summary>
/// Base of every behaviour. The world calls the hooks below; each is called only while the component is
/// enabled and its object active, except <see cref="Awake"/> and <see cref="OnDestroy"/>. Exceptions in any
/// hook are logged with the object's name and end only that call.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    /// <summary>The object the component is on; set by the add, before any hook runs.</summary>
    public GameObject GameObject => gameObject ?? throw NotAttached();
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Time => GameObject.World.Time;
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    // waiting in the lifecycle's start queue: a flag, since a scene build enables thousands and a search of the
    // queue for each made the build quadratic
    internal bool StartQueued;
    // which trigger hooks the component's class overrides; read once, on its first trigger call
    internal TriggerHooks TriggerHooks;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled || IsDestroyed)
                return;
            enabled = value;
            World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>False only while a component made with <c>new</c> is being set up, before it is added to an object.</summary>
    internal bool IsAttached => gameObject != null;

    internal void Attach(GameObject go) => gameObject = go;

    private InvalidOperationException NotAttached() => new($"{GetType().Name} is not on an object yet");

    /// <summary>
    /// Once, when the component exists and its object is first active. Inside a scene build or a template copy it
    /// waits for the build to end, so the scene data is set; otherwise it runs inside the add.
    /// </summary>
    public virtual void Awake() { }

    /// <summary>Each time the component becomes enabled with its object active, right after its awake the first time.</summary>
    public virtual void OnEnable() { }

    /// <summary>
    /// Once, in the start phase of the first frame after it was enabled, before its first <see cref="FixedUpdate"/>
    /// or <see cref="Update"/>.
    /// </summary>
    public virtual void Start() { }

    /// <summary>In each physics step (0.02 s of scaled time), before bodies move; none runs at time scale 0.</summary>
    public virtual void FixedUpdate() { }

    /// <summary>Once a frame, after the physics steps and before the routines resume.</summary>
    public virtual void Update() { }

    /// <summary>When the component is disabled, its object is switched off, or it is about to be destroyed.</summary>
    public virtual void OnDisable() { }

    /// <summary>At the end of the frame in which it (or its object) was destroyed, or when its scene is unloaded.</summary>
    public virtual void OnDestroy() { }

    /// <summary>In the physics step in which a trigger pair begins to overlap.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In each later physics step while the pair overlaps.</summary>
    public virtual void OnTriggerStay(Collider other) { }

    /// <summary>In the physics step in which the pair stops overlapping (not when either side is switched off).</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>A character body on this object touched a collider while moving.</summary>
    public virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    /// <summary>A rigid body on this object struck another collider.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A particle of an emitter on this object (or aimed at it) collided with <paramref name="other"/>.</summary>
    public virtual void OnParticleCollision(GameObject other) { }

    /// <summary>
    /// In the UI phase, when a pointer (or the object's key shortcut) presses the UI element on this object, or a
    /// child of it that has no pointer handler of its own. Every active, enabled component on the object gets it.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData e) { }

    /// <summary>In the UI phase, when the pointer that pressed this object is lifted, wherever it is then.</summary>
    public virtual void OnPointerUp(PointerEventData e) { }

    /// <summary>In the UI phase of each frame in which the pointer that pressed this object moved.</summary>
    public virtual void OnDrag(PointerEventData e) { }

    /// <summary>In the input phase when the window loses focus (true) and regains it (false).</summary>
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>After each scene load, with the loaded scene's index in the registry.</summary>
    public virtual void OnSceneLoaded(int sceneIndex) { }

    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // Short forms of the world's look-ups, so components read like their descriptions.
    public GameObject? Find(string name) => World.Find(name);
    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);
    public void Destroy(GameObject? go, float delaySeconds = 0f) => World.Destroy(go, delaySeconds);
    public void Destroy(Component? c) => World.Destroy(c);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public override string ToString() => $"{GetType().Name} on {gameObject}";
}
