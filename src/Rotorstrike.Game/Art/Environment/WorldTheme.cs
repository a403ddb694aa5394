using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// One mission theme: its air and light, how its scenery is laid out round a mission (made on a
/// worker thread, so it touches no host), and its water if it has any.
/// </summary>
public sealed record WorldTheme(WorldLook Look, Func<MissionSite, CityPlan> Plan, WaterSpec? Water = null);

/// <summary>A theme's water: mean level, colour and waves.</summary>
public sealed record WaterSpec(float Level, Color32 Color, SurfaceWaves Waves);
