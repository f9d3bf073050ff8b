namespace Mirrane;

/// <summary>The event of a bindable list: the kind of change, the affected indexes and, when asked for, the list before it.</summary>
public sealed class ListChangedEventArgs<T> : EventArgs
{
    private const string MissingOldValueMessage = "Missing OldValue. Did you set BindableList`1 OldValueEnabled to true?";

    private readonly List<T>? _oldValue;

    private ListChangedEventArgs(ListChangedEventKind kind, List<int> indexes, List<T>? oldValue)
    {
        Kind = kind;
        Indexes = indexes;
        _oldValue = oldValue;
    }

    public ListChangedEventKind Kind { get; }

    /// <summary>The affected indexes, ascending where the change has several; empty for forced and edit events.</summary>
    public IReadOnlyList<int> Indexes { get; }

    /// <summary>The first affected index; -1 for forced and edit events.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The event has no indexes.</exception>
    public int Index => HasNoIndexes ? -1 : Indexes[0];

    /// <summary>The number of affected indexes; -1 for forced and edit events.</summary>
    public int Count => HasNoIndexes ? -1 : Indexes.Count;

    /// <summary>The list as it was before the change (clones of items that clone themselves).</summary>
    /// <exception cref="InvalidOperationException">The list does not take snapshots.</exception>
    public IReadOnlyList<T> OldValue => _oldValue ?? throw new InvalidOperationException(MissingOldValueMessage);

    private bool HasNoIndexes => Kind is ListChangedEventKind.ForceUpdate or ListChangedEventKind.Edit;

    public static ListChangedEventArgs<T> ForceUpdate(List<T>? oldValue) => new(ListChangedEventKind.ForceUpdate, [], oldValue);

    public static ListChangedEventArgs<T> Update(int index, List<T>? oldValue) => new(ListChangedEventKind.Update, [index], oldValue);

    public static ListChangedEventArgs<T> Update(List<int> indexes, List<T>? oldValue) => new(ListChangedEventKind.Update, indexes, oldValue);

    public static ListChangedEventArgs<T> Add(int index, List<T>? oldValue) => new(ListChangedEventKind.Add, [index], oldValue);

    public static ListChangedEventArgs<T> Add(List<int> indexes, List<T>? oldValue) => new(ListChangedEventKind.Add, indexes, oldValue);

    public static ListChangedEventArgs<T> Remove(int index, List<T>? oldValue) => new(ListChangedEventKind.Remove, [index], oldValue);

    public static ListChangedEventArgs<T> Remove(List<int> indexes, List<T>? oldValue) => new(ListChangedEventKind.Remove, indexes, oldValue);

    public static ListChangedEventArgs<T> Edit(List<T>? oldValue) => new(ListChangedEventKind.Edit, [], oldValue);

    public bool KindIsAnyOf(ListChangedEventKind kind, params ListChangedEventKind[]? moreKinds) =>
        Kind == kind || (moreKinds is not null && moreKinds.Contains(Kind));
}
