namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the player's weapons: the weapon set, the nine guns, bullets and the aim-point ray cast to a mission's rig.</summary>
public static class WeaponRig
{
    public static void Build(MissionRig rig)
    {
    }
}
