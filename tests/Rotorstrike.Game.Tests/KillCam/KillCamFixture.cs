using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Tests.Hud;

namespace Rotorstrike.Game.Tests.KillCam;

/// <summary>Three soldiers standing 40 to 45 units from the hovering helicopter, and a player who aims and fires single shots.</summary>
internal sealed class KillCamFixture : IDisposable
{
    public readonly HudFixture Mission;

    public KillCamFixture(bool killCamOn = true)
    {
        var data = new MissionData
        {
            Start = new PoseData { Position = [0, 20, 0] },
            Areas =
            [
                new AreaData
                {
                    Target = 3,
                    Route = [[0, 20, 0.5f]],
                    Hover = new PoseData { Position = [0, 20, 0.5f] },
                    Enemies =
                    [
                        new EnemyData { Position = [0, 0, 40], Yaw = 180 },
                        new EnemyData { Position = [12, 0, 42], Yaw = 180 },
                        new EnemyData { Position = [-12, 0, 44], Yaw = 180 },
                    ],
                },
            ],
        };
        Mission = new HudFixture(data: data);
        Mission.Host.Prefs.SetInt(PrefKeys.KillCam, killCamOn ? 1 : 0);
        Mission.Rig.AreaGroups[0].SetActive(true);
        // The body zones arm themselves a little after they are made.
        Mission.Host.RunSeconds(1f);
    }

    public Engine.Runtime.GameHost Host => Mission.Host;
    public Vorn_ActionCamera Camera => Host.FindObjectOfType<Vorn_ActionCamera>()!;
    public CurrentGunHandling Guns => Mission.Rig.GunsRoot.GetComponent<CurrentGunHandling>()!;
    public Transform Eye => Mission.Rig.MainCamera.Transform;

    public List<DamageManager> Soldiers => [.. Host.FindObjectsOfType<DamageManager>().OrderBy(s => s.Transform.Position.X)];

    public GameObject HeadOf(DamageManager soldier) => soldier.GameObject.GetComponentInChildren<Hit_Head>()!.GameObject;

    public GameObject BodyOf(DamageManager soldier) => soldier.GameObject.GetComponentInChildren<Hit_Body>()!.GameObject;

    public void AimAt(GameObject part) => Eye.Rotation = MathUtil.LookRotation(Vector3.Normalize(part.Transform.Position - Eye.Position));

    /// <summary>One shot after resting the crosshair on the target a moment, following it as it turns: the trigger held for one frame.</summary>
    public void FireOnce(GameObject at)
    {
        AimAt(at);
        Host.RunSeconds(Vorn_ActionCamera.StillSeconds + 0.1f);
        AimAt(at);
        Guns.Shoot();
        Host.RunFrames(1);
        Guns.StopShoot();
    }

    public void Dispose() => Mission.Dispose();
}
