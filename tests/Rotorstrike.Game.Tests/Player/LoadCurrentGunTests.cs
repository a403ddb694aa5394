/*
 * Runs one LoadCurrentGun component in a bare host with chosen preferences and checks the label it
 * writes: "Equiped" for the slot in hand, "Equip" for an unlocked one, and for a locked one
 * "Watch" or "BUY" depending on the slot.
 */
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Player;

public class LoadCurrentGunTests
{
    [Theory]
    [InlineData(0, true, 0, "Equiped")]
    [InlineData(3, true, 0, "Equip")]
    [InlineData(3, false, 0, "Watch")]
    [InlineData(6, false, 0, "Watch")]
    [InlineData(7, false, 0, "BUY")]
    [InlineData(5, false, 0, "BUY")]
    public void The_label_tells_equipped_owned_or_how_to_unlock(int slot, bool unlocked, int equipped, string label)
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        if (unlocked) host.Prefs.SetString(PrefKeys.GunUnlocked(slot), PrefKeys.UnlockedValue);
        host.Prefs.SetInt(PrefKeys.CurrentGunSelected, equipped);
        var entry = host.CreateObject("Entry");
        var text = entry.AddComponent<UIText>();
        var gun = entry.AddComponent<LoadCurrentGun>();
        // Slot and text go in before the first frame, because the label is read straight after it.
        gun.gunIndx = slot;
        gun.equipText = text;
        host.RunFrames(1);
        Assert.Equal(label, text.Text);
    }
}
