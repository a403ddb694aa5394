using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The built-in player between missions: on each screen it taps, as a player would, the button
/// that leads on towards the next mission, once that button has been on screen long enough to be
/// read. In the missions the mission's own built-in player has the fingers.
/// </summary>
public sealed class FrontEndPlayer : Behaviour
{
    /// <summary>On each screen, the buttons that lead on, the first one offered being taken.</summary>
    private static readonly (string Scene, string[] Buttons)[] Way =
    [
        (BuildList.Start, ["ClaimButton"]),
        (BuildList.Menu, ["PlayButton"]),
        (BuildList.LevelSelection, ["ClaimRewardButton", NextLevelButton]),
        (BuildList.GunSelection, ["RefillVideoButton", "RefillCoinsButton", "StartButton"]),
        (BuildList.LevelCompleted, ["ClaimGiftButton", "NextButton"]),
        (BuildList.LevelFailed, ["RetryButton"]),
        (BuildList.TutorialLevelComplete, ["NextButton"]),
        (BuildList.Store, ["OkButton", FreeCoinsOrBack]),
        (BuildList.Settings, ["BackButton"]),
    ];

    /// <summary>Stands for the coins page's free-coins video while the player has too few coins to buy energy, else the way back.</summary>
    public const string FreeCoinsOrBack = "*FreeCoinsOrBack";

    /// <summary>Below this the built-in player watches the coins page's video: a coin refill of energy costs 1000.</summary>
    public const int FewCoins = 1000;

    /// <summary>Stands for the button of the highest open level.</summary>
    public const string NextLevelButton = "*NextLevel";

    private readonly VirtualFingers _fingers = new();
    private UIButton? _candidate;
    private float _shownFor;

    /// <summary>Adds the player to the run; it stays across scene loads.</summary>
    public static FrontEndPlayer Attach(GameHost host)
    {
        var obj = host.CreateObject("FrontEndPlayer");
        host.KeepAcrossLoads(obj);
        return obj.AddComponent<FrontEndPlayer>();
    }

    /// <summary>The name of a level button of level selection.</summary>
    public static string LevelButtonName(int level) => "LevelButton" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnLateFrame()
    {
        int index = Host.Scenes.ActiveIndex;
        if (index >= AutoPlayer.FirstPlayedIndex && index <= AutoPlayer.LastPlayedIndex) return;
        var next = Host.Ads.FullScreen == null ? Choose() : CloseAdvert();
        if (next != _candidate)
        {
            _candidate = next;
            _shownFor = 0f;
        }
        else if (next != null)
        {
            _shownFor += Host.Time.UnscaledDeltaTime;
        }
        if (_candidate != null && _shownFor >= PromptButtons.ReadingSeconds && !_fingers.Tapping)
        {
            var rect = _candidate.GameObject.GetComponent<UIRect>();
            if (rect != null) _fingers.Tap(rect.ScreenRect.Center);
            _shownFor = 0f;
        }
        _fingers.WriteTo(Host.Input);
    }

    /// <summary>Over an advert: an interstitial is closed once it offers its button; a video is watched to its end unless told to skip.</summary>
    private UIButton? CloseAdvert()
    {
        var close = Offered("AdClose");
        if (close != null) return close;
        return AutoPlayer.SkipsVideos ? Offered("AdSkip") : null;
    }

    private UIButton? Choose()
    {
        var scene = Host.Scenes.ActiveName;
        for (int i = 0; i < Way.Length; i++)
        {
            if (!string.Equals(Way[i].Scene, scene, StringComparison.OrdinalIgnoreCase)) continue;
            foreach (var name in Way[i].Buttons)
            {
                var button = Offered(name switch
                {
                    NextLevelButton => LevelButtonName(HighestOpenLevel()),
                    FreeCoinsOrBack => Host.Prefs.GetInt(State.PrefKeys.TotalMoney, 0) < FewCoins ? "WatchVideoButton" : "BackButton",
                    _ => name,
                });
                if (button != null) return button;
            }
            return null;
        }
        return null;
    }

    private int HighestOpenLevel() => Math.Clamp(Host.Prefs.GetInt(State.PrefKeys.UnlockLevels), 1, BuildList.MissionCount);

    private UIButton? Offered(string name)
    {
        var button = Host.Find(name)?.GetComponent<UIButton>();
        if (!PromptButtons.IsOffered(button)) return null;
        // A hidden page is scaled to nothing.
        var rect = button!.GameObject.GetComponent<UIRect>();
        return rect != null && rect.ScreenRect.Width > 1f ? button : null;
    }
}
