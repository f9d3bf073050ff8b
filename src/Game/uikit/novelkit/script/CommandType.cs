namespace Sulvex.NovelKit;

/// <summary>The kind of a command, from its line's first character or its command word.</summary>
public enum CommandType
{
    None = 0,
    SceneName = 1,
    FileLoad = 2,
    Variable = 3,
    Macro = 4,
    ConstantValue = 5,
    VariableParam = 6,
    Command = 7,
    ObjectCommand = 8,
    Text = 9,
    Wait = 10,
    Delay = 11,
    EndDelay = 12,
    Select = 13,
    GoTo = 14,
    Fade = 15,
    Preload = 16,
    If = 17,
    Else = 18,
    EndIf = 19,
    Comment = 20,
    Annotation = 21,
    Other = 22,
    Debug = 23,
    ErrorCommand = 24,
    Custom = 25,
}
