namespace Sulvex.NovelKit;

/// <summary>One constant line: "@name" and the words it stands for, none of which may be a constant.</summary>
public class AdvScriptConstantValue : AdvScriptParams
{
    public AdvScriptConstantValue(string str)
        : this(Split(str))
    {
    }

    private AdvScriptConstantValue(string[] words)
        : base(words.Length > 1 ? words[1..] : [])
    {
        if (words.Length >= 2 && words[0].Length >= 2 && words[0][0] == AdvCommandBase.ConstantValuePrefix
            && !Array.Exists(words[1..], word => word.StartsWith(AdvCommandBase.ConstantValuePrefix)))
        {
            Name = words[0][1..];
        }
    }

    /// <summary>The constant's name; none for an invalid line.</summary>
    public string? Name { get; }
}
