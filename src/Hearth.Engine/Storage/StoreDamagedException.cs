namespace Hearth.Engine.Storage;

/// <summary>The file opened but is not a store we can trust; the message says why.</summary>
internal sealed class StoreDamagedException(string reason) : Exception(reason);
