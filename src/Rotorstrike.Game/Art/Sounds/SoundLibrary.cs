using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// Every sound of the game, synthesized (44100 Hz mono, peak 0.9) the first time its samples are
/// needed and shared after that. Thread-safe, so start-up may build <see cref="All"/> in the
/// background while scenes are built with the clips, which do not wait for their samples.
/// </summary>
public static class SoundLibrary
{
    private readonly record struct Recipe(Func<float[]> Synthesize, bool Loops = false);

    private static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [nameof(RifleShot)] = new(WeaponSounds.RifleShot),
        [nameof(SniperShot)] = new(WeaponSounds.SniperShot),
        [nameof(LauncherShot)] = new(WeaponSounds.LauncherShot),
        [nameof(EnemyFire)] = new(WeaponSounds.EnemyFire),
        [nameof(BulletImpact)] = new(ImpactSounds.BulletImpact),
        [nameof(Explosion)] = new(ImpactSounds.Explosion),
        [nameof(TankCannon)] = new(HeavySounds.TankCannon),
        [nameof(Reload)] = new(MechanicalSounds.Reload),
        [nameof(EmptyClick)] = new(MechanicalSounds.EmptyClick),
        [nameof(ButtonClick)] = new(MechanicalSounds.ButtonClick),
        [nameof(RotorHum)] = new(RotorLoop.Create, Loops: true),
        [nameof(TrainRumble)] = new(RailLoop.Create, Loops: true),
        [nameof(MenuMusic)] = new(Music.MenuLoop, Loops: true),
        [nameof(MissionMusic)] = new(Music.MissionLoop, Loops: true),
        [nameof(AreaClearedJingle)] = new(Jingles.AreaCleared),
        [nameof(MissionCompleteJingle)] = new(Jingles.MissionComplete),
        [nameof(StarPop)] = new(Jingles.StarPop),
        [nameof(MissionFailedJingle)] = new(Jingles.MissionFailed),
    };

    private static readonly Dictionary<string, AudioClip> Clips =
        Recipes.Keys.ToDictionary(name => name, name => new AudioClip(name, Synth.Rate, () => Synthesize(name).Samples));

    public static AudioClip RifleShot => Get(nameof(RifleShot));
    public static AudioClip SniperShot => Get(nameof(SniperShot));

    /// <summary>The rocket launcher: a pop and a whoosh.</summary>
    public static AudioClip LauncherShot => Get(nameof(LauncherShot));

    /// <summary>Enemy gunfire as heard from the helicopter: duller and further away.</summary>
    public static AudioClip EnemyFire => Get(nameof(EnemyFire));

    /// <summary>A bullet striking concrete.</summary>
    public static AudioClip BulletImpact => Get(nameof(BulletImpact));

    public static AudioClip Explosion => Get(nameof(Explosion));

    /// <summary>A tank's or gun ship's cannon: a crack and a deep boom.</summary>
    public static AudioClip TankCannon => Get(nameof(TankCannon));
    public static AudioClip Reload => Get(nameof(Reload));

    /// <summary>Pulling the trigger on an empty gun.</summary>
    public static AudioClip EmptyClick => Get(nameof(EmptyClick));

    public static AudioClip ButtonClick => Get(nameof(ButtonClick));

    /// <summary>Loops seamlessly; play it looping for the whole mission.</summary>
    public static AudioClip RotorHum => Get(nameof(RotorHum));

    /// <summary>The train rolling on its rails; loops seamlessly.</summary>
    public static AudioClip TrainRumble => Get(nameof(TrainRumble));

    /// <summary>Loops seamlessly.</summary>
    public static AudioClip MenuMusic => Get(nameof(MenuMusic));

    /// <summary>Loops seamlessly.</summary>
    public static AudioClip MissionMusic => Get(nameof(MissionMusic));

    public static AudioClip AreaClearedJingle => Get(nameof(AreaClearedJingle));
    public static AudioClip MissionCompleteJingle => Get(nameof(MissionCompleteJingle));
    public static AudioClip StarPop => Get(nameof(StarPop));
    public static AudioClip MissionFailedJingle => Get(nameof(MissionFailedJingle));

    /// <summary>Every sound, building any not made yet side by side on the thread pool (each has its own seed, so the result is the same).</summary>
    public static IReadOnlyList<AudioClip> All
    {
        get
        {
            Parallel.ForEach(Clips.Values, clip => _ = clip.Samples);
            return [.. Recipes.Keys.Select(Get)];
        }
    }

    /// <summary>A fresh clip, bypassing the shared one: lets tests check the synthesis is repeatable.</summary>
    internal static AudioClip Synthesize(string name)
    {
        var recipe = Recipes[name];
        return Synth.Finish(name, recipe.Synthesize(), recipe.Loops);
    }

    private static AudioClip Get(string name) => Clips[name];
}
