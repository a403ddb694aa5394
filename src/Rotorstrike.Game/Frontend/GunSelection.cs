/*
 * Runs the gun cards: a press equips an owned slot, opens the video panel for a locked video slot,
 * or buys a coin slot. Ownership, the equipped slot, coins and remaining videos live in
 * Host.Prefs, while selectedGun and g1 to g5 mirror some of them in memory, so a change has to
 * write both. A finished video comes back through Rewarded, which lowers the panel's count and
 * equips the slot at zero. Successful choices end in curGun, which redraws the cards from the
 * stored values.
 */
using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// Gun selection: the gun cards of slots 0 to 8 (not the launcher), which slot is equipped, and
/// how the others are owned: five by three rewarded videos each, two with coins.
/// </summary>
public sealed class GunSelection : Behaviour, IRewardedVideoScreen
{
    public const int VideosPerGun = 3;

    /// <summary>Each video slot with its panel number k: counter "G" + k, reward type "Gun" + k.</summary>
    public static readonly (int Slot, int Panel)[] VideoSlots = [(1, 3), (2, 1), (3, 4), (4, 5), (6, 2)];

    /// <summary>The coin price of each slot; only the last two are bought.</summary>
    public static readonly int[] DefaultCosts = [0, 0, 0, 0, 0, 0, 0, 25000, 40000];

    public GameObject? content;

    /// <summary>The slot chosen last in this run.</summary>
    public static int selectedGun;

    public UIText? totalMoneyTxt;
    public static GunSelection? _instance;
    public GameObject? energyBarParticle;
    public GameObject? refillPopUp;
    public GameObject? euipBtnAnimation, nextBtnAnimation, Image;
    public UIText?[] allEquipTexts = new UIText?[9];
    /// <summary>
    /// Cloned so that changing a price on this screen leaves the shared DefaultCosts table alone.
    /// </summary>
    public int[] allCosts = (int[])DefaultCosts.Clone();
    public UIText?[] texts = new UIText?[9];
    public int gunIndex;
    public Texture? EquipImage, UnEquipImage;

    /// <summary>The hint shown until level 2's start condition is met.</summary>
    public GameObject? text;

    public UIButton? start;
    public GameObject?[] money = new GameObject?[9];
    public GameObject? panel;
    public Gunpanel? gunpanel;
    /// <summary>
    /// Videos left, numbered by panel and not by slot: g3 counts for slot 1, g1 for slot 2.
    /// </summary>
    public int g1, g2, g3, g4, g5;

    public RewardRoute Route => RewardRoute.GunSelection;

    protected override void OnFirstFrame()
    {
        var prefs = Host.Prefs;
        _instance = this;
        prefs.SetString(PrefKeys.GunUnlocked(0), PrefKeys.UnlockedValue);
        RestoreScroll();
        // Recorded so that ButtonCanvasEvents.BackScene leads back here from the store, including
        // when CoinSlot sends the player there.
        MainMenu.currentSceneLoaded = Host.Scenes.ActiveName;
        if (prefs.GetInt(PrefKeys.ShowTutorial) == 0)
        {
            prefs.SetInt(PrefKeys.CurrentGunSelected, 10);
            Gun0Selection();
        }
        for (int k = 1; k <= 5; k++)
        {
            // A stored 0 means all videos were watched, so a missing key is told apart with HasKey
            // and only then starts at 3.
            var key = PrefKeys.GunVideos(k);
            int videos = prefs.HasKey(key) ? prefs.GetInt(key) : VideosPerGun;
            if (!prefs.HasKey(key)) prefs.SetInt(key, VideosPerGun);
            SetVideos(k, videos);
        }
        // Comes last because it draws from the ownership and equipped slot settled above.
        curGun();
    }

    protected override void OnFrame()
    {
        // The scroll offset is stored every frame, so RestoreScroll finds the latest one however
        // the screen is left.
        if (content?.GetComponent<UIRect>() is { } rect) Host.Prefs.SetFloat(PrefKeys.CurrentPosition, rect.AnchoredPosition.X);
        if (LevelSelection.selectedLevel == 2 && selectedGun == 6 && start != null)
        {
            start.Interactable = true;
            if (start.TargetImage != null) start.TargetImage.Color = Color32.White;
            text?.SetActive(false);
        }
    }

