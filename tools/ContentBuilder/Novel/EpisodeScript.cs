using System.Globalization;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Novel;

/// <summary>One episode's demo script.</summary>
/// <param name="FileName">The script's file name, as the episode's table names it.</param>
/// <param name="Kind">The words the episode is shown by.</param>
/// <param name="No">The episode's number.</param>
public sealed record EpisodeScript(string FileName, string Kind, int No)
{
    public string ScriptPath => Constant.ScenarioScriptPathPrefix + FileName;

    /// <summary>The package a player downloads to read the episode.</summary>
    public string PackageKey => "story:" + FileName;

    public string Script => string.Join('\n',
        [
            AdvResourceUtil.GetResourceHeader(1, 0, 0, 0),
            "Bg " + StoryDemoObjects.Background,
            "#" + FileName[(FileName.LastIndexOf('/') + 1)..],
            "// demo text: a short episode",
            "fade out front 0",
            "bg 1 load " + StoryDemoObjects.Background,
            "bg 1 show 0",
            "loadwait",
            "fade in front 0.5",
            "window show",
            string.Create(CultureInfo.InvariantCulture, $"narrator ||{Kind}　第{No}話||"),
            "- ||今日も、いつもの部屋から物語が始まる。||",
            "wait 0.5",
            string.Empty,
        ]);
}
