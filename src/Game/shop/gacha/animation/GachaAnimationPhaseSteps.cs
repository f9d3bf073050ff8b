using Tolvane.DM;
using Tolvane.DM.Dbapi;
using AnimationCard = Tolvane.DM.GachaAnimationDM.GachaAnimationCard;
using StepList = System.Collections.Generic.List<Tolvane.DM.GachaAnimationDM.AnimationStepInfo>;

namespace Tolvane.View.Gacha.Animation;

/// <summary>
/// The step lists of one draw's phases, built once as the animation opens: each list looks its sounds up in the master,
/// which would otherwise cost the frame its phase starts in.
/// </summary>
public sealed class GachaAnimationPhaseSteps
{
    private readonly StepList _touch;
    private readonly StepList _star;
    private readonly StepList[] _finder;
    private readonly StepList[] _voice;
    private readonly StepList[] _result;

    public GachaAnimationPhaseSteps(List<AnimationCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _touch = GachaAnimationDM.GetStepListInPhaseTouch(cards);
        _star = GachaAnimationDM.GetStepListInPhaseStar(cards);
        _finder = [.. cards.Select(GachaAnimationDM.GetStepListInPhaseFinder)];

        // Only an ultra-rare card has a Voice.
        _voice = [.. cards.Select(card => card.Rarity == CardRarity.UltraRare ? GachaAnimationDM.GetStepListInPhaseVoice(card.IdolSpecialVoice) : [])];
        _result = [.. cards.Select(card => GachaAnimationDM.GetStepListInPhaseResult(card.Rarity))];
    }

    /// <summary>The steps of <paramref name="phase"/>; for a card's phase, of the card at <paramref name="card"/>.</summary>
    public StepList Of(GachaAnimationPhase phase, int card) => phase switch
    {
        GachaAnimationPhase.PhaseTouch => _touch,
        GachaAnimationPhase.PhaseStar => _star,
        GachaAnimationPhase.PhaseFinder => _finder[card],
        GachaAnimationPhase.PhaseVoice => _voice[card],
        GachaAnimationPhase.PhaseResult => _result[card],
        _ => Unsupported(phase),
    };

    // A phase the animation does not know plays nothing rather than stopping the draw.
    private static StepList Unsupported(GachaAnimationPhase phase)
    {
        TnLogger.Error("Not supported AnimationPhase: " + phase);
        return [];
    }
}
