using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.View.Card;

/// <summary>The card scene's menu page: the buttons to the deck, lesson, card list, content board, medal and crown screens, and the help.</summary>
/// <remarks>Main thread only. Every screen opens as a new entry on the scene's stack, with no parameter.</remarks>
public sealed class CardTop : SubSceneBase
{
    /// <summary>The name of the card top's guide.</summary>
    public const string GuideKeyName = "CardTop";

    // The idol's texture holds premultiplied colour over transparent black.
    private readonly Material _live2dImageMaterial = new("CardTopLive2DImage") { Blend = BlendMode.PremultipliedAlpha };
    private EntryPoint? _entryPoint;

    /// <summary>Shows the idol's texture; it takes no taps, which reach the idol through her hit areas.</summary>
    public RawImage? Live2dImage { get; set; }

    public SimpleButton? DeckEditButton { get; set; }

    public SimpleButton? PowerupButton { get; set; }

    public SimpleButton? LuckupButton { get; set; }

    public SimpleButton? CardListButton { get; set; }

    public SimpleButton? ContentBoardButton { get; set; }

    public SimpleButton? MedalExchangeButton { get; set; }

    public SimpleButton? CrownChallengeButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Takes the scene's entry point and wires the buttons.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        if (Live2dImage is { } image)
        {
            image.Material = _live2dImageMaterial;
            entryPoint.Live2DView?.BindTextureUpdate(texture => image.Texture = texture?.Texture);
        }

        DeckEditButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.DeckEdit));
        PowerupButton?.AddEvent(InputEventType.OnClick, () => OpenLessonBaseSelect(LessonType.Lesson));
        LuckupButton?.AddEvent(InputEventType.OnClick, () => OpenLessonBaseSelect(LessonType.SpecialLesson));
        CardListButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.UserCardList));
        ContentBoardButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.ContentBoardSelect));
        MedalExchangeButton?.AddEvent(InputEventType.OnClick, () => Load(SubSceneInfo.MedalExchange));
        CrownChallengeButton?.AddEvent(InputEventType.OnClick, OnClickCrownChallengeButton);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
    }

    /// <inheritdoc/>
    /// <remarks>Each showing of the page greets through the idol unless she is in a motion, and forgets the lesson hub's base card.</remarks>
    public override void OnLoad()
    {
        if (_entryPoint is { Live2DView: { IdolModel: not null, IsPlayingAnyMotion: false } } entryPoint)
        {
            entryPoint.VoiceMotion.Value = CardLive2DDM.GetCardTopVoiceMotion();
        }

        CompoundLessonDM.CurrentBaseUserCardId = 0;
    }

    /// <summary>
    /// Opens the crown challenge's card select; while a drawn crown waits for the player's decision, a dialog says so
    /// first and its close leads straight to the lesson hub, where the decision is made.
    /// </summary>
    public void OnClickCrownChallengeButton()
    {
        if (CrownChallengeDM.GetUnselectedCrownUserCardId() is null)
        {
            OpenLessonBaseSelect(LessonType.CrownChallenge);
            return;
        }

        var pending = CrownChallengeDM.GetUnselectedCrownUserCardId();
        CrownChallengeDialogManager.OpenUnselectedCrownDialog(() =>
        {
            if (pending is not { } userCardId)
            {
                return;
            }

            CompoundLessonDM.CurrentLessonType = LessonType.CrownChallenge;
            _entryPoint?.LoadSubScene(SubSceneInfo.CompoundLessonCardSelect, CompoundLessonDM.CreateCompoundLessonCardSelectSceneParameter(userCardId, LessonType.CrownChallenge), true);
        });
    }

    /// <summary>Opens the lesson base card select in the lesson mode given.</summary>
    public void OpenLessonBaseSelect(LessonType type)
    {
        CompoundLessonDM.CurrentLessonType = type;
        Load(SubSceneInfo.CompoundLessonBaseCardSelect);
    }

    /// <summary>Opens the card top's guide, the newer one while the crown challenge easing is open.</summary>
    public void OnClickHelpButton() =>
        FeatureProviders.OpenSceneGuide(GuideKeyName, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CardTopHelpButtonV2 : GuideScene.CardTopHelpButtonV1, null);

    private void Load(SubSceneInfo info) => _entryPoint?.LoadSubScene(info, null, true);
}
