using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>
/// A short message near the bottom of the screen over every scene, like a phone's toast: it fades
/// in, stays a few seconds of real time (it goes on while the game is paused) and fades out.
/// One per run, kept across scene loads.
/// </summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 3.5f;
    private const float FadeSeconds = 0.25f;

    public static Toast? instance;

    public UIText? message;
    public UIGroup? group;
    private float _shownFor = float.MaxValue;

    public string Message => message?.Text ?? "";
    public bool IsShowing => _shownFor < ShowSeconds;

    public static void Show(GameHost host, string text)
    {
        if (instance == null || instance.IsDestroyed) instance = Create(host);
        instance.Present(text);
    }

    public void Present(string text)
    {
        if (message != null) message.Text = text;
        _shownFor = 0f;
        if (group != null) group.Alpha = 0f;
    }

    protected override void OnFrame()
    {
        if (group == null || _shownFor >= ShowSeconds)
        {
            if (group != null) group.Alpha = 0f;
            return;
        }
        _shownFor += Host.Time.UnscaledDeltaTime;
        float fadeIn = Math.Clamp(_shownFor / FadeSeconds, 0f, 1f);
        float fadeOut = Math.Clamp((ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        group.Alpha = MathF.Min(fadeIn, fadeOut);
    }

    private static Toast Create(GameHost host)
    {
        var canvas = UiFactory.Canvas(host, "ToastCanvas", 900);
        host.KeepAcrossLoads(canvas);
        var toast = canvas.AddComponent<Toast>();
        var pill = UiFactory.Rect(host, "ToastPill", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(900f, 64f));
        UiFactory.Image(pill, Art.Sprites.UiSprites.Pill(900, 64), Engine.Graphics.Color32.White).RaycastTarget = false;
        toast.group = pill.GameObject.AddComponent<UIGroup>();
        toast.group.BlocksPointer = false;
        toast.group.Alpha = 0f;
        var label = UiFactory.Fill(host, "ToastText", pill.Transform);
        toast.message = UiFactory.Text(label, "", ScreenStyle.SmallSize, ScreenStyle.Text);
        return toast;
    }
}
