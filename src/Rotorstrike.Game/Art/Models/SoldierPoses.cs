/*
 * Turns a look into an animator controller whose poses are computed by formula. For reads a lazy
 * slot per look; on first use Create takes the fore grip from SoldierMeshes, solves the arms' rest
 * turns with SoldierRig, adds the states and ties each number of the state parameter to a state
 * name. While a state plays, its lambda calls a pose method with n, running from 0 to 1, which
 * writes differences from the rest pose into the PoseWriter. Most poses finish in RifleHold.Carry,
 * but DeathPose turns the arms and drops the rifle itself.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using static Rotorstrike.Game.Art.Models.SoldierSkeleton;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The soldier's animation states, one controller per look (the left hand's grip differs by
/// gun), shared by all soldiers of that look. The enemy code picks the state by setting the
/// integer parameter <see cref="StateParameter"/> ("state"): 0 idle, 1 run, 2 aim, 3 fire,
/// 4 hurt, 5 crouch (hiding behind cover), 6 death (ends lying as the dead body does), 7 walk,
/// 8 reload, 9 peek (half risen over cover), 10 peek fire, 11 kneel, 12 kneel fire, 13 kneel reload.
/// Poses place the rifle; the arms are solved to keep both hands on it.
/// </summary>
public static partial class SoldierPoses
{
    public const string StateParameter = "state";
    /// <summary>
    /// These numbers are both the values of the state parameter and the indexes into StateNames. A
    /// new state needs a number here, its name at the same index and an AddState call; the loop in
    /// Create then ties them together.
    /// </summary>
    public const int Idle = 0, Run = 1, Aim = 2, Fire = 3, Hurt = 4, Crouch = 5, Death = 6,
        Walk = 7, Reload = 8, Peek = 9, PeekFire = 10, Kneel = 11, KneelFire = 12, KneelReload = 13;
    public static readonly string[] StateNames = ["Idle", "Run", "Aim", "Fire", "Hurt", "Crouch", "Death",
        "Walk", "Reload", "Peek", "PeekFire", "Kneel", "KneelFire", "KneelReload"];

    /// <summary>
    /// Indexes into JointNames, which must keep the same order, or a pose would turn the wrong
    /// joint.
    /// </summary>
    private const int JHips = 0, JSpine = 1, JHead = 2, JArmL = 3, JForeArmL = 4, JArmR = 5, JForeArmR = 6,
        JLegL = 7, JShinL = 8, JLegR = 9, JShinR = 10, JRifle = 11;

    private static readonly string[] JointNames = [Hips, Spine, Head, ArmL, ForeArmL, ArmR, ForeArmR, LegL, ShinL, LegR, ShinR, Rifle];
    /// <summary>
    /// The rifle's place in spine space when shouldered, shared by the standing, peeking and
    /// kneeling aim.
    /// </summary>
    private static readonly Vector3 AimAt = new(0.08f, 0.4f, 0.2f);
    /// <summary>
    /// Only the lazy slots are made during type initialisation. The controllers come later, when
    /// the static fields of both halves of this class are set, so the order of those fields does
    /// not matter.
    /// </summary>
    private static readonly Lazy<AnimatorController>[] Cache = CreateCache();

    public static AnimatorController For(EnemyLook look) => Cache[(int)look].Value;

    /// <summary>
    /// Slots are indexed by the enum's number, so EnemyLook must run from 0 without gaps. Building
    /// a controller also builds that look's meshes if they are not made yet, because the fore grip
    /// comes from them.
    /// </summary>
    private static Lazy<AnimatorController>[] CreateCache()
    {
        var looks = Enum.GetValues<EnemyLook>();
        var cache = new Lazy<AnimatorController>[looks.Length];
        foreach (var look in looks)
            cache[(int)look] = new Lazy<AnimatorController>(() => Create(SoldierMeshes.For(look).ForeGrip));
        return cache;
    }

    private static AnimatorController Create(Vector3 foreGrip)
    {
        // The arm turns with the rifle at its ready place and unturned. Arm rotations are written
        // as differences from these, so they must match the pose the rig's joints rest in;
        // otherwise the hands would miss the rifle.
        var rest = SoldierRig.ReachRifle(RifleReadyAt, Quaternion.Identity, foreGrip);
        var hold = new RifleHold(foreGrip, rest);
        var c = new AnimatorController(JointNames);
        c.AddState(new AnimatorState(StateNames[Idle], 3f, true, (p, _, n) => IdlePose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Run], 0.7f, true, (p, _, n) => RunPose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Aim], 2f, true, (p, _, n) => AimPose(p, hold, n, 0f)));
        // Same pose as Aim, with the sway stopped and a kick that falls from 1 to 0, so the end of
        // a shot matches the start of Aim.
        c.AddState(new AnimatorState(StateNames[Fire], 0.2f, true, (p, _, n) => AimPose(p, hold, 0f, MathF.Pow(1f - n, 3f))));
        // Hurt and Death do not loop: a flinch plays once, and a dead soldier has to stay down.
        c.AddState(new AnimatorState(StateNames[Hurt], 0.5f, false, (p, _, n) => HurtPose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Crouch], 2f, true, (p, _, n) => CrouchPose(p, hold, n)));
        c.AddState(new AnimatorState(StateNames[Death], 1.1f, false, (p, _, n) => DeathPose(p, rest, n)));
        AddKindStates(c, hold);
        for (var state = 0; state < StateNames.Length; state++)
            c.OnInt(StateParameter, state, StateNames[state], IsFiring(state) ? 0.06f : 0.2f);
        return c;
    }

    private static void IdlePose(PoseWriter p, RifleHold hold, float n)
    {
        var breath = MathF.Sin(n * MathF.Tau);
        p.Rotate(JSpine, breath * 1.5f, 0f, 0f);
        // Half the breathing rate: over one pass the head turns out to 10 degrees at n = 0.5 and
        // comes back to 0.
        p.Rotate(JHead, 0f, MathF.Sin(n * MathF.Tau * 0.5f) * 10f, 0f);
        p.Offset(JHips, new Vector3(0f, breath * 0.006f, 0f));
        hold.Carry(p, RifleReadyAt + new Vector3(0f, breath * 0.01f, 0f), Quaternion.Identity);
    }

    private static void RunPose(PoseWriter p, RifleHold hold, float n)
    {
        var phase = n * MathF.Tau;
        var swing = MathF.Sin(phase);
        // The hips stay 0.01 to 0.05 below standing height, lowest at full stride.
        p.Offset(JHips, new Vector3(0f, -0.05f + 0.04f * MathF.Abs(MathF.Cos(phase)), 0f));
        p.Rotate(JHips, 0f, swing * 6f, 0f);
        p.Rotate(JSpine, 12f, -swing * 10f, 0f);
        // Cancels the turns below it: hips 6, spine -10 and head 4 times the swing add up to about
        // zero, so the head keeps facing ahead. The -8 likewise takes back most of the spine's 12
        // degree lean.
        p.Rotate(JHead, -8f, swing * 4f, 0f);
        p.Rotate(JLegL, -38f * swing, 0f, 0f);
        p.Rotate(JLegR, 38f * swing, 0f, 0f);
        // The left knee bends up to 70 degrees while its leg comes forward (cosine above zero) and
        // keeps 15 otherwise; the right knee does so in the other half of the cycle.
        p.Rotate(JShinL, 15f + 55f * MathF.Max(0f, MathF.Cos(phase)), 0f, 0f);
        p.Rotate(JShinR, 15f + 55f * MathF.Max(0f, -MathF.Cos(phase)), 0f, 0f);
        hold.Carry(p, RifleReadyAt + new Vector3(swing * 0.04f, 0.02f * MathF.Abs(swing), -0.02f), MathUtil.Euler(10f, swing * 12f, 0f));
    }

    private static void AimPose(PoseWriter p, RifleHold hold, float n, float kick)
    {
        var sway = MathF.Sin(n * MathF.Tau);
        p.Rotate(JSpine, -kick * 3f, 0f, 0f);
        p.Rotate(JHead, 8f, 4f, 0f);
        p.Rotate(JLegL, -10f, 0f, -3f);
        p.Rotate(JLegR, 8f, 0f, 3f);
        p.Rotate(JShinR, 6f, 0f, 0f);
        // The kick pushes the rifle back and up and raises the muzzle by up to 8 degrees. Aim
        // passes no kick and Fire no sway, so only one of the two is at work at a time.
        hold.Carry(p, AimAt + new Vector3(0f, sway * 0.005f + kick * 0.01f, -kick * 0.07f), MathUtil.Euler(-kick * 8f + sway * 0.8f, 0f, 0f));
    }

    private static void HurtPose(PoseWriter p, RifleHold hold, float n)
    {
        // Rises from 0 to 1 at half time and falls back to 0. Every term is scaled by it, so the
        // pose starts and ends in the ready stance.
        var flinch = MathF.Sin(n * MathF.PI);
        p.Offset(JHips, new Vector3(0f, -0.03f * flinch, -0.06f * flinch));
        p.Rotate(JSpine, -18f * flinch, 8f * flinch, 0f);
        p.Rotate(JHead, -22f * flinch, 14f * flinch, 0f);
        p.Rotate(JShinL, 12f * flinch, 0f, 0f);
        hold.Carry(p, RifleReadyAt + new Vector3(0f, -0.06f, -0.06f) * flinch, MathUtil.Euler(20f * flinch, -10f * flinch, 0f));
    }

    /// <summary>A deep squat low enough to hide behind a cover board, rifle held low.</summary>
    private static void CrouchPose(PoseWriter p, RifleHold hold, float n)
    {
        var breath = MathF.Sin(n * MathF.Tau);
        // The drop of 0.6 belongs to the thigh and shin angles below. The legs are not solved, so
        // changing one without the other lifts the feet or sinks them into the ground.
        p.Offset(JHips, new Vector3(0f, -0.6f + breath * 0.005f, -0.05f));
        p.Rotate(JSpine, 24f + breath, 0f, 0f);
        p.Rotate(JHead, -12f, 0f, 0f);
        p.Rotate(JLegL, -80f, 0f, -4f);
        p.Rotate(JShinL, 136f, 0f, 0f);
        p.Rotate(JLegR, -70f, 0f, 6f);
        p.Rotate(JShinR, 135f, 0f, 0f);
        hold.Carry(p, RifleReadyAt + new Vector3(0f, -0.04f, -0.02f), MathUtil.Euler(12f, -10f, 0f));
    }

    /// <summary>Knees give, then the body topples backwards into <see cref="SoldierLyingPose"/>.</summary>
    private static void DeathPose(PoseWriter p, ArmTurns rest, float n)
    {
        // Squaring makes the fall start slowly and speed up: halfway through, the body has gone a
        // quarter of the way. The arms use n itself and are half open by then, so they fly out
        // ahead of the body.
        var t = n * n;
        // Zero at both ends, so the extra knee bend is gone at n = 1 and the legs finish exactly
        // in the lying pose.
        var buckle = MathF.Sin(n * MathF.PI);
        // Offset counts from the joint's rest place, so the standing position is taken off the
        // lying one; the rifle below is handled the same way.
        p.Offset(JHips, (SoldierLyingPose.HipsAt - HipsAt) * t);
        TurnTowards(p, JHips, Quaternion.Identity, SoldierLyingPose.Hips, t);
        TurnTowards(p, JSpine, Quaternion.Identity, SoldierLyingPose.Spine, t);
        TurnTowards(p, JHead, Quaternion.Identity, SoldierLyingPose.Head, t);
        // The arms start from their solved rest turns, not from identity, and are not solved
        // again, so the hands let go of the rifle as it falls.
        TurnTowards(p, JArmL, rest.UpperL, SoldierLyingPose.ArmL, n);
        TurnTowards(p, JForeArmL, rest.LowerL, SoldierLyingPose.ForeArmL, n);
        TurnTowards(p, JArmR, rest.UpperR, SoldierLyingPose.ArmR, n);
        TurnTowards(p, JForeArmR, rest.LowerR, SoldierLyingPose.ForeArmR, n);
        TurnTowards(p, JLegL, Quaternion.Identity, SoldierLyingPose.LegL * MathUtil.Euler(-30f * buckle, 0f, 0f), t);
        TurnTowards(p, JShinL, Quaternion.Identity, SoldierLyingPose.ShinL * MathUtil.Euler(50f * buckle, 0f, 0f), t);
        TurnTowards(p, JLegR, Quaternion.Identity, SoldierLyingPose.LegR, t);
        TurnTowards(p, JShinR, Quaternion.Identity, SoldierLyingPose.ShinR, t);
        p.Offset(JRifle, (SoldierLyingPose.RifleAt - RifleReadyAt) * t);
        TurnTowards(p, JRifle, Quaternion.Identity, SoldierLyingPose.Rifle, t);
    }

    /// <summary>Writes the rotation a share <paramref name="t"/> of the way from a joint's rest to <paramref name="target"/>.</summary>
    private static void TurnTowards(PoseWriter p, int joint, Quaternion rest, Quaternion target, float t) =>
        SetRotation(p, joint, rest, Quaternion.Slerp(rest, target, t));

    /// <summary>The writer turns joints from their rest by Euler angles, so a wanted rotation is handed over as that difference.</summary>
    private static void SetRotation(PoseWriter p, int joint, Quaternion rest, Quaternion wanted)
    {
        // Solves rest * d = wanted for d. With an identity rest d is the wanted rotation itself,
        // and when wanted equals rest the angles are zero.
        var e = MathUtil.ToEuler(Quaternion.Inverse(rest) * wanted);
        p.Rotate(joint, e.X, e.Y, e.Z);
    }

    /// <summary>Places the rifle in spine space and keeps both hands on it.</summary>
    private sealed class RifleHold(Vector3 foreGrip, ArmTurns rest)
    {
        public void Carry(PoseWriter p, Vector3 at, Quaternion rotation)
        {
            // The position and rotation given are absolute in spine space, while the writer wants
            // the change from the ready place.
            p.Offset(JRifle, at - RifleReadyAt);
            SetRotation(p, JRifle, Quaternion.Identity, rotation);
            // The arms are solved from the same position and rotation as the rifle, so the hands
            // follow sway and kick. The spine's lean is left out because the rifle's place is
            // given in spine space.
            var arms = SoldierRig.ReachRifle(at, rotation, foreGrip);
            SetRotation(p, JArmL, rest.UpperL, arms.UpperL);
            SetRotation(p, JForeArmL, rest.LowerL, arms.LowerL);
            SetRotation(p, JArmR, rest.UpperR, arms.UpperR);
            SetRotation(p, JForeArmR, rest.LowerR, arms.LowerR);
        }
    }
}