    private void RestoreScroll()
    {
        float stored = Host.Prefs.GetFloat(PrefKeys.CurrentPosition);
        // Zero, which is also what an offset never stored reads as, leaves the content where the
        // scene placed it.
        if (stored == 0f || content?.GetComponent<UIRect>() is not { } rect) return;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = stored };
    }

    /// <summary>Shows the equipped card's look and every owned slot's "FREE".</summary>
    public void curGun()
    {
        var prefs = Host.Prefs;
        for (int j = 0; j < 9; j++)
        {
            int current = prefs.GetInt(PrefKeys.CurrentGunSelected);
            Host.Log.Info("currentGunSelected " + current.ToString(CultureInfo.InvariantCulture));
            var face = Face(j);
            if (current == j) { if (face != null) face.Texture = EquipImage; }
            else if (face != null) face.Texture = UnEquipImage;
        }
        for (int j = 0; j < 9; j++)
        {
            // Slots not owned keep the price text and coin icon the scene gave them.
            if (!Owned(j)) continue;
            if (texts[j] != null) texts[j]!.Text = "FREE";
            money[j]?.SetActive(false);
        }
    }

    public void Gun0Selection()
    {
        var prefs = Host.Prefs;
        // ButtonCanvasEvents.LoadGame refuses to start a mission while ShowTutorial is 0, so
        // choosing this gun is what lets the first one begin.
        if (prefs.GetInt(PrefKeys.ShowTutorial) == 0) prefs.SetInt(PrefKeys.ShowTutorial, 1);
        gunIndex = 0;
        prefs.SetString(PrefKeys.GunUnlocked(0), PrefKeys.UnlockedValue);
        Equip(0);
    }

    public void Gun1Selection() => VideoSlot(1);
    public void Gun2Selection() => VideoSlot(2);
    public void Gun3Selection() => VideoSlot(3);
    public void Gun4Selection() => VideoSlot(4);
    public void Gun6Selection() => VideoSlot(6);
    public void Gun7Selection() => CoinSlot(7);
    public void Gun8Selection() => CoinSlot(8);

    public void Gun1Reward() => VideoReward(3, 1);
    public void Gun2reward() => VideoReward(1, 2);
    public void Gun3reward() => VideoReward(4, 3);
    public void Gun4reward() => VideoReward(5, 4);
    /// <summary>
    /// Differs from Gun2reward only by a capital letter: this one is panel 2 and slot 6, the other
    /// panel 1 and slot 2.
    /// </summary>
    public void Gun2Reward() => VideoReward(2, 6);

    /// <summary>A finished "Gun" + k video counts for the slot of panel k.</summary>
    public void Rewarded(string rewardType)
    {
        // The number in the reward type is the panel: "Gun3" calls Gun1Reward, which credits panel
        // 3 and slot 1. The pairs must agree with VideoSlots, and other types are ignored.
        switch (rewardType)
        {
            case "Gun1": Gun2reward(); break;
            case "Gun2": Gun2Reward(); break;
            case "Gun3": Gun1Reward(); break;
            case "Gun4": Gun3reward(); break;
            case "Gun5": Gun4reward(); break;
        }
    }

    public void ClosePanel() => panel?.SetActive(false);

    public int VideosLeft(int panelNumber) => panelNumber switch { 1 => g1, 2 => g2, 3 => g3, 4 => g4, 5 => g5, _ => 0 };

    public bool Owned(int slot) => Host.Prefs.GetString(PrefKeys.GunUnlocked(slot)) == PrefKeys.UnlockedValue;

    /// <summary>The panel number of a video slot, or 0.</summary>
    public static int PanelOf(int slot)
    {
        foreach (var (s, k) in VideoSlots) if (s == slot) return k;
        return 0;
    }

    private void VideoSlot(int slot)
    {
        // Set before the ownership test because a later reward reaches Equip without another
        // press, and Equip picks the label of slots 0 to 4 from gunIndex.
        gunIndex = slot;
        if (!Owned(slot))
        {
            panel?.SetActive(true);
            gunpanel?.openpanel(PanelOf(slot));
            return;
        }
        Equip(slot);
    }

    private void VideoReward(int panelNumber, int slot)
    {
        int left = VideosLeft(panelNumber) - 1;
        SetVideos(panelNumber, left);
        var key = PrefKeys.GunVideos(panelNumber);
        // Stored as well as kept in memory, since Gunpanel.openpanel reads the count from
        // Host.Prefs. From 3, the videos store 2, 1 and 0, and the third unlocks the gun.
        Host.Prefs.SetInt(key, left);
        if (Host.Prefs.GetInt(key) == 0)
        {
            Host.Prefs.SetString(PrefKeys.GunUnlocked(slot), PrefKeys.UnlockedValue);
            Equip(slot);
        }
        // Closes after each video, so the next press on the card reopens the panel with the new
        // count.
        panel?.SetActive(false);
    }

    private void CoinSlot(int slot)
    {
        var prefs = Host.Prefs;
        gunIndex = slot;
        int coins = prefs.GetInt(PrefKeys.TotalMoney);
        // The ownership test keeps a gun from being charged twice. With 30000 coins, slot 7 at
        // 25000 is unlocked, equipped and leaves 5000; pressed again, it is only equipped.
        if (coins >= allCosts[slot] && !Owned(slot))
        {
            prefs.SetString(PrefKeys.GunUnlocked(slot), PrefKeys.UnlockedValue);
            selectedGun = slot;
            prefs.SetInt(PrefKeys.CurrentGunSelected, slot);
            prefs.SetInt(PrefKeys.TotalMoney, coins - allCosts[slot]);
        }
        else if (!Owned(slot))
        {
            Host.Scenes.Load(BuildList.Store);
            // Leaves before the label and card updates, as nothing was equipped.
            return;
        }
        else
        {
            selectedGun = slot;
            prefs.SetInt(PrefKeys.CurrentGunSelected, slot);
        }
        if (allEquipTexts[slot] != null) allEquipTexts[slot]!.Text = "Equiped";
        curGun();
    }

    private void Equip(int slot)
    {
        selectedGun = slot;
        Host.Prefs.SetInt(PrefKeys.CurrentGunSelected, slot);
        // Slots 6 to 8 name their own label; lower slots use gunIndex, so callers must have set it
        // to the same slot.
        int label = slot is 6 or 7 or 8 ? slot : gunIndex;
        if (allEquipTexts[label] != null) allEquipTexts[label]!.Text = "Equiped";
        curGun();
    }

    private void SetVideos(int panelNumber, int videos)
    {
        switch (panelNumber)
        {
            case 1: g1 = videos; break;
            case 2: g2 = videos; break;
            case 3: g3 = videos; break;
            case 4: g4 = videos; break;
            case 5: g5 = videos; break;
        }
    }

    /// <summary>The image of the equip label's parent: the card's equipped or unequipped look.</summary>
    private UIImage? Face(int slot) => allEquipTexts[slot]?.Transform.Parent?.GameObject.GetComponent<UIImage>();
}
