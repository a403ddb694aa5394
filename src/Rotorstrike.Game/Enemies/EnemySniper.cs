using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// The marksman: from the moment it comes into play, alarm or not, one aimed shot that always
/// hurts, a reload and a long wait, over and over. It does not react to hits.
/// </summary>
public sealed class EnemySniper : Behaviour
{
    public const int ShootCount = 0, ReloadCount = 1, IdleCount = 2;
    public const float FirstShotSeconds = 1.5f;
    public const float AfterShotSeconds = 1f;
    public const float ReloadSeconds = 2f;
    public const float IdleSeconds = 5f;

    public Transform? Myself;

    private SoldierControls? controls;

    private SoldierControls Controls => controls ??= SoldierControls.Find(this, Myself ?? Transform, null, null);

    protected override void OnCreated()
    {
        Myself ??= Transform;
        StartRoutine(nameof(CheckAnimation));
    }

    /// <summary>Two aimed shots 8 s apart, each followed by a reload and a long look through the scope; 17.5 s, then again.</summary>
    private IEnumerator CheckAnimation()
    {
        while (true)
        {
            yield return Wait(FirstShotSeconds);
            for (int shot = 0; shot < 2; shot++)
            {
                Controls.Shoot();
                SoldierControls.HurtPlayer();
                Controls.Count(ShootCount, SoldierPoses.KneelFire);
                yield return Wait(AfterShotSeconds);
                Controls.Count(ReloadCount, SoldierPoses.KneelReload);
                yield return Wait(ReloadSeconds);
                Controls.Count(IdleCount, SoldierPoses.Kneel);
                yield return Wait(IdleSeconds);
            }
        }
    }
}
