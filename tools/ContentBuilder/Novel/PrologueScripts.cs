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

    /// <summary>The voices of the spoken lines, one each, in the order they are spoken; the last is the epilogue's.</summary>
    public static IReadOnlyList<string> Voices { get; } = [.. Enumerable.Range(1, 11).Select(n => $"vox_belrin_{8010000 + n}")];

    /// <summary>The sound cues of the epilogue, each its own sheet.</summary>
    public static IReadOnlyList<string> Sounds { get; } = ["se_curtain", "se_applause"];

    /// <summary>The first scene shows the engine's text forms: both windows, the adding modes, single text, speeds, a thumbnail and a choice of two scenes.</summary>
    public static string Prologue { get; } = string.Join('\n',
        [
            AdvResourceUtil.GetResourceHeader(1, Voices.Count - 1, 1, 2),
            "Bg " + DemoBackground,
            .. Voices.Take(Voices.Count - 1),
            EpiloguePath,
            MacroPath,
            ConstantPath,
            "#prologue",
            "&macro " + MacroPath,
            "&const " + ConstantPath,
            "// demo text: the prologue of the sample content",
            "%say @Greeting " + Voices[0],
            "%say ||ここから、あなたのステージが始まります。|| " + Voices[1],
            "$visits",
            "$visits $visits+1",
            "if $visits >= 1",
            "wait 0.5",
            "else",
            "waitclick",
            "endif",
            "thumbnail " + DemoBackground,
            Idol + " ||はじめまして、マネージャーさん!|| " + Voices[2],
            "textspeed 0.05",
            Idol + " ||今日から、よろしくお願いします。|| " + Voices[3],
            "textspeed default",
            "textmode Additive",
            "- ||舞台の袖に、|| +",
            "- ||明かりが灯る。||",
            "textmode AdditiveNewLine",
            Idol + " ||一行目は、あいさつ。|| " + Voices[4],
            Idol + " ||二行目は、決意です。|| " + Voices[5],
            "clear",
            "textmode Normal",
            "singletext enable",
            Idol + " ||まずは、|| " + Voices[6],
            Idol + " ||深呼吸をして……|| " + Voices[7],
            "singletext disable",
            "changewindow 2",
            "narrator ||上の窓から、もう一言。|| " + Voices[8],
            "changewindow 1",
            "thumbnail hide",
            "select ||ステージへ向かう|| epilogue " + EpiloguePath,
            "select ||もう少し話を聞く|| talk",
            "goto epilogue " + EpiloguePath,
            "#talk",
            Idol + " ||緊張しても、大丈夫ですよ。|| " + Voices[9],
            "goto epilogue " + EpiloguePath,
            string.Empty,
        ]);

    public static string Macros { get; } = string.Join('\n',
        "%say $text=…… $voice=" + Voices[0] + " $who=@Narrator",
        "$who $text $voice",
        string.Empty);

    public static string Constants { get; } = string.Join('\n',
        "@Narrator narrator",
        "@Greeting はじめまして。",
        string.Empty);

    public static string Epilogue { get; } = string.Join('\n',
        "#epilogue",
        "narrator ||幕が上がります。|| " + Voices[^1],
        "sound " + Sounds[0] + " skip",
        "delay 0.5",
        "sound " + Sounds[1],
        "enddelay",
        "wait 1",
        string.Empty);

    /// <summary>The resource section of the second script.</summary>
    public static string EpilogueResources { get; } = AdvResourceUtil.GetResourceHeader(0, 3, 0, 0) + "\n" + string.Join('\n', [.. Sounds, Voices[^1]]) + "\n";

    /// <summary>The scripts by path, for the check and the packs.</summary>
    public static IReadOnlyList<(string Path, string Text)> All { get; } =
        [(PrologueScriptPath, Prologue), (EpiloguePath, Epilogue)];

    private const string DemoBackground = "live/bg_stage";

    // The speaker of the demo lines.
    private const string Idol = "さくら";
}
