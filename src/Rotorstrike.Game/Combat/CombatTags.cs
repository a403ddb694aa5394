/*
 * Holds the tag strings compared with an object's Tag, as when a charge sorts what its blast
 * touches; C# string equality is case-sensitive, so the mixed casing has to match the objects'
 * tags exactly.
 */
namespace Rotorstrike.Game.Combat;

/// <summary>The object tags the shots and hit zones look at.</summary>
public static class CombatTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Head = "Head";
    public const string Scenery = "scene";
    public const string Terrain = "Terrain";
    public const string BlastObject = "blastObject";
    public const string RdxBox = "rdxBox";
    public const string TankAi = "TankAi";
    public const string HelicopterAi = "HelicopterAi";
    public const string HealthCamera = "HealthCamera";
    public const string EnemiesTrain = "enemiesTrain";
}
