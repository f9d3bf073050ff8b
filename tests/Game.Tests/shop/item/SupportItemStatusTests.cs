/*
 * Instantiates the support item widget's template on a prepared canvas, logs a player in and reads
 * the widget's state, labels and badge. The constructor puts up the screen, then each test picks
 * its player with Model and logs in. Setup is the step that leaves the Init state, so it has to
 * follow the login, and the first test leaves it out to pin what the widget does without it. Pass
 * moves time on, and the two time constants lie close enough to a limit that a few seconds cross
 * it.
 */
using ContentBuilder.Master;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.SupportItemStatus;
using Wendrel.Structure;
using WidgetState = Tolvane.View.Common.SupportItemStatus.SupportItemStatus.ViewStateType;

namespace Game.Tests.Shop.Item;

/// <summary>
/// The built-in status widget over the item fixture's support item (id 7, no picture): in use until three seconds after
/// the login, or a stock of it expiring a day and a second after the login.
/// </summary>
public sealed class SupportItemStatusTests : ItemTest
{
    private const long EffectEnd = LoginTime + 3;
    /// <summary>
    /// A day is 86,400 seconds, so at login this stock is one second too far off to count as
    /// expiring within a day. After 1.5 seconds about 86,399.5 remain and the badge is due.
    /// </summary>
    private const long StockExpiry = LoginTime + 86_401;

    private readonly SupportItemStatus _status;

    public SupportItemStatusTests()
    {
        // The info row's picture path is empty, so the running item needs no installed picture.
        // Its name key resolves to the "boost" that the tests read back.
        OpenItems(null,
            new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []),
            new MasterTable("m_settings_item_list", CardSchema.SettingsItemList, []),
            new MasterTable("m_support_item_info", CardSchema.SupportItemInfo, [[3, "item.boost", ItemRarity.Premier, string.Empty, "item.<boost>", "item.<b>", SupportItemEffectType.UserExpUpRate, 150, 90061, "item.boost detail"]]));
        var canvas = ItemScreen.Prepare();
        _status = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SupportItemStatusPath).Instantiate(canvas.Transform).GetComponent<SupportItemStatus>()!;
        Host.StepFrame();
    }

    [Fact]
    public void BeforeSetupTheWidgetShowsNothingAndATapOpensNothing()
    {
        LogIn(Model(running: true, stock: false));

        // The tap is raised directly on the button, and the frame after it gives a dialog the
        // chance to appear before the emptiness check.
        ViewUtility.TriggerButtonEvents(_status.Button!, InputEventType.OnClick);
        Host.StepFrame();

        Assert.Equal(WidgetState.Init, _status.ViewState);
        Assert.Empty(Base.VisibleDialogs);
    }

    [Fact]
    public void ARunningItemShowsItsIconAndTimeLeftThenTurnsUnusedWhenItEnds()
    {
        LogIn(Model(running: true, stock: false));

        _status.Setup();

        Assert.Equal(WidgetState.UsedItem, _status.ViewState);
        Assert.Equal(("in use", "0:00:03"), (_status.LabelText!.Text, _status.DiscriptionText!.Text));
        Assert.Equal(UIColor.ColorType.PosiPink.GetColor(), _status.LabelFrame!.Color);
        Assert.True(_status.ItemThumbnailContainer!.SceneObject.ActiveSelf);
        Assert.Equal("boost", _status.Item!.Item!.Name);

        // 1.1 of the 3 seconds have gone and the label reads 0:00:02. The next 2 bring the total
        // to 3.1, just past EffectEnd, so the widget must change state by itself, without another
        // Setup.
        Pass(1.1);
        Assert.Equal("0:00:02", _status.DiscriptionText.Text);
        Pass(2);

        Assert.Equal(WidgetState.UnusedItem, _status.ViewState);
        Assert.Equal(("unused", "none running"), (_status.LabelText.Text, _status.DiscriptionText.Text));
        Assert.False(_status.ItemThumbnailContainer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBadgeShowsOnceAHeldStockExpiresWithinADayCheckedEverySecond()
    {
        LogIn(Model(running: false, stock: true));

        _status.Setup();
        Assert.Equal(WidgetState.UnusedItem, _status.ViewState);
        Assert.False(_status.ExclamationBadge!.ActiveSelf);

        Pass(1.5);

        Assert.True(_status.ExclamationBadge.ActiveSelf);
    }

    [Fact]
    public void ATapAfterSetupOpensTheItemListOnTheSupportTab()
    {
        LogIn(Model(running: false, stock: false));
        _status.Setup();

        ViewUtility.TriggerButtonEvents(_status.Button!, InputEventType.OnClick);
        // The dialog does not open within the tap, so a fixed run of 30 frames lets it load and
        // settle before it is looked up.
        for (var i = 0; i < 30; i++)
        {
            Host.StepFrame();
        }

        var dialog = Assert.Single(Base.VisibleDialogs.OfType<CommonDialog>());
        var list = Assert.IsType<Tolvane.View.Settings.UserItemListDialogItem>(dialog.ItemBase);
        Assert.Equal(ItemListTabType.Support, list.CurrentTab);
    }

    /// <summary>
    /// The two flags are independent: running fills the used-item record keyed by effect type,
    /// stock fills the held items keyed by item id. With both false the player has neither, which
    /// still lets the tap open the list.
    /// </summary>
    private static UserModel Model(bool running, bool stock) => new()
    {
        UserStatus = new UserStatus { Level = 1 },
        UserUsedSupportItemBySupportItemEffectType = running
            ? new() { [SupportItemEffectType.UserExpUpRate] = new UserUsedSupportItem { SupportItemId = ItemFixture.Id, EndAt = EffectEnd } }
            : [],
        UserSupportItemById = stock ? new() { [ItemFixture.Id] = new UserSupportItem { SupportItemId = ItemFixture.Id, Amount = 2, ExpiredAt = StockExpiry } } : [],
    };
}
