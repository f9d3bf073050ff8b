/*
 * Sorts the line into macro or constant file by its first word at construction and offers the
 * file's name through DefinitionResource. Execute acts only on constant files; a macro line does
 * nothing when played.
 */
namespace Sulvex.NovelKit;

/// <summary>An "&amp;macro" or "&amp;const" line: the parser loads the file; played, a constant file is loaded again (once per file).</summary>
public class AdvCommandFileLoad : AdvCommandBase, IAdvCommandDefinitionResource
{
    public const string FileTypeMacro = "macro";
    public const string FileTypeConstantValue = "const";

    public AdvCommandFileLoad(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.FileLoad))
        {
            return;
        }

        // The first character is dropped without a check, so "&const" is matched as "const"; the
        // match is case-sensitive.
        FileType = Param[0][1..] switch
        {
            FileTypeMacro => LoadFileType.Macro,
            FileTypeConstantValue => LoadFileType.ConstantValue,
            _ => LoadFileType.None,
        };
        if (FileType == LoadFileType.None)
        {
            Fail("読み込むファイルの指定が不正です。");
        }
    }

    public enum LoadFileType
    {
        None = 0,
        Macro = 1,
        ConstantValue = 2,
    }

    public LoadFileType FileType { get; }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public virtual string DefinitionResource => Param[1];

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (FileType == LoadFileType.ConstantValue)
        {
            // Goes through the virtual property, so a subclass that overrides the name also
            // changes what is loaded here.
            engine.LoadConstantValues(DefinitionResource);
        }

        return true;
    }
}
