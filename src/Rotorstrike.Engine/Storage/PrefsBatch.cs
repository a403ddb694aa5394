namespace Rotorstrike.Engine.Storage;

/// <summary>
/// Writes made while a batch is open reach the disk in one commit when it is disposed: a kill or
/// crash before that leaves none of them, after it all of them. A struct, so opening one in
/// play allocates nothing; batches opened inside a batch join it.
/// </summary>
public readonly struct PrefsBatch : IDisposable
{
    private readonly PrefsStore? _store;

    internal PrefsBatch(PrefsStore store) => _store = store;

    public void Dispose() => _store?.EndBatch();
}
