/*
 * Checks the life cycle of reusable prefab instances: destroying one puts it to sleep, and the
 * next instantiation wakes it in place of running the builder. Template supplies the prefab and
 * counts builds, Spawn instantiates it, and recording components show which callbacks ran and in
 * what order. Destroy takes effect while the host runs, so tests run a frame after it before they
 * look at the sleeping object or spawn again. Scene changes and the loss of a parent end an
 * instance for good.
 */
using System.Collections;
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Runtime;

public class PrefabReuseTests
{
    /// <summary>
    /// Logs the callbacks in the order they arrive. The list lives on the component, so it carries
    /// on across lives unless a test clears it.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnCreated() => Calls.Add("created");
        protected override void OnEnabled() => Calls.Add("enabled");
        protected override void OnFirstFrame() => Calls.Add("first");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnDisabled() => Calls.Add("disabled");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    /// <summary>
    /// Counts marks made by an invocation or a routine, to show whether work begun in one life
    /// leaks into the next.
    /// </summary>
    private sealed class Marker : Behaviour
    {
        public int Marks;

        public void Mark() => Marks++;

        public IEnumerator MarkLater()
        {
            yield return new WaitSeconds(1f);
            Marks++;
        }
    }

    /// <summary>A two-object prefab that counts how often its builder ran.</summary>
    private sealed class Template
    {
        public int Builds;

        /// <summary>
        /// A prepared count of 0 makes the prefab not reusable: its instances are built anew each
        /// time and Prepare refuses it. Any other count used here makes it reusable, and is also
        /// the number of instances that Prepare builds ahead.
        /// </summary>
        public Template(bool reusable, int prepared = 3)
        {
            Prefab = new Prefab("Shot", host =>
            {
                Builds++;
                var root = host.CreateObject("root");
                root.AddComponent<Recorder>();
                // Recorder is left enabled and Marker disabled, so a test can flip both and see
                // each flag return to its own built value.
                root.AddComponent<Marker>().Enabled = false;
                host.CreateObject("tip", new Vector3(0f, 0f, 1f), root.Transform);
                return root;
            }, reusable ? prepared : 0);
        }

        public Prefab Prefab { get; }
    }

    private static GameObject Spawn(GameHost host, Template t, Vector3? at = null, Transform? parent = null)
        => host.Instantiate(t.Prefab, at ?? Vector3.Zero, Quaternion.Identity, parent);

    [Fact]
    public void A_destroyed_instance_sleeps_out_of_sight_and_comes_back_at_the_new_pose_and_parent()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var first = Spawn(host, t, new Vector3(5f, 0f, 0f));
        host.RunFrames(1);
        host.Destroy(first);
        host.RunFrames(1);

