using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Live2D;

/// <summary>An effect content in which an idol speaks one voice-motion, then shows a message; a tap then closes the dialog.</summary>
/// <remarks>Main thread only. The bag names the card whose idol speaks, the voice-motion and the message.</remarks>
public sealed class IdolVoiceEffectDialogItem : EffectLive2DDialogItemBase
{
    public const string ItemPath = "Default/Prefabs/2DGUI/Common/DialogItem/IdolVoiceEffectDialogItem";
    public const string CardKey = "CardId";
    public const string VoiceMotionKey = "VoiceMotionId";
    public const string MessageKey = "Message";

    [NonSerialized]
    private int _cardId;

    [NonSerialized]
    private string _voiceMotionId = string.Empty;

    [NonSerialized]
    private string _message = string.Empty;

    public override float TargetEventGroupDelay => 0.5f;

    public override float BackgroundEffectSEDelay => 0.25f;

    public override string Message => _message;

    public static Memory CreateParameter(int cardId, string voiceMotionId, string message)
    {
        ArgumentNullException.ThrowIfNull(voiceMotionId);
        var bag = new Memory();
        bag.Set(CardKey, cardId);
        bag.Set(VoiceMotionKey, voiceMotionId);
        bag.Set(MessageKey, message);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _voiceMotionId = parameter?.Get<string?>(VoiceMotionKey) ?? throw new InvalidOperationException($"The idol voice content needs its voice-motion under \"{VoiceMotionKey}\".");
        _cardId = parameter.Get<int>(CardKey);
        _message = parameter.Get<string?>(MessageKey) ?? string.Empty;
    }

    /// <summary>The card's model and the two timelines, its idle and the voice-motion, loaded side by side.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        var suit = Live2DDM.GetSuit(_cardId, false);
        var voiceMotion = VoiceMotion.WendrelCreate(_voiceMotionId);
        return new MixedAsyncOperation(
        [
            Live2DFactory.CreateIdolModel(suit, SetupIdolModel),
            EventGroupFactory.CreateFromVoiceMotionAsync(voiceMotion, suit.SuitId, group => TargetEventGroup = group),
            EventGroupFactory.CreateFromVoiceMotionAsync(Live2DDM.GetWaitingVoiceMotion(suit.IdolId), suit.SuitId, group => WaitEventGroup = group),
        ]);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        DialogBase.TapScreenCallback = () => DialogBase.Close(false);
    }
}
