using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Game.Tests.Idol.Menu;

/// <summary>
/// The background change screen of the sample's first idol against the local server: she owns pictures 101 (an
/// effect for everyone) and 103 (an effect she lacks) and lacks 105; her time choice is 103 for morning and day and
/// idol 2's system background 3 at night, her normal choice 101, her random set 101 and 103. The screen stands without
/// its scene, its entry point never awoken, with the buttons, marks and panel it reads.
/// </summary>
public abstract class BackgroundChangeTest : NetHostTest
{
    protected const int IdolId = 1;
    protected const int Permanent = 101;
    protected const int LackingEffect = 103;
    protected const int Lacked = 105;
    protected const int SystemNight = 3;

    // The sample server as SampleMasterServerTest starts it; deriving from that would put the tests three levels deep.
    protected BackgroundChangeTest() => StartSampleServer();

    protected Tolvane.View.Idol.EntryPoint Entry { get; private set; } = null!;

    protected BackgroundChange Screen { get; private set; } = null!;

    /// <summary>Logs the player in with her idol of the kind, makes the screen and loads it, as the sub-scene framework does.</summary>
    protected void Open(BackgroundType type)
    {
        var idol = PlayerSeed.Idol(IdolId, selectedBackgroundImageId: Permanent);
        idol.Row["background_type"] = (int)type;
        idol.Row["selected_background_image_morning_id"] = LackingEffect;
        idol.Row["selected_background_image_daytime_id"] = LackingEffect;
        idol.Row["selected_background_image_night_id"] = SystemNight;
        LogInAs(
            new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = IdolId, ["tutorial_step"] = 100, ["tutorial_end_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() - 86400 },
            idol,
            Owned(Permanent, 200),
            Owned(LackingEffect, 100),
            new StoredRow("server_random_backgrounds", IdolId, new JsonObject { ["ids"] = new JsonArray(Permanent, LackingEffect) }));
        OpenDictionaries(["background_image", "background_effect_name", "idol", "filter_sorter_cond", "common"]);
        BackgroundPicturesContent.Install();
        var holder = new SceneObject("Idol");
        holder.SetActive(false);
        Entry = holder.AddComponent<Tolvane.View.Idol.EntryPoint>();
        Entry.UpdateCurrentIdol(new Tolvane.DM.Idol(IdolId));
        Screen = new SceneObject("BackgroundChange").AddComponent<BackgroundChange>();
        var apply = new SceneObject("ApplyRandomButton").AddComponent<SimpleButton>();
        apply.IsSyncColor = false;
        Screen.ApplyRandomButton = apply;
        var panel = new SceneObject("RandomPanel");
        panel.AddComponent<UITransitionValue>();
        Screen.RandomUITransition = panel.AddComponent<ManualUITransition>();
        var allCheck = new SceneObject("AllCheck");
        allCheck.AddComponent<SimpleButton>();
        Screen.AllCheckToggle = allCheck.AddComponent<Tolvane.View.Common.SimpleToggle>();
        Screen.AllCheckToggle.IsAutoUpdate = false;
        Screen.BindEntryPoint(Entry);
        Screen.Setup(null);
        var completer = Screen.LoadDM()!;
        completer.RunTask();
        RunUntilWithServer(() => completer.IsCompleted || Reactions.Terminals > 0, "the random set");
        Screen.OnLoad();
    }

    protected List<int> Shown() => [.. Screen.ThumbnailList.Select(adaptor => adaptor.ValueObject.Id)];

    protected Tolvane.View.Common.Scroll.SelectableAdaptor<HomeBackgroundContent> Row(int id) => Screen.ThumbnailList.First(adaptor => adaptor.ValueObject.Id == id);

    /// <summary>How many requests of the path the server received.</summary>
    protected int Sent(string path) => Received(path).Count;

    /// <summary>Steps the host's frames.</summary>
    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.StepFrame();
        }
    }

    /// <summary>Waits for the request's answer to be handled: its success or the API client's error handling.</summary>
    protected void AwaitAnswer(Func<bool> success, string description) => RunUntilWithServer(() => success() || Reactions.Terminals > 0, description);

    private static StoredRow Owned(int id, long acquiredAt) => new("user_background_image_by_id", id, new JsonObject { ["background_image_id"] = id, ["acquired_at"] = acquiredAt });
}
