/*
 * Builds the screen shown during a load and gives its progress bar to a Loading component. Build
 * reads Loading.nextlevel once to name the destination, so that value must be set beforehand.
 * Destination turns a scene name into the heading, and a tip is picked from Tips by the system's
 * tick count.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>"Loading": the title, where the player is headed, a tip, and the bar of the load.</summary>
public static class LoadingScene
{
    public static readonly string[] Tips =
    [
        "Head shots pay extra coins and count towards your stars.",
        "Look through the scope for the long shots: right button or Z.",
        "Soldiers hide behind cover. Wait for them to peek out.",
        "Red barrels go up with a bang: take out the soldiers around them.",
        "Win missions to earn energy back and open the next mission.",
        "Watch your health bar: clear the area before their fire wears you down.",
    ];

    public static void Build(GameHost host)
    {
        var canvas = ScreenKit.Screen(host, "LoadingCanvas");
        TitleArt.Build(host, canvas.Transform, ScreenKit.Top, new Vector2(0f, -70f), 0.7f);
        var destination = ScreenKit.Label(host, canvas.Transform, "Destination", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(900f, 70f),
            Destination(Loading.nextlevel), ScreenStyle.HeadingSize, ScreenStyle.Text);
        destination.Bold = true;
        // The remainder by the array's length selects the tip, so a count of 10007 with six tips
        // gives index 5, the last; new tips join in without a change here.
        var tip = Tips[Math.Abs(Environment.TickCount) % Tips.Length];
        var tipText = ScreenKit.Label(host, canvas.Transform, "Tip", ScreenKit.Bottom, new Vector2(0f, 180f), new Vector2(900f, 70f), "TIP: " + tip, ScreenStyle.BodySize * 0.85f, ScreenStyle.TextDim);
        ScreenKit.Label(host, canvas.Transform, "LoadingText", ScreenKit.Bottom, new Vector2(0f, 134f), new Vector2(640f, 36f), "LOADING", ScreenStyle.SmallSize, ScreenStyle.Accent).Bold = true;
        var bar = ScreenKit.Bar(host, canvas.Transform, "LoadingBar", ScreenKit.Bottom, new Vector2(0f, 96f), new Vector2(640f, 30f), ScreenStyle.Accent);
        // Emptied before the component receives it, so the bar starts with no progress showing.
        bar.FillAmount = 0f;
        host.CreateObject("Loading").AddComponent<Loading>().fillBar = bar;
        ScreenKit.Entrance(canvas);
        ScreenKit.FadeIn(destination);
        ScreenKit.FadeIn(tipText, 0.15f);
    }

    /// <summary>What the player is headed for, in words.</summary>
    public static string Destination(string scene)
    {
        // The cases run from fixed names to general ones. No name and the menu, in any letter
        // case, share one text; the tutorial names must match exactly.
        if (string.IsNullOrEmpty(scene) || string.Equals(scene, BuildList.Menu, StringComparison.OrdinalIgnoreCase)) return "BACK TO BASE";
        if (scene == LevelTable.Tutorial1) return "TRAINING FLIGHT 1";
        if (scene == LevelTable.Tutorial2) return "TRAINING FLIGHT 2";
        // Mission scenes show their number; any other scene falls through to its own name in
        // capitals.
        if (GameSetup.TryMissionNumber(scene, out int level)) return "MISSION " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return scene.ToUpperInvariant();
    }
}
