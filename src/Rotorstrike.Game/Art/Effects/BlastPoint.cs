using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// Where something goes up: switched on, it sets off its blast there, turned as itself, riding
/// along with it when <see cref="Follow"/> is set (a falling helicopter burns as it falls). A tank's
/// blast is handed the tank's model and turret for its wreck.
/// </summary>
public sealed class BlastPoint : Behaviour
{
    public Prefab? Blast;
    public bool Follow;
    public GameObject? WreckModel;
    public Transform? WreckTurret;

    protected override void OnEnabled()
    {
        if (Blast == null) return;
        var fx = Host.Instantiate(Blast, Transform.Position, Transform.Rotation, Follow ? Transform : null);
        var wreck = fx.GetComponent<TankWreck>();
        if (wreck == null) return;
        wreck.Model = WreckModel;
        wreck.Turret = WreckTurret;
    }

    /// <summary>A hidden blast point under <paramref name="parent"/>.</summary>
    public static BlastPoint Build(Engine.Runtime.GameHost host, string name, Transform? parent, System.Numerics.Vector3 localPosition, Prefab blast, bool follow)
    {
        var obj = host.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var point = obj.AddComponent<BlastPoint>();
        point.Blast = blast;
        point.Follow = follow;
        if (follow) obj.Transform.ReserveChildren(1);
        obj.SetActive(false);
        return point;
    }
}
