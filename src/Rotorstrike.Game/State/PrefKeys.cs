namespace Rotorstrike.Game.State;

/// <summary>Every key of the preference store, in one place, so no component spells a key twice.</summary>
public static class PrefKeys
{
    // Progress and coins
    public const string TotalMoney = "totalMoney";
    public const string UnlockLevels = "unlockLevels";
    public const string PlayedTutorial = "playedTutorial";
    public const string RewardClaimed = "rewardClaimed";
    public const string ShowTutorial = "showTutorial";
    public const string OnTimeLauncer = "onTimeLauncer";
    public const string Level = "Level";

    public static string LevelStars(int level) => "level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "stars";

    // Weapons
    public const string CurrentGunSelected = "currentGunSelected";
    public static string GunUnlocked(int slot) => "gunUnlocked" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string GunVideos(int n) => "G" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string CurrentPosition = "CurrentPosition";
    public const string UnlockedValue = "unlocked";

    // Energy
    public const string NoOfEnergies = "NoOfEnergies";
    public const string EnergyAssignKey = "energyAssignKey";

    // Timers, gifts and notifications
    public const string FirstTimes = "FirstTimes";
    public const string CurrentLive = "CurrentLive";
    public const string FreeLootNextTime = "FreeLootNextTime";
    public const string DailyLootNextTime = "DailyLootNextTime";
    public const string TrainingNextTime = "TrainingNextTime";
    public const string FreePowerNextTime = "FreePowerNextTime";
    public const string FreeCoinsNextTime = "FreeCoinsNextTime";
    public const string FreeGemsNextTime = "FreeGemsNextTime";
    public const string DailyChallengeNextTime = "DailyChallengeNextTime";
    public const string Bonus5Minute = "Bonus5Minute";
    public const string Bonus1NextTime = "Bonus1NextTime";
    public const string Bonus2NextTime = "Bonus2NextTime";
    public const string Bonus3NextTime = "Bonus3NextTime";
    public const string Bonus4NextTime = "Bonus4NextTime";
    public const string Bonus5MinuteReady = "Bonus5MinuteReady";
    public const string Bonus24HourReady = "Bonus24HourReady";
    public const string NotificationTime = "NotificationTime";
    public const string FirstTime = "firstTime";
    public const string LastUsedNotificationID = "LastUsedNotificationID";

    // Settings
    public const string SoundKey = "soundKey";
    public const string MusicKey = "musicKey";
    public const string PlaybgSound = "PlaybgSound";
    public const string Sensitivity = "sensitivity";
    public const string PlayerIndx = "playerIndx";
    public const string EnableFullScreen = "EnableFullScreen";

    // The kill shot's bullet-follow camera: 1 on (the default), 0 off
    public const string KillCam = "KillCam";
    public const int KillCamDefault = 1;

    // The desktop window, as it was when the game last ran
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string WindowFullScreen = "WindowFullScreen";

    // Adverts, rating and sharing
    public const string SessionCount = "SessionCount";
    public const string IsGotWelcomeGift = "IsGotWelcomeGift";
    public const string IsRated = "IsRated";
    public const string IsFBShared = "IsFBShared";
    public const string LastShownMGIndex = "LastShownMGIndex";
    public const string MyCoins = "MyCoins";

    /// <summary>Timer keys seeded with the first-run moment, in the order they are written.</summary>
    public static readonly string[] FirstRunTimers =
    [
        CurrentLive, FreeLootNextTime, DailyLootNextTime, TrainingNextTime,
        FreePowerNextTime, FreeCoinsNextTime, FreeGemsNextTime, DailyChallengeNextTime,
    ];

    /// <summary>Bonus timer keys with the hours added to the first-run moment.</summary>
    public static readonly (string Key, int Hours)[] FirstRunBonuses =
    [
        (Bonus5Minute, 0), (Bonus1NextTime, 0), (Bonus2NextTime, 24), (Bonus3NextTime, 48), (Bonus4NextTime, 72),
    ];

    /// <summary>Defaults that differ from the type's zero value, for readers that rely on them.</summary>
    public const string IsRatedDefault = "false";
    public const int LastShownMGIndexDefault = -1;
    public const int MyCoinsDefault = 100;
}
