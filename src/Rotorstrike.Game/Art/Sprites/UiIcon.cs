/*
 * Names the pictograms UiShapes.Shape draws; their numeric values enter UiSprites' cache keys,
 * where RoundButton needs them below 100.
 */
namespace Rotorstrike.Game.Art.Sprites;

/// <summary>The pictograms of the front-end screens.</summary>
public enum UiIcon
{
    Play,
    Back,
    Close,
    Settings,
    Store,
    Home,
    Sound,
    SoundOff,
    Music,
    MusicOff,
    Trophy,
    Leaderboard,
    Share,
    Mail,
    Star,
    StarEmpty,
    MoreGames,
    Coin,
    Energy,
    Lock,
    Video,
    Check,
    Quit,
    Help,
    Gift,
}
