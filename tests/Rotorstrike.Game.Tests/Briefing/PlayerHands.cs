using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Tests.Briefing;

/// <summary>What a player does with the mouse: presses buttons where they are drawn, holds them, points the view.</summary>
internal sealed class PlayerHands(GameHost host)
{
    public static Vector2 CentreOf(UIRect rect)
    {
        var r = rect.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>Clicks the button through the pointer at its centre: down one frame, up the next.</summary>
    public void Click(GameObject button)
    {
        Press(button);
        Release();
    }

    public void Press(GameObject button) => PressAt(CentreOf(button.GetComponent<UIRect>()!));

    public void PressAt(Vector2 screen)
    {
        host.Input.SetPointer(screen);
        host.Input.SetButton(PointerButton.Left, true);
        host.RunFrames(1);
    }

    public void Release()
    {
        host.Input.SetButton(PointerButton.Left, false);
        host.RunFrames(1);
    }

    /// <summary>Waits until the object shows, then clicks it.</summary>
    public void ClickWhenShown(GameObject button, float maxSeconds)
    {
        Assert.True(host.RunUntil(() => button.ActiveInHierarchy, maxSeconds), button.Name + " never showed");
        Click(button);
    }

    /// <summary>Turns the view onto the head of the nearest soldier still standing; false when none is left.</summary>
    public bool AimAtNearestHead()
    {
        var camera = host.FindWithTag("MainCamera")!.Transform;
        DamageManager? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in host.FindObjectsOfType<DamageManager>())
        {
            if (s.IsDead) continue;
            float d = Vector3.Distance(s.Transform.Position, camera.Position);
            if (d < bestDistance) { best = s; bestDistance = d; }
        }
        if (best == null) return false;
        var head = best.GameObject.GetComponentInChildren<Hit_Head>()!.Transform.Position;
        camera.Rotation = MathUtil.LookRotation(Vector3.Normalize(head - camera.Position));
        return true;
    }
}
