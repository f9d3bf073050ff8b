using System.Globalization;
using System.Text;

namespace Sulvex.NovelKit;

/// <summary>A "$" line: sets a script variable to a formula, or defines it as 0.</summary>
public class AdvCommandVariable : AdvCommandBase
{
    /// <summary>The operator characters that cut a formula into pieces.</summary>
    public static readonly IReadOnlyList<char> FormulaDelimiter = ['+', '-', '*', '/'];

    public AdvCommandVariable(AdvCommandBase command)
        : base(command) => Become(CommandType.Variable);

    public override int MinParameterCount => 1;

    public override int MaxParameterCount => 2;

    /// <summary>The formula word, or "0" for a line without one.</summary>
    public string Formula => Param.Length > 1 ? Param[1] : "0";

    /// <summary>Replaces each whole piece that names a variable of the prefix by its value; returns the first missing name, or the empty string.</summary>
    public static string ConvertVariables(ref string formula, string prefix, AdvScriptVariableManager variableManager)
    {
        ArgumentNullException.ThrowIfNull(formula);
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentNullException.ThrowIfNull(variableManager);
        if (!formula.Contains(prefix, StringComparison.Ordinal))
        {
            return string.Empty;
        }

        var result = new StringBuilder(formula.Length);
        var start = 0;
        for (var i = 0; i <= formula.Length; i++)
        {
            if (i < formula.Length && !IsDelimiter(formula[i]))
            {
                continue;
            }

            var piece = formula[start..i];
            if (piece.StartsWith(prefix, StringComparison.Ordinal))
            {
                var name = piece[prefix.Length..];
                if (!variableManager.Contains(name))
                {
                    return name;
                }

                piece = variableManager.Get(name).ToString(CultureInfo.InvariantCulture);
            }

            result.Append(piece);
            if (i < formula.Length)
            {
                result.Append(formula[i]);
            }

            start = i + 1;
        }

        formula = result.ToString();
        return string.Empty;
    }

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SetVariable(VariablePrefix.ToString(), engine.VariableManager);
        return true;
    }

    /// <summary>Sets the line's variable; a missing variable or a formula error leaves it as it was.</summary>
    public virtual void SetVariable(string prefix, AdvScriptVariableManager variableManager)
    {
        ArgumentNullException.ThrowIfNull(variableManager);
        var name = Param[0][1..];
        if (Param.Length == 1)
        {
            if (!variableManager.Contains(name))
            {
                variableManager.Set(name, 0);
            }

            return;
        }

        var formula = Param[1];
        if (ConvertVariables(ref formula, prefix, variableManager).Length > 0)
        {
            return;
        }

        var value = AdvFormulaUtil.GetValue(formula);
        if (value != AdvFormulaUtil.Failed)
        {
            variableManager.Set(name, value);
        }
    }

    private static bool IsDelimiter(char character)
    {
        foreach (var delimiter in FormulaDelimiter)
        {
            if (character == delimiter)
            {
                return true;
            }
        }

        return false;
    }
}
