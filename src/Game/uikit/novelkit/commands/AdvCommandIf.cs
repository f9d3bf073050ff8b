/*
 * Holds one comparison, laid out as left formula, operator, right formula. The constructor turns
 * the operator word into a ConditionType; Execute replaces the variables on both sides, computes
 * each side and compares the two results. Every failure on the way ends in false.
 */
namespace Sulvex.NovelKit;

/// <summary>Compares two integer formulas over the script's variables; the player runs the block only when it holds.</summary>
public class AdvCommandIf : AdvCommandBase
{
    /// <summary>The operator words; word k gives the condition k + 1.</summary>
    public static readonly IReadOnlyList<string> ConditionString = ["==", "!=", ">=", "<=", ">", "<"];

    public AdvCommandIf(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.If))
        {
            return;
        }

        var index = IndexOf(Param[2]);
        if (index < 0)
        {
            Fail("条件が不正です。");
            return;
        }

        // The cast relies on the word list and the enum having the same order: ">=" is at index 2,
        // which gives 3, MoreEqual.
        Condition = (ConditionType)(index + 1);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "The names are the script's.")]
    public enum ConditionType
    {
        /// <summary>
        /// Kept by a line whose operator was refused; Execute's switch answers false for it.
        /// </summary>
        None = 0,
        Equal = 1,
        NotEqual = 2,
        MoreEqual = 3,
        LessEqusl = 4,
        More = 5,
        Less = 6,
    }

    public ConditionType Condition { get; }

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 4;

    /// <summary>The comparison; a missing variable or a formula error gives false.</summary>
    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Local copies, because ConvertVariables rewrites its ref argument; Param keeps the
        // variable names, so a later run sees the values of that time.
        var left = Param[1];
        var right = Param[3];
        var prefix = VariablePrefix.ToString();
        // A result that is not empty means an error; when the left side has one, the right side is
        // not converted.
        if (AdvCommandVariable.ConvertVariables(ref left, prefix, engine.VariableManager).Length > 0
            || AdvCommandVariable.ConvertVariables(ref right, prefix, engine.VariableManager).Length > 0)
        {
            return false;
        }

        var l = AdvFormulaUtil.GetValue(left);
        var r = AdvFormulaUtil.GetValue(right);
        // Failed is an ordinary value to the operators, so without this test "!=" could hold for a
        // formula that was never computed.
        if (l == AdvFormulaUtil.Failed || r == AdvFormulaUtil.Failed)
        {
            return false;
        }

        return Condition switch
        {
            ConditionType.Equal => l == r,
            ConditionType.NotEqual => l != r,
            ConditionType.MoreEqual => l >= r,
            ConditionType.LessEqusl => l <= r,
            ConditionType.More => l > r,
            ConditionType.Less => l < r,
            _ => false,
        };
    }

    private static int IndexOf(string word)
    {
        for (var i = 0; i < ConditionString.Count; i++)
        {
            if (ConditionString[i] == word)
            {
                return i;
            }
        }

        return -1;
    }
}
