using Game.Tests.Net;
using Game.Tests.Popups.Records;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>A logged-in player at the home over the sample master and demo content, with the popups' texts, who counts the sounds the dialogs play; frames of 1/60 s.</summary>
public abstract class LoginBonusPopupTest : SampleMasterServerTest
{
    /// <summary>The frames of one second.</summary>
    protected const int Second = 60;

    private readonly List<string> _sounds = [];

    protected LoginBonusPopupTest()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
        Tolvane.View.Common.Loading.HideAll();
        Live.Play.InstalledPictures.Install(source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, [.. Pictures, Coins(1).ThumbnailAssetPath, Constant.ItemDefaultThumbnailBackgroundAssetPath]));
        DialogSound.Played += OnPlayed;
    }

    /// <summary>The pictures the popup under test loads besides the coin's.</summary>
    protected virtual IEnumerable<string> Pictures => [];

    /// <summary>The cue names played so far, in order.</summary>
    protected IReadOnlyList<string> Sounds => _sounds;

    /// <summary>The top dialog of the type, or none.</summary>
    protected static T? Top<T>()
        where T : Base => DialogDriver.TopDialog as T;

    public override void Dispose()
    {
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    /// <summary>How many times the sound event played.</summary>
    protected int Played(SoundEvent sound) => _sounds.Count(cue => cue == SoundDM.GetCueInfo(sound)?.CueName);

    /// <summary>The sample's coin as a candidate of <paramref name="amount"/>.</summary>
    protected static IItem Coins(int amount) => Tolvane.DM.WendrelDM.ItemDM.ToIItem(ItemType.SnsCoin, null, null, amount);

    /// <summary>Steps <paramref name="frames"/> frames, each after the loader's started jobs.</summary>
    protected void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Core.Loader.LoaderJobs.Join();
            Host.StepFrame();
        }
    }

    /// <summary>The back key as the scene hands it to the top dialog, then a second's frames, past the key's interval.</summary>
    protected void BackKey()
    {
        Base.OnTopDialogBackKey();
        Step(Second + 1);
    }

    /// <summary>Steps frames until the condition holds.</summary>
    protected void StepUntil(Func<bool> condition, string description) => RunUntilWithServer(condition, description);

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(cue.CueName);
}
