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

    public GameObject GameObject { get; private set; }
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Time => GameObject.World.Time;
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    public string Name => GameObject?.Name;
    public string Tag => GameObject?.Tag;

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

    internal void Attach(GameObject go) => GameObject = go;

    /// <summary>Once, when the component exists and its object is first active (after the scene data is set).</summary>
    public virtual void Awake() { }

    /// <summary>Each time the component becomes enabled with its object active.</summary>
    public virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="FixedUpdate"/> or <see cref="Update"/>.</summary>
    public virtual void Start() { }

    /// <summary>Each physics step of 0.02 s of scaled time.</summary>
    public virtual void FixedUpdate() { }

    /// <summary>Each frame.</summary>
    public virtual void Update() { }

    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>A character body on this object touched a collider while moving.</summary>
    public virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    /// <summary>A rigid body on this object struck another collider.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A particle of an emitter on this object (or aimed at it) collided with <paramref name="other"/>.</summary>
    public virtual void OnParticleCollision(GameObject other) { }

    public virtual void OnPointerDown(PointerEventData e) { }
    public virtual void OnPointerUp(PointerEventData e) { }
    public virtual void OnDrag(PointerEventData e) { }

    /// <summary>Application pause (true) and resume (false).</summary>
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>After each scene load, with the loaded scene's index in the registry.</summary>
    public virtual void OnSceneLoaded(int sceneIndex) { }

    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine routine) => World.Routines.Stop(routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // Short forms of the world's look-ups, so components read like their descriptions.
    public GameObject Find(string name) => World.Find(name);
    public GameObject FindWithTag(string tag) => World.FindWithTag(tag);
    public void Destroy(GameObject go, float delaySeconds = 0f) => World.Destroy(go, delaySeconds);
    public void Destroy(Component c) => World.Destroy(c);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public override string ToString() => $"{GetType().Name} on {GameObject}";
}
