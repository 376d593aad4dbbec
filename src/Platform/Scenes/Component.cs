using Platform.Core;
using Platform.Input;

namespace Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls Awake on creation, Start before the
/// first Update, Update each frame, LateUpdate after the tweens, and OnDestroy when the object
/// goes. Public fields and [SerializeField] fields are what a template copy carries over.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject sceneObject { get; internal set; }
    public Transform transform => sceneObject.transform;
    public string name => sceneObject.name;
    public string tag => sceneObject.tag;

    /// <summary>The engine this component lives in; null while it belongs to a template.</summary>
    public Engine engine => sceneObject.scene?.engine;
    public GameTime time => engine.time;
    public InputState input => engine.input;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            bool wasLive = isActiveAndEnabled;
            _enabled = value;
            sceneObject?.scene?.OnEnabledChanged(this, wasLive);
        }
    }

    public bool isActiveAndEnabled => _enabled && sceneObject != null && sceneObject.activeInHierarchy && !isDestroyed;

    internal bool created;
    internal bool started;
    internal bool enableNotified;

    /// <summary>Filed under every one of its type keys in the scene's index (or under none).</summary>
    internal bool indexed;

    public bool isDestroyed { get; internal set; }

    /// <summary>Its type's place in the call order of every frame stage (lower runs first) and the calls it has.</summary>
    internal FrameCalls frameCalls;

    public T GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        sceneObject.GetComponentsInChildren(results, includeInactive);

    public T FindFirstObjectByType<T>() where T : class => engine.scene.FindFirstObjectByType<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a template copy after its fields were copied and remapped, with the component it
    /// was copied from; for state that a field copy cannot carry.
    /// </summary>
    protected internal virtual void OnCopied(Component source) { }

    internal Component CreateBlankCopy() => (Component)Activator.CreateInstance(GetType(), nonPublic: true);

    public override string ToString() => $"{GetType().Name} on '{sceneObject?.name}'";
}
