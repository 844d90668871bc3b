namespace Pellowdrift.Platform;

/// <summary>A file of a <see cref="SharedFolder"/> that is not read because it is a link, or a pipe, a device or a folder.</summary>
public sealed class RefusedFileException(string message) : IOException(message);
