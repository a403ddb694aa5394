using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The parts of a vehicle with a turreted gun the fight drives: its model, the turret that turns, the barrel that recoils and its muzzle.</summary>
public sealed record GunVehicleParts(GameObject Root, GameObject Model, GameObject Turret, Transform Barrel, Transform Muzzle)
{
    /// <summary>A root carrying a model of hull, turret and barrel (turret and barrel at their mounts), with the muzzle at the barrel's end.</summary>
    public static GunVehicleParts Build(GameHost host, Transform? parent, string name, Mesh hull, string turretName, Vector3 turretAt, Mesh turret, Vector3 barrelAt, Mesh barrel, float muzzleAt)
    {
        var root = host.CreateObject(name, parent);
        var model = Node(host, "Model", root.Transform, Vector3.Zero);
        Show(Node(host, "Hull", model.Transform, Vector3.Zero), hull);
        var turretObject = Node(host, turretName, model.Transform, turretAt);
        Show(turretObject, turret);
        var barrelObject = Node(host, "Barrel", turretObject.Transform, barrelAt);
        Show(barrelObject, barrel);
        var muzzle = Node(host, "Muzzle", barrelObject.Transform, new Vector3(0f, 0f, muzzleAt)).Transform;
        return new GunVehicleParts(root, model, turretObject, barrelObject.Transform, muzzle);
    }
}
