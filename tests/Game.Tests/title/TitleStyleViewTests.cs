/*
 * Drives a TitleStyle component, built by hand from scene objects, against a master database that
 * LeaveOnDisk publishes, downloads and closes again. The usual path is LeaveOnDisk, InitStyle for
 * the default look, OpenLocalDb, then LoadTitleStyleAssets, which returns null when the default
 * look is to stay; StartWithStyle bundles the last three with the test sounds. The tests then play
 * music, call or animation and judge the result by what the sound player reports as playing and by
 * the crash messages, so the capture of reports has to start before the step under test.
 */
using ContentBuilder.BuiltIn.Title;
using ContentBuilder.Master;
using Engine;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Core.Sound;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Title;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Title.TitleTables;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title;

/// <summary>The title's view over the databases the last run left: when it loads a style, its music and call with their fallbacks, and its restart rule.</summary>
public sealed class TitleStyleViewTests : ClientStateTest
{
    private const long Now = LiveSample.WindowStart + (3 * 86400);
    /// <summary>
    /// Neither this cue nor the call below can be started by the installed test sounds, which is
    /// what sends the view to its fallbacks.
    /// </summary>
    private const string MissingBgm = "bgm_missing";
    private const string MissingCall = "vox_missing_3010001";

    private readonly string _published = Directory.CreateTempSubdirectory("published-").FullName;
    private readonly TitleStyle _view;

