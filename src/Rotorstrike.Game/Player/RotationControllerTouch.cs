using System.Numerics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The aim area's finger tracking: one finger at a time, the first that lands inside the area
/// and not on a widget. Its drag is measured from a trailing point that closes half the gap every
/// frame, so a moving finger gives a smoothed drag and a finger held still one that fades out.
/// </summary>
public sealed class RotationControllerTouch
{
    private Vector2 controllerPositionTemp;
    private int tempFingerId = -1;

    public bool IsPressed { get; private set; }

    /// <summary>This frame's drag in pixels (y up) of the tracked finger inside the area.</summary>
    public Vector2 OnDragDirectionMultiTouch(InputState input, UISystem ui, RectF area, bool fixdrag)
    {
        var result = Vector2.Zero;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var p = touch.Position;
            if (!area.Contains(p)) continue;
            if (touch.Phase == TouchPhase.Began)
            {
                // A finger that landed on a button presses the button, it does not aim.
                if (IsPressed || ui.IsTouchOverUI(touch.FingerId)) continue;
                tempFingerId = touch.FingerId;
                controllerPositionTemp = p;
                IsPressed = true;
            }
            else if (touch.FingerId == tempFingerId)
            {
                IsPressed = true;
                result = p - controllerPositionTemp;
                if (fixdrag) controllerPositionTemp = Vector2.Lerp(controllerPositionTemp, p, 0.5f);
            }
        }
        return result;
    }

    /// <summary>Any finger lifting frees the area, so the next finger to land there aims.</summary>
    public void ReleaseOnEndedTouches(InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) continue;
            IsPressed = false;
            // A later finger with the same id (the mouse is always 0) must land in the area again to aim.
            if (touch.FingerId == tempFingerId) tempFingerId = -1;
        }
    }

    public void Release()
    {
        IsPressed = false;
        tempFingerId = -1;
    }
}
