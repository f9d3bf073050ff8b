namespace Tolvane.Loader;

/// <summary>A request whose asset could not be loaded: the loader's "resource load failure", raised where its result arrives.</summary>
/// <remarks>
/// It ends the routine that delivered the result, as any exception there does; the log handler shows it to the
/// player as the asset error instead of ending the application (<see cref="AssetLoadFailure"/>).
/// </remarks>
public sealed class AssetLoadException(string message) : InvalidOperationException(message);
