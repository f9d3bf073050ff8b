using Sulvex.NovelKit;

namespace Tolvane.View.NovelKit;

/// <summary>States the version of the script format; it has no effect when played.</summary>
public class AdvTolvaneCommandScriptVersion : AdvCommandBase
{
    public AdvTolvaneCommandScriptVersion(AdvCommandBase command)
        : base(command)
    {
        if (Type != CommandType.ErrorCommand && Param.Length != 2)
        {
            Fail("バージョン指定のパラメータ形式が不正です。 \n scriptversion [version]");
        }
    }

    /// <summary>The version word; empty for a line without one.</summary>
    public string VersionParam => Param.Length > 1 ? Param[1] : string.Empty;

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;
}
