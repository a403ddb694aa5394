/*
 * Rewrites the label every frame from the stored preferences, so an unlock or a change of
 * selection shows without anything notifying this entry.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Player;

/// <summary>The label of one gun-selection entry: equipped, owned, or how it is unlocked.</summary>
public sealed class LoadCurrentGun : Behaviour
{
    public int gunIndx;
    public UIText? equipText;

    private string unlockedKey = "";

    /// <summary>
    /// The key is built once, so changing gunIndx later would still check the earlier gun's unlock.
    /// </summary>
    protected override void OnFirstFrame() => unlockedKey = PrefKeys.GunUnlocked(gunIndx);

    protected override void OnFrame()
    {
        if (equipText == null) return;
        var prefs = Host.Prefs;
        if (prefs.GetString(unlockedKey) == PrefKeys.UnlockedValue)
            equipText.Text = prefs.GetInt(PrefKeys.CurrentGunSelected) == gunIndx ? "Equiped" : "Equip";
        else
            equipText.Text = gunIndx is 1 or 2 or 3 or 4 or 6 ? "Watch" : "BUY";
    }
}
