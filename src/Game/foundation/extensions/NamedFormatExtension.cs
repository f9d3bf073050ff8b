using System.Globalization;
using System.Reflection;
using System.Text;

namespace Mirrane.Extensions;

/// <summary>Formats text whose placeholders are names in braces, such as "Hello {name}!"; "{{" and "}}" stand for one brace.</summary>
/// <remarks>
/// Values come from a map or from an object's public properties, or from a handler registered for the name's
/// prefix. A name that cannot be evaluated is logged and written as itself. The handler registry is shared by
/// the whole program and is not synchronised: register and format on the main thread.
/// </remarks>
public static partial class NamedFormatExtension
{
    private const char LeftLiteralChar = '{';
    private const char RightLiteralChar = '}';
    private static readonly string LeftLiteral = LeftLiteralChar.ToString();
    private static readonly string RightLiteral = RightLiteralChar.ToString();

    /// <summary>Fills the placeholders of <paramref name="self"/> from the public properties of <paramref name="source"/>; a null property reads "Null".</summary>
    /// <exception cref="FormatException">A placeholder is left open, or a brace stands alone.</exception>
    public static string NamedFormat(this string? self, object? source = null)
    {
        if (string.IsNullOrEmpty(self))
        {
            return string.Empty;
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (source is not null)
        {
            foreach (var property in source.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
            {
                if (!property.CanRead)
                {
                    continue;
                }

                var getter = property.GetGetMethod()
                    ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Property {0} has no public getter.", property.Name));
                var value = getter.Invoke(source, BindingFlags.DoNotWrapExceptions, null, null, null);
                map.Add(property.Name, value is null ? "Null" : Convert.ToString(value, CultureInfo.CurrentCulture) ?? string.Empty);
            }
        }

        return NamedFormat(self, map);
    }

    /// <summary>Fills the placeholders of <paramref name="self"/> from <paramref name="source"/>; with no map each name stands for itself.</summary>
    /// <exception cref="FormatException">A placeholder is left open, or a brace stands alone.</exception>
    public static string NamedFormat(this string? self, IDictionary<string, string>? source)
    {
        if (string.IsNullOrEmpty(self))
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (var piece in Expressions(self))
        {
            text.Append(piece.Eval(source));
        }

        return text.ToString();
    }

    /// <summary>Registers <paramref name="handler"/> for placeholders whose names begin with <paramref name="prefix"/>; a null handler changes nothing.</summary>
    /// <exception cref="ArgumentException">The prefix is blank or holds a brace.</exception>
    public static void AddHandler(string prefix, NamedFormatDelegate? handler) => FormatExpression.AddHandler(prefix, handler);

    public static bool HandlerContains(string prefix) => FormatExpression.HandlerContains(prefix);

    public static void RemoveHandler(string prefix) => FormatExpression.RemoveHandler(prefix);

    public static void RemoveAllHandlers() => FormatExpression.RemoveAllHandlers();

    /// <summary>The literal runs and placeholders of <paramref name="format"/>, produced one at a time.</summary>
    private static IEnumerable<ITextExpression> Expressions(string format)
    {
        var yieldIndex = 0;
        var expressionHasBeenStarted = false;
        var expressionStartIndex = 0;
        var cachedResult = new Dictionary<string, string?>(StringComparer.Ordinal);
        var i = 0;
        while (i < format.Length)
        {
            var c = format[i];
            var atEnd = i + 1 >= format.Length;
            if (expressionHasBeenStarted)
            {
                if (c == RightLiteralChar)
                {
                    yield return new FormatExpression(format[expressionStartIndex..(i + 1)], cachedResult);
                    expressionHasBeenStarted = false;
                    yieldIndex = i + 1;
                }
                else if (atEnd)
                {
                    throw InvalidFormat(format);
                }

                i++;
            }
            else if (c == RightLiteralChar)
            {
                if (atEnd || format[i + 1] != RightLiteralChar)
                {
                    throw InvalidFormat(format);
                }

                yield return new LiteralExpression(format[yieldIndex..(i + 1)]);
                yieldIndex = i + 2;
                i += 2;
            }
            else if (c == LeftLiteralChar)
            {
                if (atEnd)
                {
                    throw InvalidFormat(format);
                }

                if (format[i + 1] == LeftLiteralChar)
                {
                    yield return new LiteralExpression(format[yieldIndex..(i + 1)]);
                    yieldIndex = i + 2;
                    i += 2;
                }
                else
                {
                    yield return new LiteralExpression(format[yieldIndex..i]);
                    expressionHasBeenStarted = true;
                    expressionStartIndex = i;
                    i++;
                }
            }
            else
            {
                if (atEnd)
                {
                    yield return new LiteralExpression(format[yieldIndex..]);
                }

                i++;
            }
        }
    }

    private static FormatException InvalidFormat(string format) =>
        new(string.Format(CultureInfo.InvariantCulture, "Invalid Format: {0}", format));
}
