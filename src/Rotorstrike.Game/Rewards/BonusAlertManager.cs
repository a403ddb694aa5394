using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Rewards;

/// <summary>On a bonus timer's object: raises the bonus's stored ready flag and its alert when the timer comes due.</summary>
public sealed class BonusAlertManager : Behaviour, ITimerListener
{
    public Animator? anim;

    /// <summary>The stored key of this bonus's ready flag, 0 or 1.</summary>
    public string prefToSave = "";

    public bool IsGain() => Host.Prefs.GetInt(prefToSave, 0) > 0;

    /// <summary>Told by the timer beside it that its period came due.</summary>
    public void GainSomethingByTime()
    {
        Host.Prefs.SetInt(prefToSave, 1);
        if (anim == null) return;
        anim.Enabled = true;
        anim.Play(anim.CurrentStateName);
    }

    /// <summary>Told by the timer beside it that its period started again.</summary>
    public void TimeResetUpdateYourStuff()
    {
        Host.Prefs.SetInt(prefToSave, 0);
        if (anim != null) anim.Enabled = false;
    }
}
