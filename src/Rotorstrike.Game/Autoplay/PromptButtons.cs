using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The buttons of briefings, prompts and pop-ups that the built-in player takes: every button of
/// the scene except the HUD's controls and those that would leave or pause the mission.
/// </summary>
public sealed class PromptButtons
{
    /// <summary>A prompt is taken once it has been on screen this long: after its fade, as a reader would.</summary>
    public const float ReadingSeconds = 0.75f;

    /// <summary>The scene's buttons are looked up again this often, for pop-ups made later.</summary>
    private const float RescanSeconds = 0.5f;

    // Buttons whose object names say they leave, restart or pause the mission, skip a video or follow an advert's link.
    private const string SkipWord = "Skip";

    private static readonly string[] Avoided = ["Pause", "Home", "Restart", "Quit", "Exit", "Menu", "Back", "Skip", "AdLink"];

    // Room for every button of a mission's briefings and pop-ups, so a scan never grows them.
    private readonly List<UIButton> _buttons = new(64);
    private readonly List<float> _shownFor = new(64);
    private readonly UIButton?[] _controls;
    private float _sinceScan = RescanSeconds;

    public PromptButtons(params UIButton?[] hudControls) => _controls = hudControls;

    /// <summary>The button to tap now, or null; call once per frame with the frame's unscaled length.</summary>
    public UIButton? Due(GameHost host, float dt)
    {
        _sinceScan += dt;
        if (_sinceScan >= RescanSeconds) Scan(host);
        UIButton? due = null;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            _shownFor[i] = IsOffered(b) ? _shownFor[i] + dt : 0f;
            if (due == null && _shownFor[i] >= ReadingSeconds) due = b;
        }
        return due;
    }

    /// <summary>Tapped: it must be shown afresh before it is taken again.</summary>
    public void Taken(UIButton button)
    {
        int i = _buttons.IndexOf(button);
        if (i >= 0) _shownFor[i] = 0f;
    }

    /// <summary>A button a finger could press now: shown, switched on, its face taking touches.</summary>
    public static bool IsOffered(UIButton? button)
    {
        if (button == null || button.IsDestroyed || !button.IsActiveAndEnabled || !button.IsInteractableInHierarchy) return false;
        var face = button.TargetImage;
        return face == null || (face.IsActiveAndEnabled && face.RaycastTarget && face.Alpha > 0.5f);
    }

    private void Scan(GameHost host)
    {
        _sinceScan = 0f;
        var all = host.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var button = all[i].GetComponent<UIButton>();
            if (button == null || _buttons.Contains(button) || IsControl(button) || IsAvoided(all[i].Name)) continue;
            _buttons.Add(button);
            _shownFor.Add(0f);
        }
        for (int i = _buttons.Count - 1; i >= 0; i--)
        {
            if (!_buttons[i].IsDestroyed) continue;
            _buttons.RemoveAt(i);
            _shownFor.RemoveAt(i);
        }
    }

    private bool IsControl(UIButton button) => Array.IndexOf(_controls, button) >= 0;

    private static bool IsAvoided(string name)
    {
        foreach (var word in Avoided)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase) && !(word == SkipWord && AutoPlayer.SkipsVideos)) return true;
        return false;
    }
}
