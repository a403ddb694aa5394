using System.Globalization;
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>A world-space sprite button: the name of the operation its press sends, and who receives it.</summary>
public sealed class ClaimButton : Behaviour
{
    /// <summary>A held button's sprite colour.</summary>
    public static readonly Color32 PressedColor = Color32.FromFloats(1f, 1f, 0.5f, 0.5f);

    /// <summary>The tag of world-space level buttons, whose object names are their level numbers.</summary>
    public const string LevelButtonTag = "LevelBtn";

    public ButtonEventCaller? buttonEventCaller;
    public string MethodToCall = "";
    public Vector3 defaultScale, clickScale;
    public Color32 defaultColor = Color32.White;
    public Color32 clickColor = PressedColor;
    public GameObject? messageToOther;
    public Camera? cam;
    public GameObject? currentButton;
    public bool buttonState;

    protected override void OnFirstFrame()
    {
        buttonEventCaller ??= Host.FindObjectOfType<ButtonEventCaller>();
        defaultScale = Transform.LocalScale;
        clickScale = defaultScale + new Vector3(0.1f);
        var sprite = GetComponent<WorldSprite>();
        if (sprite != null) defaultColor = sprite.Color;
    }

    /// <summary>The same test as the dispatcher's, for this button alone; the scene calls it when it wants it.</summary>
    public void Check2DCollisionButton()
    {
        var under = WorldPointer.Under(Host, cam);
        var input = Host.Input;
        if (WorldPointer.WentUp(input))
        {
            buttonState = false;
            if (currentButton != null) WorldPointer.Restore(currentButton, defaultColor, defaultScale);
            currentButton = null;
        }
        if (under == null || under.GameObject.Name != GameObject.Name || !WorldPointer.WentDown(input) || buttonState) return;
        buttonState = true;
        currentButton = under.GameObject;
        var look = currentButton.GetComponent<WorldSprite>();
        if (look != null) look.Color = clickColor;
        else currentButton.Transform.LocalScale = clickScale;
        if (under.GameObject.Tag == LevelButtonTag && int.TryParse(under.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            Host.Prefs.SetInt(PrefKeys.Level, level);
        var receiver = messageToOther ?? buttonEventCaller?.GameObject;
        receiver?.SendMessage(MethodToCall);
    }
}
