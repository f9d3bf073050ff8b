using System.Collections.Frozen;

namespace Tolvane;

/// <summary>The catalogue of the game's engine scenes: one record per scene, named exactly like the scene that is loaded.</summary>
/// <remarks>Built once, on the first use of the class; read-only afterwards, so any thread may read it.</remarks>
public sealed class SceneInfo
{
    private const string MissingScene = "No such scene info found with name:";

    public static readonly SceneInfo LivePerformance = new("LivePerformance");

    public static readonly SceneInfo Title = new("Title");

    public static readonly SceneInfo Home = new("Home");

    public static readonly SceneInfo CombinationHome = new("CombinationHome");

    public static readonly SceneInfo Notice = new("Notice");

    public static readonly SceneInfo StorySelect = new("StorySelect");

    public static readonly SceneInfo Story = new("Story");

    public static readonly SceneInfo Card = new("Card");

    public static readonly SceneInfo Idol = new("Idol");

    public static readonly SceneInfo LivePrepare = new("LivePrepare");

    public static readonly SceneInfo LiveResult = new("LiveResult");

    public static readonly SceneInfo LiveEvent = new("LiveEvent");

    public static readonly SceneInfo LiveCountdown = new("LiveCountdown");

    public static readonly SceneInfo LiveScoreBattle = new("LiveScoreBattle");

    public static readonly SceneInfo LiveScoreBattleResult = new("LiveScoreBattleResult");

    public static readonly SceneInfo EventSeasonal = new("EventSeasonal");

    public static readonly SceneInfo LiveRally = new("LiveRally");

    public static readonly SceneInfo EventMap = new("EventMap");

    public static readonly SceneInfo Gacha = new("Gacha");

    public static readonly SceneInfo ShopSelect = new("ShopSelect");

    public static readonly SceneInfo Album = new("Album");

    public static readonly SceneInfo Settings = new("Settings");

    public static readonly SceneInfo IdolCamera = new("IdolCamera");

    public static readonly SceneInfo Expedition = new("Expedition");

    public static readonly SceneInfo EventFlowerStand = new("EventFlowerStand");

    public static readonly SceneInfo PanelMission = new("PanelMission");

    public static readonly SceneInfo RefundTitle = new("RefundTitle");

    // Declared after the records: static fields are initialised in text order. A name already entered is not replaced.
    private static readonly FrozenDictionary<string, SceneInfo> Scenes =
        DeclaredRecords.Of<SceneInfo>().DistinctBy(info => info.Name, StringComparer.Ordinal).ToFrozenDictionary(info => info.Name, StringComparer.Ordinal);

    // Only the records above: the catalogue is complete once the class is initialised.
    private SceneInfo(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>The record of that scene, or none (reported to the crash-report service).</summary>
    public static SceneInfo? GetSceneInfo(string name)
    {
        if (name is not null && Scenes.TryGetValue(name, out var info))
        {
            return info;
        }

        TnLogger.Error(MissingScene + name);
        return null;
    }
}
