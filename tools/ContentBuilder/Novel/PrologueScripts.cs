using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Novel;

/// <summary>The first launch's prologue: its script, a macro file, a constant file and a second script, all in the tutorial package.</summary>
/// <remarks>Demo texts in the novel engine's line syntax; the prologue's header names the other three.</remarks>
public static class PrologueScripts
{
    /// <summary>The asset path of the first launch's prologue script.</summary>
    public const string PrologueScriptPath = Constant.ScenarioScriptPathPrefix + Constant.TutorialScenarioScriptFileName;

    public const string MacroPath = PrologueScriptPath + "_macro";

    public const string ConstantPath = PrologueScriptPath + "_const";

    /// <summary>The second script, packed as a compressed container with a proof.</summary>
    public const string EpiloguePath = PrologueScriptPath + "_epilogue";

    public static string Prologue { get; } = string.Join('\n',
        AdvResourceUtil.GetResourceHeader(1, 0, 1, 2),
        "Bg " + DemoBackground,
        EpiloguePath,
        MacroPath,
        ConstantPath,
        "#prologue",
        "&macro " + MacroPath,
        "&const " + ConstantPath,
        "// demo text: the prologue of the sample content",
        "%say @Greeting",
        "%say ||ここから、あなたのステージが始まります。||",
        "$visits",
        "$visits $visits+1",
        "if $visits >= 1",
        "wait 0.5",
        "else",
        "waitclick",
        "endif",
        "goto epilogue " + EpiloguePath,
        string.Empty);

    public static string Macros { get; } = string.Join('\n',
        "%say $text=…… $who=@Narrator",
        "$who $text",
        "waitclick",
        string.Empty);

    public static string Constants { get; } = string.Join('\n',
        "@Narrator narrator",
        "@Greeting はじめまして。",
        string.Empty);

    public static string Epilogue { get; } = string.Join('\n',
        "#epilogue",
        "narrator ||幕が上がります。||",
        "waitclick",
        "sound se_curtain skip",
        "delay 0.5",
        "sound se_applause",
        "enddelay",
        "wait 1",
        string.Empty);

    /// <summary>The resource section of the second script.</summary>
    public static string EpilogueResources { get; } = AdvResourceUtil.GetResourceHeader(0, 2, 0, 0) + "\nse_curtain\nse_applause\n";

    /// <summary>The scripts by path, for the check and the packs.</summary>
    public static IReadOnlyList<(string Path, string Text)> All { get; } =
        [(PrologueScriptPath, Prologue), (EpiloguePath, Epilogue)];

    private const string DemoBackground = "live/bg_stage";
}
