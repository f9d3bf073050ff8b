using ContentBuilder.Master;
using System.Globalization;
using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Novel;

/// <summary>The first episode of the main story's first chapter: two idols other than the prologue's over the room, a caption, a few lines spoken with their voice-motions and a choice of two answers.</summary>
/// <remarks>A demo text in the story's line syntax; it lies in a package of its own with its idols' suits, as the prologue does.</remarks>
public static class MainEpisodeScripts
{
    /// <summary>The script's file name, as the main story's table names it.</summary>
    public const string FileName = "main/main_01_01_01";

    public const string ScriptPath = Constant.ScenarioScriptPathPrefix + FileName;

    /// <summary>The package a player downloads to read the episode.</summary>
    public const string PackageKey = "story:" + FileName;

    /// <summary>The two idols' suits: of two idols, neither of them one of the prologue's.</summary>
    public static IReadOnlyList<int> Suits { get; } =
        [.. IdolSample.SuitIds()
            .Where(suit => IdolSample.SuitIdol(suit) != IdolSample.SuitIdol(PrologueScripts.FirstSuit) && IdolSample.SuitIdol(suit) != IdolSample.SuitIdol(PrologueScripts.SecondSuit))
            .DistinctBy(IdolSample.SuitIdol)
            .Take(2)];

    /// <summary>The first idol's depth once she steps forward: in front of the second.</summary>
    public const float NearZ = -300f;

    /// <summary>The episode's caption and the seconds it stays.</summary>
    public const string Caption = "第一話　はじまりの朝";

    public const float CaptionTime = 2f;

    /// <summary>The voice-motion of a line of one of the two idols, by her place in <see cref="Suits"/>.</summary>
    public static string VoiceMotion(int idol, string line) => $"vm_{SoundDM.GetIdolNameList()[IdolSample.SuitIdol(Suits[idol]) - 1]}_{line}";

    /// <summary>The voice-motions the header prepares.</summary>
    public static IReadOnlyList<string> Motions { get; } = [VoiceMotion(0, "login"), VoiceMotion(1, "idle"), VoiceMotion(0, "touch"), VoiceMotion(1, "login"), VoiceMotion(0, "idle")];

    private const string First = "ミナ";
    private const string Second = "ユイ";

    public static string Script { get; } = string.Join('\n',
        [
            AdvResourceUtil.GetResourceHeader(Motions.Count + 1, 0, 0, 0),
            .. Motions.Select(motion => "Motion " + motion),
            "Bg " + StoryDemoObjects.Background,
            "#main_01_01_01",
            "// demo text: the first episode of the sample main story",
            "fade out front 0",
            "bg 1 load " + StoryDemoObjects.Background,
            "bg 1 show 0",
            $"ch 1 load {Suits[0]}",
            "ch 1 pos -260 -60",
            "ch 1 show",
            $"ch 2 load {Suits[1]}",
            "ch 2 pos 260 -60",
            "ch 2 show",
            "fade in front 1",
            "loadwait",
            $"title ||{Caption}|| #ffffff #203060 {CaptionTime.ToString(CultureInfo.InvariantCulture)} 0.5",
            "window show",
            First + " ||おはようございます、マネージャーさん。|| 1 " + VoiceMotion(0, "login"),
            Second + " ||今日はレッスンの日ですね。|| 2 " + VoiceMotion(1, "idle"),
            $"ch 1 pos -260 -60 {NearZ}",
            "ch 1 motion " + VoiceMotion(0, "touch"),
            First + " ||わたし、少し早く来てしまいました。||",
            $"{Second} ||ふふ、やる気いっぱいですね。|| 2 {VoiceMotion(1, "login")} 1 {VoiceMotion(0, "idle")}",
            "select ||一緒に練習しよう|| practice",
            "select ||まずは休憩しよう|| rest",
            "#practice",
            First + " ||はい、よろしくお願いします！||",
            "goto end",
            "#rest",
            Second + " ||お茶を入れてきますね。||",
            "goto end",
            "#end",
            "narrator ||こうして、二人の一日が始まった。||",
            "wait 0.5",
            string.Empty,
        ]);
}
