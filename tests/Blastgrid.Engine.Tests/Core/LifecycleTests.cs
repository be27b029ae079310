/*
 * Drives a runtime frame by frame through a headless host and checks when components, timers,
 * routines and scene loads act. Each test gets its own runtime and host from Create, builds
 * objects, adds them to the active scene and then steps the host. Recorder writes its callbacks
 * into a list in the order they arrive, so most checks compare whole call sequences, and a
 * missing, extra or misplaced call fails the test.
 */
using System.Collections;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Hosting;

namespace Blastgrid.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private static (Runtime Runtime, HeadlessHost Host) Create()
    {
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources(".") });
        return (runtime, new HeadlessHost(runtime));
    }

    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];
        public Action<Recorder>? OnStart { get; set; }

        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start()
        {
            Calls.Add("Start");
            // Runs after "Start" is logged, so a test can act from inside the Start phase.
            OnStart?.Invoke(this);
        }

        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"Pause({paused})");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Calls_arrive_in_lifecycle_order()
    {
        var (runtime, host) = Create();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        runtime.Scenes.Active.Add(recorder.GameObject);
        host.Step(2);
        // No step follows, so the pause, disable and destroy calls have to arrive without waiting
        // for another frame.
        runtime.SetInBackground(true);
        recorder.GameObject.Destroy();

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Pause(True)", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }

    [Fact]
    public void Inactive_object_waits_for_activation_and_deactivation_stops_updates()
    {
        var (runtime, host) = Create();
        var parent = new GameObject("parent");
        // The component sits on the child while the parent is switched off, so this checks that
        // the state of an ancestor counts, not just the object's own.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        runtime.Scenes.Active.Add(parent);
        host.Step();
        // Even Awake is held back until the object becomes active in the scene.
        Assert.Empty(recorder.Calls);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);

        // The second activation brings OnEnable but no new Awake or Start, since those come once
        // per component. No step follows it, so no further Update is logged.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable"], recorder.Calls);
    }

    [Fact]
    public void Component_added_during_start_is_started_before_its_first_update()
    {
        var (runtime, host) = Create();
        var first = new GameObject("a").AddComponent<Recorder>();
        Recorder? second = null;
        // Adds the second component while the runtime is in the middle of starting the first, so
        // the set of components waiting to start grows as it is being worked through.
        first.OnStart = r => second = r.GameObject.AddComponent<Recorder>();
        runtime.Scenes.Active.Add(first.GameObject);
        host.Step();

        Assert.NotNull(second);
        // Compares just the first three calls, which leaves open whether the late component also
        // gets an Update in this same frame.
        Assert.Equal(["Awake", "OnEnable", "Start"], second.Calls.Take(3));
        Assert.DoesNotContain("Update", second.Calls.Take(second.Calls.IndexOf("Start")));
    }

    [Fact]
    public void Destroying_during_update_skips_the_rest_safely()
    {
        var (runtime, host) = Create();
        var victim = new GameObject("victim").AddComponent<Recorder>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Victim = victim.GameObject;
        // The killer goes in before the victim, so in frame 2 it updates first and the victim is
        // destroyed while its own Update is still due.
        runtime.Scenes.Active.Add(killer.GameObject);
        runtime.Scenes.Active.Add(victim.GameObject);
        host.Step(3);

        Assert.True(victim.GameObject.IsDestroyed);
        // The single Update and LateUpdate come from frame 1. Frame 2 adds the two teardown calls,
        // and frame 3 shows that nothing reaches a destroyed object.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], victim.Calls);
    }

    private sealed class Killer : Component
    {
        public GameObject? Victim { get; set; }

        protected internal override void Update()
        {
            if (Time.FrameCount == 2)
            {
                Victim?.Destroy();
            }
        }
    }

    [Fact]
    public void Delayed_calls_and_routines_follow_game_time_unless_unscaled()
    {
        var (runtime, host) = Create();
        var owner = new GameObject("owner").AddComponent<Recorder>();
        runtime.Scenes.Active.Add(owner.GameObject);
        var log = new List<string>();
        owner.Invoke(() => log.Add("scaled"), 0.5f);
        owner.Invoke(() => log.Add("unscaled"), 0.5f, unscaled: true);
        owner.StartRoutine(Waits(log));

        // At scale 0 game time stands still while real time runs on. The routine passes its
        // unscaled 0.25 s wait and then hangs on the scaled one, and the unscaled call fires at
        // 0.5 s.
        runtime.Time.Scale = 0;
        host.StepSeconds(1);
        Assert.Equal(["routine start", "routine unscaled", "unscaled"], log);

        runtime.Time.Scale = 1;
        host.StepSeconds(1);
        // Once game time moves again, the routine's remaining 0.25 s wait ends before the scaled
        // call's 0.5 s, which gives the order of the last two entries.
        Assert.Equal(["routine start", "routine unscaled", "unscaled", "routine scaled", "scaled"], log);
    }

    /// <summary>
    /// Puts an unscaled wait before a scaled one, so that the log shows which clock each wait
    /// follows.
    /// </summary>
    private static IEnumerator Waits(List<string> log)
    {
        log.Add("routine start");
        yield return new WaitForSecondsUnscaled(0.25f);
        log.Add("routine unscaled");
        yield return new WaitForSeconds(0.25f);
        log.Add("routine scaled");
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_but_not_its_delayed_calls()
    {
        var (runtime, host) = Create();
        var owner = new GameObject("owner").AddComponent<Recorder>();
        runtime.Scenes.Active.Add(owner.GameObject);
        var ticks = 0;
        var called = false;
        owner.StartRoutine(Forever(() => ticks++));
        owner.Invoke(() => called = true, 0.1f);
        host.Step(2);
        owner.GameObject.SetActive(false);
        // Taken after deactivation, so any later resume of the routine would raise ticks above it.
        var before = ticks;
        host.StepSeconds(0.5f);

        Assert.Equal(before, ticks);
        Assert.True(called);
    }

    /// <summary>
    /// Yielding null hands control back until the next resume, so the endless loop ticks once per
    /// resume instead of blocking the frame.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Scene_load_completes_on_a_later_frame_and_keeps_persistent_objects()
    {
        var (runtime, host) = Create();
        runtime.Scenes.Register(0, new NamedBuilder("menu"));
        runtime.Scenes.Register(1, new NamedBuilder("level"));
        var kept = new GameObject("kept");
        // Kept is never added to a scene by hand; KeepAlive alone has to make it outlive both
        // loads and stay findable.
        runtime.Scenes.KeepAlive(kept);
        var load = runtime.Scenes.LoadAsync(0);
        // LoadAsync only queues the load. The handle isn't done until a frame has run, so code
        // that needs the new scene must wait for it.
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone);
        var menuRoot = runtime.Scenes.Find("menu root");
        Assert.NotNull(menuRoot);

        runtime.Scenes.LoadAsync(1);
        host.Step();

        // Loading the level destroys what the menu built, so a reference held across a load can
        // point to a destroyed object.
        Assert.True(menuRoot.IsDestroyed);
        Assert.NotNull(runtime.Scenes.Find("level root"));
        Assert.Same(kept, runtime.Scenes.Find("kept"));
    }

    /// <summary>
    /// Puts its name into the root object's name, so that Find can tell which scene was built.
    /// </summary>
    private sealed class NamedBuilder(string name) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene) => scene.Add(new GameObject($"{name} root"));
    }
}
