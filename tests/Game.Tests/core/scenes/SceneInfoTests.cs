/*
 * Checks the static SceneInfo records against a fixed list of names, against the look-up by name,
 * and against the engine's own scene loading. The records are read by reflection, so a newly added
 * field is covered without being named in the tests. Failed look-ups are checked through the crash
 * messages they leave.
 */
using System.Reflection;
using Engine.Scenes;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Scenes;

public sealed class SceneInfoTests : CoreHostTest
{
    /// <summary>
    /// Compared element by element with the reflected fields, so adding, removing or moving a
    /// record means changing this list too.
    /// </summary>
    private static readonly string[] CatalogueOrder =
    [
        "LivePerformance", "Title", "Home", "CombinationHome", "Notice", "StorySelect", "Story", "Card", "Idol",
        "LivePrepare", "LiveResult", "LiveEvent", "LiveCountdown", "LiveScoreBattle", "LiveScoreBattleResult",
        "EventSeasonal", "LiveRally", "EventMap", "Gacha", "ShopSelect", "Album", "Settings", "IdolCamera", "Expedition",
        "EventFlowerStand", "PanelMission", "RefundTitle",
    ];

    /// <summary>
    /// The type filter skips other public static fields, and GetValue takes null because a static
    /// field needs no instance.
    /// </summary>
    private static List<(string Field, SceneInfo Info)> Records =>
        [.. typeof(SceneInfo).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(member => member.FieldType == typeof(SceneInfo))
            .Select(member => (member.Name, (SceneInfo)member.GetValue(null)!))];

    [Fact]
    public void TheCatalogueHoldsEveryScenesRecordUnderItsOwnNameInOrder()
    {
        var records = Records;

        Assert.Equal(CatalogueOrder, records.Select(record => record.Info.Name));
        Assert.All(records, record =>
        {
            Assert.Equal(record.Field, record.Info.Name);
            Assert.Same(record.Info, SceneInfo.GetSceneInfo(record.Info.Name));
        });
    }

    /// <summary>
    /// The lower-case "home" shows that the look-up is case-sensitive, since "Home" is a record.
    /// </summary>
    [Theory]
    [InlineData("Intro")]
    [InlineData("home")]
    [InlineData("")]
    public void AnUnknownNameIsReportedOnceAndGivesNoRecord(string name)
    {
        var folder = StartCrashReports();

        Assert.Null(SceneInfo.GetSceneInfo(name));

        Assert.Equal(["No such scene info found with name:" + name], CrashMessages(folder));
    }

    [Fact]
    public void EveryRecordNamesASceneTheEngineLoads()
    {
        // Names are registered with builders that do nothing, as only the scene's name matters
        // here.
        foreach (var (_, info) in Records)
        {
            SceneManager.Catalogue.Register(info.Name, _ => { });
        }

        foreach (var (_, info) in Records)
        {
            SceneManager.LoadScene(info.Name);
            // The active scene is checked only after a frame, which lets the requested load take
            // effect.
            Host.StepFrame();

            Assert.Equal(info.Name, SceneManager.ActiveScene.Name);
            Assert.Same(info, SceneInfo.GetSceneInfo(SceneManager.ActiveScene.Name));
        }
    }
}
