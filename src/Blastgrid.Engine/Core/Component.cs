using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Blastgrid.Engine.Audio;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. The runtime calls, in this order:
/// <c>Awake</c> once when the component is created on an active object (or when its object is first
/// activated), <c>OnEnable</c> each time it becomes enabled in an active hierarchy, <c>Start</c> once
/// before its first <c>Update</c>, <c>Update</c> every frame, <c>LateUpdate</c> after all per-frame work,
/// <c>OnApplicationPause(bool)</c> when the application goes to or comes back from the background,
/// <c>OnDisable</c> when it stops being enabled, and <c>OnDestroy</c> last.
/// One frame runs: poll input → due delayed calls → Update → resumable routines → LateUpdate →
/// end-of-frame routines → draw.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, Callbacks> s_CallbacksByType = new();

    private bool m_Enabled = true;

    internal Callbacks Overrides { get; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }

    protected Component()
    {
        Overrides = s_CallbacksByType.GetOrAdd(GetType(), Callbacks.Of);
    }

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public Runtime Runtime => GameObject.Runtime;

    public GameTime Time => Runtime.Time;
    public InputSystem Input => Runtime.Input;
    public Resources Resources => Runtime.Resources;
    public RandomSource Random => Runtime.Random;
    public Log Log => Runtime.Log;
    public SceneManager Scenes => Runtime.Scenes;
    public DeviceInfo Device => Runtime.Device;
    public AudioSystem Audio => Runtime.Audio;

    /// <summary>Whether this component takes part in the frame when its object is active.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }
            m_Enabled = value;
            GameObject?.RuntimeOrNull?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, and its object active in the scene.</summary>
    public bool IsActiveAndEnabled => m_Enabled && GameObject is { ActiveInHierarchy: true } && !Destroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, or of unscaled time.</summary>
    public void Invoke(Action action, float seconds, bool unscaled = false) =>
        Runtime.Scheduler.Invoke(this, action, seconds, unscaled);

    public void CancelInvoke() => Runtime.Scheduler.CancelInvokes(this);

    public bool IsInvoking() => Runtime.Scheduler.HasInvokes(this);

    /// <summary>Runs an iterator across frames; it stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);

    public void StopRoutine(Routine routine) => Runtime.Scheduler.Stop(routine);

    public void StopAllRoutines() => Runtime.Scheduler.StopAll(this);

    internal readonly record struct Callbacks(bool Update, bool LateUpdate, bool Pause)
    {
        public static Callbacks Of(Type type) => new(
            Overrides(type, nameof(Update)),
            Overrides(type, nameof(LateUpdate)),
            Overrides(type, nameof(OnApplicationPause)));

        private static bool Overrides(Type type, string method)
        {
            var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return info is not null && info.DeclaringType != typeof(Component);
        }
    }
}
