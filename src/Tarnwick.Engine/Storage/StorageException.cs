namespace Tarnwick.Engine;

/// <summary>The data folder cannot be used. The message is fit to show a player.</summary>
public sealed class StorageException(string message, Exception cause) : Exception(message, cause);
