/*
 * HidePage runs on creation so the page starts closed, and ShowPage and HidePage change the scale
 * and quitIsShowing together, which lets CheckQuit toggle on the flag alone; the flag changes even
 * when no page object is assigned.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Frontend;

/// <summary>The menu's "leave the game?" page: shown by scale 1, hidden by scale 0.</summary>
public sealed class QuitPage : Behaviour
{
    public bool quitIsShowing;
    public GameObject? quitPage;

    protected override void OnCreated() => HidePage();

    public void CheckQuit()
    {
        if (quitIsShowing) HidePage();
        else ShowPage();
    }

    public void ShowPage()
    {
        if (quitPage != null) quitPage.Transform.LocalScale = Vector3.One;
        quitIsShowing = true;
    }

    public void HidePage()
    {
        if (quitPage != null) quitPage.Transform.LocalScale = Vector3.Zero;
        quitIsShowing = false;
    }

    public void QuitApp() => Host.Device.Quit();
}
