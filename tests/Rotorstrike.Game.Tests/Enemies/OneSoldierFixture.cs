using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Hud;

namespace Rotorstrike.Game.Tests.Enemies;

internal static class OneSoldierFixture
{
    /// <summary>One soldier 30 units ahead of the hovering helicopter, its area already reached.</summary>
    public static HudFixture Create(params float[][] spots) => Create(new EnemyData { Position = [0, 0, 30], Yaw = 180, Spots = [.. spots] });

    /// <summary>The given enemy in the helicopter's reached area.</summary>
    public static HudFixture Create(EnemyData enemy)
    {
        var data = new MissionData
        {
            Start = new PoseData { Position = [0, 20, 0] },
            Areas =
            [
                new AreaData
                {
                    Target = 1,
                    Route = [[0, 20, 0.5f]],
                    Hover = new PoseData { Position = [0, 20, 0.5f] },
                    Enemies = [enemy],
                },
            ],
        };
        var f = new HudFixture(data: data);
        f.Rig.AreaGroups[0].SetActive(true);
        f.Host.RunFrames(1);
        return f;
    }
}
