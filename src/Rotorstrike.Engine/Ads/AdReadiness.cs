namespace Rotorstrike.Engine.Ads;

/// <summary>How the local ad networks answer loads: always, never, or at random from a logged seed.</summary>
public enum AdReadiness
{
    Ready,
    None,
    Flaky,
}
