/*
 * Lets callers that know the list only as an untyped IList use it, by casting values to T and
 * handing them to the typed members. Writes throw on a value that does not fit, while lookups and
 * removal treat it as not found.
 */
using System.Collections;

namespace Mirrane;

public partial class BindableList<T>
{
    bool IList.IsFixedSize => false;

    bool IList.IsReadOnly => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    object? IList.this[int index]
    {
        get => this[index];
        set
        {
            ValidateNotEditting();
            if (value is null)
            {
                throw new ArgumentNullException();
            }

            this[index] = (T)value;
        }
    }

    int IList.Add(object? value)
    {
        Add(FromUntyped(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, FromUntyped(value));

    bool IList.Contains(object? value) => IsCompatibleObject(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => IsCompatibleObject(value) ? IndexOf((T)value!) : -1;

    void IList.Remove(object? value)
    {
        if (IsCompatibleObject(value))
        {
            Remove((T)value!);
        }
    }

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_items).CopyTo(array, index);

    /// <summary>Whether the value is a <typeparamref name="T"/> or absent.</summary>
    protected static bool IsCompatibleObject(object? value) => value is T || (value is null && default(T) is null);

    /// <exception cref="ArgumentNullException">The value is absent and <typeparamref name="T"/> is a value type.</exception>
    protected static void ValidateNullAndNullsAreIllegal(object? value)
    {
        // default(T) is null for reference types and nullable values, so null passes for string
        // and int? but throws for int.
        if (value is null && default(T) is not null)
        {
            throw new ArgumentNullException(nameof(value));
        }
    }

    private static T FromUntyped(object? value)
    {
        // Without this check, null for an int list would fail in the unboxing as a
        // NullReferenceException; a wrong type still fails the cast with InvalidCastException.
        ValidateNullAndNullsAreIllegal(value);
        return (T)value!;
    }
}
