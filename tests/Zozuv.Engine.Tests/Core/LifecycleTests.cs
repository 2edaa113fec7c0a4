/*
 * Pins when component callbacks run and how objects are found, moved, kept and removed. Each test
 * creates a HeadlessHost before its first GameObject, because the constructors are handed no host
 * and yet the objects turn up in that host's lookups. Frames are then stepped by hand, and the
 * order of callbacks is read from the list a Probe fills. Destroy and LoadScene only take effect
 * when a frame ends, so those tests look both before and after a step. LoadSceneNow switches
 * within the call.
 */
using Zozuv.Engine.Core;
using Zozuv.Engine.Hosting;

namespace Zozuv.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Logs each callback by name in call order, so one list comparison checks the order and also
    /// that nothing ran twice or uninvited.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_frame_runs_awake_enable_start_then_fixed_update_late_in_order()
    {
        var host = HeadlessHost.Create();
        var probe = new GameObject("p").AddComponent<Probe>();
        // Awake and OnEnable have already run inside AddComponent, before any frame. Start waits
        // for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        host.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Calls);
    }

    [Fact]
    public void Activation_follows_the_hierarchy_and_awake_waits_for_the_first_activation()
    {
        var host = HeadlessHost.Create();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        parent.SetActive(false);
        // The parent is already off here, so adding the component must not wake it, although the
        // child's own flag is still on.
        var probe = child.AddComponent<Probe>();
        Assert.Empty(probe.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake appears once although the object was activated twice; later activations repeat
        // only OnEnable.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, probe.Calls);

        // An inactive child stays quiet while its parent toggles.
        child.SetActive(false);
        // Empties the log so that it can show only what the parent's toggles cause, not the
        // child's own deactivation.
        probe.Calls.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(probe.Calls);
        host.Frames(1);
        Assert.DoesNotContain("Update", probe.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var host = HeadlessHost.Create();
        var go = new GameObject("gone");
        var probe = go.AddComponent<Probe>();
        host.Frames(1);
        GameObject.Destroy(go);
        // Destroy only marks the object: until the next frame ends, lookups still return it.
        Assert.Same(go, host.Find("gone"));
        host.Frames(1);
        Assert.Null(host.Find("gone"));
        // Read from the end of the log: OnDisable comes second to last and OnDestroy last, so a
        // component is switched off before it is destroyed.
        Assert.Equal("OnDestroy", probe.Calls[^1]);
        Assert.Equal("OnDisable", probe.Calls[^2]);
    }

    /// <summary>
    /// Calls Destroy from within OnDestroy, which itself runs while removals are being carried out.
    /// </summary>
    sealed class TakesPartnerAlong : Component
    {
        public GameObject? Partner;
        protected internal override void OnDestroy() => GameObject.Destroy(Partner);
    }

    [Fact]
    public void A_destroy_that_destroys_another_object_takes_both_in_the_same_frame()
    {
        var host = HeadlessHost.Create();
        var partner = new GameObject("partner");
        new GameObject("first").AddComponent<TakesPartnerAlong>().Partner = partner;
        host.Frames(1);
        GameObject.Destroy(host.Find("first"));
        // One step must clear both. The partner is only queued while "first" is being removed, so
        // a pass over a list fixed beforehand would leave it for the next frame.
        host.Frames(1);
        Assert.Null(host.Find("first"));
        Assert.Null(host.Find("partner"));
        Assert.True(partner.IsDestroyed);
    }

    [Fact]
    public void Lookup_finds_by_name_path_and_components_of_inactive_children()
    {
        var host = HeadlessHost.Create();
        var root = new GameObject("UIRoot");
        var game = new GameObject("Game", root.Transform);
        var pause = new GameObject("Pause", game.Transform);
        pause.SetActive(false);
        var probe = pause.AddComponent<Probe>();

        Assert.Same(pause, host.FindByPath("UIRoot/Game/Pause"));
        Assert.Same(pause, host.Find("Pause"));
        // The default search skips the inactive "Pause" object; only includeInactive reaches its
        // component. Find and FindByPath return inactive objects without being asked.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal("UIRoot/Game/Pause", pause.Path);
    }

    [Fact]
    public void Scene_load_happens_at_end_of_frame_and_keeps_persistent_objects()
    {
        var host = HeadlessHost.Create();
        host.RegisterScene("A", s => new GameObject("inA"));
        host.RegisterScene("B", s => new GameObject("inB"));
        host.LoadSceneNow("A");
        var keeper = new GameObject("GPManager");
        host.DontDestroyOnLoad(keeper);
        host.LoadScene("B");
        // LoadScene has only noted the request, so the old scene is still complete until the frame
        // ends.
        Assert.NotNull(host.Find("inA"));
        host.Frames(1);
        Assert.Null(host.Find("inA"));
        Assert.NotNull(host.Find("inB"));
        Assert.Same(keeper, host.Find("GPManager"));
    }

    [Fact]
    public void An_object_moved_under_a_kept_parent_belongs_to_its_scene_and_stays_found_after_a_load()
    {
        var host = HeadlessHost.Create();
        host.RegisterScene("Next", _ => { });
        var keep = new GameObject("Keep");
        host.DontDestroyOnLoad(keep);
        var mover = new GameObject("Mover");
        var child = new GameObject("Child", mover.Transform);
        var probe = child.AddComponent<Probe>();
        // Moving the parent must carry the whole subtree into the persistent scene, so the scene
        // is checked on the grandchild, which was never moved directly.
        mover.Transform.SetParent(keep.Transform);
        Assert.Same(host.PersistentScene, child.Scene);
        host.LoadSceneNow("Next");
        // Detached after the load, the object becomes a root. It must be listed in the persistent
        // scene by then, or Find and the frame's updates would miss it.
        mover.Transform.SetParent(null);
        Assert.Same(mover, host.Find("Mover"));
        host.Frames(1);
        Assert.Contains("Update", probe.Calls);
    }

    [Fact]
    public void World_transform_composes_position_scale_and_rotation()
    {
        HeadlessHost.Create();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new(100, 50, 0);
        parent.Transform.LocalScale = new(2, 2, 1);
        parent.Transform.LocalRotationZ = 90;
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new(10, 0, 0);
        // Scale applies first, then rotation, then position: (10, 0) doubles to (20, 0), turns 90
        // degrees to (0, 20), and lands at (100, 70) once (100, 50) is added.
        var w = child.Transform.Position;
        Assert.Equal(100, w.X, 3);
        Assert.Equal(70, w.Y, 3);
        // Setting the world position has to run the same chain backwards to get a local one;
        // reading it back shows that the two directions agree.
        child.Transform.Position = new(0, 0, 0);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 0), child.Transform.Position, new VecEq());
    }

    /// <summary>
    /// Compares within a thousandth of a unit, since the trip through rotation and scale leaves
    /// rounding errors. The constant hash keeps the rule that equal values share a hash code.
    /// </summary>
    sealed class VecEq : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }

    sealed class PauseProbe : Component, IApplicationPauseHandler
    {
        public readonly List<bool> Heard = new();
        public void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void The_app_pause_notification_reaches_only_active_components()
    {
        var host = HeadlessHost.Create();
        var awake = new GameObject("awake").AddComponent<PauseProbe>();
        var parent = new GameObject("parked");
        var parked = new GameObject("child", parent.Transform).AddComponent<PauseProbe>();
        // Only the parent is switched off. The child's own flag stays on, so the notification has
        // to go by the state of the hierarchy.
        parent.SetActive(false);
        host.NotifyApplicationPause(true);
        host.NotifyApplicationPause(false);
        Assert.Equal(new[] { true, false }, awake.Heard);
        Assert.Empty(parked.Heard);
    }
}
