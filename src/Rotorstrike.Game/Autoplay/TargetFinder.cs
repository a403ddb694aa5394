using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The soldiers the built-in player may shoot: the heads of the area group that is awake, alive
/// and in plain view of the camera (a ray from the camera reaches the head before anything else);
/// before them a charge that takes a soldier with it, after them the area's vehicles.
/// </summary>
public sealed class TargetFinder
{
    // Room for the largest area's soldiers, so listing a new area adds no storage.
    private const int MostHeads = 32;

    private readonly List<GameObject> _heads = new(MostHeads);
    private readonly List<DamageManager?> _owners = new(MostHeads);
    private readonly HeavyTargets _heavy = new();
    private GameObject? _group;
    private bool _collected;

    /// <summary>Vehicles whose riders are fair targets whatever area is awake (a train mission's train and jeep).</summary>
    public GameObject?[] Vehicles { get; set; } = [];

    /// <summary>The area group whose heads are listed, or null while no group is awake.</summary>
    public GameObject? Group => _group;

    /// <summary>The group of the area the helicopter has reached (1-based, 0 before the first), while it is awake.</summary>
    public static GameObject? AwakeGroup(GameObject?[] groups, int area)
    {
        if (area < 1 || area > groups.Length) return null;
        var g = groups[area - 1];
        return g != null && !g.IsDestroyed && g.ActiveInHierarchy ? g : null;
    }

    /// <summary>The nearest living, visible head of the area's group that the aim can reach, or null.</summary>
    public GameObject? Nearest(GameHost host, GameObject?[] groups, int area, Vector3 eye, AimReach? reach)
    {
        var group = AwakeGroup(groups, area);
        if (group != _group || !_collected) Collect(host, group);
        if (_heavy.ChargeAmong(host, _heads, _owners, eye, reach) is { } charge) return charge;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _heads.Count; i++)
        {
            var head = _heads[i];
            if (!IsAlive(head, _owners[i])) continue;
            float d = Vector3.Distance(head.Transform.Position, eye);
            if (d >= bestDistance || !InView(host, head, eye)) continue;
            if (reach != null && !reach.CanReach(head.Transform.Position)) continue;
            best = head;
            bestDistance = d;
        }
        return best ?? _heavy.Vehicle(host, eye, reach);
    }

    /// <summary>Where to aim at a target: a head itself, a vehicle's or a charge's middle.</summary>
    public Vector3 AimPoint(GameObject target) => _heavy.Holds(target) ? HeavyTargets.AimPoint(target) : target.Transform.Position;

    /// <summary>Whether this head still belongs to a soldier worth shooting.</summary>
    public bool IsAlive(GameObject head)
    {
        int i = _heads.IndexOf(head);
        if (i < 0) return _heavy.Holds(head) && HeavyTargets.IsAlive(head);
        return IsAlive(head, _owners[i]);
    }

    public static bool InView(GameHost host, GameObject head, Vector3 eye)
    {
        var to = head.Transform.Position - eye;
        float distance = to.Length();
        return host.Physics.Raycast(eye, to, out var hit, distance + 1f) && hit.GameObject == head;
    }

    private static bool IsAlive(GameObject head, DamageManager? owner)
        => !head.IsDestroyed && head.ActiveInHierarchy && (owner == null || (!owner.IsDestroyed && !owner.IsDead));

    private void Collect(GameHost host, GameObject? group)
    {
        _group = group;
        _heads.Clear();
        _owners.Clear();
        _collected = true;
        if (group != null) CollectUnder(group.Transform);
        // Riders of asleep groups are listed too: they count once their group wakes and they are in view.
        foreach (var vehicle in Vehicles)
            if (vehicle != null && !vehicle.IsDestroyed) CollectUnder(vehicle.Transform);
        _heavy.Collect(host, group);
    }

    private void CollectUnder(Transform node)
    {
        var obj = node.GameObject;
        if (obj.Tag == SoldierModel.HeadTag)
        {
            _heads.Add(obj);
            _owners.Add(obj.GetComponentInParent<DamageManager>());
        }
        for (int i = 0; i < node.ChildCount; i++) CollectUnder(node.GetChild(i));
    }
}