    public TitleStyleViewTests()
    {
        // This must be in place before LeaveOnDisk calls MasterData.Update, which downloads the
        // master built into _published.
        MasterData.Downloader = new TestMasterDataServer(_published, DeadServer.Settings.ServerEndpoint);
        SetDeviceTime(Now);
        // The view keeps its default look until the main play is cleared on the device, so without
        // this no test would get a style.
        ClearMainPlayTutorialOnDevice();
        var root = new SceneObject("Title");
        _view = root.AddComponent<TitleStyle>();
        _view.LogoParent = new SceneObject("Logo").AddComponent<RectTransform>();
        _view.TapToPlay = new SceneObject("TapToPlay").AddComponent<RectTransform>();
        _view.TitleParticleEffect = new SceneObject("Particles");
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_published, recursive: true);
    }

    [Fact]
    public void AStyleWithItsSoundsIsTakenOverTheDefaultLookAtItsOffsets()
    {
        LeaveOnDisk(Group(SoundTestContent.Bgm, SoundTestContent.BelrinVoice));
        _view.InitStyle();
        Assert.Equal(TitleStyle.DefaultLogoPosition, _view.LogoParent!.LocalPosition);
        Assert.False(_view.TitleParticleEffect!.ActiveSelf);
        _view.OpenLocalDb();

        var load = _view.LoadTitleStyleAssets();

        Assert.NotNull(load);
        // The style row has null asset paths here, so there is nothing to wait for and the load is
        // done on return.
        Assert.True(load.IsDone);
        // The row's offsets 10 and 100 are added to a base meant for styles, not to
        // DefaultLogoPosition. The tap offsets 0 and -180 give the position as they stand.
        Assert.Equal(TitleStyle.MasterOffsetInitialLogoPosition + new System.Numerics.Vector3(10, 100, 0), _view.LogoParent.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(0, -180, 0), _view.TapToPlay!.LocalPosition);
        Assert.Equal([SoundTestContent.Bgm], _view.TitleSound!.BgmCueNameList);
    }

    [Fact]
    public void TheDemoStylesLooksFromThePacksShowItsPictureWithItsLogoTheLayerBehindAndItsSparkles()
    {
        var reports = StartCrashReports();
        var logo = TitleStyleFamily.Logos[0].Path;
        Tolvane.Scheduler.Instance.EnsureCreation();
        var packed = Live.Play.InstalledPictures.Install(ContentBuilder.Packs.BuiltInPackAssets.Write);
        LeaveOnDisk(Group(SoundTestContent.Bgm, SoundTestContent.BelrinVoice), looks: ([TitleStyleFamily.Backgrounds[0].Path, logo, TitleStyleFamily.LogoBackPath, TitleStyleFamily.ParticlePaths[0]], packed));
        _view.TitleImage = new SceneObject("TitleImage").AddComponent<RawImage>();
        _view.InitStyle();
        _view.OpenLocalDb();

        var load = _view.LoadTitleStyleAssets();

        Assert.NotNull(load);
        Host.RunLoadsUntil(() => load.IsDone, 600, "the style's assets");
        // Each load hands its asset over on a frame after the operation says it is done.
        Host.StepFrames(3);
        Assert.Equal(568, _view.TitleImage.Texture?.Width);
        // The object is named after the part of the path behind its first slash, so a path a/b
        // gives b.
        Assert.Equal(logo[(logo.IndexOf('/') + 1)..], _view.TitleFrontEffect?.Name);
        Assert.NotNull(_view.TitleBackEffect?.GetComponent<Image>());
        // InitStyle switched the particle object off and no animation has started it, so a search
        // without the inactive ones could miss the sparkles.
        Assert.NotEmpty(_view.TitleParticleEffect!.GetComponentsInChildren<Image>(includeInactive: true));
        Assert.Empty(CrashMessages(reports));
    }

    public static TheoryData<string> DefaultLooks => ["tutorial", "logged in", "crash", "no database", "no tables"];

    [Theory]
    [MemberData(nameof(DefaultLooks))]
    public void TheDefaultLookStays(string reason)
    {
        // Except for "no tables", the disk holds a style that is valid now, so the default look
        // can only come from the reason under test.
        LeaveOnDisk(Group(SoundTestContent.Bgm, SoundTestContent.BelrinVoice), withTitleTables: reason != "no tables");
        switch (reason)
        {
            case "tutorial":
                // This undoes what the constructor stored; like the two cases below it has to
                // happen before the view is set up and asked to load.
                TnLocalStorage.TutorialMainPlayFlag = null;
                break;
            case "logged in":
                LogIn(new UserModel { UserStatus = new UserStatus() });
                break;
            case "crash":
                TitleDM.SetCrashStatus(1);
                break;
        }

        _view.InitStyle();
        if (reason != "no database")
        {
            _view.OpenLocalDb();
        }

        // Null means that no load was started, so there is no operation to wait for and the
        // positions set by InitStyle remain.
        Assert.Null(_view.LoadTitleStyleAssets());
        Assert.Null(_view.TitleSound);
        Assert.Equal(TitleStyle.DefaultTapToPlayPosition, _view.TapToPlay!.LocalPosition);
    }

    [Fact]
    public void MusicThatDoesNotStartFallsBackOnceToTheBuiltInMusicWithItsLog()
    {
        var reports = StartCrashReports();
        LeaveOnDisk(Group(MissingBgm, SoundTestContent.BelrinVoice));
        StartWithStyle();

        _view.PlayTitleBgm();

        // The id kept is that of the fallback, so the music that really plays can still be
        // addressed by it.
        Assert.NotEqual(Constant.NullOrErrorSoundPlaybackId, _view.BgmPlaybackId);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.TitleBgm)));
        // Exactly one message may equal this text, so a second failed attempt at the group's cue
        // would fail the test.
        Assert.Single(CrashMessages(reports), $"指定したCue '{MissingBgm}' の再生に失敗したため、従来のBGMを再生します");
    }

    [Fact]
    public void TheGroupsMusicPlaysWhenItStarts()
    {
        var reports = StartCrashReports();
        // OtherBgm is not the built-in title music, so the two checks below can tell the group's
        // choice from the fallback.
        LeaveOnDisk(Group(SoundTestContent.OtherBgm, SoundTestContent.BelrinVoice));
        StartWithStyle();

        _view.PlayTitleBgm();

        Assert.True(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.OtherBgm)));
        Assert.False(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.TitleBgm)));
        Assert.Empty(CrashMessages(reports));
    }

    [Fact]
    public void WithoutTheLocalDatabaseTheBuiltInMusicPlays()
    {
        var reports = StartCrashReports();
        _view.InitStyle();
        SoundTestContent.Install();

        _view.PlayTitleBgm();

        Assert.True(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.TitleBgm)));
        // Having no group is a normal case and not a failed cue, so nothing is reported.
        Assert.Empty(CrashMessages(reports));
    }

    [Fact]
    public void ACallThatDoesNotStartFallsBackOnceToABuiltInCallWithItsLog()
    {
        var reports = StartCrashReports();
        LeaveOnDisk(Group(SoundTestContent.Bgm, MissingCall));
        StartWithStyle();

        _view.PlayTitleCallVoice();

        // The built-in calls are not installed here either: the fallback is tried once and nothing loops.
        Assert.Single(CrashMessages(reports), $"指定したCue '{MissingCall}' の再生に失敗したため、従来のタイトルコールを再生します");
        // A failed call must not set off the fallback of the music, which has a message of its
        // own.
        Assert.DoesNotContain(CrashMessages(reports), message => message.Contains("従来のBGM", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAnimationStartsTheMusicAFrameLaterAndTheCallAfterItsDelay()
    {
        var reports = StartCrashReports();
        // The missing call serves as a clock: its failure message appears at the moment the view
        // tries to play it.
        LeaveOnDisk(Group(SoundTestContent.Bgm, MissingCall));
        StartWithStyle();
        var callLog = $"指定したCue '{MissingCall}' の再生に失敗したため、従来のタイトルコールを再生します";
        Scheduler.Instance.EnsureCreation();

        _view.PlayTitleAnimation();

        Assert.True(_view.TitleParticleEffect!.ActiveSelf);
        // Nothing plays yet when PlayTitleAnimation returns; the music needs the next frame.
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, _view.BgmPlaybackId);
        Host.StepFrame(10);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.Bgm)));
        // 20 frames of 50 ms make 1000 ms, 1010 with the frame before, which is still short of the
        // call's delay of 1.05 s.
        StepFrames(20, 50);
        Assert.DoesNotContain(callLog, CrashMessages(reports));
        // Three more frames bring the time to 1160 ms, past the delay, so the call has been tried
        // by now.
        StepFrames(3, 50);
        Assert.Contains(callLog, CrashMessages(reports));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLogoShowsWithItsAnimatorsAndParticlesRunningOrStill(bool isPlayEffect)
    {
        var logo = new SceneObject("Front");
        var animator = logo.AddComponent<Engine.Animation.Animator>();
        var sparkle = new SceneObject("Sparkle");
        // The particle system sits on a child, so ShowLogo has to search below the logo to find
        // it.
        sparkle.SetParent(logo);
        sparkle.AddComponent<Engine.Particles.ParticleSystem>();
        var back = new SceneObject("Back");
        // The back layer starts hidden, so finding it active later proves that ShowLogo switched
        // it on.
        back.SetActive(false);
        (_view.TitleFrontEffect, _view.TitleBackEffect) = (logo, back);

        _view.ShowLogo(isPlayEffect);

        // The flag decides only about the animator and the particles; the logo and its back are
        // shown in both cases.
        Assert.Equal((isPlayEffect, isPlayEffect, true, true), (animator.Enabled, sparkle.ActiveSelf, logo.ActiveSelf, back.ActiveSelf));
        _view.HideLogo();
        Assert.False(logo.ActiveSelf || back.ActiveSelf);
    }

    [Fact]
    public void TheTitleIsShownAgainOnceTheStyleItShowedIsOver()
    {
        LeaveOnDisk(Group(SoundTestContent.Bgm, SoundTestContent.BelrinVoice));
        StartWithStyle();
        Assert.False(_view.NeedReboot());

        // Style 1 ends nine days from Now, so ten days on it is over and style 2 is the valid one.
        SetDeviceTime(Now + (10 * 86400));

        Assert.True(_view.NeedReboot());
        // The table is still there, so the false after CloseLocalDb comes from the closed database
        // and not from missing rows.
        Assert.True(TitleDM.ExistsTitleTable());
        _view.CloseLocalDb();
        Assert.False(_view.NeedReboot());
    }

    private void StepFrames(int count, double milliseconds)
    {
        for (var k = 0; k < count; k++)
        {
            Host.StepFrame(milliseconds);
        }
    }

    /// <summary>Sets the view up and loads the sample's style over the installed test sounds.</summary>
    private void StartWithStyle()
    {
        _view.InitStyle();
        _view.OpenLocalDb();
        SoundTestContent.Install();
        // Without this check a test could go on with the default look and its built-in sounds and
        // pass for the wrong reason.
        Assert.NotNull(_view.LoadTitleStyleAssets());
    }

    /// <summary>A sound group 1 of the music and the title call.</summary>
    private static MasterTable Group(string bgm, string call) =>
        new("m_title_sound", LiveSchema.TitleSound, [[1, TitleSoundType.Bgm, bgm], [1, TitleSoundType.TitleCallVoice, call]]);

    /// <summary>Publishes a master of a style valid for ten days and one after it, and the sound group; downloads it, then closes it as the app's end does.</summary>
    /// <param name="sounds">The sound group rows.</param>
    /// <param name="withTitleTables">False leaves the master without its title tables.</param>
    /// <param name="looks">The first style's background, logo, logo back and effect paths and the packs' rows that hold them; no looks when null.</param>
    private void LeaveOnDisk(MasterTable sounds, bool withTitleTables = true, (string[] Paths, AssetCatalog Packs)? looks = null)
    {
        var content = looks is { Packs: var packs } ? MasterContent.Sample().WithAssets(packs) : MasterContent.Sample();
        // The sample's own styles and sounds go first, or they would stand beside the rows below
        // and could be chosen in their place.
        content.Tables.RemoveAll(table => table.Name is "m_title_style" or "m_title_sound");
        if (withTitleTables)
        {
            // Times are in seconds, 86400 to a day. Style 2 starts one second after style 1 ends,
            // so the two never overlap and just one is valid at any moment the tests use. Both
            // rows point to sound group 1, the id that Group writes.
            content.Tables.Add(new MasterTable("m_title_style", SystemSchema.TitleStyle,
            [
                [1, World.All, Now - 86400, Now + (9 * 86400), looks?.Paths[0], looks?.Paths[1], looks?.Paths[2], looks?.Paths[3], 10, 100, 0, -180, false, 1],
                [2, World.All, Now + (9 * 86400) + 1, Now + (20 * 86400), null, null, null, null, 0, 0, 0, 0, false, 1],
            ]));
            content.Tables.Add(sounds);
        }

        // The order is fixed: Build gives the version that Update asks for, and closing afterwards
        // leaves it to the view's OpenLocalDb to open the database again from disk.
        var version = MasterDataBuilder.Build(_published, MasterDbFolder.CipherKey, content).MasterVersion;
        MasterData.Update(version, "ja", null);
        MasterData.CloseLocalDataBase();
    }
}
