using System.Globalization;
using ContentBuilder.Master;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Novel;

/// <summary>The second episode of the main story's first chapter: the first episode's two idols speak with their voice-motions, with captions, speeds, sounds, fades through the wipe and every object verb of the story.</summary>
/// <remarks>A demo text in the story's line syntax; it lies in a package of its own with what it shows, as the first episode does.</remarks>
public static class SecondEpisodeScripts
{
    /// <summary>The script's file name, as the main story's table names it.</summary>
    public const string FileName = "main/main_01_01_02";

    public const string ScriptPath = Constant.ScenarioScriptPathPrefix + FileName;

    /// <summary>The package a player downloads to read the episode.</summary>
    public const string PackageKey = "story:" + FileName;

    /// <summary>The story cue the sound lines play, fade and stop; its name marks it as music.</summary>
    public const string Music = LiveSample.MenuBgm;

    /// <summary>The seconds the first caption stays.</summary>
    public const float CaptionTime = 3f;

    /// <summary>The first caption's text.</summary>
    public const string Caption = "第二話　ふたりのレッスン";

    /// <summary>The line that reveals at the main story's speed while both idols speak.</summary>
    public const string DuetLine = "ふたりの声が、レッスン室いっぱいに広がっていく。";

    /// <summary>What the episode shows besides its idols.</summary>
    public static IReadOnlyList<string> Assets { get; } = [ScriptPath, StoryDemoObjects.BackgroundPath, StoryDemoObjects.StillPath, .. StoryWipeAssets.All];

    /// <summary>The voice-motions the header prepares.</summary>
    public static IReadOnlyList<string> Motions { get; } = [MainEpisodeScripts.VoiceMotion(0, "login"), MainEpisodeScripts.VoiceMotion(1, "login"), MainEpisodeScripts.VoiceMotion(0, "idle"), MainEpisodeScripts.VoiceMotion(1, "idle"), MainEpisodeScripts.VoiceMotion(0, "touch")];

    private const string First = "ミナ";
    private const string Second = "ユイ";

    public static string Script { get; } = string.Join('\n',
        [
            AdvResourceUtil.GetResourceHeader(Motions.Count + 2, 1, 0, 0),
            .. Motions.Select(motion => "Motion " + motion),
            "Bg " + StoryDemoObjects.Background,
            "Material " + StoryWipeAssets.Material,
            Music,
            "#main_01_01_02",
            "// demo text: the second episode of the sample main story",
            "scriptversion 1",
            "fade out front 0",
            "fade loadmask " + StoryWipeAssets.Mask,
            "fade loadmaterial " + StoryWipeAssets.Material,
            "bg 1 load " + StoryDemoObjects.Background,
            "bg 1 show 0",
            $"ch 1 load {MainEpisodeScripts.Suits[0]}",
            "ch 1 pos -260 -60",
            "ch 1 show",
            $"ch 2 load {MainEpisodeScripts.Suits[1]}",
            "ch 2 pos 260 -60",
            "ch 2 show",
            "loadwait",
            "sound bgm1 play " + Music,
            "sound bgm1 volume 0.6 1",
            "sound bgm1 aisac Any 0.5 1",
            "sound music aisac Any 0.8 0.5",
            "sound bgm1 block 0",
            "sound switch StoryLesson 1",
            "fade in front 0.5",
            "window show",
            "textspeed StoryMainTextSpeed",
            "textspeed storymaintextspeed auto",
            $"title ||{Caption}|| #ffffff #203060 {CaptionTime.ToString(CultureInfo.InvariantCulture)} 0.5",
            First + " ||おはようございます！|| 1 " + MainEpisodeScripts.VoiceMotion(0, "login"),
            Second + " ||今日もよろしくお願いします。|| 2 " + MainEpisodeScripts.VoiceMotion(1, "login"),
            $"- ||{DuetLine}|| 1 {MainEpisodeScripts.VoiceMotion(0, "idle")} 2 {MainEpisodeScripts.VoiceMotion(1, "idle")}",
            $"- ||三つの動きが重なる。|| 2 {MainEpisodeScripts.VoiceMotion(1, "idle")} 1 {MainEpisodeScripts.VoiceMotion(0, "touch")} 2 {MainEpisodeScripts.VoiceMotion(1, "login")} +",
            "title ||休憩|| #ffffff 1",
            "title ||ひと息|| #ffe0a0 1 0.3",
            First + " ||少し休みましょうか。||",
            "ch 1 motion " + MainEpisodeScripts.VoiceMotion(0, "idle"),
            "ch all motion " + MainEpisodeScripts.VoiceMotion(1, "idle") + " true",
            "window shake",
            "window shake 0.4",
            "cg 1 load " + StoryDemoObjects.Still,
            "cg 1 loadmask " + StoryWipeAssets.Mask,
            "loadwait",
            "cg 1 size screen",
            "cg 1 show 0",
            "cg 1 maskfade true 0.5",
            "cg 1 material Param _Range 0.3 0.5",
            "cg 1 material Param _Range 0 0.3",
            "cg 1 shake x 2 8",
            "- ||一枚の写真が浮かび上がる。|| " + MainEpisodeVoice,
            "cg 1 maskfade false 0.5",
            "cg 1 material default",
            "cg 1 size 568 320",
            "cg 1 material " + StoryWipeAssets.Material,
            "cg 1 hide 0",
            "window hide",
            "fade out mask 0.6",
            "sound bgm1 stop",
            "sound se1 play " + PrologueScripts.Sounds[0],
            "sound se1 stop true",
            "fade in mask 0.6",
            "window show",
            "fade out back 0.3 #203060 +",
            "fade in back 0",
            "title ||つづく|| #ffffff #000000 1",
            "narrator ||こうして、レッスンは続いていく。||",
            "fade out front 0.5 #ffffff",
            string.Empty,
        ]);

    // A voice of the first idol without a motion, played as the line's voice.
    private static string MainEpisodeVoice => IdolSample.VoiceMotionCues().First(cue => cue.IdolId == IdolSample.SuitIdol(MainEpisodeScripts.Suits[0])).Cue;
}
