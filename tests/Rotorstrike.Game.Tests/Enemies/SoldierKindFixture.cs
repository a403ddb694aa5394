using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Hud;

namespace Rotorstrike.Game.Tests.Enemies;

/// <summary>One enemy of a kind in the reached area, with what the kind tests watch: the player's hurts and the tracers in flight.</summary>
internal sealed class SoldierKindFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly HudFixture Mission;

    /// <summary>Game time at which the enemy's area came into play.</summary>
    public readonly double StartedAt;

    public SoldierKindFixture(EnemyData enemy)
    {
        Mission = OneSoldierFixture.Create(enemy);
        StartedAt = Mission.Host.Time.Time - Frame;
    }

    public Engine.Runtime.GameHost Host => Mission.Host;

    public T Soldier<T>() where T : Behaviour => Mission.Rig.AreaGroups[0].GetComponentInChildren<T>()!;

    public float Health => Mission.Gm.playerHealth;

    /// <summary>Runs for <paramref name="seconds"/> and gives the game times, from the area's start, at which the player was hurt, with how much.</summary>
    public List<(double At, float By)> HurtsOver(float seconds)
    {
        var hurts = new List<(double, float)>();
        float last = Health;
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            if (Health < last) hurts.Add((Host.Time.Time - StartedAt, last - Health));
            last = Health;
        }
        return hurts;
    }

    public int Tracers()
    {
        int n = 0;
        foreach (var o in Host.AllObjects)
            if (!o.IsDestroyed && o.ActiveSelf && o.Name == EnemyTracer.Prefab.Name + "(Clone)") n++;
        return n;
    }

    /// <summary>Runs until the next tracer is launched and gives the seconds it took, or null within <paramref name="maxSeconds"/>.</summary>
    public double? SecondsToNextTracer(float maxSeconds)
    {
        double start = Host.Time.Time;
        int before = Tracers();
        while (Host.Time.Time - start < maxSeconds)
        {
            Host.RunFrames(1);
            int now = Tracers();
            if (now > before) return Host.Time.Time - start;
            before = now;
        }
        return null;
    }

    public void Dispose() => Mission.Dispose();
}
