/*
 * Evaluates the pieces into which a format string is split: literal runs return their text, and
 * placeholders are filled through a registry of prefix handlers. The registry is static, so a
 * registration affects later formatting calls throughout the program. A placeholder takes its name
 * from between the braces, looks in the cache it was constructed with, and only then picks a
 * handler and runs it. Pieces of one formatting call share that cache, so a repeated name reuses
 * the first result.
 */
using System.Globalization;

namespace Mirrane.Extensions;

public static partial class NamedFormatExtension
{
    private interface ITextExpression
    {
        string? Eval(IDictionary<string, string>? source);
    }

    private sealed class LiteralExpression(string expression) : ITextExpression
    {
        private readonly string _expression = expression;

        public string? Eval(IDictionary<string, string>? source) => _expression;
    }

    private sealed class FormatExpression : ITextExpression
    {
        private const string LoggerName = "Mirrane.Extensions.NamedFormatExtension";

        // A string utility, so any thread may format or register: the registry is only touched behind its lock.
        private static readonly OrderedDictionary<string, NamedFormatDelegate> Handlers = new(StringComparer.Ordinal);

        private readonly bool _invalidExpression;
        private readonly string _expression;
        private readonly string _format = string.Empty;
        private readonly Dictionary<string, string?> _cachedResult;

        public FormatExpression(string expression, Dictionary<string, string?> cachedResult)
        {
            _expression = expression;
            _cachedResult = cachedResult;
            // The length test guarantees two separate braces for the slice below: "{name}" gives
            // "name", and "{}" gives an empty name.
            _invalidExpression = !(expression.StartsWith(LeftLiteral, StringComparison.Ordinal) && expression.EndsWith(RightLiteral, StringComparison.Ordinal) && expression.Length >= 2);
            if (!_invalidExpression)
            {
                _format = expression[1..^1];
            }
        }

        public static void AddHandler(string prefix, NamedFormatDelegate? handler)
        {
            // An empty prefix would match every name, because every string starts with the empty
            // string.
            if (string.IsNullOrWhiteSpace(prefix))
            {
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "expected prefix is not empty, but was {0}", prefix));
            }

            if (prefix.Contains(LeftLiteralChar) || prefix.Contains(RightLiteralChar))
            {
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "cannot set literal string to prefix, but was {0}", prefix));
            }

            // The prefix is checked first, so a bad one throws even with a null handler; an
            // existing registration stays.
            if (handler is null)
            {
                return;
            }

            lock (Handlers)
            {
                // Add throws on a key already present, so the old entry goes first. Registering a
                // prefix again therefore moves it to the end of the matching order.
                Handlers.Remove(prefix);
                Handlers.Add(prefix, handler);
            }
        }

        public static bool HandlerContains(string prefix)
        {
            lock (Handlers)
            {
                return Handlers.ContainsKey(prefix);
            }
        }

        public static void RemoveHandler(string prefix)
        {
            lock (Handlers)
            {
                Handlers.Remove(prefix);
            }
        }

        public static void RemoveAllHandlers()
        {
            lock (Handlers)
            {
                Handlers.Clear();
            }
        }

        /// <summary>The placeholder's text; each name is evaluated once per formatting call.</summary>
        public string? Eval(IDictionary<string, string>? source)
        {
            // Thrown outside the try below, so this error reaches the caller instead of being
            // logged.
            if (_invalidExpression)
            {
                throw new FormatException(string.Format(CultureInfo.InvariantCulture, "Invalid Expression: {0}", _expression));
            }

            // The key is the whole name, prefix included; a cached null counts as a hit.
            if (_cachedResult.TryGetValue(_format, out var cached))
            {
                return cached;
            }

            try
            {
                var (prefix, formatString, handler) = ChooseHandler();
                _cachedResult[_format] = handler(prefix, formatString, source);
            }
            catch (Exception e)
            {
                // A name that cannot be filled is written as itself rather than failing the whole text.
                Logger.Get(LoggerName).Error(e, null);
                // Caching the fallback means a failing name that appears twice is evaluated and
                // logged once per call.
                _cachedResult[_format] = _format;
            }

            return _cachedResult[_format];
        }

        /// <summary>
        /// A name missing from a dictionary source throws here, and Eval turns that into the name
        /// itself.
        /// </summary>
        private static string? DefaultHandler(string prefix, string format, IDictionary<string, string>? source) =>
            source is null ? format : source[format];

        // The handler is called after the lock is left, so a handler may register others.
        private (string Prefix, string FormatString, NamedFormatDelegate Handler) ChooseHandler()
        {
            lock (Handlers)
            {
                // Entries are tried in registration order and the first match wins, not the
                // longest: with "a" registered before "ab", the name "abc" goes to the handler of
                // "a" with "bc".
                foreach (var (prefix, handler) in Handlers)
                {
                    if (_format.StartsWith(prefix, StringComparison.Ordinal))
                    {
                        return (prefix, _format[prefix.Length..], handler);
                    }
                }
            }

            return (string.Empty, _format, DefaultHandler);
        }
    }
}
