namespace Ranking.Store;

/// <summary>
/// A write that could not be stored: the disk is full, the file is read-only or gone. Nothing of the
/// write was kept, so the caller may send it again.
/// </summary>
internal sealed class StoreUnavailableException(string message, Exception? inner = null) : Exception(message, inner);
