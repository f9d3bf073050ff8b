using ContentBuilder.BuiltIn.Novel;
using ContentBuilder.Master;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Novel;

/// <summary>The first launch's prologue: its script, a macro file, a constant file and a second script, all in the tutorial package; and the novel engine's own demo scripts.</summary>
/// <remarks>Demo texts in the novel engine's line syntax. The prologue plays on the story's objects, two idols by suit id
/// over a background; its header names the other three scripts and the idols' voice-motions.</remarks>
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

    /// <summary>The asset path of the script that shows the object commands and effects the prologue does not use; it lies in the main package.</summary>
    public const string ShowcasePath = Constant.ScenarioScriptPathPrefix + "demo_objects";

    /// <summary>The asset path of the engine's own opening: a letter box, mixed characters and a thumbnail; it lies in the main package.</summary>
    public const string OpeningPath = Constant.ScenarioScriptPathPrefix + "demo_opening";

    /// <summary>The suits of the prologue's two idols, of two different idols.</summary>
    public static readonly int FirstSuit = IdolSample.CorrectedSuitId;

    public static readonly int SecondSuit = IdolSample.SuitIds().First(suit => IdolSample.SuitIdol(suit) != IdolSample.SuitIdol(IdolSample.CorrectedSuitId));

    /// <summary>The voice-motions the prologue's header prepares: one for any suit, one for the first idol's suit.</summary>
    public static IReadOnlyList<string> Motions { get; } = [IdolSample.RepeatedLoginVoiceMotionId, IdolSample.ApproachVoiceMotionId + "," + FirstSuit];

    /// <summary>The first idol's depth once she steps forward: in front of the second.</summary>
    public const float NearZ = -300f;

    /// <summary>The plane level of the letter box and the characters' places, for a look at the screen.</summary>
    public const int LetterBoxLevel = 3;

    public const int LetterBoxPercent = 10;

    public const float SakuraX = -280f;

    public const float RinX = 260f;

    public const float CharacterY = -60f;

    /// <summary>Where the expression lies on Sakura's figure, from its centre.</summary>
    public const float SmileY = 96f;

    /// <summary>The seconds the front overlay takes to uncover the opening.</summary>
    public const float OpeningFade = 2f;

    /// <summary>The story's opening: black, a fade in on the room, the two idols come in, the first steps forward and shakes, a mark and a sparkle.</summary>
    public static IReadOnlyList<string> StoryOpening { get; } =
        [
            "fade out front 0",
            "bg 1 load " + StoryDemoObjects.Background,
            "bg 1 show 0",
            $"fade in front {OpeningFade.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            $"ch 1 load {FirstSuit}",
            $"ch 1 pos {SakuraX} {CharacterY}",
            "ch 1 show",
            $"ch 2 load {SecondSuit}",
            $"ch 2 pos {RinX} {CharacterY}",
            "ch 2 show",
            $"ch 1 pos {SakuraX} {CharacterY} {NearZ}",
            "ch 1 shake y 2 4",
            "em 1 load " + StoryDemoObjects.Mark,
            $"em 1 pos {SakuraX + 120f} 200",
            "em 1 show",
            "ef 1 load " + StoryDemoObjects.Effect,
            "ef 1 pos 0 120",
            "ef 1 show",
        ];

    /// <summary>The engine's own opening: black behind a letter box, a fade in on the room, then the two characters come in, one smiling, and move and shake.</summary>
    public static IReadOnlyList<string> Opening { get; } =
        [
            "fade out front 0",
            $"letterbox show 0 {LetterBoxPercent}% {LetterBoxLevel}",
            "bg 1 load " + NovelDemoPictures.RoomBackground,
            "bg 1 show 0",
            $"fade in front {OpeningFade.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            "ch 1 load " + NovelDemoPictures.Sakura,
            $"ch 1 pos {SakuraX} {CharacterY}",
            "ch 1 load sub-1 " + NovelDemoPictures.SakuraSmile,
            $"ch 1 pos sub-1 0 {SmileY}",
            "ch 1 mix 1",
            "ch 2 load " + NovelDemoPictures.Rin,
            $"ch 2 pos 700 {CharacterY}",
            $"ch 2 move - - 0.6 {RinX}",
            "ch 1 shake y 2 4",
            "em 1 load " + NovelDemoPictures.Heart,
            $"em 1 pos {SakuraX + 120f} 200",
        ];

    /// <summary>The first scene shows the engine's text forms on the story's stage: both windows, the adding modes, single text, speeds, a still and a choice of two scenes.</summary>
    public static string Prologue { get; } = string.Join('\n',
        [
            AdvResourceUtil.GetResourceHeader(Motions.Count + 2, Voices.Count - 1, 1, 2),
            .. Motions.Select(motion => "Motion " + motion),
            "Bg " + StoryDemoObjects.Background,
            "Material " + StoryWipeAssets.Material,
            .. Voices.Take(Voices.Count - 1),
            EpiloguePath,
            MacroPath,
            ConstantPath,
            "#prologue",
            "&macro " + MacroPath,
            "&const " + ConstantPath,
            "// demo text: the prologue of the sample content",
            .. StoryOpening,
            "window show",
            "%say @Greeting " + Voices[0],
            "%say ||ここから、あなたのステージが始まります。|| " + Voices[1],
            "ef 1 hide",
            "$visits",
            "$visits $visits+1",
            "if $visits >= 1",
            "wait 0.5",
            "else",
            "waitclick",
            "endif",
            Idol + " ||はじめまして、マネージャーさん!|| " + Voices[2],
            "textspeed StorySide1TextSpeed",
            Idol + " ||今日から、よろしくお願いします。|| " + Voices[3],
            "textspeed " + Tolvane.View.Story.AdvUIManager.DefaultTextSpeedKey,
            "textmode Additive",
            "- ||舞台の袖に、|| +",
            "- ||明かりが灯る。||",
            "cg 1 load " + StoryDemoObjects.Still,
            "cg 1 show 0",
            "textmode AdditiveNewLine",
            Idol + " ||一行目は、あいさつ。|| " + Voices[4],
            Idol + " ||二行目は、決意です。|| " + Voices[5],
            "cg 1 hide 0",
            "clear",
            "textmode Normal",
            "singletext enable",
            Idol + " ||まずは、|| " + Voices[6],
            Idol + " ||深呼吸をして……|| " + Voices[7],
            "singletext disable",
            "changewindow 2",
            "narrator ||上の窓から、もう一言。|| " + Voices[8],
            "changewindow 1",
            "select ||ステージへ向かう|| epilogue " + EpiloguePath,
            "select ||もう少し話を聞く|| talk",
            "goto epilogue " + EpiloguePath,
            "#talk",
            Idol + " ||緊張しても、大丈夫ですよ。|| " + Voices[9],
            "goto epilogue " + EpiloguePath,
            string.Empty,
        ]);

    /// <summary>The engine's own opening with a thumbnail beside a line, for a look at the objects the story does not use.</summary>
    public static string Opening2D { get; } = string.Join('\n',
        [
            "#opening",
            .. Opening,
            "thumbnail " + DemoBackground,
            "narrator ||サムネイルのある一行。||",
            "thumbnail hide",
            "letterimage show 0 48 3 " + NovelDemoPictures.LetterBox,
            "wait 0.5",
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
        "fade loadmask " + StoryWipeAssets.Mask,
        "fade loadmaterial " + StoryWipeAssets.Material,
        "loadwait",
        "fade out mask 0.5",
        "fade in mask 0.5",
        "sound curtain play " + Sounds[0],
        "delay 0.5",
        "sound applause play " + Sounds[1],
        "enddelay",
        "wait 1",
        string.Empty);

    /// <summary>The resource section of the second script.</summary>
    public static string EpilogueResources { get; } = AdvResourceUtil.GetResourceHeader(0, 3, 0, 0) + "\n" + string.Join('\n', [.. Sounds, Voices[^1]]) + "\n";

    /// <summary>Every object verb, type word and effect word the prologue leaves out, with the screen effect on the front camera.</summary>
    public static string Showcase { get; } = string.Join('\n',
        "#main",
        "bg 1 load " + NovelDemoPictures.StageBackground + " 1",
        "cg 1 load empty",
        "sp 1 load " + NovelDemoPictures.Sparkle,
        "ef 1 load " + NovelDemoPictures.Sparkle,
        "ot 1 load " + NovelDemoPictures.Heart,
        "ch 1 load " + NovelDemoPictures.Sakura,
        "ch 1 load sub-1 " + NovelDemoPictures.SakuraSmile,
        "ch 1 load sub-2 " + NovelDemoPictures.RinSmile,
        "ch 2 load " + NovelDemoPictures.Rin + " 2",
        "ch all pos 0",
        "ch 1 pos /10 /-5",
        "ch 1 rot 0 0 10",
        "ch 1 scale 1.2 1.2",
        "sp 1 size 200 /20",
        "sp 1 color #ff000080",
        "sp 1 coloring - - 0.5 #00ff00",
        "ch 1 layer Default",
        "ot 1 plane 2",
        "ch 1 depth 0",
        "ch 2 depth /1",
        "sp 1 hide 0.2",
        "sp 1 show",
        "ef 1 hide 0",
        "ef 1 delete",
        "ch 1 delete sub-2",
        "ch 1 mix 1",
        "ch 1 divide",
        "sp 1 material default",
        "sp 1 material " + NovelObjectTemplates.ImageMixMaterialPath,
        "ch 1 message smile",
        "movement keep walk loop",
        "ch 1 move Sine EaseOut 1 /100",
        "movement keep turn bound",
        "ch 2 rotation - - 1 0 0 /180",
        "movement keep grow rewind",
        "ch 2 scaling Quadratic - 1 1.5 1.5",
        "movement keep fade",
        "sp 1 show 0.5",
        "ch 1 shake x 2 10",
        "ch 1 shake y 3 5 Sine",
        "wait 1",
        "movement end walk",
        "movement end turn",
        "movement end grow",
        "movement end fade",
        "ch 1 stopshake",
        "letterbox show 0.2 10% 1",
        "letterbox hide 0.3",
        "wait 0.5",
        "pillerbox show 0.5 80 2",
        "wait 0.5",
        "pillerbox hide 0",
        "pillerimage show 0 20% 2 " + NovelDemoPictures.LetterBox,
        "pillerimage hide 0.2",
        "wait 0.5",
        "letterimage show 0.2 48 3 " + NovelDemoPictures.LetterBox,
        "letterimage hide 0",
        "fade out back 0.5 #203060 +",
        "fade in back 0",
        "fade out front 0.5 #ffffff",
        "fade in front 0.5 red +",
        "effection enable Front",
        "se 1 color #8080ff",
        "se 1 pos 10 0",
        "se 1 coloring - - 0.5 #ffffff80",
        "se 1 show",
        "wait 0.5",
        "effection disable",
        "ch all hide",
        "wait 0.5",
        string.Empty);

    /// <summary>The scripts the story scene plays, with the story's own commands.</summary>
    public static IReadOnlyList<string> StoryPaths { get; } = [PrologueScriptPath, EpiloguePath];

    /// <summary>The scripts by path, for the check and the packs.</summary>
    public static IReadOnlyList<(string Path, string Text)> All { get; } =
        [(PrologueScriptPath, Prologue), (EpiloguePath, Epilogue), (ShowcasePath, Showcase), (OpeningPath, Opening2D)];

    private const string DemoBackground = "live/bg_stage";

    // The speaker of the demo lines.
    private const string Idol = "さくら";
}
