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
/// middle, which must be the top hit.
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
        var road = ShowcaseWindowRoad.Play("crown-challenge-", new ShowcaseWindowOptions { DictionaryTags = [.. ShowcaseWindowOptions.HomeTags, CardSample.DictionaryTag], Prepare = CardEntryPoint.RegisterScene }, server => new Road(server));

        Assert.True(road.HubOnPendingCard, "The waiting draw's notice did not lead to the crown tab of its card.");
        Assert.Equal("premier", road.AuraState);
        Assert.True(road.PinkSlot, "The decision did not paint exactly the new bonus's slot pink.");
        Assert.True(road.Kept, "The kept bonus did not complete the card's crowns.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the card top, and follow the waiting draw.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool HubOnPendingCard { get; private set; }

        public string? AuraState { get; private set; }

        public bool PinkSlot { get; private set; }

        public bool Kept { get; private set; }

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
            CrownChallengeRouletteEffect? roulette = null;
            yield return WindowPlayer.Until(() => (roulette = DialogDriver.TopDialog is UISimpleEffectDialog { IdleState: true, ItemBase: CrownChallengeRouletteEffect { State: CrownChallengeRouletteEffect.RouletteState.Loop } effect } ? effect : null) is not null, Step, 60 * 30);
            var crown = Scene()!.CompoundLessonCardSelect!.CrownChallenge!;
            HubOnPendingCard = ActiveScreen() == "CompoundLessonCardSelect" && crown.BaseUserCardId == PendingCard && crown.Preview?.ChallengeCrownType == CrownType.Premier;
            var dialog = (UISimpleEffectDialog)DialogDriver.TopDialog!;
            yield return WindowPlayer.Frames(30);
            yield return player.Click(dialog.TapButton!, "the roulette's tap screen");
            yield return WindowPlayer.Until(() => roulette!.State == CrownChallengeRouletteEffect.RouletteState.Stopped, "the roulette's stop", 60 * 10);
            yield return WindowPlayer.Frames(30);
            AuraState = roulette!.AuraObject?.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).Name;
            yield return player.Click(dialog.TapButton!, "the stopped roulette");

            Step = "the decision";
            CommonDialog? decision = null;
            yield return WindowPlayer.Until(() => (decision = DialogDriver.Top is { IdleState: true, ItemBase: CrownChallengeConfirmDialogItem } top ? top : null) is not null, Step, 60 * 10);
            var item = (CrownChallengeConfirmDialogItem)decision!.ItemBase!;
            var slot = CrownDialogSlots.SlotOf(CrownChallengeDM.GetCrownAbility(PendingCard, CrownType.Premier)!.AbilityType);
            PinkSlot = new[] { item.Ability1Text, item.Ability2Text, item.Ability3Text }
                .Select((text, i) => (text!.SceneObject.GetComponent<TextStyle>()!.FontColor == TextStyle.FontColorType.RGBF36A9D) == (i == slot)).All(match => match);
            yield return WindowPlayer.Frames(10);
            yield return player.Click(ShowcaseLogin.GoOnButton(decision)!, "the decision's Yes");

            Step = "the kept bonus";
            yield return WindowPlayer.Until(() => CrownChallengeDM.GetUnselectedCrownUserCardId() is null && crown.Preview?.ChallengeCrownType is null && ShowcaseLogin.Settled(), Step, 60 * 20);
            Kept = crown.CompleteViewContainer!.ActiveInHierarchy;
            yield return WindowPlayer.Frames(10);
            Application.Quit();
        }

        private static CardEntryPoint? Scene() => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<CardEntryPoint>();

        private static string? ActiveScreen() => EngineScenes.ActiveScene.Name == SceneInfo.Card.Name ? Scene()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name : null;
    }
}
