using System.Buffers;

namespace Sulvex.Components;

/// <summary>
/// The views of one font list as they stood when the walk began, so views registering or leaving meanwhile wait for
/// the next walk; the copy lives in a pooled array, as the observer walks its lists several times every frame.
/// </summary>
internal readonly struct TextViewSnapshot(List<TextView> views, bool activeOnly)
{
    public Enumerator GetEnumerator() => new(views, activeOnly);

    internal struct Enumerator : IDisposable
    {
        private readonly int _count;
        private readonly bool _activeOnly;
        private TextView[]? _views;
        private int _index;

        internal Enumerator(List<TextView> views, bool activeOnly)
        {
            _count = views.Count;
            _activeOnly = activeOnly;
            _views = _count == 0 ? null : ArrayPool<TextView>.Shared.Rent(_count);
            views.CopyTo(0, _views ?? [], 0, _count);
            _index = -1;
        }

        public readonly TextView Current => _views![_index];

        public bool MoveNext()
        {
            while (++_index < _count)
            {
                if (!_activeOnly || _views![_index].IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }

        public void Dispose()
        {
            if (_views is not null)
            {
                ArrayPool<TextView>.Shared.Return(_views, clearArray: true);
                _views = null;
            }
        }
    }
}
