using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>The Touch phase, played once per draw: the camera readies, loops until touched, then the stars turn.</summary>
    public static List<AnimationStepInfo> GetStepListInPhaseTouch(List<GachaAnimationCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        return
        [
            new(null, "on", Never, null, Sounds(SoundEvent.GachaCameraReady)),
            new("loop", "loop", 0f, new AnimationSkipInfo(GachaAnimationPhase.PhaseTouch, 2, 0f), null),
            new("touch", "touch", Never, null, Sounds(SoundEvent.GachaDrawBgm, cards.Count == 1 ? SoundEvent.GachaSingleStarRotate : SoundEvent.GachaMultiStarRotate)),
        ];
    }

    /// <summary>The Star phase, played once per draw; its second step skips to the first card's Finder.</summary>
    public static List<AnimationStepInfo> GetStepListInPhaseStar(List<GachaAnimationCard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var name = cards.Count == 1 ? "01single" : "01multi";
        return
        [
            new(null, "on", Never, null, null),
            new(name, name, 1f, new AnimationSkipInfo(GachaAnimationPhase.PhaseFinder, 0, 0f), null),
        ];
    }

    /// <summary>A card's Finder: its rarity break, or the finder of its rarity skipping to its Voice (ultra-rare) or to the end of its Result.</summary>
    public static List<AnimationStepInfo> GetStepListInPhaseFinder(GachaAnimationCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.RarityBreak is { } rarityBreak)
        {
            var name = rarityBreak.RarityBefore == CardRarity.Rare ? "01kakuhen" : "02kakuhen";
            return [new(name, name, Never, null, Sounds(SoundEvent.GachaRarityBreak))];
        }

        var toResult = new AnimationSkipInfo(GachaAnimationPhase.PhaseResult, 0, Never);
        return card.Rarity switch
        {
            CardRarity.Rare => [new("01", "01", 0f, toResult, Sounds(SoundEvent.GachaRFinder))],
            CardRarity.UltraRare => [new("02", "02", 0f, new AnimationSkipInfo(GachaAnimationPhase.PhaseVoice, 0, 0f), Sounds(SoundEvent.GachaSrFinder))],
            _ => [new("02", "02", 0f, toResult, Sounds(SoundEvent.GachaSrFinder))],
        };
    }

    /// <summary>An ultra-rare card's Voice: its voice plays to its end unless skipped to the end of its Result.</summary>
    public static List<AnimationStepInfo> GetStepListInPhaseVoice(SoundCueInfo? specialVoice)
    {
        var sounds = Sounds(SoundEvent.GachaUrVoicePlay);
        if (specialVoice is not null)
        {
            sounds.Add(new AnimationSoundInfo(specialVoice, waitUntilFinish: true));
        }

        return [new(null, "on", 1f, new AnimationSkipInfo(GachaAnimationPhase.PhaseResult, 0, Never), sounds)];
    }

    /// <summary>A card's Result by its rarity; a touch jumps to the end of the same Result.</summary>
    public static List<AnimationStepInfo> GetStepListInPhaseResult(CardRarity rarity)
    {
        var (name, sound) = rarity switch
        {
            CardRarity.UltraRare => ("03", SoundEvent.GachaUrResult),
            CardRarity.SuperRare => ("02", SoundEvent.GachaSrResult),
            _ => ("01", SoundEvent.GachaRResult),
        };
        return [new(name, name, 0f, new AnimationSkipInfo(GachaAnimationPhase.PhaseResult, 0, Never), Sounds(sound))];
    }

    /// <summary>A new set of the events' sounds, each played from the step's start even after a seek.</summary>
    private static HashSet<AnimationSoundInfo> Sounds(params SoundEvent[] soundEvents) => [.. soundEvents.Select(soundEvent => new AnimationSoundInfo(SoundDM.GetCueInfo(soundEvent)))];
}
