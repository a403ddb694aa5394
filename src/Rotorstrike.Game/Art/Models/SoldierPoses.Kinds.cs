/*
 * Supplies the last seven states of each controller, from walking to the kneeling reload. Create
 * calls AddKindStates once per controller with the RifleHold of that look's gun. Each state then
 * calls a pose method with n, the share of the state played from 0 to 1; the method writes offsets
 * and turns to the PoseWriter and ends in hold.Carry, which sets the rifle and solves both arms.
 * Legs are not solved, so a pose's hip drop and leg angles are matched by hand and have to be
 * changed together.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using static Rotorstrike.Game.Art.Models.SoldierSkeleton;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The poses that tell the soldier kinds apart: the stroll, the reload, peeking over cover and kneeling to fire.</summary>
public static partial class SoldierPoses
{
    /// <summary>Hips lowered so one knee rests on the ground and the other foot stands ahead.</summary>
    private static readonly Vector3 KneelHips = new(0f, -0.43f, 0f);
    private static readonly Vector3 PeekHips = new(0f, -0.3f, -0.04f);
    /// <summary>
    /// A place in spine space, not an offset from the ready position; Carry works out the
    /// difference. It lies 0.3 below AimAt.
    /// </summary>
    private static readonly Vector3 ReloadAt = new(0.02f, 0.1f, 0.2f);

    /// <summary>
    /// Create gives these states 0.06 instead of 0.2 when it ties them to the parameter, since a
    /// firing state is itself only 0.2 long.
    /// </summary>
    private static bool IsFiring(int state) => state is Fire or PeekFire or KneelFire;

    private static void AddKindStates(AnimatorController c, RifleHold hold)
    {
        c.AddState(new AnimatorState(StateNames[Walk], 1.1f, true, (p, _, n) => WalkPose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Reload], 1f, true, (p, _, n) => ReloadPose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Peek], 2f, true, (p, _, n) => PeekPose(p, hold, n, 0f)));
        // Firing passes 0 for n to stop the sway and lets the kick fade, so each shot ends in the
        // pose that Peek starts from. KneelFire does the same with Kneel.
        c.AddState(new AnimatorState(StateNames[PeekFire], 0.2f, true, (p, _, n) => PeekPose(p, hold, 0f, Kick(n))));
        c.AddState(new AnimatorState(StateNames[Kneel], 2.5f, true, (p, _, n) => KneelPose(p, hold, n, 0f)));
        c.AddState(new AnimatorState(StateNames[KneelFire], 0.2f, true, (p, _, n) => KneelPose(p, hold, 0f, Kick(n))));
        c.AddState(new AnimatorState(StateNames[KneelReload], 1f, true, (p, _, n) => KneelReloadPose(p, hold, n)));
    }

    /// <summary>
    /// Full recoil at the start of the shot, dying quickly: 1 at n = 0, 0.125 at 0.5 and 0 at 1.
    /// </summary>
    private static float Kick(float n) => MathF.Pow(1f - n, 3f);

    /// <summary>An easy stroll, rifle slung low across the body.</summary>
    private static void WalkPose(PoseWriter p, RifleHold hold, float n)
    {
        var phase = n * MathF.Tau;
        var swing = MathF.Sin(phase);
        // The hips are highest when the legs pass each other and lowest at full stride, which
        // happens twice per cycle.
        p.Offset(JHips, new Vector3(0f, 0.015f * MathF.Abs(MathF.Cos(phase)), 0f));
        p.Rotate(JHips, 0f, swing * 4f, 0f);
        p.Rotate(JSpine, 3f, -swing * 5f, 0f);
        p.Rotate(JHead, 0f, MathF.Sin(phase * 0.5f) * 14f, 0f);
        // A negative X turn brings a leg forward: at n = 0.25 the left leg is 22 degrees ahead and
        // the right 22 behind.
        p.Rotate(JLegL, -22f * swing, 0f, 0f);
        p.Rotate(JLegR, 22f * swing, 0f, 0f);
        // The cosine is positive while the left leg moves forward, so the knee bends to lift the
        // foot then, up to 36 degrees, and stays at 6 on the way back. The right knee uses the
        // opposite sign.
        p.Rotate(JShinL, 6f + 30f * MathF.Max(0f, MathF.Cos(phase)), 0f, 0f);
        p.Rotate(JShinR, 6f + 30f * MathF.Max(0f, -MathF.Cos(phase)), 0f, 0f);
        hold.Carry(p, RifleReadyAt + new Vector3(-0.04f, -0.06f, -0.04f), MathUtil.Euler(28f, -25f, 0f));
    }

    /// <summary>The rifle tipped down and pulled in while the other hand works the magazine, the head bowed over it.</summary>
    private static void ReloadPose(PoseWriter p, RifleHold hold, float n)
    {
        var work = MathF.Sin(n * MathF.Tau);
        p.Rotate(JSpine, 8f, 0f, 0f);
        p.Rotate(JHead, 28f, -6f, 0f);
        p.Rotate(JLegL, -6f, 0f, -3f);
        p.Rotate(JLegR, 5f, 0f, 3f);
        hold.Carry(p, ReloadAt + new Vector3(0f, work * 0.02f, 0f), MathUtil.Euler(35f + work * 6f, -20f, 30f));
    }

    /// <summary>Half risen behind cover, shoulders and head over it, rifle aimed.</summary>
    private static void PeekPose(PoseWriter p, RifleHold hold, float n, float kick)
    {
        var sway = MathF.Sin(n * MathF.Tau);
        p.Offset(JHips, PeekHips);
        p.Rotate(JSpine, 10f - kick * 3f, 0f, 0f);
        p.Rotate(JHead, 4f, 6f, 0f);
        p.Rotate(JLegL, -55f, 0f, -4f);
        p.Rotate(JShinL, 80f, 0f, 0f);
        p.Rotate(JLegR, -30f, 0f, 6f);
        p.Rotate(JShinR, 85f, 0f, 0f);
        // At full kick the rifle moves 0.07 back and 0.01 up, and its muzzle climbs 8 degrees.
        hold.Carry(p, AimAt + new Vector3(0f, sway * 0.005f + kick * 0.01f, -kick * 0.07f), MathUtil.Euler(-kick * 8f, 0f, 0f));
    }

    /// <summary>On one knee, the other foot planted ahead, the gun at the shoulder.</summary>
    private static void KneelPose(PoseWriter p, RifleHold hold, float n, float kick)
    {
        var breath = MathF.Sin(n * MathF.Tau);
        OnOneKnee(p, breath);
        p.Rotate(JSpine, 6f - kick * 3f, 0f, 0f);
        p.Rotate(JHead, 10f, 3f, 0f);
        hold.Carry(p, AimAt + new Vector3(0f, breath * 0.004f + kick * 0.012f, -kick * 0.08f), MathUtil.Euler(-kick * 9f, 0f, 0f));
    }

    private static void KneelReloadPose(PoseWriter p, RifleHold hold, float n)
    {
        var work = MathF.Sin(n * MathF.Tau);
        OnOneKnee(p, 0f);
        p.Rotate(JSpine, 12f, 0f, 0f);
        p.Rotate(JHead, 30f, -8f, 0f);
        hold.Carry(p, ReloadAt + new Vector3(0f, work * 0.02f, 0f), MathUtil.Euler(30f + work * 5f, -15f, 25f));
    }

    /// <summary>
    /// Sets only hips and legs; the callers add spine, head and rifle. The left thigh's -88 and
    /// shin's 88 cancel, so that shin stands upright, while the right shin ends near 94 degrees and
    /// lies along the ground behind.
    /// </summary>
    private static void OnOneKnee(PoseWriter p, float breath)
    {
        p.Offset(JHips, KneelHips + new Vector3(0f, breath * 0.004f, 0f));
        p.Rotate(JLegL, -88f, 0f, -6f);
        p.Rotate(JShinL, 88f, 0f, 0f);
        p.Rotate(JLegR, 4f, 0f, 4f);
        p.Rotate(JShinR, 90f, 0f, 0f);
    }
}
