using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A soldier's health: takes the hurt reaction of its kind of behaviour, and once the points are
/// gone turns the soldier into a dead body and counts the kill for the mission.
/// </summary>
public sealed class DamageManager : Behaviour
{
    /// <summary>Health every soldier starts a mission with, whatever the scene holds.</summary>
    public const int StartHealth = 10;
    public const int KillReward = 100;
    public const float DeadBodySeconds = 8f;
    public const float SoldierRemovalSeconds = 1f;

    /// <summary>The soldier's dead bodies, built hidden with the mission; a death shows one of them.</summary>
    public GameObject[] deadbody = [];
    public int hp = 100;
    public HealthBarTexture? healthBar;
    public int EnemyType;

    /// <summary>Chooses the dead body of a death that was no head shot; tests may seed it.</summary>
    public Random random = new();

    private bool dead;

    private readonly List<IHurtReaction> reactions = new(2);

    public bool IsDead => dead;

    protected override void OnFirstFrame()
    {
        hp = StartHealth;
    }

    protected override void OnFrame()
    {
        if (hp <= 0) Dead(deadbody.Length == 0 ? 0 : random.Next(deadbody.Length));
    }

    /// <summary>Runs the hurt reaction of the soldier's kind, when its behaviour is on this object.</summary>
    public void HurtAnimation()
    {
        var kind = (EnemyKind)EnemyType;
        if (kind is < EnemyKind.Enemy or > EnemyKind.HideShoot) return;
        var reaction = ReactionOf(kind);
        if (reaction == null) return;
        if (kind == EnemyKind.Enemy) Host.Log.Info("hurt and started again");
        reaction.HurtAndShootAgain();
    }

    private IHurtReaction? ReactionOf(EnemyKind kind)
    {
        reactions.Clear();
        GameObject.GetComponents(reactions);
        for (int i = 0; i < reactions.Count; i++)
            if (reactions[i].Kind == kind) return reactions[i];
        return null;
    }

    /// <summary>Puts the dead body <paramref name="index"/> in the soldier's place, hides the soldier and counts the kill, once.</summary>
    public void Dead(int index)
    {
        if (dead || index < 0 || index >= deadbody.Length) return;
        dead = true;
        GameManager.EnemyCount += 1;
        GameManager.enemiesKilled += 1;
        GameManager.levelReward += KillReward;
        GameManager._instance?.CheckTargets();

        var soldier = Transform;
        var body = deadbody[index];
        var place = body.Transform;
        if (place.Parent != soldier.Parent) place.SetParent(soldier.Parent, false);
        // The dead-body models already lie in their fallen pose; they take only the soldier's place and size.
        place.Position = soldier.Position;
        place.Rotation = soldier.Rotation;
        place.LocalScale = soldier.LocalScale;
        body.SetActive(true);
        Host.Destroy(body, DeadBodySeconds);
        Host.Destroy(GameObject, SoldierRemovalSeconds);
        GameObject.SetActive(false);
    }

    /// <summary>The health of the soldier a hit-zone object belongs to: its zone's owner, else the nearest above it.</summary>
    public static DamageManager? OwnerOf(GameObject zoneObject)
        => Vorn_Bullet.ZoneOf(zoneObject)?.RootObject?.GetComponent<DamageManager>() ?? zoneObject.GetComponentInParent<DamageManager>();

    /// <summary>Empties the bar: (0, 0, 0, 0).</summary>
    public void ClearHealthBar()
    {
        if (healthBar != null) healthBar.PixelInset = default;
    }
}
