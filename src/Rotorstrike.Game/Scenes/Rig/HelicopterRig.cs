namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>The player's helicopter model: hull, cabin, rotors.</summary>
public static class HelicopterRig
{
    public static void Build(MissionRig rig)
    {
    }
}
