/*
 * Checks the static SubSceneInfo records: their names, the one default in each scene, and the
 * look-ups by scene and by name alone. Reflection gathers the records in one list that the tests
 * group or walk. The scene names are also looked up in SceneInfo, so the two catalogues have to
 * agree. Unlike SceneInfo, a look-up that finds nothing here returns null without a crash message.
 */
using System.Reflection;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Scenes;

public sealed class SubSceneInfoTests : CoreHostTest
{
    /// <summary>
    /// Rebuilt on each read, but the SubSceneInfo objects are the same static instances, so
    /// Assert.Same works across reads.
    /// </summary>
    private static List<(string Field, SubSceneInfo Info)> Records =>
        [.. typeof(SubSceneInfo).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(member => member.FieldType == typeof(SubSceneInfo))
            .Select(member => (member.Name, (SubSceneInfo)member.GetValue(null)!))];

    [Fact]
    public void EachFieldHoldsTheSubSceneOfItsNameSaveThreeRenamedOnes()
    {
        var records = Records;
        // These fields carry the scene's name as a prefix: CardTop holds the sub-scene Top of
        // Card. Other fields must match their sub-scene name exactly.
        var renamed = new Dictionary<string, (string Scene, string SubScene)>
        {
            ["CardTop"] = ("Card", "Top"),
            ["IdolStillViewer"] = ("Idol", "StillViewer"),
            ["IdolBackgroundChange"] = ("Idol", "BackgroundChange"),
        };

        // A guard on the total: adding or removing a record means updating this number.
        Assert.Equal(104, records.Count);
        Assert.All(records, record =>
        {
            if (renamed.TryGetValue(record.Field, out var expected))
            {
                Assert.Equal(expected, (record.Info.SceneName, record.Info.SubSceneName));
            }
            else
            {
                Assert.Equal(record.Field, record.Info.SubSceneName);
            }
        });
        // Names are unique across all scenes, not just within one; the look-up by name alone
        // depends on it to have a single answer.
        Assert.Equal(records.Count, records.Select(record => record.Info.SubSceneName).Distinct().Count());
    }

    [Fact]
    public void EverySceneWithSubScenesHasOneDefaultEnteredFirst()
    {
        // GroupBy keeps the source order inside a group, so First is the scene's earliest record
        // in the reflected order.
        var byScene = Records.Select(record => record.Info).GroupBy(info => info.SceneName).ToList();

        // SceneInfoTests lists 27 scenes; LivePerformance and Notice have no sub-scenes, which
        // leaves 25.
        Assert.Equal(25, byScene.Count);
        Assert.All(byScene, group =>
        {
            Assert.True(group.First().IsDefault);
            // Together with the line above, this means the first record is the default and no
            // later one is.
            Assert.Single(group, info => info.IsDefault);
            Assert.Same(group.First(), SubSceneInfo.GetDefaultSubSceneInfo(group.Key));
            Assert.True(SubSceneInfo.HasSubScene(group.Key));
            Assert.NotNull(SceneInfo.GetSceneInfo(group.Key));
        });
    }

    [Fact]
    public void TheLookUpByNameAloneFindsTheSameRecordAsTheLookUpByScene()
    {
        Assert.All(Records, record =>
        {
            Assert.Same(record.Info, SubSceneInfo.GetSubSceneInfo(record.Info.SceneName, record.Info.SubSceneName));
            Assert.Same(record.Info, SubSceneInfo.GetSubSceneInfo(record.Info.SubSceneName));
        });
    }

    /// <summary>
    /// Three of the names are also scene names, and the last is a sub-scene whose field is called
    /// CardTop, so the search has to use the sub-scene name and not the field name.
    /// </summary>
    [Theory]
    [InlineData("Title", "Title")]
    [InlineData("RefundTitle", "RefundTitle")]
    [InlineData("LiveResult", "LiveResult")]
    [InlineData("Top", "Card")]
    public void ASubSceneNamedLikeASceneIsFoundInItsOwnScene(string subSceneName, string sceneName)
    {
        var info = SubSceneInfo.GetSubSceneInfo(subSceneName);

        Assert.NotNull(info);
        Assert.Equal(sceneName, info.SceneName);
        Assert.Equal(subSceneName, info.SubSceneName);
    }

    /// <summary>
    /// Two real scenes without sub-scenes and one unknown scene get the same answers.
    /// </summary>
    [Theory]
    [InlineData("LivePerformance")]
    [InlineData("Notice")]
    [InlineData("Intro")]
    public void ScenesWithoutSubScenesGiveNothingAndReportNothing(string sceneName)
    {
        var folder = StartCrashReports();

        Assert.False(SubSceneInfo.HasSubScene(sceneName));
        Assert.Null(SubSceneInfo.GetDefaultSubSceneInfo(sceneName));
        Assert.Null(SubSceneInfo.GetSubSceneInfo(sceneName, "Home"));
        Assert.Null(SubSceneInfo.GetSubSceneInfo("Nowhere"));
        // Both names exist, but Title belongs to the scene Title, so the pair must not match.
        Assert.Null(SubSceneInfo.GetSubSceneInfo("Home", "Title"));
        Assert.Empty(CrashMessages(folder));
    }
}