        // Asleep is neither destroyed nor merely inactive: the object is missing from searches
        // even when these include inactive ones.
        Assert.True(first.IsAsleep);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveInHierarchy);
        Assert.Null(host.Find("Shot(Clone)"));
        Assert.Null(host.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.DoesNotContain(first, host.AllObjects);

        var holder = host.CreateObject("holder", new Vector3(0f, 10f, 0f));
        // The position is in world space even with a parent: under a holder at height 10 the
        // instance lands at (0, 10, 3), not at height 20. The quarter turn about Y takes the tip's
        // offset (0, 0, 1) to (1, 0, 0), hence the tip at (1, 10, 3) checked below.
        var second = host.Instantiate(t.Prefab, new Vector3(0f, 10f, 3f), MathUtil.Euler(0f, 90f, 0f), holder.Transform);

        Assert.Same(first, second);
        Assert.Equal(1, t.Builds);
        Assert.Equal("Shot(Clone)", second.Name);
        Assert.Same(holder.Transform, second.Transform.Parent);
        Assert.True(second.ActiveInHierarchy && !second.IsDestroyed);
        Assert.True(Vector3.Distance(new Vector3(1f, 10f, 3f), second.Transform.Find("tip")!.Position) < 1e-4f);
        Assert.Same(second, host.Find("Shot(Clone)"));
        Assert.Contains(second.Transform.Find("tip")!.GameObject, host.AllObjects);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Only_a_reusable_prefab_is_built_once_for_lives_one_after_another(bool reusable, int builds)
    {
        using var host = TestHost.Create();
        var t = new Template(reusable);
        var lives = new HashSet<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var obj = Spawn(host, t);
            // The set holds distinct objects, so its count tells reuse from rebuilding: one object
            // living three times, or three objects living once.
            lives.Add(obj);
            host.RunFrames(1);
            host.Destroy(obj);
            host.RunFrames(1);
        }
        Assert.Equal(builds, t.Builds);
        Assert.Equal(builds, lives.Count);
    }

    [Fact]
    public void Instances_alive_together_are_separate_objects()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var a = Spawn(host, t);
        var b = Spawn(host, t);
        host.Destroy(a);
        host.Destroy(b);
        host.RunFrames(1);
        var c = Spawn(host, t);
        var d = Spawn(host, t);
        var e = Spawn(host, t);

        // Two builds for a and b, which then serve two of the later three spawns, and one more for
        // the spawn that finds no sleeper left.
        Assert.Equal(3, t.Builds);
        Assert.Equal(3, new HashSet<GameObject> { c, d, e }.Count);
        // The first argument is the superset: a and b must both be among the new three, in
        // whichever order they were woken.
        Assert.Subset(new HashSet<GameObject> { c, d, e }, new HashSet<GameObject> { a, b });
    }

    [Fact]
    public void A_second_life_gets_enabled_and_first_frame_again_but_not_created()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var obj = Spawn(host, t);
        var r = obj.GetComponent<Recorder>()!;
        host.RunFrames(1);
        host.Destroy(obj);
        host.RunFrames(1);
        // Destroy does not cut the current frame short: the second "frame" comes from the frame
        // run after the call, and only then is the instance disabled.
        Assert.Equal(["created", "enabled", "first", "frame", "frame", "disabled"], r.Calls);

        r.Calls.Clear();
        Spawn(host, t);
        // Enabling happens within the instantiation itself, while the first-frame callback waits
        // for the next frame.
        Assert.Equal(["enabled"], r.Calls);
        host.RunFrames(2);
        Assert.Equal(["enabled", "first", "frame", "frame"], r.Calls);
    }

    [Fact]
    public void A_new_life_starts_with_the_builder_s_enabled_flags_scale_and_name()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var obj = Spawn(host, t);
        obj.GetComponent<Recorder>()!.Enabled = false;
        obj.GetComponent<Marker>()!.Enabled = true;
        obj.Transform.LocalScale = new Vector3(3f);
        obj.Name = "renamed";
        host.Destroy(obj);
        host.RunFrames(1);

        // The result can be dropped because the one sleeping instance is woken again, so obj is
        // the new life.
        Spawn(host, t);
        Assert.True(obj.GetComponent<Recorder>()!.Enabled);
        Assert.False(obj.GetComponent<Marker>()!.Enabled);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal("Shot(Clone)", obj.Name);
    }

    [Fact]
    public void An_instance_destroyed_with_a_delay_comes_back_and_no_destroy_of_its_last_life_ends_the_new_one()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var obj = Spawn(host, t);
        host.Destroy(obj, 0.5f);
        // Left pending on purpose. The first destroy ends the life at 0.5 s, and this one falls
        // due at 1 s, about 0.45 s into the next life, which the last second of running passes
        // well beyond.
        host.Destroy(obj, 1f);
        host.RunSeconds(0.45f);
        Assert.False(obj.IsAsleep);
        host.RunSeconds(0.1f);
        Assert.True(obj.IsAsleep);

        Assert.Same(obj, Spawn(host, t));
        host.RunSeconds(1f);
        Assert.True(obj.ActiveInHierarchy, "ended by a destroy of its last life");
    }

    [Fact]
    public void Routines_and_invocations_of_a_finished_life_do_not_run_in_the_next()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var obj = Spawn(host, t);
        var marker = obj.GetComponent<Marker>()!;
        // The builder leaves Marker disabled, so it is switched on before it is given work.
        marker.Enabled = true;
        marker.StartRoutine(marker.MarkLater());
        marker.Invoke(nameof(Marker.Mark), 0.5f);
        host.Destroy(obj);
        host.RunFrames(1);

        Spawn(host, t);
        // Long enough for both leftovers to have fallen due, the invocation at 0.5 s and the
        // routine at 1 s.
        host.RunSeconds(2f);
        Assert.Equal(0, marker.Marks);
    }

    [Fact]
    public void A_scene_change_ends_sleeping_and_awake_instances_and_the_next_scene_builds_its_own()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        host.Scenes.Register("A", _ => { });
        host.Scenes.Register("B", _ => { });
        host.Scenes.LoadNow("A");
        var sleeping = Spawn(host, t);
        var awake = Spawn(host, t);
        var sleeper = sleeping.GetComponent<Recorder>()!;
        var waker = awake.GetComponent<Recorder>()!;
        host.Destroy(sleeping);
        host.RunFrames(1);

        host.Scenes.LoadNow("B");
        // The last entry is enough here: the sleeping and the awake instance reach it by different
        // callbacks.
        Assert.Equal("destroyed", sleeper.Calls[^1]);
        Assert.Equal("destroyed", waker.Calls[^1]);

        var fresh = Spawn(host, t);
        // Two builds in scene A and one in B, as no sleeper is carried over.
        Assert.Equal(3, t.Builds);
        Assert.NotSame(sleeping, fresh);
        Assert.NotSame(awake, fresh);
        Assert.Equal("B", fresh.SceneName);
        Assert.Same(fresh.GetComponent<Recorder>(), host.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Prepared_instances_are_created_asleep_and_later_woken_without_building()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        host.Prepare(t.Prefab);
        // Preparing again adds nothing while the three instances still sleep, so the build count
        // stays at 3.
        host.Prepare(t.Prefab);
        Assert.Equal(3, t.Builds);
        Assert.Null(host.FindObjectOfType<Recorder>(includeInactive: true));
        // A frame passes while they sleep; it must leave no "first" or "frame" in the logs checked
        // below.
        host.RunFrames(1);

        var woken = new List<GameObject>();
        for (int i = 0; i < 3; i++) woken.Add(Spawn(host, t, new Vector3(i, 0f, 0f)));
        Assert.Equal(3, t.Builds);
        Assert.All(woken, o => Assert.Equal(["created", "enabled"], o.GetComponent<Recorder>()!.Calls));
        Assert.All(woken, o => Assert.True(o.ActiveInHierarchy));
        host.RunFrames(1);
        Assert.All(woken, o => Assert.Equal(["created", "enabled", "first", "frame"], o.GetComponent<Recorder>()!.Calls));

        // The three sleepers are used up, so a fourth spawn has to run the builder.
        Spawn(host, t);
        Assert.Equal(4, t.Builds);
        Assert.Throws<ArgumentException>(() => host.Prepare(new Template(false).Prefab));
    }

    [Fact]
    public void An_instance_prepared_and_woken_in_one_frame_is_listed_once()
    {
        using var host = TestHost.Create();
        var t = new Template(true, prepared: 1);
        host.Prepare(t.Prefab);
        var obj = Spawn(host, t);
        host.RunFrames(3);
        // One "frame" for each of the three frames run; an instance listed twice would record
        // more.
        Assert.Equal(["created", "enabled", "first", "frame", "frame", "frame"], obj.GetComponent<Recorder>()!.Calls);
        Assert.Single(host.FindObjectsOfType<Recorder>());
        Assert.Equal(1, t.Builds);
    }

    [Fact]
    public void An_instance_destroyed_with_its_parent_is_gone_for_good()
    {
        using var host = TestHost.Create();
        var t = new Template(true);
        var holder = host.CreateObject("holder");
        var obj = Spawn(host, t, parent: holder.Transform);
        var recorder = obj.GetComponent<Recorder>()!;
        // Only the parent is destroyed directly. The instance goes with it as an ordinary child
        // and is not put to sleep, so the next spawn has to build.
        host.Destroy(holder);
        host.RunFrames(1);
        Assert.Equal("destroyed", recorder.Calls[^1]);

        Assert.NotSame(obj, Spawn(host, t));
        Assert.Equal(2, t.Builds);
    }

    /// <summary>
    /// Records sleep and wake along with the other callbacks. The wake entry includes the position,
    /// which shows that the new pose is already set when OnWake runs.
    /// </summary>
    private sealed class Lives : Behaviour
    {
        public readonly List<string> Calls = new();

        protected override void OnCreated() => Calls.Add("created");
        protected override void OnEnabled() => Calls.Add("enabled");
        protected override void OnDisabled() => Calls.Add("disabled");
        protected override void OnSleep() => Calls.Add("sleep");
        protected override void OnWake() => Calls.Add("wake at " + Transform.Position.X);
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void A_life_ends_with_sleep_and_the_next_begins_with_wake_at_the_new_pose_and_the_scene_s_close_destroys_it()
    {
        using var host = TestHost.Create();
        host.Scenes.Register("A", _ => { });
        host.Scenes.Register("B", _ => { });
        host.Scenes.LoadNow("A");
        var prefab = new Prefab("Lives", h => { var o = h.CreateObject("lives"); o.AddComponent<Lives>(); return o; }, prepared: 1);
        var obj = host.Instantiate(prefab, Vector3.Zero, Quaternion.Identity);
        var lives = obj.GetComponent<Lives>()!;
        host.Destroy(obj);
        host.RunFrames(1);
        Assert.True(lives.IsAsleep);
        Assert.False(lives.IsDestroyed);
        Assert.Same(obj, host.Instantiate(prefab, new Vector3(4f, 0f, 0f), Quaternion.Identity));
        host.Destroy(obj);
        host.RunFrames(1);
        host.Scenes.LoadNow("B");

        // Waking comes before enabling, and sleep after disabling. The first life has no wake,
        // since the object was built and not woken, and the scene's close adds only "destroyed"
        // because the object was already disabled and asleep.
        Assert.Equal(["created", "enabled", "disabled", "sleep", "wake at 4", "enabled", "disabled", "sleep", "destroyed"], lives.Calls);
        Assert.True(obj.IsDestroyed);
        Assert.False(obj.IsAsleep);
    }
}
