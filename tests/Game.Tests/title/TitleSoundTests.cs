/*
 * Checks how TitleDM turns title sound rows into cues: which names a group holds, how one is
 * drawn, and which built-in cue plays when the group or its voices are missing. Tests that need
 * rows fill the title tables or open the sample master first. Random choices are checked by
 * seeding UIRandom and replaying the draws on a System.Random with the same seed, so the seed must
 * come before the first draw, and the number and range of draws must match.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Game.Tests.Title.TitleTables;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title;

/// <summary>The title's sound groups and cues: the group's own cues at random, the built-in ones, and the weighted built-in title call.</summary>
public sealed class TitleSoundTests : ClientStateTest
{
    private static readonly string[] BuiltInCalls =
    [
        "vox_belrin_3010001", "vox_tavik_3010001", "vox_jorell_3010001", "vox_vessin_3010001", "vox_kalt_3010001", "vox_dumo_3010001",
        "vox_faroh_3010001", "vox_gisko_3010001", "vox_hollet_3010001", "vox_ynna_3010001", "vox_liro_3010001", "se_0611",
    ];

    private static readonly string[] BuiltInGameStartVoices = ["vox_belrin_3020002", "vox_dumo_3020002", "vox_hollet_3020002"];

    [Fact]
    public void AGroupsCuesComeByKind()
    {
        OpenTitleTables(Db, [], Sound(4, TitleSoundType.TitleCallVoice, "vox_b"), Sound(4, TitleSoundType.Bgm, "bgm_a"), Sound(4, TitleSoundType.TitleCallVoice, "vox_a"),
            Sound(5, TitleSoundType.GameStartVoice, "vox_other"));

        var sound = TitleDM.GetTitleSound(4)!;

        Assert.Equal(4, sound.GroupId);
        Assert.Equal(["bgm_a"], sound.BgmCueNameList);
        // The row of vox_b was given before that of vox_a, so this order shows that the names come
        // sorted and not in row order.
        Assert.Equal(["vox_a", "vox_b"], sound.TitleCallVoiceCueNameList);
        // Group 5 has a start voice, so the empty list shows that rows are filtered by group. A
        // kind without rows is an empty list, while a group without rows is null as a whole.
        Assert.Empty(sound.GameStartVoiceCueNameList);
        Assert.Null(TitleDM.GetTitleSound(6));
    }

    [Fact]
    public void TheBuiltInTitleCallsComeByTheirWeightsFromTheSeededGenerator()
    {
        const int seed = 20261227;
        UIRandom.InitState(seed);

        var calls = Enumerable.Range(0, 600).Select(_ => TitleDM.GetDefaultTitleCallVoiceCue().CueName).ToList();

        // Replayed by hand: every weight is 10 of 120, so a draw r names the call r / 10.
        var replay = new Random(seed);
        // The order of BuiltInCalls matters here: a draw of 37 gives index 3, vox_vessin_3010001,
        // and the highest, 119, gives 11, se_0611.
        Assert.Equal([.. Enumerable.Range(0, 600).Select(_ => BuiltInCalls[replay.Next(0, 120) / 10])], calls);
        // In 600 draws each of the 12 calls is expected about 50 times, so an entry that can't be
        // reached would show up as missing.
        Assert.Equal(BuiltInCalls.Order(StringComparer.Ordinal), calls.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AGroupWithoutGameStartVoicesTakesTheBuiltInOnes()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        var voiceless = TitleDM.GetTitleSound(LiveSample.TitleVoicelessSoundGroup)!;
        UIRandom.InitState(7);

        var voices = Enumerable.Range(0, 60).Select(_ => TitleDM.GetGameStartVoiceCue(voiceless).CueName).ToList();

        var replay = new Random(7);
        // One draw from 0 to 2 per call, as the upper bound is exclusive; an extra draw inside
        // GetGameStartVoiceCue would shift the replay.
        Assert.Equal([.. Enumerable.Range(0, 60).Select(_ => BuiltInGameStartVoices[replay.Next(0, 3)])], voices);
        // The fallback goes by kind: the group without start voices still plays its own music.
        Assert.Equal(LiveSample.MenuBgm, TitleDM.GetTitleBgmCue(voiceless).CueName);
        Assert.Equal("vox_belrin_201002", TitleDM.GetGameStartVoiceCue(TitleDM.GetTitleSound(LiveSample.TitleSoundGroup)).CueName);
    }

    [Fact]
    public void AGroupsOwnCuesComeUniformlyAtRandom()
    {
        OpenTitleTables(Db, [], Sound(1, TitleSoundType.TitleCallVoice, "vox_a"), Sound(1, TitleSoundType.TitleCallVoice, "vox_b"), Sound(1, TitleSoundType.TitleCallVoice, "vox_c"));
        var sound = TitleDM.GetTitleSound(1)!;
        UIRandom.InitState(3);

        var calls = Enumerable.Range(0, 30).Select(_ => TitleDM.GetTitleCallVoiceCue(sound).CueName).ToList();

        var replay = new Random(3);
        Assert.Equal([.. Enumerable.Range(0, 30).Select(_ => sound.TitleCallVoiceCueNameList[replay.Next(0, 3)])], calls);
    }

    [Fact]
    public void WithoutAGroupTheBuiltInCuesPlay()
    {
        Assert.Equal("bgm_0056", TitleDM.GetTitleBgmCue(null).CueName);
        Assert.Contains(TitleDM.GetTitleCallVoiceCue(null).CueName, BuiltInCalls);
        Assert.Contains(TitleDM.GetGameStartVoiceCue(null).CueName, BuiltInGameStartVoices);
        Assert.Equal(1.05f, TitleDM.GetTitleCallVoiceDelay());
    }

    /// <summary>
    /// The data holds delegates and not cues, so TitleDM is called inside the test and not while
    /// the cases are listed.
    /// </summary>
    public static TheoryData<Func<SoundCueInfo>, string> FixedCues => new()
    {
        { TitleDM.GetTapToStartSeCue, "se_0600" },
        { TitleDM.GetTitleEffectSoundCue, "se_0601" },
        { TitleDM.GetDecisionSeCue, "se_0602" },
        { TitleDM.GetCancelSeCue, "se_0604" },
        { TitleDM.GetDialogOpenSeCue, "se_0623" },
        { TitleDM.GetDialogCloseSeCue, "se_0624" },
        { TitleDM.GetIdolCardSelectCue, "se_0627" },
        { TitleDM.GetCursorSelectCue, "se_0631" },
        { TitleDM.GetFirstTitleBgmCue, "bgm_0009" },
    };

    [Theory]
    [MemberData(nameof(FixedCues))]
    public void TheFlowsFixedCuesAreTheirOwn(Func<SoundCueInfo> cue, string name) => Assert.Equal(name, cue().CueName);

    [Fact]
    public void TheFavouriteChoiceVoiceIsNamedAfterTheIdolsResourceName()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());

        Assert.Equal("belrin", IdolMaster.Get(1)!.ResourceIdName);
        // The idol's resource name goes between vox_ and a fixed number; an id without an idol row
        // has no name to use and throws.
        Assert.Equal("vox_belrin_3080001", TitleDM.GetFavoriteIdolSelectVoiceCue(1).CueName);
        Assert.Throws<ArgumentException>(() => TitleDM.GetFavoriteIdolSelectVoiceCue(999));
    }

    [Fact]
    public void TheTitleMusicsPlaybackIsHandedToTheDownloadScreenOnlyOnceTheClientStateExists()
    {
        var reports = StartCrashReports();

        TitleDM.RegisterDownloadBgmPlayBackID(42);

        // Before a login the call does not throw: it reports the failure and drops the 42, which
        // is why the new state below still holds NoPlayback.
        Assert.Equal(["ダウンロードBGMのプレイバックID登録に失敗\nStateObject初期化後に呼び出してください"], CrashMessages(reports));
        var state = LogIn(new Wendrel.Structure.UserModel { UserStatus = new Wendrel.Structure.UserStatus() });
        Assert.Equal(StateObject.NoPlayback, state.DownloadBgmPlayBackID);
        TitleDM.RegisterDownloadBgmPlayBackID(42);
        Assert.Equal(42u, state.DownloadBgmPlayBackID);
    }
}
