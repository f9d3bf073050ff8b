namespace Sulvex.NovelKit;

/// <summary>A macro call whose argument may be packed between double bars.</summary>
public class AdvCommandPackableMacro(string str) : AdvCommandBase(str)
{
    public override void Parse(string str) => ParseWithPacking(str);
}
