using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>The coins counter: shows "totalMoney" every frame, making a new text only when the balance changed.</summary>
public sealed class CoinsDisplay : Behaviour
{
    public UIText? amount;
    private int _shown = int.MinValue;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        if (amount == null) return;
        int coins = Host.Prefs.GetInt(PrefKeys.TotalMoney);
        if (coins == _shown) return;
        _shown = coins;
        amount.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
