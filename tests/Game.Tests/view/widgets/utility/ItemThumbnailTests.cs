/*
 * Loads the item icon from its template, applies reward items to it and checks the visible parts.
 * The static constructor registers two built-in textures once for the class, and the instance
 * constructor opens the item setup and creates the scheduler before a test builds an icon. Most
 * checks read the icon right after ApplyItem; pictures load over several frames, so that test
 * steps the host until loading ends. The last test builds a reward thumbnail by hand and looks at
 * the icon it holds.
 */
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.Core.Loader;
using Game.Tests.Shop.Item;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Item;
using Tolvane.View.Graphic;

namespace Game.Tests.View.Widgets.Utility;

/// <summary>The built-in item icon shows an item's pictures, amount, cover and mark, and the reward thumbnail builds on it.</summary>
/// <remarks>The "common" amount texts read "{0}/{1}" (picked of held), "x{0}", "{0}/{1}+" (of the display maximum) and "x{0}+".</remarks>
public sealed class ItemThumbnailTests : ItemTest
{
    private const string IconPath = "UI/ItemTest/icon";
    private const string BackgroundPath = "UI/ItemTest/background";

    static ItemThumbnailTests()
    {
        // Each texture is named after its path, so a test can tell from the name which picture
        // ended up where.
        Resources.Register(IconPath, static () => new Texture2D(4, 4) { Name = IconPath });
        Resources.Register(BackgroundPath, static () => new Texture2D(4, 4) { Name = BackgroundPath });
    }

    public ItemThumbnailTests()
    {
        OpenItems();
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    /// <summary>
    /// A held amount of 0 still gives a text, while null gives none unless something is picked, and
    /// then counts as 0. The cap adds its own plus: 1500 held against a maximum of 999 reads 999+
    /// with the plus form off, while 500 is below the maximum and stays as it is.
    /// </summary>
    public static TheoryData<int?, int?, int?, bool, string> AmountCases => new()
    {
        // held, picked, display maximum, plus form: the text
        { null, null, null, false, string.Empty },
        { 0, null, null, false, "x0" },
        { 1200, null, null, true, "x1200+" },
        { 1500, 3, 999, false, "3/999+" },
        { 500, 3, 999, false, "3/500" },
        { null, 2, null, false, "2/0" },
    };

    [Theory]
    [MemberData(nameof(AmountCases))]
    public void TheAmountReadsAsHeldPickedOrCappedAndItsHolderShowsOnlyWithText(int? held, int? picked, int? displayMax, bool plus, string text)
    {
        var element = Thumbnail();

        element.ApplyItem(new RewardItem { Amount = held }, picked, endPlusText: plus, displayMaxAmount: displayMax);

        Assert.Equal(text, element.GetAmountText());
        // The holder follows the text, so it is hidden in the case where there is neither a held
        // nor a picked amount.
        Assert.Equal(text.Length > 0, element.AmountObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, TextStyle.OutlineColorType.RGB006699)]
    [InlineData(true, TextStyle.OutlineColorType.RGBF36A9D)]
    public void TheAmountIsWhiteWithABlueOrPinkOutlineAndTheCoverAndMarkFollowTheFlags(bool pink, TextStyle.OutlineColorType outline)
    {
        var element = Thumbnail();

        // Selected gets the opposite of grayOut, so the cover and the mark are never on together
        // and swapped flags would fail the test.
        element.ApplyItem(new RewardItem { Amount = 4 }, grayOut: pink, selected: !pink, pinkText: pink);

        var style = element.AmountText!.GetComponent<TextStyle>()!;
        Assert.Equal((TextStyle.FontColorType.RGBFFFFFF, outline), (style.FontColor, style.OutlineColor));
        Assert.Equal((pink, !pink), (element.GrayCover!.SceneObject.ActiveSelf, element.SelectedMark!.ActiveSelf));
    }

    [Fact]
    public void TheIconTakesTheFirstPictureAndTheBackgroundTheSecond()
    {
        // Without a record in the asset database the loads fall back to the built-in pictures half a second later.
        _ = PathResolver.BasePath;
        new TestAssetDatabase().Open(PathResolver.BasePath);
        var element = Thumbnail();

        element.ApplyItem(new RewardItem { ThumbnailAssetPath = IconPath, ThumbnailBackgroundAssetPath = BackgroundPath });
        // Stops as soon as loading ends and gives up after 120 x 16 = 1920 ms, well beyond the
        // half-second fallback, so a stuck load fails the checks below instead of hanging the
        // test.
        for (var i = 0; i < 120 && element.IsLoading(); i++)
        {
            Host.StepFrame(16);
        }

        Assert.Equal(IconPath, element.Image!.Texture?.Name);
        Assert.Equal(BackgroundPath, element.Background!.Texture?.Name);
    }

    [Fact]
    public void NoItemChangesNothingAndTheSimpleLookDropsBackgroundAndFrame()
    {
        var element = Thumbnail();
        element.ApplyItem(new RewardItem { Amount = 2 });

        // A null item must leave the icon as it was, which the amount still reading x2 confirms.
        element.ApplyItem(null);
        element.SetSimpleVisualEnabled(true);

        Assert.Equal("x2", element.GetAmountText());
        Assert.Equal((false, false), (element.Background!.Enabled, element.Frame!.ActiveSelf));
    }

    [Fact]
    public void ALongPressHandlerShowsTheIconButtonAndRunsOnItsLongPress()
    {
        var element = Thumbnail();
        var pressed = 0;

        // Registering the handler is the only step taken before the button is expected to be
        // active; the event is then raised by hand, so no press has to be timed.
        element.OnLongPress(() => pressed++);
        ViewUtility.TriggerButtonEvents(element.IconButton!, Sulvex.Components.InputEventType.OnLongPress);

        Assert.True(element.IconButton!.SceneObject.ActiveSelf);
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f)]
    [InlineData("not a colour", 0f, 0f, 1f)]
    public void ARewardShowsItsItemAndDropRateAndAColourCodeRecoloursTheOutline(string colorCode, float r, float g, float b)
    {
        var placed = new SceneObject("Reward");
        placed.SetActive(false);
        var reward = placed.AddComponent<RewardItemThumbnail>();
        reward.ThumbnailContainer = new SceneObject("Container", placed).Transform;
        var label = new SceneObject("DropRate", placed);
        reward.DropRate = label.AddComponent<LocalizedText>();
        // The outline starts blue so that the bad colour code can be told apart: it must leave 0,
        // 0, 1 in place, while #FF0000 turns it red.
        label.AddComponent<FullOutline>().EffectColor = Color.Blue;
        // The container and the label are assigned before activation, so the reward has them when
        // it starts.
        placed.SetActive(true);

        reward.Setup(new RewardItem("Gem", string.Empty, string.Empty, 3, string.Empty, null), "レア", colorCode);

        // The test never assigns Thumbnail; the reward obtains the icon itself and puts it
        // directly under the container.
        Assert.Same(reward.ThumbnailContainer, reward.Thumbnail!.Transform.Parent);
        Assert.Equal("x3", reward.Thumbnail.GetAmountText());
        Assert.Equal("レア", reward.DropRate.Text);
        Assert.Equal(new Color(r, g, b), label.GetComponent<FullOutline>()!.EffectColor);
    }

    /// <summary>
    /// Gives the caller a fresh instance of the template, so changes to one icon do not carry over
    /// to another test.
    /// </summary>
    private static ItemElement Thumbnail() =>
        AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate().GetComponent<ItemElement>()!;
}
