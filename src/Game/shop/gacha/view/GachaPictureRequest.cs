using Tolvane.Loader;

namespace Tolvane.View.Gacha;

/// <summary>
/// The picture a view asked for last, so a view bound again to the same path neither asks again while the picture is
/// coming or still shown, nor takes a picture asked for before another that arrives late; a load that failed is asked
/// for again on the next binding.
/// </summary>
/// <typeparam name="T">The picture's kind.</typeparam>
public sealed class GachaPictureRequest<T>
    where T : class
{
    // One callback per path for the view and show the loads were made with: a turn between kinds binds the views
    // again to the few paths they take turns on, and a load's callback made on each binding would be garbage.
    private readonly Dictionary<string, Action<T>> _takers = new(StringComparer.Ordinal);
    private object? _target;
    private Delegate? _show;
    private string? _path;
    private T? _loaded;
    private IAsyncOperation? _load;

    /// <summary>
    /// True when <paramref name="path"/> must be loaded: another path was asked for last, the view no longer shows what
    /// came, or the load asked for failed.
    /// </summary>
    public bool Ask(string path, T? shown)
    {
        if (string.Equals(path, _path, StringComparison.Ordinal) && (_loaded is null ? _load is not IFailableAsyncOperation { IsFailed: true } : ReferenceEquals(shown, _loaded)))
        {
            return false;
        }

        _path = path;
        _loaded = null;
        _load = null;
        return true;
    }

    /// <summary>Keeps the load started for the path asked for last, so its failure is seen at the next binding.</summary>
    public void Track(IAsyncOperation load) => _load = load;

    /// <summary>
    /// Loads the path asked for last, kept while the scene lasts, and shows the picture on the target through
    /// <paramref name="show"/> unless another path was asked for since; the load is tracked.
    /// </summary>
    /// <remarks>Its own method, so a caller binding without a load makes no callback for one.</remarks>
    public void Load<TTarget>(string path, TTarget target, Action<TTarget, T> show, string info)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(show);
        if (!ReferenceEquals(_target, target) || !ReferenceEquals(_show, show))
        {
            _takers.Clear();
            (_target, _show) = (target, show);
        }

        if (!_takers.TryGetValue(path, out var taker))
        {
            taker = Taker(path, target, show);
            _takers.Add(path, taker);
        }

        Track(AssetLoader.LoadAsync(path, Tag.GetTag(Tag.TagType.AsyncImage), taker, info));
    }

    // Its own method: the captured values' holder is made where the lambda's method begins, and Load reuses takers.
    private Action<T> Taker<TTarget>(string path, TTarget target, Action<TTarget, T> show) => picture =>
    {
        if (Take(path, picture))
        {
            show(target, picture);
        }
    };

    /// <summary>True when the picture of <paramref name="path"/> is the one to show, as no other was asked for since.</summary>
    public bool Take(string path, T picture)
    {
        if (!string.Equals(path, _path, StringComparison.Ordinal))
        {
            return false;
        }

        _loaded = picture;
        return true;
    }
}
