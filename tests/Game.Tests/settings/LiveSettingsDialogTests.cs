using Engine;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Settings;
using Sound = Tolvane.Sound;
using Storage = Wendrel.TnLocalStorage;

namespace Game.Tests.Settings;

/// <summary>The live settings dialog's copy on the sample masters: what each edit stores on apply, and what closing puts back.</summary>
public sealed class LiveSettingsDialogTests : SampleMasterServerTest
{
    public LiveSettingsDialogTests()
    {
        OpenDictionaries(["settings", "common"]);
        LogInAs(new PlayerSeed());
    }

    public static TheoryData<string, Action<LiveSettingsDialogItem>, Func<int?>, int> Edits() => new()
    {
        { "live music", item => item.OnLiveValueChanged(3), () => Storage.SoundVolumeLiveMusic, 3 },
        { "tap volume", item => item.OnTapValueChanged(0), () => Storage.SoundVolumeLiveTapSe, 0 },
        { "hard speed 8.5 integer", item => item.OnHardSpeedChanged(85), () => Storage.LiveSettingHardNoteAcceleration, 8 },
        { "hard speed 8.5 tenths", item => item.OnHardSpeedChanged(85), () => Storage.LiveSettingDecimalHardNoteAcceleration, 5 },
        { "master speed 10.0 tenths", item => item.OnMasterSpeedChanged(100), () => Storage.LiveSettingDecimalMasterNoteAcceleration, 0 },
        { "quality low", item => item.OnValueChangedEffectQualityToggle(LiveSettingsDialogItem.LowQualityIndex), () => Storage.LiveSettingEffectQuality, (int)LiveEffectQualityType.Low },
        { "cut-in off", item => item.OnValueChangedCutinToggle(false), () => Storage.LiveSettingShowCutin, 0 },
        { "timing", item => item.OnNoteTimingValueChanged(-30), () => Storage.LiveSettingNoteTiming, -30 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditIsStoredOnlyOnApply(string name, Action<LiveSettingsDialogItem> edit, Func<int?> stored, int expected)
    {
        var item = Open();
        edit(item);
        Assert.Null(stored());

        item.OnApplyButtonClicked();

        Assert.True(expected == stored(), name);
    }

    [Fact]
    public void CloseStoresNothingAndPutsBackTheVolumesHeardBefore()
    {
        Sound.Instance.SetVolume(SoundCategory.Music, 0.2f);
        Sound.Instance.SetVolume(SoundCategory.Se, 0.3f);
        var item = Open();
        Assert.Equal(0.6f, Sound.Instance.GetVolume(SoundCategory.Music), 3);

        item.OnLiveValueChanged(9);
        item.OnEffectValueChanged(1);
        item.OnClose();

        Assert.Equal((0.2f, 0.3f), (Sound.Instance.GetVolume(SoundCategory.Music), Sound.Instance.GetVolume(SoundCategory.Se)));
        Assert.Null(Storage.SoundVolumeLiveMusic);
        Assert.Null(Storage.LiveSettingNoteTiming);
    }

    [Fact]
    public void TapSoundsAndNoteDesignsWrapAtBothEnds()
    {
        var tapSounds = LiveSettingsDM.TapSeTypeList;
        var designs = LiveSettingsDM.NotesDesignTypes();
        Storage.LiveSettingNoteDesignType = 99;
        var item = Open();

        item.OnClickTapSeButton(-1);
        Assert.Equal((int)tapSounds[^1].TapSeTypeValue, item.LiveSettings.TapSeType);
        item.OnClickTapSeButton(1);
        Assert.Equal((int)tapSounds[0].TapSeTypeValue, item.LiveSettings.TapSeType);

        // A stored design missing from the list: next is the first entry.
        item.OnClickNoteDesignButton(1);
        Assert.Equal((int)designs[0], item.LiveSettings.NoteDesignType);
        item.OnClickNoteDesignButton(-1);
        Assert.Equal((int)designs[^1], item.LiveSettings.NoteDesignType);
    }

    [Theory]
    [InlineData(LiveEffectQualityType.Low, 0)]
    [InlineData(LiveEffectQualityType.Middle, 1)]
    [InlineData(LiveEffectQualityType.High, 2)]
    public void QualityAndToggleIndexConvertBothWays(LiveEffectQualityType type, int index)
    {
        Assert.Equal(index, LiveSettingsDialogItem.EffectQualityTypeToToggleIndex(type));
        Assert.Equal(type, LiveSettingsDialogItem.ToggleIndexToEffectQualytyType(index));
        Assert.Throws<ArgumentException>(() => LiveSettingsDialogItem.ToggleIndexToEffectQualytyType(3));
        Assert.Throws<ArgumentException>(() => LiveSettingsDialogItem.EffectQualityTypeToToggleIndex((LiveEffectQualityType)0));
    }

    private static LiveSettingsDialogItem Open()
    {
        var item = new SceneObject("LiveSettingsDialogItem").AddComponent<LiveSettingsDialogItem>();
        item.Setup(LiveSettingsDialogItem.CreateParameter(null, null));
        return item;
    }
}
