using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Mission;

/// <summary>The pop-up in level selection that pays the tutorial reward once.</summary>
public sealed class TutorialCompleteClaim : Behaviour
{
    public const int Reward = 500;

    public GameObject? claimParticle;

    public static TutorialCompleteClaim? _instance;

    /// <summary>True while the pop-up is on screen; level selection sets it when it slides the pop-up in.</summary>
    public static bool claimPopUpIshowing;

    protected override void OnFirstFrame() => _instance = this;

    public void ClaimReward()
    {
        var prefs = Host.Prefs;
        // Claimed and paid together: a kill between them must not lose the coins or pay twice.
        using (prefs.Batch())
        {
            prefs.SetInt(PrefKeys.RewardClaimed, 1);
            claimParticle?.SetActive(true);
            prefs.SetInt(PrefKeys.TotalMoney, prefs.GetInt(PrefKeys.TotalMoney) + Reward);
        }
        GameObject.SetActive(false);
        claimPopUpIshowing = false;
    }
}
