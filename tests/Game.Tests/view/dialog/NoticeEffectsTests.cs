/*
 * Tests the reward notice's effect templates and the sound cues that go with them. The constructor
 * registers the effects family, which has to happen before Show can load a template by its path.
 * Show loads, instantiates and activates an effect, and the tests then inspect its children or
 * move the clock to follow its animation. The sound test uses the master tables and built sheets
 * instead.
 */
using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using ContentBuilder.Sound;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Game.Tests.View.Dialog;

/// <summary>The reward notice's three default effects as built in, on the virtual clock.</summary>
public sealed class NoticeEffectsTests : State.MasterDbTest
{
    public NoticeEffectsTests()
    {
        BuiltInTemplates.Register(new NoticeEffectsFamily());
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    [Fact]
    public void TheMainEffectWaitsForItsWhiteTriggerThenFlashesOnceAndGoesBackToIdle()
    {
        var effect = Show(NoticeEffectsFamily.MainEffectPath);
        var flash = effect.FindChild("Flash")!;
        var animator = effect.GetComponent<Animator>()!;
        Host.Advance(1000);
        Assert.False(flash.ActiveSelf);

        // Checked at 150 after the trigger, while the flash runs, and again at 650, when it must
        // be over. The animator state bears the same name as the trigger.
        animator.SetTrigger(NoticeEffectsFamily.WhiteTrigger);
        Host.Advance(150);
        Assert.True(flash.ActiveSelf);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(NoticeEffectsFamily.WhiteTrigger));

        Host.Advance(500);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void TheUIEffectHoldsTheRewardPictureAtItsPathAndTheAuraLoadsBesideIt()
    {
        var picture = Show(NoticeEffectsFamily.UIEffectPath).FindChild(NoticeEffectsFamily.ItemPath)?.GetComponent<Image>();
        var aura = Show(NoticeEffectsFamily.AuraEffectPath);

        Assert.NotNull(picture);
        // The one-argument vector sets both components, so the picture must be a square of
        // ItemSide.
        Assert.Equal(new System.Numerics.Vector2(NoticeEffectsFamily.ItemSide), ((RectTransform)picture.Transform).Rect.Size);
        Assert.NotNull(aura.FindChild("root")?.GetComponent<Image>());
    }

    [Fact]
    public void EachNoticeSoundEventHasACueOfItsOwnInASheetOfItsName()
    {
        Db.OpenMasterTables([.. LiveSample.Tables().Where(table => table.Name is "m_sound_event_cue_mapping" or "m_asset_sound_sheet")]);
        // ToDictionary throws on a repeated key, so sheet names must be unique.
        var sheets = SampleSounds.Sheets([]).ToDictionary(sheet => sheet.Name, sheet => sheet.Cues);

        var cues = new[] { SoundEvent.CommonGetContent, SoundEvent.CommonGetContentShowMessage, SoundEvent.CommonContentIdolBackgroundEffect }
            .Select(soundEvent => SoundDM.GetCueInfo(soundEvent).CueName).ToList();

        Assert.Equal(["se_1004", "se_1007", "se_1008"], cues);
        // Each cue leads to its sheet's name, which must be a key of the built sheets, and that
        // sheet must hold exactly one cue of that name.
        Assert.All(cues, cue => Assert.Equal("SE_NORMAL", Assert.Single(sheets[SoundDM.GetSheetName(SoundCueInfo.WendrelCreate(cue))], built => built.Name == cue).Category));
    }

    /// <summary>Loads the effect as the notice dialogs do, asynchronously, and shows it.</summary>
    private SceneObject Show(string path)
    {
        SceneObjectTemplate? template = null;
        AssetLoader.LoadAsync<SceneObjectTemplate>(path, loaded => template = loaded);
        // Gives the load at most 60 frames; if it has not finished by then, template stays null
        // and the type assertion below fails.
        for (var frame = 0; frame < 60 && template is null; frame++)
        {
            Host.StepFrame();
        }

        var effect = Assert.IsType<SceneObjectTemplate>(template).Instantiate();
        effect.SetActive(true);
        Host.StepFrame();
        return effect;
    }
}
