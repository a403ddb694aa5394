using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Environment.Worlds;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>The themes a mission file can name, each with its own sky, light, ground or water and scenery.</summary>
public static class WorldThemes
{
    private static readonly WorldLook DayLook = new();

    /// <summary>The city at dusk: a low orange sun, long blue shadows, many windows lit.</summary>
    private static readonly WorldLook DuskLook = new()
    {
        Sky = new(58, 62, 120),
        Horizon = new(214, 150, 112),
        FogStartFraction = 0.22f,
        SunEuler = new(14f, 250f, 0f),
        SunColor = new(255, 170, 110),
        SunIntensity = 0.95f,
        Ambient = new(96, 90, 128),
        LitWindows = 0.45f,
    };

    /// <summary>The city after dark: moonlight, a sodium-lit haze, most windows and every street lamp glowing.</summary>
    private static readonly WorldLook NightLook = new()
    {
        Sky = new(8, 12, 34),
        Horizon = new(46, 44, 62),
        FogStartFraction = 0.15f,
        SunEuler = new(38f, 120f, 0f),
        SunColor = new(120, 140, 200),
        SunIntensity = 0.75f,
        Ambient = new(62, 66, 96),
        LitWindows = 0.6f,
    };

    /// <summary>Downtown by day, under a dusty late-morning sky.</summary>
    public static readonly WorldTheme City = new(DayLook, site => CityWorld.Plan(site, DayLook));

    public static readonly WorldTheme CityDusk = new(DuskLook, site => CityWorld.Plan(site, DuskLook));

    public static readonly WorldTheme CityNight = new(NightLook, site => CityWorld.Plan(site, NightLook));

    /// <summary>A Caribbean harbour: bright tropical sun, green-blue water round the quays.</summary>
    public static readonly WorldTheme Port = new(new WorldLook
    {
        Sky = new(30, 96, 190),
        Horizon = new(186, 214, 226),
        FogStartFraction = 0.3f,
        SunEuler = new(58f, 140f, 0f),
        SunColor = new(255, 248, 226),
        Ambient = new(112, 128, 142),
    }, PortWorld.Plan, new WaterSpec(PortWorld.WaterLevel, new Color32(30, 84, 98), new SurfaceWaves { Amplitude = 0.28f, Wavelength = 14f, Speed = 2f }));

    /// <summary>The armed group's camp in the bush: hazy warm air, red earth, wooded hills all round.</summary>
    public static readonly WorldTheme Camp = new(new WorldLook
    {
        Sky = new(70, 110, 160),
        Horizon = new(200, 194, 170),
        FogStartFraction = 0.2f,
        SunEuler = new(46f, 60f, 0f),
        SunColor = new(255, 236, 200),
        Ambient = new(112, 112, 110),
    }, CampWorld.Plan);

    /// <summary>The open Indian Ocean: deep blue swell to the horizon under a high sun.</summary>
    public static readonly WorldTheme Ocean = new(new WorldLook
    {
        Sky = new(22, 70, 170),
        Horizon = new(170, 196, 214),
        FogStartFraction = 0.35f,
        SunEuler = new(40f, 200f, 0f),
        SunColor = new(255, 244, 220),
        Ambient = new(100, 118, 140),
    }, OceanWorld.Plan, new WaterSpec(OceanWorld.SeaLevel, new Color32(20, 54, 92), new SurfaceWaves { Amplitude = 0.75f, Wavelength = 26f, Speed = 4f, Heading = 50f }));

    /// <summary>The railway of the train missions: a hazy summer afternoon over the freight yard and the hills.</summary>
    public static readonly WorldTheme Train = new(new WorldLook
    {
        Sky = new(54, 96, 168),
        Horizon = new(196, 204, 196),
        FogStartFraction = 0.3f,
        SunEuler = new(42f, 120f, 0f),
        SunColor = new(255, 240, 214),
        Ambient = new(112, 120, 128),
    }, TrainWorld.Plan);

    public static WorldTheme For(string theme) => theme switch
    {
        "train" => Train,
        "city-dusk" => CityDusk,
        "city-night" => CityNight,
        "port" => Port,
        "jungle" => Camp,
        "sea" => Ocean,
        _ => City,
    };
}
