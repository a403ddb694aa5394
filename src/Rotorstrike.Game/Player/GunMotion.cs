/*
 * Adds three clips to a weapon's animation, each a callback that writes the model's local position
 * and rotation as an offset from the rest pose captured when AddClips runs, so call it while the
 * model sits at rest.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Player;

/// <summary>The weapon model's own clips: at rest, the kick of a shot and the dip of a reload, as moves of the model.</summary>
public static class GunMotion
{
    public const float KickSeconds = 0.12f;
    public const float ReloadSeconds = 1f;

    public static void AddClips(LegacyAnimation clips, Transform model)
    {
        var rest = model.LocalPosition;
        var restTurn = model.LocalRotation;
        clips.AddClip(new AnimationClip("Idle_d1", 1f, WrapMode.Once, _ =>
        {
            model.LocalPosition = rest;
            model.LocalRotation = restTurn;
        }));
        clips.AddClip(new AnimationClip("Shoot_d1", KickSeconds, WrapMode.Once, t =>
        {
            // Falls linearly from 1 to 0: at t = 0.06 k is 0.5, giving -0.0175 on z and -2 degrees
            // about x.
            float k = 1f - t / KickSeconds;
            model.LocalPosition = rest + new Vector3(0f, 0.004f, -0.035f) * k;
            model.LocalRotation = restTurn * MathUtil.Euler(-4f * k, 0f, 0f);
        }));
        clips.AddClip(new AnimationClip("Reload", ReloadSeconds, WrapMode.Once, t =>
        {
            // Half a sine wave: 0 at both ends and 1 at half a second, so the reload starts and
            // finishes at rest.
            float dip = MathF.Sin(MathF.PI * t / ReloadSeconds);
            model.LocalPosition = rest + new Vector3(0f, -0.12f, -0.04f) * dip;
            model.LocalRotation = restTurn * MathUtil.Euler(25f * dip, 0f, -20f * dip);
        }));
    }
}
