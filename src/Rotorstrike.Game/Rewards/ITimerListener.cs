namespace Rotorstrike.Game.Rewards;

/// <summary>A component beside a <see cref="SubTimer"/> that wants to know when its period comes due and when it starts again.</summary>
public interface ITimerListener
{
    void GainSomethingByTime();

    void TimeResetUpdateYourStuff();
}
