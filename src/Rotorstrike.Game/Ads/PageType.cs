namespace Rotorstrike.Game.Ads;

/// <summary>The screen reporting itself to the ad manager.</summary>
public enum PageType
{
    Menu = 0,
    LvlSelection = 1,
    Upgrade = 2,
    InGame = 3,
    LC = 4,
    LF = 5,
    PreLF = 6,
}
