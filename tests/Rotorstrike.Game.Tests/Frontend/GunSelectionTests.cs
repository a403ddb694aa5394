/*
 * Drives the gun selection screen through its own methods and checks what it stores in the
 * preferences and shows on its cards. Open loads the scene, runs one frame and returns the static
 * _instance, so a test that opens the screen again reads that field afresh. Ownership, the videos
 * still to watch, the selected slot and the coins are all read back from the preferences, which
 * each test gets fresh with its own fixture.
 */
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>Gun selection: the first visit, guns owned by videos and by coins, the remembered scroll.</summary>
public class GunSelectionTests
{
    private static GunSelection Open(ScreenFixture f)
    {
        f.Open(BuildList.GunSelection);
        return GunSelection._instance!;
    }

    [Fact]
    public void The_first_visit_owns_and_equips_slot_0_and_every_video_gun_asks_for_3_videos()
    {
        using var f = new ScreenFixture();
        var guns = Open(f);
        var prefs = f.Host.Prefs;
        Assert.Equal(PrefKeys.UnlockedValue, prefs.GetString(PrefKeys.GunUnlocked(0)));
        Assert.Equal(0, prefs.GetInt(PrefKeys.CurrentGunSelected));
        Assert.Equal(1, prefs.GetInt(PrefKeys.ShowTutorial));
        // The counter number is not the slot number: counter 1 is the one that Gun2Selection works
        // down for slot 2.
        for (int k = 1; k <= 5; k++) Assert.Equal(3, prefs.GetInt(PrefKeys.GunVideos(k)));
        f.Host.RunFrames(1);
        Assert.Equal("Equiped", guns.allEquipTexts[0]!.Text);
        foreach (var slot in new[] { 1, 2, 3, 4, 6 }) Assert.Equal("Watch", guns.allEquipTexts[slot]!.Text);
        Assert.Equal("BUY", guns.allEquipTexts[7]!.Text);
        // The picture behind the label belongs to the label's parent object, so the check climbs
        // one level and compares the texture by reference.
        Assert.Same(guns.EquipImage, guns.allEquipTexts[0]!.Transform.Parent!.GameObject.GetComponent<Engine.UI.UIImage>()!.Texture);
    }

    [Fact]
    public void Three_finished_videos_own_and_equip_the_gun_closing_the_panel_after_each()
    {
        using var f = new ScreenFixture();
        var guns = Open(f);
        guns.Gun2Selection();
        Assert.True(guns.panel!.ActiveSelf);
        Assert.Equal("Watch 3 videos to unlock new gun", guns.gunpanel!.desc!.Text);
        Assert.Equal("Gun1", guns.gunpanel.adname);
        for (int video = 1; video <= 3; video++)
        {
            // Each call takes one from the counter, 3 to 2 to 1 to 0, and closes the panel, so the
            // panel is opened again before the next video. The third call also stores the gun as
            // owned and selected.
            guns.Rewarded("Gun1");
            Assert.False(guns.panel.ActiveSelf);
            Assert.Equal(3 - video, f.Host.Prefs.GetInt(PrefKeys.GunVideos(1)));
            if (video < 3) guns.Gun2Selection();
        }
        Assert.True(guns.Owned(2));
        Assert.Equal(2, f.Host.Prefs.GetInt(PrefKeys.CurrentGunSelected));
        Assert.Equal(2, GunSelection.selectedGun);
    }

    /// <summary>
    /// The first number is added to the price: 0 pays it exactly, -1 leaves the player one coin
    /// short.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_coin_gun_is_bought_with_exactly_its_price_and_one_coin_fewer_opens_the_coins_page(int spare, bool bought)
    {
        using var f = new ScreenFixture();
        var guns = Open(f);
        int price = guns.allCosts[7];
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, price + spare);
        guns.Gun7Selection();
        Assert.Equal(bought, guns.Owned(7));
        // A purchase leaves price - price = 0 coins. A refusal leaves the price - 1 coins
        // untouched and slot 0, equipped on the first visit, still selected.
        Assert.Equal(bought ? 0 : price - 1, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(bought ? 7 : 0, f.Host.Prefs.GetInt(PrefKeys.CurrentGunSelected));
        f.Host.RunFrames(1);
        Assert.Equal(bought ? BuildList.GunSelection : BuildList.Store, f.Scene);
    }

    [Fact]
    public void An_owned_coin_gun_is_equipped_without_paying_again()
    {
        using var f = new ScreenFixture();
        var guns = Open(f);
        // Ownership is written after the screen has opened, so Gun8Selection must look it up when
        // it is called.
        f.Host.Prefs.SetString(PrefKeys.GunUnlocked(8), PrefKeys.UnlockedValue);
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, 99999);
        guns.Gun8Selection();
        Assert.Equal(99999, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(8, f.Host.Prefs.GetInt(PrefKeys.CurrentGunSelected));
        Assert.Equal("FREE", guns.texts[8]!.Text);
    }

    [Fact]
    public void The_row_is_where_it_was_left_on_the_next_visit()
    {
        using var f = new ScreenFixture();
        var guns = Open(f);
        var row = guns.content!.GetComponent<Engine.UI.UIRect>()!;
        // The position is a struct, so it is copied with a new x and written back whole; y stays
        // as it was.
        row.AnchoredPosition = row.AnchoredPosition with { X = -500f };
        // The frame before the reload lets the screen see the row at -500, and the frame after it
        // lets the new row take that place.
        f.Host.RunFrames(1);
        Open(f);
        f.Host.RunFrames(1);
        Assert.Equal(-500f, GunSelection._instance!.content!.GetComponent<Engine.UI.UIRect>()!.AnchoredPosition.X);
    }
}
