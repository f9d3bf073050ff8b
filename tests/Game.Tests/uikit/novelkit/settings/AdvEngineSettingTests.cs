/*
 * Checks how engine settings combine the values of the setting asset with JSON stored in
 * `Preferences`, and how `Save` writes them back. Tests put the saved text in place before
 * `CreateEngine`, then read the merged result from `Settings.EngineSetting`. The last test follows
 * one saved value into playback, where it sets the length of the auto mode pause.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Settings;

public sealed class AdvEngineSettingTests : NovelEngineTest
{
    [Fact]
    public void SavedMembersOverwriteOnlyThosePresent()
    {
        // The unknown member is there to show that it neither fails the load nor disturbs the
        // known ones.
        Preferences.SetString(AdvEngineSetting.SaveKey, """{"AutoPlayWait":3,"StopVoiceWithClick":true,"Unknown":1}""");

        var setting = CreateEngine().Settings.EngineSetting;

        Assert.Equal(3f, setting.AutoPlayWait);
        Assert.True(setting.StopVoiceWithClick);
        Assert.Equal(0.025f, setting.TextCaptionMargin);
        Assert.False(setting.WaitVoiceEndWhenAuto);
    }

    [Fact]
    public void AbsentSavedFormKeepsTheAssetValues()
    {
        // The asset holds 2, not the default 1.5, so the result can only come from the asset.
        var setting = CreateEngine(new AdvEngineSetting { SavedSetting = new() { AutoPlayWait = 2f } }).Settings.EngineSetting;

        Assert.Equal(2f, setting.AutoPlayWait);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"AutoPlayWait":"slow"}""")]
    [InlineData("""{"TextCaptionMargin":0.5,"StopVoiceWithClick":1}""")]
    public void CorruptSavedFormIsLoggedAndTheAssetValuesKept(string saved)
    {
        Preferences.SetString(AdvEngineSetting.SaveKey, saved);

        var setting = CreateEngine().Settings.EngineSetting;

        Assert.Equal(1.5f, setting.AutoPlayWait);
        // The last case has a valid 0.5 here ahead of its badly typed member. Seeing 0.025 shows
        // that a failed load applies nothing, not even the members read before the error.
        Assert.Equal(0.025f, setting.TextCaptionMargin);
        Assert.False(setting.StopVoiceWithClick);
        Assert.Single(Host.LogMessages, message => message.Type == LogType.Warning && message.Text.Contains(AdvEngineSetting.SaveKey, StringComparison.Ordinal));
    }

    [Fact]
    public void SaveWritesTheSevenMembersInOrder()
    {
        var setting = new AdvEngineSetting();
        setting.SavedSetting.IsReleaseSkipWhenSelect = true;

        setting.Save();

        // The text is compared whole, so a change in member order, number format or defaults
        // breaks this test.
        Assert.Equal(
            """{"TextCaptionMargin":0.025,"AutoPlayWait":1.5,"TextCaptionMarginAuto":0.04,"StopVoiceWithClick":false,"WaitVoiceEndWhenAuto":false,"IsReleaseAutoWhenSelect":false,"IsReleaseSkipWhenSelect":true}""",
            Preferences.GetString(AdvEngineSetting.SaveKey));
    }

    [Fact]
    public void AutoPauseLastsTheSavedAutoPlayWait()
    {
        Preferences.SetString(AdvEngineSetting.SaveKey, """{"AutoPlayWait":0.5}""");
        var engine = Play(Lines("#s", "stop a", "rec b"));
        engine.StatusManager.Mode.SwitchMode(AdvPlayModeManager.PlayMode.Auto);
        Host.StepFrame();
        // The wait is set and released by hand because, in auto mode, releasing a click wait is
        // what starts the pause.
        engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.WaitClick);
        engine.StatusManager.State.WaitRelease(AdvPlayStateManager.PlayState.WaitClick);

        // Four frames fall short of the saved half second, so "b" must not be recorded yet; three
        // more pass it. The default of 1.5 s would still be running then.
        Host.StepFrames(4);
        Assert.Equal(["a"], Record);

        Host.StepFrames(3);
        Assert.Equal(["a", "b"], Record);
    }
}
