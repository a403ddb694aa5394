namespace Rotorstrike.Game;

/// <summary>Shipped data that cannot be used; the message names the file and the field.</summary>
public sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
