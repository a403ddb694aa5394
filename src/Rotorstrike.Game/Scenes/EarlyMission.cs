using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>A mission read, and its world being made, before the host is ready to build it.</summary>
public sealed record EarlyMission(string Scene, MissionData Data, Task<CityPlan> World);
