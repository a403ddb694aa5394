using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>Puts its object's world-space label in a drawing order, so it reads over the sprites and labels below it.</summary>
public sealed class SortingHandler : Behaviour
{
    public int sortingOrder;

    protected override void OnFirstFrame()
    {
        var text = GetComponent<WorldText>();
        if (text != null) text.SortingOrder = sortingOrder;
    }
}
