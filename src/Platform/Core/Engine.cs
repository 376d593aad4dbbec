using System.Numerics;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Maths;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;
using Platform.Tweening;
using Platform.UI;

namespace Platform.Core;

/// <summary>
/// One running game: the scene, its clock and input, and the frame loop that both hosts drive
/// with <see cref="Step"/>.
/// </summary>
public sealed class Engine
{
    private readonly Action<Scene> _buildScene;
    private bool _reloadRequested;
    private bool _shutDown;
    private bool _frameOpen;

    public Engine(EngineServices services, Action<Scene> buildScene, Resources resources = null)
    {
        _buildScene = buildScene;
        store = services.store;
        log = services.log;
        haptics = services.haptics;
        analytics = services.analytics;
        app = new AppState(services.platform, services.version);
        random = new GameRandom(services.seed);
        graphics = new GraphicsOptions(services.quality);
        tweens = new TweenEngine(random);
        this.resources = resources ?? new Resources();
        scene = new Scene(this);
        physics = new PhysicsWorld(scene);
        eventSystem = new EventSystem(scene);
        LoadScene();
    }

    public Scene scene { get; }
    public GameTime time { get; } = new();
    public InputState input { get; } = new();
    public AppState app { get; }
    public GameRandom random { get; }
    public Resources resources { get; }
    public PhysicsWorld physics { get; }
    public TweenEngine tweens { get; }
    public EventSystem eventSystem { get; }
    public ImmediateGui gui { get; } = new();
    public IPreferenceStore store { get; }
    public DebugLog log { get; }
    public IHaptics haptics { get; }
    public IAnalytics analytics { get; }
    public GraphicsOptions graphics { get; }

    /// <summary>Size of the screen in pixels; the host keeps it current.</summary>
    public Vector2 screenSize
    {
        get => input.screenSize;
        set => input.screenSize = value;
    }

    public bool reloadRequested => _reloadRequested;

    /// <summary>True between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public bool frameOpen => _frameOpen;

    /// <summary>The frame at whose end the scene in play was built: 0 for the launch's, later for each reload.</summary>
    public int sceneBuiltAtFrame { get; private set; }

    /// <summary>Reloads the scene at the end of this frame.</summary>
    public void RequestReload() => _reloadRequested = true;

    /// <summary>A copy of the template under parent (or at the root) at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform parent = null) =>
        Place(TemplateCopier.Copy(template), parent, copy =>
        {
            copy.transform.position = position;
            copy.transform.rotation = rotation;
        });

    /// <summary>A copy under parent, keeping the template's own local placement.</summary>
    public SceneObject Instantiate(SceneObject template, Transform parent = null) =>
        Place(TemplateCopier.Copy(template), parent, null);

    /// <summary>A copy of the object that carries the template component; returns the copy's counterpart of it.</summary>
    public T Instantiate<T>(T templateComponent, Transform parent = null) where T : Component =>
        Counterpart(templateComponent, Instantiate(templateComponent.sceneObject, parent));

    public T Instantiate<T>(T templateComponent, Vector3 position, Quaternion rotation, Transform parent = null) where T : Component =>
        Counterpart(templateComponent, Instantiate(templateComponent.sceneObject, position, rotation, parent));

    public void Destroy(SceneObject obj) => scene.Destroy(obj);
    public void Destroy(SceneObject obj, float delaySeconds) => scene.Destroy(obj, delaySeconds);
    public void Destroy(Component component) => scene.Destroy(component);

    /// <summary>
    /// One frame: input, creation and start calls, physics, each-frame calls, tweens, late
    /// calls, the host's drawing, removal of destroyed objects, a requested reload, and the
    /// store written out if anything in it changed.
    /// </summary>
    public void Step(float realSeconds, Action render = null)
    {
        if (_shutDown) return;
        BeginFrame(realSeconds);
        render?.Invoke();
        EndFrame();
    }

    /// <summary>
    /// The part of a frame before its drawing. A host that updates the first frame on a worker
    /// while its window opens calls this there, then draws on the window's thread and calls
    /// <see cref="EndFrame"/>; the two halves make exactly one <see cref="Step"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The frame before was begun and not ended.</exception>
    public void BeginFrame(float realSeconds)
    {
        if (_shutDown) return;
        if (_frameOpen) throw new InvalidOperationException("A frame was begun before the last one ended.");
        _frameOpen = true;
        gui.Clear();
        time.Advance(realSeconds);

        input.Sample();
        if (app.TakePendingPause() is bool paused) BroadcastPause(paused);
        eventSystem.Process(input);

        scene.CreateAllPending();
        scene.RunStarts();

        physics.Step(time.deltaTime);
        scene.RunUpdates();
        tweens.Update(time.deltaTime, time.unscaledDeltaTime);
        scene.RunLateUpdates();
    }

    /// <summary>The part of a frame after its drawing.</summary>
    /// <exception cref="InvalidOperationException">No frame was begun.</exception>
    public void EndFrame()
    {
        if (_shutDown) return;
        if (!_frameOpen) throw new InvalidOperationException("A frame was ended that was never begun.");
        _frameOpen = false;
        scene.TickDelayedDestroys(time.deltaTime);
        scene.FlushDestroyed();

        if (_reloadRequested)
        {
            _reloadRequested = false;
            scene.DestroyForReload();
            tweens.KillAll();
            LoadScene();
        }

        // What the frame stored reaches the disk now, so a crash loses at most one frame.
        store.Save();
    }

    /// <summary>Quit: components hear of it, then every object is destroyed with its destroy calls.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        app.RaiseQuitting();
        scene.Broadcast(c => c.OnApplicationQuit());
        scene.DestroyEverything();
        tweens.KillAll();
        store.Save();
    }

    private void LoadScene()
    {
        sceneBuiltAtFrame = time.frameCount;
        scene.isBuilding = true;
        try
        {
            _buildScene?.Invoke(scene);
        }
        finally
        {
            scene.isBuilding = false;
        }
        scene.CreateAllPending();
    }

    // Kept out of Step: a lambda there would allocate its closure on every frame, not only on a change.
    private void BroadcastPause(bool paused) => scene.Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>Puts a finished copy into the scene; its creation calls run once it is placed.</summary>
    private SceneObject Place(SceneObject copy, Transform parent, Action<SceneObject> position)
    {
        bool wasBuilding = scene.isBuilding;
        scene.isBuilding = true;
        try
        {
            if (parent != null) copy.transform.SetParent(parent, keepWorld: false);
            else scene.Adopt(copy);
            position?.Invoke(copy);
        }
        finally
        {
            scene.isBuilding = wasBuilding;
        }
        if (!wasBuilding) scene.CreatePending(copy);
        return copy;
    }

    /// <summary>The copy's own counterpart of a component of the copied object.</summary>
    private static T Counterpart<T>(T templateComponent, SceneObject copy) where T : Component
    {
        var list = templateComponent.sceneObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == templateComponent) return (T)copy.components[i];
        }
        throw new ArgumentException($"{templateComponent} is not on its own object.");
    }
}
