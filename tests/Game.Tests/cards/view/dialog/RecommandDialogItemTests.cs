/*
 * Drives the auto-organise dialog from opening to its Yes or No button and checks what reaches the
 * local server and the callback. The constructor logs a seeded player in and sets up the
 * dictionary, scheduler, font and event system that must exist before Open shows the dialog. Decks
 * handed to the callback collect in a list that starts empty for each test, since xUnit builds a
 * new instance per test.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.View.Dialog;

/// <summary>The deck auto-organise dialog over the sample master and the local server, its choices set on its two groups.</summary>
public sealed class RecommandDialogItemTests : SampleMasterServerTest
{
    private const string SavePath = "/deck/saveRecommendDeckCard";

    private readonly List<Deck> _saved = [];

    public RecommandDialogItemTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionary("common");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }

    /// <summary>
    /// Toggle 0 of either group means no preference and pairs with null; toggle n pairs with the
    /// nth ability or attribute, as 2 does with Ability2.
    /// </summary>
    public static TheoryData<int, int, CardAbilityType?, LiveAttribute?> Choices => new()
    {
        { 0, 0, null, null },
        { 2, 1, CardAbilityType.Ability2, LiveAttribute.Attribute1 },
        { 3, 0, CardAbilityType.Ability3, null },
        { 0, 3, null, LiveAttribute.Attribute3 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void YesSavesTheDeckTheChoicesRankBestAndClosesOnceTheServerTookIt(int abilityToggle, int attributeToggle, CardAbilityType? ability, LiveAttribute? attribute)
    {
        var (dialog, item) = Open(2);
        Assert.Equal(("おまかせ編成", 4, 4), (dialog.Title(), item.CardAbilityToggles.Length, item.LiveAttributeToggles.Length));
        item.CardAbilityToggleGroup!.SetActive(abilityToggle);
        item.LiveAttributeToggleGroup!.SetActive(attributeToggle);
        // Ranked before Yes is pressed, so the save cannot affect the expected cards.
        var best = DeckCardDM.AutoOrganizedCards(ability, attribute);

        dialog.Press(CommonDialog.ButtonType.Yes);
        // A terminal reaction also ends the wait, so the assertions below then report the missing
        // save.
        WaitFor(() => _saved.Count > 0 || Reactions.Terminals > 0, "the auto-organised save");
        Host.StepFrames(30);

        // Deck index 2 goes out as deck_id 3, and the ids must keep the ranking's order because
        // the JSON is compared as text.
        Assert.Equal($$"""{"deck_id":3,"user_card_ids":[{{string.Join(',', best)}}]}""", JsonNode.Parse(Signed.Payload(Assert.Single(Received(SavePath)).Body))!.ToJsonString());
        var deck = Assert.Single(_saved);
        // The first card of the ranking has to land in the slot with index id 4.
        Assert.Equal((3, best[0]), (deck.UserDeckId, deck.Cards.Single(slot => slot.UserDeckCardIndexId == 4).CardThumbnail!.UserCardId));
        Assert.False(dialog.IsOpen());
    }

    [Fact]
    public void NoSavesNothing()
    {
        var (dialog, item) = Open(0);
        item.CardAbilityToggleGroup!.SetActive(1);

        Host.Press(dialog, CommonDialog.ButtonType.No);

        Assert.False(dialog.IsOpen());
        Assert.Empty(Received(SavePath));
        Assert.Empty(_saved);
    }

    private (CommonDialog Dialog, RecommandDialogItem Item) Open(int deckIndex)
    {
        RecommandDialogItem.OpenDialog(deckIndex, _saved.Add);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Host.StepFrames(4);
        return (dialog, Assert.IsType<RecommandDialogItem>(dialog.ItemBase));
    }
}
