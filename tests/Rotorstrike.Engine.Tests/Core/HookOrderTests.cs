/*
 * Checks when a host calls the lifecycle hooks of its components, and when objects are created and
 * destroyed. Each test makes its own host, builds objects, steps frames or game time by hand, then
 * compares what was recorded. Recorder turns hook calls into a list of words, so both the order
 * and the number of calls can be asserted, while NeedsSibling shows what is reachable at creation
 * time.
 */
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Tests.Core;

public class HookOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnCreated() => Calls.Add("created");
        protected override void OnEnabled() => Calls.Add("enabled");
        protected override void OnFirstFrame() => Calls.Add("first");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnLateFrame() => Calls.Add("late");
        protected override void OnDisabled() => Calls.Add("disabled");
        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class NeedsSibling : Behaviour
    {
        public Recorder? Seen;
        protected override void OnCreated() => Seen = GameObject.GetComponent<Recorder>();
    }

    [Fact]
    public void Hooks_run_in_documented_order_and_destroy_is_deferred()
    {
        using var host = TestHost.Create();
        var r = host.CreateObject("a").AddComponent<Recorder>();
        Assert.Equal(["created", "enabled"], r.Calls);
        host.RunFrames(2);
        // The first-frame hook runs once, ahead of the first frame call, and late follows frame
        // within each frame. That makes seven entries, which is why Skip(7) below isolates the
        // frame of the destruction.
        Assert.Equal(["created", "enabled", "first", "frame", "late", "frame", "late"], r.Calls);
        host.Destroy(r.GameObject);
        // Destroy takes effect only in the next frame, which still delivers frame and late before
        // disabled and destroyed: 7 + 4 = 11 entries, and a further frame adds none.
        Assert.False(r.IsDestroyed);
        host.RunFrames(1);
        Assert.True(r.IsDestroyed);
        Assert.Equal(["frame", "late", "disabled", "destroyed"], r.Calls.Skip(7));
        host.RunFrames(1);
        Assert.Equal(11, r.Calls.Count);
    }

    [Fact]
    public void Disabled_component_and_inactive_object_get_no_frame_calls()
    {
        using var host = TestHost.Create();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent.Transform);
        var onChild = child.AddComponent<Recorder>();
        var disabled = host.CreateObject("b").AddComponent<Recorder>();
        disabled.Enabled = false;
        host.RunFrames(1);
        parent.SetActive(false);
        host.RunFrames(3);
        // Setting Enabled to false calls the disabled hook without waiting for a frame. The child
        // has six entries by now, the last from its parent's deactivation, and the three inactive
        // frames added nothing; hence Skip(6) below.
        Assert.Equal(["created", "enabled", "disabled", "first", "frame", "late", "disabled"], [.. disabled.Calls.Take(3), .. onChild.Calls.Skip(2)]);
        Assert.DoesNotContain("frame", disabled.Calls);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["enabled", "frame", "late"], onChild.Calls.Skip(6));
    }

    [Fact]
    public void Object_built_inactive_is_created_only_when_activated()
    {
        using var host = TestHost.Create();
        var obj = host.CreateObject("group");
        // Deactivated before the component is added, so even the created hook is held back, not
        // just enabled.
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        host.RunFrames(2);
        Assert.Empty(r.Calls);
        obj.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["created", "enabled", "first", "frame", "late"], r.Calls);
    }

    [Fact]
    public void Creation_during_a_build_waits_until_the_whole_tree_exists()
    {
        using var host = TestHost.Create();
        host.BeginBuild();
        var obj = host.CreateObject("x");
        // Added before the Recorder it looks for, so a creation hook run at this point would find
        // null. The build holds the hooks back until EndBuild.
        var needs = obj.AddComponent<NeedsSibling>();
        var rec = obj.AddComponent<Recorder>();
        Assert.Empty(rec.Calls);
        host.EndBuild();
        Assert.Same(rec, needs.Seen);
    }

    [Fact]
    public void Prefab_instances_are_named_clone_and_built_at_the_given_pose()
    {
        using var host = TestHost.Create();
        var prefab = new Prefab("Bullet", h =>
        {
            var root = h.CreateObject("root");
            h.CreateObject("tip", new System.Numerics.Vector3(0, 0, 1), root.Transform);
            return root;
        });
        var a = host.Instantiate(prefab, new System.Numerics.Vector3(5, 0, 0), MathUtil.Euler(0, 90, 0));
        Assert.Equal("Bullet(Clone)", a.Name);
        var tip = a.Transform.Find("tip")!;
        // A yaw of 90 degrees turns the tip's local (0, 0, 1) into (1, 0, 0), and 5 + 1 = 6.
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(6, 0, 0), tip.Position) < 1e-4f);
    }

    [Fact]
    public void Destroy_with_delay_waits_game_time()
    {
        using var host = TestHost.Create();
        var obj = host.CreateObject("fx");
        host.Destroy(obj, 0.5f);
        // The total goes from 0.45 to 0.55 seconds, keeping both checks off the exact 0.5
        // boundary.
        host.RunSeconds(0.45f);
        Assert.False(obj.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(obj.IsDestroyed);
        Assert.Null(host.Find("fx"));
    }
}
