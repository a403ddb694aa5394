using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>The energy display ("EnergyBar"): the number out of ten and the bar; the first display grants the first ten.</summary>
public sealed class TotalEnergy : Behaviour
{
    public const string ObjectName = "EnergyBar";
    public const int FirstGrant = 10;

    public UIText? totalEnergy;
    public int maxEnergy = 10;
    public UIImage? energyBar;

    protected override void OnFirstFrame() => Invoke(nameof(AssignHealth), 0.1f);

    /// <summary>The energy timer beside it paid a refill.</summary>
    public void GainSomethingByTime() => AssignHealth();

    public void AssignHealth()
    {
        var prefs = Host.Prefs;
        if (prefs.GetInt(PrefKeys.EnergyAssignKey) == 0)
        {
            using (prefs.Batch())
            {
                prefs.SetInt(PrefKeys.NoOfEnergies, FirstGrant);
                prefs.SetInt(PrefKeys.EnergyAssignKey, 1);
            }
        }
        if (prefs.GetInt(PrefKeys.NoOfEnergies) > 9) prefs.SetInt(PrefKeys.NoOfEnergies, 10);
        int energy = prefs.GetInt(PrefKeys.NoOfEnergies);
        if (totalEnergy != null)
            totalEnergy.Text = energy.ToString(CultureInfo.InvariantCulture) + "/" + maxEnergy.ToString(CultureInfo.InvariantCulture);
        if (energyBar != null && maxEnergy > 0) energyBar.FillAmount = (float)energy / maxEnergy;
    }
}
