namespace Rotorstrike.Game.Ads;

/// <summary>Full-screen adverts between screens, as the screens ask for them.</summary>
public interface IInterstitials
{
    bool IsInterstitialReady { get; }

    /// <summary>Shows one when ready; otherwise nothing happens.</summary>
    void ShowInterstitial();

    /// <summary>Asks the network for one, so it is ready later.</summary>
    void LoadInterstitial();
}
