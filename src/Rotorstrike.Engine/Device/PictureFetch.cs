using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Device;

/// <summary>A picture on its way; the frame polls it.</summary>
public sealed class PictureFetch
{
    private readonly Task<(Texture?, string?)> _task;

    internal PictureFetch(Task<(Texture?, string?)> task) => _task = task;

    public bool IsDone => _task.IsCompleted;

    /// <summary>Ends with the fetch, for callers that may wait on the network itself.</summary>
    public Task Completion => _task;
    public Texture? Picture => _task.IsCompletedSuccessfully ? _task.Result.Item1 : null;
    public string Error => _task.IsCompletedSuccessfully ? _task.Result.Item2 ?? "" : _task.Exception?.GetBaseException().Message ?? "";
}
