/*
 * Checks how a trigger collider reports contacts: enter and exit events come in pairs, even when
 * one side is disabled, deactivated or destroyed between them. A test makes a fresh host, places
 * boxes in it and runs it, while components that log OnTriggerEnter and OnTriggerExit supply the
 * lists to assert on. Scene changes are followed by steps or frames before the logs are read, so
 * the results don't depend on the moment an event is raised.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Keeps the other colliders in order of arrival, so a test can check who was met as well as
    /// how often. It works on either side of a contact, on the trigger's object or on that of the
    /// plain collider.
    /// </summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<Collider> Enters = new();
        public readonly List<Collider> Exits = new();
        protected override void OnTriggerEnter(Collider other) => Enters.Add(other);
        protected override void OnTriggerExit(Collider other) => Exits.Add(other);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DisableTrigger, DestroyTrigger }

    [Fact]
    public void A_collider_passing_through_a_trigger_enters_once_and_exits_once()
    {
        using var host = TestHost.Create();
        var zone = Box(host, "zone", Vector3.Zero, 2f);
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var soldier = Box(host, "soldier", new Vector3(-5, 0, 0));
        var soldierLog = soldier.GameObject.AddComponent<TriggerLog>();

        // Walk the soldier through the zone by code, as animation would, one physics step per frame.
        for (int i = 0; i <= 100; i++)
        {
            soldier.Transform.Position = new Vector3(-5f + i * 0.1f, 0, 0);
            host.Step(GameClock.FixedStep);
            // Between 1.4 and 1.6 nothing is asserted, so the exact step in which the boxes start
            // or stop touching does not matter. Inside, one enter must be open (1 enter, 0 exits);
            // outside, the counts match, 0 and 0 before the zone and 1 and 1 after it.
            bool inside = MathF.Abs(soldier.Transform.Position.X) < 1.4f;
            bool outside = MathF.Abs(soldier.Transform.Position.X) > 1.6f;
            if (inside) Assert.Equal(zoneLog.Enters.Count, zoneLog.Exits.Count + 1);
            if (outside) Assert.Equal(zoneLog.Enters.Count, zoneLog.Exits.Count);
        }

        Assert.Equal([soldier], zoneLog.Enters);
        Assert.Equal([soldier], zoneLog.Exits);
        Assert.Equal([zone], soldierLog.Enters);
        Assert.Equal([zone], soldierLog.Exits);
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DisableTrigger)]
    [InlineData(Removal.DestroyTrigger)]
    public void Switching_off_either_side_inside_a_trigger_exits_once(Removal removal)
    {
        using var host = TestHost.Create();
        var zone = Box(host, "zone", Vector3.Zero, 2f);
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var crate = Box(host, "crate", new Vector3(0.5f, 0, 0));
        var crateLog = crate.GameObject.AddComponent<TriggerLog>();
        host.RunFrames(3);
        // The crate must be known as inside before anything is removed, or there would be no exit
        // to wait for.
        Assert.Single(zoneLog.Enters);

        switch (removal)
        {
            case Removal.DisableCollider: crate.Enabled = false; break;
            case Removal.DeactivateObject: crate.GameObject.SetActive(false); break;
            case Removal.DestroyObject: host.Destroy(crate.GameObject); break;
            case Removal.DisableTrigger: zone.Enabled = false; break;
            case Removal.DestroyTrigger: host.Destroy(zone.GameObject); break;
        }
        host.RunFrames(5);

        // The log is read on the side that stays in play: with the trigger gone it is the crate's
        // and names the zone, otherwise it is the zone's and names the crate.
        var survivorLog = removal is Removal.DisableTrigger or Removal.DestroyTrigger ? crateLog : zoneLog;
        var gone = removal is Removal.DisableTrigger or Removal.DestroyTrigger ? (Collider)zone : crate;
        Assert.Equal([gone], survivorLog.Exits);
        Assert.Single(survivorLog.Enters);
    }

    [Fact]
    public void A_collider_switched_back_on_inside_a_trigger_enters_again()
    {
        using var host = TestHost.Create();
        var zone = Box(host, "zone", Vector3.Zero, 2f);
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var crate = Box(host, "crate", Vector3.Zero);
        host.RunFrames(2);

        crate.Enabled = false;
        host.RunFrames(2);
        crate.Enabled = true;
        host.RunFrames(2);

        // Enter, exit, enter: the crate is still inside at the end, so the second enter has no
        // exit yet.
        Assert.Equal(2, zoneLog.Enters.Count);
        Assert.Single(zoneLog.Exits);
    }

    [Fact]
    public void A_handler_that_switches_off_its_trigger_gets_one_exit_per_enter()
    {
        using var host = TestHost.Create();
        var zone = Box(host, "pickup", Vector3.Zero, 2f);
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        zone.GameObject.AddComponent<DisableOnEnter>();
        Box(host, "a", new Vector3(0.5f, 0, 0));
        Box(host, "b", new Vector3(-0.5f, 0, 0));

        host.RunFrames(3);

        Assert.False(zone.Enabled);
        // The lists are compared element by element, so whatever entered must also leave, in the
        // same order. Whether one or both boxes get in is left open; the last check rules out a
        // match of two empty lists.
        Assert.Equal(zoneLog.Enters, zoneLog.Exits);
        Assert.NotEmpty(zoneLog.Enters);
    }

    /// <summary>
    /// Switches its own trigger off while an enter event is still being delivered.
    /// </summary>
    private sealed class DisableOnEnter : Component
    {
        protected override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
    }

    [Fact]
    public void A_trigger_does_not_stop_a_falling_body()
    {
        using var host = TestHost.Create();
        var zone = Box(host, "zone", Vector3.Zero, new Vector3(10, 1, 10));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<TriggerLog>();
        var crate = Crate(host, "crate", new Vector3(0, 3, 0), 0.5f);

        host.RunSeconds(1.5f);

        // Below -2 the crate is clear of the zone round the origin, so its exit is due as well.
        Assert.True(crate.Transform.Position.Y < -2f, $"crate at {crate.Transform.Position}");
        Assert.Equal([crate.GetComponent<BoxCollider>()!], zoneLog.Enters);
        Assert.Single(zoneLog.Exits);
    }

    [Fact]
    public void Colliders_of_one_rigid_body_do_not_trigger_each_other()
    {
        using var host = TestHost.Create();
        var truck = Crate(host, "truck", Vector3.Zero, gravity: false);
        // The sensor is the truck's child and overlaps the truck's own box as well as the wall, so
        // finding the wall alone in the log shows that colliders under the same body are left out.
        var sensor = Box(host, "sensor", Vector3.Zero, new Vector3(3), truck.Transform);
        sensor.IsTrigger = true;
        var log = sensor.GameObject.AddComponent<TriggerLog>();
        var wall = Box(host, "wall", new Vector3(1.2f, 0, 0));

        host.RunFrames(3);

        Assert.Equal([wall], log.Enters);
    }
}
