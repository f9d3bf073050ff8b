using System.Collections;
using ContentBuilder.Master;
using Engine;
using Engine.Animation;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using CardEntryPoint = Tolvane.View.Card.EntryPoint;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Desktop;

/// <summary>
/// The crown challenge in the real window at 1136 x 640 against the local server with the showcase player, whose
/// user card 1 waits for the decision on a drawn Premier: the card top's Crown Challenge button tells so, its button
/// leads to the hub's crown tab on that card, where the roulette replays; taps stop it on the draw with the crown's
/// aura, and the decision, its new slot in pink, keeps the bonus. Every click a press and release at the target's
/// middle, which must be the top hit. Then back on the top, the button again leads to a card without crowns, whose
/// Silver challenge is paid with the normal items and kept.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CrownChallengeWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;
    private const int PendingCard = 1;

    [SkippableFact]
    public void TheWaitingDrawLeadsToTheHubWhereItsRouletteStopsAndTheBonusIsKept()
    {
        Display.Require();
        var road = WindowHarness.Play("crown-challenge-window-", new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, CardSample.DictionaryTag], Prepare = CardEntryPoint.RegisterScene }, server => new Road(server));

        Assert.True(road.HubOnPendingCard, "The waiting draw's notice did not lead to the crown tab of its card.");
        Assert.Equal("premier", road.AuraState);
        Assert.True(road.PinkSlot, "The decision did not paint exactly the new bonus's slot pink.");
        Assert.True(road.Kept, "The kept bonus did not complete the card's crowns.");
        Assert.True(road.SilverKept, "The Silver challenge of a card without crowns did not keep its crown.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card top, and follow the waiting draw.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        private CommonDialog? _decision;
        private string? _aura;

        public string Step { get; private set; } = "the start";

        public bool HubOnPendingCard { get; private set; }

        public string? AuraState { get; private set; }

        public bool PinkSlot { get; private set; }

        public bool Kept { get; private set; }

        /// <summary>The fresh card's Silver challenge drew and kept its crown, the tab moving on to Gold.</summary>
        public bool SilverKept { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "CardButton", "the menu's Card button");

            Step = "the card top";
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.CardTop!.CrownChallengeButton!, "the card top's Crown Challenge button");

            Step = "the waiting draw's notice";
            CommonDialog? notice = null;
            yield return WindowPlayer.Until(() => (notice = DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem } top ? top : null) is not null, Step, 60 * 10);
            yield return WindowPlayer.Frames(5);
            yield return player.Click(ShowcaseLogin.GoOnButton(notice!)!, "the notice's Yes");

            Step = "the roulette";
            var crown = Scene()!.CompoundLessonCardSelect!.CrownChallenge!;
            yield return Roulette(player, () => HubOnPendingCard = ActiveScreen() == "CompoundLessonCardSelect" && crown.BaseUserCardId == PendingCard && crown.Preview?.ChallengeCrownType == CrownType.Premier);
            AuraState = _aura;

            Step = "the decision";
            var item = (CrownChallengeConfirmDialogItem)_decision!.ItemBase!;
            var slot = CrownDialogSlots.SlotOf(CrownChallengeDM.GetCrownAbility(PendingCard, CrownType.Premier)!.AbilityType);
            PinkSlot = new[] { item.Ability1Text, item.Ability2Text, item.Ability3Text }
                .Select((text, i) => (text!.SceneObject.GetComponent<TextStyle>()!.FontColor == TextStyle.FontColorType.RGBF36A9D) == (i == slot)).All(match => match);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(ShowcaseLogin.GoOnButton(_decision)!, "the decision's Yes");

            Step = "the kept bonus";
            yield return WindowPlayer.Until(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null && crown.Preview?.ChallengeCrownType is null && ShowcaseLogin.Settled(), Step, 60 * 20);
            Kept = crown.CompleteViewContainer!.ActiveInHierarchy;
            yield return WindowPlayer.Frames(10);
            yield return SilverChallenge(player, crown);
            Application.Quit();
        }

        // Back to the card top, its Crown Challenge button again, a card without crowns on the base list, and its Silver challenge paid with the normal items.
        private IEnumerator SilverChallenge(WindowPlayer player, CrownChallenge crown)
        {
            Step = "the card top again";
            yield return player.Click(Scene()!.BackButton!.Button!, "the back button on the hub");
            yield return WindowPlayer.Until(() => ActiveScreen() == "Top" && ShowcaseLogin.Settled(), Step, 60 * 30);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(Scene()!.CardTop!.CrownChallengeButton!, "the card top's Crown Challenge button again");

            Step = "the crown base list";
            Tolvane.View.Common.Card.CardThumbnail? cell = null;
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonBaseCardSelect" && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null && (cell = FreshCell()) is not null, Step, 60 * 30, () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
            var fresh = ((Tolvane.DM.CardThumbnail)cell!.Adaptor!.ValueObject.Data!).UserCardId;
            yield return player.Click(cell.Button!, "a card without crowns");

            Step = "the fresh card's crown tab";
            yield return WindowPlayer.Until(() => ActiveScreen() == "CompoundLessonCardSelect" && ShowcaseLogin.Settled() && crown.BaseUserCardId == fresh && crown.Preview?.ChallengeCrownType == CrownType.Silver && DialogDriver.TopDialog is null, Step, 60 * 30, () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
            yield return player.Click(crown.ChallengeButton!, "the Challenge button");

            Step = "the choice of items";
            CommonDialog? kinds = null;
            yield return WindowPlayer.Until(() => (kinds = DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConsumeItemSelectDialogItem } top ? top : null) is not null, Step, 60 * 10);
            yield return WindowPlayer.Frames(5);
            yield return player.Click(((CrownChallengeConsumeItemSelectDialogItem)kinds!.ItemBase!).NormalChallengeButton!, "the normal items");
            yield return ShowcaseLogin.ClickYes(player, "the challenge's confirmation");

            Step = "the Silver roulette";
            yield return Roulette(player, null);
            yield return player.Click(ShowcaseLogin.GoOnButton(_decision!)!, "the Silver decision's Yes");
            yield return WindowPlayer.Until(() => CrownChallengeDM.GetMaxCrownStep(fresh) == 1 && CrownChallengeDM.GetUnselectedCrownUserCardId() is null && ShowcaseLogin.Settled(), "the Silver crown", 60 * 20);
            SilverKept = crown.Preview?.ChallengeCrownType == CrownType.Gold;
        }

        // Waits for the roulette's loop, lets the caller look, taps it to its stop, reads the aura and taps again to the decision.
        private IEnumerator Roulette(WindowPlayer player, Action? atLoop)
        {
            CrownChallengeRouletteEffect? roulette = null;
            yield return WindowPlayer.Until(() => (roulette = DialogDriver.TopDialog is UISimpleEffectDialog { IdleState: true, ItemBase: CrownChallengeRouletteEffect { State: CrownChallengeRouletteEffect.RouletteState.Loop } effect } ? effect : null) is not null, Step, 60 * 30);
            atLoop?.Invoke();
            var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;
            yield return WindowPlayer.Frames(30);
            yield return player.Click(dialog.TapButton!, "the roulette's tap screen");
            yield return WindowPlayer.Until(() => roulette!.State == CrownChallengeRouletteEffect.RouletteState.Stopped, "the roulette's stop", 60 * 10);
            yield return WindowPlayer.Frames(30);
            _aura = roulette!.AuraObject?.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).Name;
            yield return player.Click(dialog.TapButton!, "the stopped roulette");
            yield return WindowPlayer.Until(() => (_decision = DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConfirmDialogItem } top ? top : null) is not null, "the decision", 60 * 10);
            yield return WindowPlayer.Frames(10);
        }

        // The first tappable cell of the crown list whose card has no crown and whose Silver challenge asks for normal items.
        private static Tolvane.View.Common.Card.CardThumbnail? FreshCell() => Scene()?.CompoundLessonBaseCardSelect?.CardList?.SceneObject
            .GetComponentsInChildren<Tolvane.View.Common.Card.CardThumbnail>()
            .FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject.Data is Tolvane.DM.CardThumbnail { UserCardId: var id } && id != PendingCard
                && CrownChallengeDM.IsChallengeTargetCard(id) && CrownChallengeDM.GetMaxCrownStep(id) is null
                && CrownChallengeDM.GetPreview(id, null) is { HasNormalChallengeItem: true, RequiredItemArray.Length: > 0 } && WindowPlayer.IsTopHit(cell.Button!));

        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;
    }
}
