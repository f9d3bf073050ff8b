using System.Numerics;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Live2D;

/// <summary>An effect content in which an idol speaks one voice-motion, then shows a message; a tap then closes the dialog.</summary>
/// <remarks>Main thread only. The bag names the idol's picture, the voice and the message.</remarks>
public sealed class IdolVoiceEffectDialogItem : EffectLive2DDialogItemBase
{
    public const string ItemPath = "Default/Prefabs/2DGUI/Common/DialogItem/IdolVoiceEffectDialogItem";
    public const string PictureKey = "IdolPicture";
    public const string VoiceKey = "Voice";
    public const string MessageKey = "Message";

    /// <summary>The place and scale of the idol's picture in the content's layout, before the content's own scale.</summary>
    public static readonly Vector3 InterfaceOffset = new(0f, 4.5f, 0.1f);

    public const float InterfaceScale = 1.5f;

    [NonSerialized]
    private string _picture = string.Empty;

    [NonSerialized]
    private string _message = string.Empty;

    public override float TargetEventGroupDelay => 0.5f;

    public override float BackgroundEffectSEDelay => 0.25f;

    public override string Message => _message;

    public static Memory CreateParameter(string idolPicture, SoundCueInfo? voice, string message)
    {
        ArgumentNullException.ThrowIfNull(idolPicture);
        var bag = new Memory();
        bag.Set(PictureKey, idolPicture);
        bag.Set(VoiceKey, voice);
        bag.Set(MessageKey, message);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _picture = parameter?.Get<string?>(PictureKey) ?? throw new InvalidOperationException($"The idol voice content needs its idol's picture under \"{PictureKey}\".");
        _message = parameter.Get<string?>(MessageKey) ?? string.Empty;
        TargetEventGroup = new EventGroup("voice", parameter.Get<SoundCueInfo?>(VoiceKey));
        WaitEventGroup = new EventGroup("idle", null);
    }

    public override IAsyncOperation? LoadAssets() =>
        DeliveredAsyncOperation.Start<Sprite>(deliver => AssetLoader.LoadAsync(_picture, deliver), picture =>
        {
            var model = AssetLoader.Load<SceneObjectTemplate>(AssetPath.Live2DBasePrefabPath).Instantiate().GetComponent<IdolModel>()
                ?? throw new InvalidOperationException($"The idol model template '{AssetPath.Live2DBasePrefabPath}' has no idol model on its root.");
            model.Initialize(picture, InterfaceOffset, InterfaceScale);
            SetupIdolModel(model);
        });

    public override void OnOpen()
    {
        base.OnOpen();
        DialogBase.TapScreenCallback = () => DialogBase.Close(false);
    }
}
