/*
 * Reads a number word of a command and notes whether it was marked as an offset. Parse strips the
 * mark and hands the rest to the subclass's TryParse, which reads it in the current culture.
 */
using System.Globalization;

namespace Sulvex.NovelKit;

public partial class AdvCommandBase
{
    /// <summary>An absolute value, or a relative one when its word begins with '/'.</summary>
    public abstract class ValueInfo<T>
    {
        public bool IsOffset { get; private set; }

        public T Value { get; private set; } = default!;

        public bool Parse(string str)
        {
            ArgumentNullException.ThrowIfNull(str);
            IsOffset = str.StartsWith(CommentPrefix);
            // "/-5" gives IsOffset true and Value -5. When the number is unreadable, Value keeps
            // its former content although IsOffset has already changed.
            if (!TryParse(IsOffset ? str[1..] : str, out var value))
            {
                return false;
            }

            Value = value;
            return true;
        }

        protected abstract bool TryParse(string str, out T value);
    }

    public sealed class ValueInfoInt : ValueInfo<int>
    {
        protected override bool TryParse(string str, out int value) => int.TryParse(str, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);
    }

    public sealed class ValueInfoFloat : ValueInfo<float>
    {
        protected override bool TryParse(string str, out float value) => float.TryParse(str, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
    }
}
