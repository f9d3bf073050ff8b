using System.Globalization;
using System.Text.RegularExpressions;

namespace Sulvex.NovelKit;

/// <summary>One line split into words, with its command variables replaced in a copy when the line has any.</summary>
public class AdvScriptParams
{
    /// <summary>The word separators.</summary>
    public static readonly IReadOnlyList<string> Delimiter = [" ", "\t"];

    public const string DelimiterString = " ";

    /// <summary>A run between double bars that holds no double bar: one word, blanks kept.</summary>
    public const string PackedParameterRegexPattern = @"\|\|((?!\|\|).)*\|\|";

    private const string MatchMarker = "match-marker-";


    private static readonly Regex Regex = new(PackedParameterRegexPattern, RegexOptions.IgnoreCase | RegexOptions.Compiled);

    private string[] _baseParam = [];
    private string[] _referencedParam = [];

    public AdvScriptParams(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
#pragma warning disable CA2214 // The split is the subclass's choice by design; overrides read no state of their own.
        Parse(str);
#pragma warning restore CA2214
    }

    public AdvScriptParams(string[] param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _baseParam = param;
        CheckVariableAndApplyDefault();
    }

    /// <summary>The words as written, after constant replacement.</summary>
    public string[] BaseParam => _baseParam;

    /// <summary>The words as used: <see cref="BaseParam"/>, or its copy with the command variables replaced.</summary>
    public string[] Param
    {
        get => _referencedParam;
        protected set
        {
            _baseParam = value;
            CheckVariableAndApplyDefault();
        }
    }

    public bool HasVariables { get; private set; }

    /// <summary>Takes the message of a failed check; it keeps nothing and always reads empty.</summary>
    public string ErrorMessage
    {
        get => string.Empty;
        set => _ = value;
    }

    /// <summary>The first word index at which command variables are allowed; none in the base.</summary>
    public virtual int VariableEnableIndex => int.MaxValue;

    /// <summary>Splits the line into words; the base splits plainly.</summary>
    public virtual void Parse(string str) => Param = Split(str);

    /// <summary>Called after the variables were applied; false ends the scenario.</summary>
    public virtual bool UpdateByVariable() => true;

    /// <summary>Cuts at every space and tab, dropping empty words.</summary>
    public static string[] Split(string str) => str.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public static string Join(string[] words) => string.Join(DelimiterString, words);

    /// <summary>Splits the line, keeping each run between double bars as one word without its bars.</summary>
    public void ParseWithPacking(string str) => Param = SplitWithPacking(str);

    /// <summary>Splits at blanks after putting a marker for each packed run, then puts the runs back for the markers that stand alone.</summary>
    protected static string[] SplitWithPacking(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var matches = Regex.Matches(str);
        if (matches.Count == 0)
        {
            return Split(str);
        }

        var marked = str;
        for (var i = 0; i < matches.Count; i++)
        {
            marked = marked.Replace(matches[i].Value, Marker(i), StringComparison.Ordinal);
        }

        var words = Split(marked);
        for (var w = 0; w < words.Length; w++)
        {
            for (var i = 0; i < matches.Count; i++)
            {
                if (words[w] == Marker(i))
                {
                    words[w] = matches[i].Value[2..^2];
                    break;
                }
            }
        }

        return words;
    }

    /// <summary>Marks the command variables from <see cref="VariableEnableIndex"/> on and puts "1" for them in a copy.</summary>
    public void CheckVariableAndApplyDefault()
    {
        HasVariables = false;
        string[]? copy = null;
        for (var i = VariableEnableIndex; i < _baseParam.Length; i++)
        {
            if (IsVariableWord(_baseParam[i]))
            {
                copy ??= (string[])_baseParam.Clone();
                copy[i] = "1";
                HasVariables = true;
            }
        }

        _referencedParam = copy ?? _baseParam;
    }

    /// <summary>Puts the command variables' values into the copy; false when one is unknown.</summary>
    public bool ApplyVariables(AdvScriptVariableManager variableParamManager)
    {
        ArgumentNullException.ThrowIfNull(variableParamManager);
        for (var i = VariableEnableIndex; i < _baseParam.Length; i++)
        {
            var word = _baseParam[i];
            if (!IsVariableWord(word))
            {
                continue;
            }

            var name = word[1..];
            if (!variableParamManager.Contains(name))
            {
                return false;
            }

            _referencedParam[i] = variableParamManager.Get(name).ToString(CultureInfo.InvariantCulture);
        }

        return UpdateByVariable();
    }

    private static string Marker(int index) => MatchMarker + index.ToString(CultureInfo.InvariantCulture);

    private static bool IsVariableWord(string word) => word.Length > 1 && word[0] == AdvCommandBase.VariableParamPrefix;
}
