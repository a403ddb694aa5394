using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// The dispatcher of a scene's world-space sprite buttons: a press lights the button (or swells
/// one without a sprite) and sends its stored operation name as a named call; the release restores it.
/// </summary>
public sealed class ButtonEventCaller : Behaviour
{
    public Vector3 defaultScale;
    public Vector3 clickScale;
    public Color32 defaultColor = Color32.White;
    public Color32 clickColor = ClaimButton.PressedColor;
    public Camera? cam;
    public GameObject? currentButton;
    public bool buttonState;

    protected override void OnFrame() => Check2DCollisionButton();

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
        if (under == null || !WorldPointer.WentDown(input) || buttonState) return;
        buttonState = true;
        currentButton = under.GameObject;
        var button = currentButton.GetComponent<ClaimButton>();
        // Held like a button until the release, though it has nothing to say.
        if (button == null) return;
        var look = currentButton.GetComponent<WorldSprite>();
        if (look != null) look.Color = clickColor;
        else
        {
            defaultScale = currentButton.Transform.LocalScale;
            clickScale = defaultScale + new Vector3(0.1f);
            currentButton.Transform.LocalScale = clickScale;
        }
        (button.messageToOther ?? GameObject).SendMessage(button.MethodToCall);
    }
}
