namespace Rotorstrike.Engine.UI;

/// <summary>
/// Clicks when a press on it is released over it. Hold-to-fire controls read <see cref="UISelectable.IsHeld"/>
/// or listen to <see cref="PointerDown"/> and <see cref="PointerUp"/>.
/// </summary>
public sealed class UIButton : UISelectable
{
    public UIEvent OnClick { get; } = new();
    public UIEvent PointerDown { get; } = new();

    /// <summary>Raised when a finger that pressed the button lets go, over it or not.</summary>
    public UIEvent PointerUp { get; } = new();

    internal override void HandlePointerDown(System.Numerics.Vector2 position) => PointerDown.Invoke();

    internal override void HandlePointerUp(bool over)
    {
        PointerUp.Invoke();
        if (over && IsInteractableInHierarchy) OnClick.Invoke();
    }
}
