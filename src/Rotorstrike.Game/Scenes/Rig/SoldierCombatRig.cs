using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Gives a placed soldier hit zones, health and death.</summary>
public static class SoldierCombatRig
{
    /// <summary>The bar over a soldier, designed for a 1280 by 800 screen, around the head's screen point.</summary>
    public static readonly RectF DesignedBar = new(-30f, 20f, 60f, 7f);

    public static void Arm(GameHost host, GameObject soldier, EnemyData data)
    {
        var damage = soldier.AddComponent<DamageManager>();
        damage.deadbody = [HiddenDeadBody(host, soldier, LookOf(data.Type))];
        damage.EnemyType = EnemyTypeOf(data.Type);

        var barObject = host.CreateObject("HealthBar", soldier.Transform);
        var bar = barObject.AddComponent<HealthBarTexture>();
        bar.Texture = SpriteLibrary.HealthBarFill;
        bar.PixelInset = DesignedBar;
        bar.Color = Palette.HealthRed;
        bar.Frame = SpriteLibrary.HealthBarFrame;
        damage.healthBar = bar;

        var hitSounds = HitSounds.Of(host);
        Transform? head = null;
        var zones = new List<GameObject>();
        Tagged(soldier.Transform, zones);
        foreach (var zoneObject in zones)
        {
            Vorn_BulletHiter zone = zoneObject.Tag == SoldierModel.HeadTag ? zoneObject.AddComponent<Hit_Head>() : zoneObject.AddComponent<Hit_Body>();
            zone.RootObject = soldier;
            zone.ParticleHit = ImpactEffects.Dust;
            zone.Blood = ImpactEffects.Blood;
            zone.Sounds = [SoundLibrary.BulletImpact];
            zone.hitSounds = hitSounds;
            if (zone is Hit_Head h)
            {
                h.headSkull = ImpactEffects.Blood;
                head = zoneObject.Transform;
            }
        }
        barObject.AddComponent<EnemyHealth>().target = head ?? soldier.Transform;
    }

    /// <summary>The behaviour whose hurt reaction a body hit runs, by the enemy's type in the mission file.</summary>
    public static int EnemyTypeOf(string type) => type switch
    {
        "soldier" => 1,
        "machinegun" => 2,
        "patrol" => 3,
        "hiding" => 4,
        "hideshoot" => 5,
        _ => 0,
    };

    /// <summary>How the enemy of that type in the mission file looks.</summary>
    public static EnemyLook LookOf(string type) => type switch
    {
        "machinegun" => EnemyLook.MachineGun,
        "patrol" => EnemyLook.Patrol,
        "hiding" => EnemyLook.Hiding,
        "hideshoot" => EnemyLook.HideShoot,
        "sniper" => EnemyLook.Sniper,
        "shotgun" => EnemyLook.Shotgun,
        _ => EnemyLook.Rifleman,
    };

    private static void Tagged(Transform t, List<GameObject> found)
    {
        var tag = t.GameObject.Tag;
        if (tag == SoldierModel.HeadTag || tag == SoldierModel.BodyTag) found.Add(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++) Tagged(t.GetChild(i), found);
    }

    // Built with the mission beside the soldier and shown at the death, so a death builds nothing.
    private static GameObject HiddenDeadBody(GameHost host, GameObject soldier, EnemyLook look)
    {
        var body = DeadBodyModel.Build(host, look, soldier.Transform.Parent);
        body.SetActive(false);
        return body;
    }
}
