using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>Evaluates integer formulas of + - * / without parentheses; multiplication and division bind first.</summary>
public static class AdvFormulaUtil
{
    /// <summary>The result of every invalid formula.</summary>
    public const int Failed = int.MinValue + 1;

    /// <summary>The formula's value, wrapping at 32 bits; <see cref="Failed"/> for an invalid formula or a division by zero.</summary>
    public static int GetValue(string formula)
    {
        ArgumentNullException.ThrowIfNull(formula);
        var numbers = new List<int>();
        var operators = new List<char>();
        var start = 0;
        var length = 0;
        // A skipped character stays inside the span but does not count toward its length, so a blank after an
        // operator moves the span onto itself and fails the parse, while a blank before one falls outside it.
        for (var i = 0; i < formula.Length; i++)
        {
            var character = formula[i];
            if (character is '+' or '-' && length == 0)
            {
                length++;
            }
            else if (char.IsAsciiDigit(character))
            {
                length++;
                if (i == formula.Length - 1 && !TryPush(formula, start, length, numbers))
                {
                    return Failed;
                }
            }
            else if (character is '+' or '-' or '*' or '/' && length > 0)
            {
                if (!TryPush(formula, start, length, numbers))
                {
                    return Failed;
                }

                operators.Add(character);
                start = i + 1;
                length = 0;
            }
        }

        if (numbers.Count == 0 || numbers.Count != operators.Count + 1)
        {
            return Failed;
        }

        return Reduce(numbers, operators);
    }

    private static bool TryPush(string formula, int start, int length, List<int> numbers)
    {
        if (!int.TryParse(formula.AsSpan(start, length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }

        numbers.Add(number);
        return true;
    }

    private static int Reduce(List<int> numbers, List<char> operators)
    {
        for (var i = 0; i < operators.Count;)
        {
            if (operators[i] is '*' or '/')
            {
                if (operators[i] == '/' && numbers[i + 1] == 0)
                {
                    return Failed;
                }

                numbers[i] = operators[i] == '*' ? unchecked(numbers[i] * numbers[i + 1]) : Divide(numbers[i], numbers[i + 1]);
                numbers.RemoveAt(i + 1);
                operators.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        var value = numbers[0];
        for (var i = 0; i < operators.Count; i++)
        {
            value = operators[i] == '+' ? unchecked(value + numbers[i + 1]) : unchecked(value - numbers[i + 1]);
        }

        return value;
    }

    // The smallest value divided by -1 wraps instead of throwing.
    private static int Divide(int left, int right) => right == -1 ? unchecked(-left) : left / right;
}
