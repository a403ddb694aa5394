namespace Rotorstrike.Engine.Device;

/// <summary>What a fetch brought: its bytes, or why there are none.</summary>
public readonly record struct FetchResult(byte[]? Bytes, string? Error)
{
    public static FetchResult Failed(string error) => new(null, error);
}
