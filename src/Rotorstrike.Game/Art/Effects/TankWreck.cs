using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// A blasted tank's remains: on the blast's first frame it takes the charred model over from the tank
/// (which is taken away a few seconds later) and flings the turret off as a tumbling piece, then
/// burns with the blast's fire until its smoke has cleared, when the remains go with it.
/// </summary>
public sealed class TankWreck : Behaviour
{
    public GameObject? Model;
    public Transform? Turret;
    public Rigidbody? TurretPiece;
    public Color32 Charred = new(58, 54, 50);
    public Vector3 Fling = new(1.5f, 9f, -2.5f);
    public Vector3 Tumble = new(2.5f, 1.2f, 3.5f);

    private static readonly List<MeshRenderer> Found = new(4);

    protected override void OnFirstFrame()
    {
        if (Model == null) return;
        Model.Transform.SetParent(Transform, true);
        if (Turret == null || TurretPiece == null) return;
        var piece = TurretPiece.Transform;
        piece.Position = Turret.Position;
        piece.Rotation = Turret.Rotation;
        TurretPiece.GameObject.SetActive(true);
        Turret.SetParent(piece, true);
        Found.Clear();
        Turret.GameObject.CollectInChildren(Found, true);
        foreach (var r in Found) r.Tint = Charred;
        Found.Clear();
        TurretPiece.AddForce(Vector3.Transform(Fling, Transform.Rotation), ForceMode.VelocityChange);
        TurretPiece.AddTorque(Tumble, ForceMode.VelocityChange);
    }

    // The blast goes back to sleep for another tank: what it took over of this one goes for good.
    protected override void OnDisabled()
    {
        if (Model != null) Host.Destroy(Model);
        if (Turret != null) Host.Destroy(Turret.GameObject);
        Model = null;
        Turret = null;
        TurretPiece?.GameObject.SetActive(false);
    }
}
