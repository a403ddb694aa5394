using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The mission reader made at compile time: reflection-based reading costs a noticeable part of
/// the first mission's load.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(MissionData))]
internal sealed partial class MissionJsonContext : JsonSerializerContext;
