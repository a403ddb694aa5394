/*
 * Checks that physics objects can be put to sleep, woken or switched on with correct motion,
 * contacts and casts, and without allocating. Fire wakes or builds a shell and pushes it,
 * SeenFromAbove probes whether physics can see something at a point, and BuiltInactive makes parts
 * that have not yet been in play. The allocation tests first run the same kind of work as a
 * warm-up, then measure it, and check contacts or casts as well, so that a run in which nothing
 * happened cannot pass.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Runtime;

[Collection(AllocationMeasurement.Name)]
public class ReusedBodyTests
{
    private const float Step = GameClock.FixedStep;

    /// <summary>
    /// Counts for the object's whole existence, so the numbers run on from one life to the next.
    /// </summary>
    private sealed class Contacts : Component
    {
        public int Enters;
        public int Exits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }

    // A weightless shell with a trigger round it, like a rocket.
    private static readonly Prefab Shell = new("Shell", BuildShell, prepared: 1);

    private static GameObject BuildShell(GameHost host)
    {
        var root = host.CreateObject("Shell");
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = 0f;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        root.AddComponent<Contacts>();
        return root;
    }

    private static Rigidbody Fire(GameHost host, Vector3 at, Vector3 velocity, Prefab? prefab = null)
    {
        var body = host.Instantiate(prefab ?? Shell, at, Quaternion.Identity).GetComponent<Rigidbody>()!;
        // The push adds to whatever velocity the body has, so speed left over from an earlier life
        // would show up in the flight.
        body.AddForce(velocity, ForceMode.VelocityChange);
        return body;
    }

    /// <summary>
    /// The ray starts 10 above the point and reaches 10 below it. Triggers must be included, since
    /// a shell's only collider is one.
    /// </summary>
    private static bool SeenFromAbove(GameHost host, Vector3 at)
        => host.Physics.Raycast(at + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 20f, hitTriggers: true);

    [Fact]
    public void A_reused_body_starts_at_rest_where_it_is_woken_and_is_out_of_casts_while_asleep()
    {
        using var host = TestHost.Create();
        var shell = Fire(host, Vector3.Zero, new Vector3(10f, 0f, 0f));
        host.RunSeconds(0.5f);
        var flewTo = shell.Transform.Position;
        // 10 units per second for 0.5 s gives 5, with room for the stepping.
        Assert.InRange(flewTo.X, 4.5f, 5.5f);
        host.Destroy(shell.GameObject);
        host.RunFrames(1);
        Assert.False(SeenFromAbove(host, flewTo), "a sleeping shell is still hit");

        // Fired with no velocity and far from the first flight, so any movement must be a remnant
        // of the last life.
        var woken = Fire(host, new Vector3(0f, 0f, 50f), Vector3.Zero);
        Assert.Same(shell, woken);
        host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 50f), woken.Transform.Position) < 1e-3f, $"drifted to {woken.Transform.Position}");
        Assert.True(woken.Velocity.Length() < 1e-4f, $"moving at {woken.Velocity}");
        Assert.True(SeenFromAbove(host, woken.Transform.Position));

        woken.AddForce(new Vector3(0f, 0f, 4f), ForceMode.VelocityChange);
        host.RunSeconds(0.5f);
        // From z 50 at 4 units per second for 0.5 s gives 52, and X stays at 0 if nothing of the
        // first flight along X is left.
        Assert.InRange(woken.Transform.Position.Z, 51.8f, 52.2f);
        Assert.InRange(woken.Transform.Position.X, -1e-3f, 1e-3f);
    }

    [Fact]
    public void A_reused_trigger_reports_what_it_touches_in_each_life()
    {
        using var host = TestHost.Create();
        var wall = host.CreateObject("wall", new Vector3(0f, 0f, 10f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        var shell = Fire(host, Vector3.Zero, new Vector3(0f, 0f, 20f)).GetComponent<Contacts>()!;
        // At 20 units per second the shell covers 12 units and passes right through the wall,
        // which spans z 9.5 to 10.5. It is clear of it again when destroyed.
        host.RunSeconds(0.6f);
        Assert.Equal(1, shell.Enters);
        host.Destroy(shell.GameObject);
        host.RunFrames(1);

        // Woken inside the wall, so the contact has to be found without any movement. The same
        // component goes on counting, from 1 to 2.
        Assert.Same(shell, Fire(host, new Vector3(0f, 0f, 10f), Vector3.Zero).GetComponent<Contacts>());
        host.RunFrames(2);
        Assert.Equal(2, shell.Enters);
    }

    [Fact]
    public void Firing_reused_shells_again_and_again_allocates_nothing()
    {
        using var host = TestHost.Create();
        var wall = host.CreateObject("wall", new Vector3(0f, 0f, 6f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 1f);
        var hits = wall.AddComponent<Contacts>();

        // A shell of radius 0.5 touches the wall's face at z 5.5 after 5 units, about 0.17 s at 30
        // units per second, shortly before the earlier destroy at 0.2 s. The changing start points
        // and unequal delays vary which shells are asleep and where they wake.
        void Volley(int i)
        {
            var a = Fire(host, new Vector3(i % 7, 0f, 0f), new Vector3(0f, 0f, 30f));
            var b = Fire(host, new Vector3(0f, i % 5, 0f), new Vector3(0f, 0f, 30f));
            host.Destroy(a.GameObject, 0.2f);
            host.Destroy(b.GameObject, 0.3f);
            for (int f = 0; f < 10; f++) host.Step(Step);
        }

        for (int i = 0; i < 40; i++) Volley(i);
        int enters = hits.Enters;
        long allocated = Allocations.During(() =>
        {
            for (int i = 40; i < 240; i++) Volley(i);
        });

        Assert.Equal(0, allocated);
        // 200 measured volleys of two shells make 400; the bound leaves room for shells that end
        // or are still flying before their contact is counted.
        Assert.True(hits.Enters - enters >= 300, $"only {hits.Enters - enters} of 400 shells reached the wall");
    }

    [Fact]
    public void A_prepared_shell_comes_into_play_without_allocating()
    {
        using var host = TestHost.Create();
        var wall = host.CreateObject("wall", new Vector3(0f, 0f, 6f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 1f);
        var hits = wall.AddComponent<Contacts>();
        // The same pair of shells under another prefab runs every code path and fills every list once first.
        for (int i = 0; i < 20; i++)
        {
            host.Destroy(Fire(host, new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 30f)).GameObject, 0.2f);
            host.Destroy(Fire(host, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 30f)).GameObject, 0.2f);
            host.RunFrames(15);
        }
        // A separate prefab has its own instances, so the shells measured below come from Prepare
        // and have had no earlier life.
        var prepared = new Prefab("PreparedShell", BuildShell, prepared: 2);
        host.Prepare(prepared);
        host.RunFrames(1);
        int enters = hits.Enters;

        Rigidbody? a = null, b = null;
        long allocated = Allocations.During(() =>
        {
            a = Fire(host, new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 30f), prepared);
            b = Fire(host, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 30f), prepared);
            host.RunFrames(15);
        });

        Assert.Equal(0, allocated);
        Assert.NotSame(a, b);
        Assert.Equal(2, hits.Enters - enters);
    }

    /// <summary>
    /// The object is switched off before the build ends, so its colliders and body first come into
    /// play when a test activates it. The crate's position is relative to its parent: for a part at
    /// (10, 0, 0) it stands at (10, 3, 0).
    /// </summary>
    private static GameObject BuiltInactive(GameHost host, string name, Vector3 at)
    {
        host.BeginBuild();
        var obj = host.CreateObject(name, at);
        obj.AddComponent<BoxCollider>();
        var crate = host.CreateObject(name + "-crate", new Vector3(0f, 3f, 0f), obj.Transform);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().UseGravity = false;
        obj.SetActive(false);
        host.EndBuild();
        return obj;
    }

    [Fact]
    public void A_part_built_inactive_comes_into_play_without_allocating()
    {
        using var host = TestHost.Create();
        var warm = BuiltInactive(host, "warm", new Vector3(-10f, 0f, 0f));
        for (int i = 0; i < 5; i++)
        {
            warm.SetActive(true);
            host.RunFrames(3);
            warm.SetActive(false);
            host.RunFrames(3);
        }
        // Built only after the warm-up, so the measured activation is this part's first.
        var part = BuiltInactive(host, "part", new Vector3(10f, 0f, 0f));
        host.RunFrames(1);
        Assert.False(SeenFromAbove(host, new Vector3(10f, 0f, 0f)));

        long allocated = Allocations.During(() =>
        {
            part.SetActive(true);
            host.RunFrames(3);
        });

        Assert.Equal(0, allocated);
        Assert.True(SeenFromAbove(host, new Vector3(10f, 0f, 0f)));
        // Aimed at the crate's height along Z. The crate alone has a rigid body, so a hit that
        // carries one proves that the child came into play too.
        Assert.True(host.Physics.Raycast(new Vector3(10f, 3f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.NotNull(hit.Rigidbody);
    }

    [Fact]
    public void A_collider_resized_before_it_first_comes_into_play_has_its_new_size()
    {
        using var host = TestHost.Create();
        var part = BuiltInactive(host, "part", Vector3.Zero);
        part.GetComponent<BoxCollider>()!.Size = new Vector3(4f, 1f, 1f);
        part.SetActive(true);
        // A width of 4 reaches from -2 to 2 and so covers 1.5. No frame is run before the cast, so
        // the size must be in force as soon as the part is active.
        Assert.True(SeenFromAbove(host, new Vector3(1.5f, 0f, 0f)), "the box kept the size it was built with");
    }
}
