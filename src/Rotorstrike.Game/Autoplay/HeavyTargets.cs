using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The built-in player's other targets: the awake area's vehicles, and the mission's explosive charges
/// that have a living soldier close enough for the blast to take. A charge like that is worth more than
/// a head; a vehicle is shot once no head is in view.
/// </summary>
public sealed class HeavyTargets
{
    /// <summary>A soldier this close to a charge dies in its blast.</summary>
    public const float BlastReach = 2.6f;
    private const int MostVehicles = 8;
    private const int MostCharges = 32;

    private readonly List<GameObject> _vehicles = new(MostVehicles);
    private readonly List<GameObject> _charges = new(MostCharges);
    private bool _chargesFound;

    public void Collect(GameHost host, GameObject? group)
    {
        _vehicles.Clear();
        if (group != null) CollectUnder(group.Transform);
        if (_chargesFound) return;
        _chargesFound = true;
        var root = host.Find(Scenes.ChargePlacer.RootName)?.Transform;
        if (root == null) return;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).GameObject;
            if (child.GetComponent<Hit_Rdx>() != null) _charges.Add(child);
        }
    }

    /// <summary>The best charge to set off among these soldiers, else null.</summary>
    public GameObject? ChargeAmong(GameHost host, List<GameObject> heads, List<DamageManager?> owners, Vector3 eye, AimReach? reach)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var charge in _charges)
        {
            if (!IsAlive(charge)) continue;
            var at = AimPoint(charge);
            float d = Vector3.Distance(at, eye);
            if (d >= bestDistance || !NearASoldier(charge.Transform.Position, heads, owners)) continue;
            if (!InView(host, charge, at, eye) || (reach != null && !reach.CanReach(at))) continue;
            best = charge;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The nearest living vehicle in view that the aim can reach, else null.</summary>
    public GameObject? Vehicle(GameHost host, Vector3 eye, AimReach? reach)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var vehicle in _vehicles)
        {
            if (!IsAlive(vehicle)) continue;
            var at = AimPoint(vehicle);
            float d = Vector3.Distance(at, eye);
            if (d >= bestDistance || !InView(host, vehicle, at, eye) || (reach != null && !reach.CanReach(at))) continue;
            best = vehicle;
            bestDistance = d;
        }
        return best;
    }

    public bool Holds(GameObject target) => _vehicles.Contains(target) || _charges.Contains(target);

    public static bool IsAlive(GameObject target)
        => !target.IsDestroyed && target.ActiveInHierarchy && target.GetComponent<IBlastTarget>() is { IsBlasted: false };

    /// <summary>The middle of the target's first box: its hull, or the charge itself.</summary>
    public static Vector3 AimPoint(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        return box == null ? target.Transform.Position : target.Transform.TransformPoint(box.Center);
    }

    private static bool InView(GameHost host, GameObject target, Vector3 at, Vector3 eye)
    {
        var to = at - eye;
        return host.Physics.Raycast(eye, to, out var hit, to.Length() + 1f) && hit.GameObject == target;
    }

    private static bool NearASoldier(Vector3 charge, List<GameObject> heads, List<DamageManager?> owners)
    {
        for (int i = 0; i < heads.Count; i++)
        {
            var owner = owners[i];
            if (owner == null || owner.IsDestroyed || owner.IsDead || !owner.GameObject.ActiveInHierarchy) continue;
            var p = owner.Transform.Position;
            if (new Vector2(p.X - charge.X, p.Z - charge.Z).Length() <= BlastReach) return true;
        }
        return false;
    }

    private void CollectUnder(Transform node)
    {
        var obj = node.GameObject;
        if (obj.GetComponent<VehicleHitZone>() != null)
        {
            _vehicles.Add(obj);
            return;
        }
        for (int i = 0; i < node.ChildCount; i++) CollectUnder(node.GetChild(i));
    }
}
