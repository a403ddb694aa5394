/*
 * Gathers the MoveUIBase components below its object on the first frame, then starts or reverses
 * them as one group. CallAllAnims and ReverseAll both walk that list, so the gathering has to come
 * first.
 */
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Frontend;

/// <summary>A panel's entrance: plays (or reverses) every element animation below it together, with a dark backdrop when asked.</summary>
public sealed class ButtonAnims : Behaviour
{
    public List<MoveUIBase> _buttons = new();
    public bool firstTime;
    public bool blackScreen;
    public bool mb_IsOnStart;
    public GameObject? _blackTexture;

    protected override void OnEnabled() => firstTime = true;

    protected override void OnFirstFrame()
    {
        GameObject.CollectInChildren(_buttons, true);
        if (mb_IsOnStart) CallAllAnims();
    }

    public void CallAllAnims()
    {
        Host.Log.Info("showanims");
        if (blackScreen) _blackTexture?.SetActive(true);
        // The list is gathered once, so elements destroyed since then are still in it and must be
        // skipped.
        foreach (var b in _buttons)
            if (!b.IsDestroyed) b.CallStart();
    }

    public void ReverseAll()
    {
        if (blackScreen) _blackTexture?.SetActive(false);
        foreach (var b in _buttons)
            if (!b.IsDestroyed) b.Reverse();
    }
}
