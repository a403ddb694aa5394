/*
 * Holds the texts and enemy hit damage of levels 1 to 20, one LevelRow per level, and the texts of
 * the two tutorial scenes. For finds a row by level number and gives null outside the table, while
 * TutorialTexts goes by scene name and gives null for other scenes. LevelAfter is plain arithmetic
 * that does not stop at LastLevel: 20 gives 21, for which For has no row.
 */
namespace Rotorstrike.Game.Mission;

/// <summary>Per-level set-up: title and briefing (null keeps the scene's text) and the damage of one enemy hit.</summary>
public readonly record struct LevelRow(string? Title, string Briefing, float EnemyHit);

public static class LevelTable
{
    /// <summary>
    /// Must match the number of rows by hand: For checks Rows.Length and not this constant, so a
    /// new level changes both.
    /// </summary>
    public const int LastLevel = 20;

    private const string CrimeCity = "Eliminate all the enemies hiding in the city.";
    private const string Port = "Kill the terrorist group at port area to complete the mission.";
    private const string Vehicles = "Shoot enemies and destroy their vehicles to end terror.";
    private const string Export = "Stop the weapon export, kill all the enemies & get rewarded.";
    /// <summary>
    /// Differs from the briefing of level 6, written out in its row, only by the missing colon
    /// after "Area".
    /// </summary>
    private const string TrainNoColon = "Weapon Transport Area\nStop the train while shooting down all the enemies.";

    /// <summary>
    /// Position is the level number: For(4) reads index 3, the row with the null title and a hit of
    /// 5. A row inserted in the middle renumbers the levels after it.
    /// </summary>
    private static readonly LevelRow[] Rows =
    [
        new("CRIME CITY:", CrimeCity, 1f),
        new("Caribbean Sea:", Port, 1f),
        new("LRA Group traced:", "You’ll need a powerful weapon to eliminate them.", 3f),
        new(null, "Eliminate enemies and complete the mission.", 5f),
        new("Terror City:", Vehicles, 4f),
        new("Subway Mode:", "Weapon Transport Area:\nStop the train while shooting down all the enemies.", 2.5f),
        new("Indian Ocean:", Export, 3.5f),
        new("Subway Mode:", TrainNoColon, 1.9f),
        new("Indian Ocean:", Export, 3f),
        new("Caribbean Sea:", Port, 3.5f),
        new("Crime City:", CrimeCity, 3.5f),
        new("Terror City:", Vehicles, 3f),
        new("Weapon Transport Area:", "Stop the train while shooting down all the enemies.", 2.5f),
        new("Indian Ocean:", Export, 3f),
        new("Caribbean Sea:", Port, 3f),
        new("Terror City:", Vehicles, 3f),
        new("Indian Ocean:", Export, 3f),
        new("Subway Mode:", TrainNoColon, 3f),
        new("Subway Mode:", TrainNoColon, 3f),
        new("Indian Ocean:", Export, 3f),
    ];

    /// <summary>The row of a level 1..20; other numbers have none.</summary>
    public static LevelRow? For(int level) => level >= 1 && level <= Rows.Length ? Rows[level - 1] : null;

    /// <summary>The count of unlocked levels once <paramref name="level"/> is won; never wraps past the largest number.</summary>
    public static int LevelAfter(int level) => level == int.MaxValue ? level : level + 1;

    public const string Tutorial1 = "TutorialHelp1";
    public const string Tutorial2 = "TutorialHelp2";

    /// <summary>
    /// Exact, case-sensitive match. Another tutorial scene needs an entry both here and in
    /// TutorialTexts.
    /// </summary>
    public static bool IsTutorial(string scene) => scene == Tutorial1 || scene == Tutorial2;

    /// <summary>Texts of the tutorial missions, which win over the level table.</summary>
    public static (string Title, string Briefing, string? Briefing2)? TutorialTexts(string scene) => scene switch
    {
        Tutorial1 => ("Welcome Soldier:",
            "The city is taken over by LRA (Terrorist Group). \nYou are assigned for a special mission, show no mercy and Kill all.",
            "But before you start, let’s check your skills and go through\nthe tutorials, which may help you in the game."),
        Tutorial2 => ("", "Let’s check your skills and go through the tutorials,\nwhich may help you in the game.", null),
        _ => null,
    };
}
