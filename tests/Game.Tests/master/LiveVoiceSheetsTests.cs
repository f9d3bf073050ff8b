using ContentBuilder.Master;
using ContentBuilder.Sound;
using Tolvane.DM;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The live's and the title's voices found by the client's own sheet rule in the sheets the content builder writes.</summary>
public sealed class LiveVoiceSheetsTests : SampleTableTest<IdolContent>
{
    /// <summary>The scenes whose voices the live draws when it starts.</summary>
    private static readonly VoiceScene[] LiveScenes =
    [
        VoiceScene.LiveBeforeMusic, VoiceScene.LivePreFullCombo, VoiceScene.LiveFullCombo,
        VoiceScene.LivePerfectFullCombo, VoiceScene.LiveClear, VoiceScene.LiveGameOver,
    ];

    [Fact]
    public void EveryVoiceCueOfTheLiveIsAVoiceOfTheSheetTheClientLoadsForIt()
    {
        Open(LiveSample.Tables().Single(table => table.Name == "m_asset_sound_sheet"));
        var cues = VoiceConditionSceneMaster.Select(string.Empty).Where(row => LiveScenes.Contains(row.SceneType)).Select(row => row.CueName)
            .Concat(VoiceLiveCutinMaster.Select(string.Empty).Select(row => row.CueName))
            .ToList();

        Assert.Contains("vox_belrin_cutin_01", cues);
        Assert.Contains("vox_belrin_1402", cues);
        EachIsAVoiceOfTheSheetTheClientLoadsForIt(cues);
    }

    [Fact]
    public void EveryVoiceOfTheDeckSelectTheStartAndTheResultIsAVoiceOfTheSheetTheClientLoadsForIt()
    {
        Open(LiveSample.Tables().Single(table => table.Name == "m_asset_sound_sheet"));
        VoiceScene[] scenes = [VoiceScene.LiveDeckChange, VoiceScene.LiveStart, VoiceScene.LiveResultSingerRankS, VoiceScene.LiveResultNoSingerRankE, VoiceScene.LiveResultHighScore, VoiceScene.UserLevelUp];
        var cues = VoiceConditionSceneMaster.Select(string.Empty).Where(row => scenes.Contains(row.SceneType)).Select(row => row.CueName).ToList();

        // The result's rank voices lie in sheets named by their whole cue or by its first three digits.
        Assert.Contains("vox_belrin_2701", cues);
        Assert.Contains("vox_belrin_0801", cues);
        EachIsAVoiceOfTheSheetTheClientLoadsForIt(cues);
    }

    [Fact]
    public void EveryVoiceOfEverySceneIsAVoiceOfTheSheetTheClientLoadsForIt()
    {
        Open(LiveSample.Tables().Single(table => table.Name == "m_asset_sound_sheet"));
        var cues = VoiceConditionSceneMaster.Select(string.Empty).Select(row => row.CueName).ToList();

        // The deck screen's voice, which its sheet's first three digits name.
        Assert.Contains("vox_belrin_0601", cues);
        EachIsAVoiceOfTheSheetTheClientLoadsForIt(cues);
    }

    [Fact]
    public void EveryTitleVoiceIsAVoiceOfTheSheetTheClientLoadsForIt()
    {
        Open([.. LiveSample.Tables().Where(table => table.Name is "m_asset_sound_sheet" or "m_title_sound")]);
        var listed = TitleSoundMaster.Select(string.Empty).Where(row => row.SoundType != TitleSoundType.Bgm).Select(row => row.CueName).ToList();
        var cues = LiveSample.TitleVoiceCues().ToList();

        // The first group's call is found through the sheet table, its game-start voice by its whole name; the second
        // group calls with built-in voices.
        Assert.Equal(["vox_belrin_201001", "vox_belrin_201002", "vox_belrin_3010001", "vox_dumo_3010001"], listed);
        Assert.Equal("vox_belrin_201", SoundDM.GetSheetName(SoundCueInfo.WendrelCreate("vox_belrin_201001")));
        Assert.Subset(cues.ToHashSet(), listed.ToHashSet());
        Assert.Contains("vox_liro_3010001", cues);
        Assert.Contains("se_0611", cues);
        EachIsAVoiceOfTheSheetTheClientLoadsForIt(cues);
    }

    private static void EachIsAVoiceOfTheSheetTheClientLoadsForIt(IReadOnlyList<string> cues)
    {
        var sheets = SampleSounds.Sheets([]).ToDictionary(sheet => sheet.Name, sheet => sheet.Cues);
        Assert.All(cues, cue =>
        {
            var sheet = SoundDM.GetSheetName(SoundCueInfo.WendrelCreate(cue));
            Assert.True(sheets.TryGetValue(sheet, out var held), $"No sheet {sheet} for {cue}.");
            Assert.Equal("VOX", Assert.Single(held, built => built.Name == cue).Category);
        });
    }
}
