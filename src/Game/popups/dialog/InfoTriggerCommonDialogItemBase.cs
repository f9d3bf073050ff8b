using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>An info-trigger popup whose message bar pops open under the effects.</summary>
/// <remarks>The bar lies flat from the creation on and stands up in the opening; the frame shows its buttons after.</remarks>
public abstract class InfoTriggerCommonDialogItemBase : InfoTriggerDialogItemBase
{
    private const float MessageTweenDuration = 0.2f;

    [NonSerialized]
    private RectTransform? _messageFrame;

    [NonSerialized]
    private TweenSingle? _tween;

    /// <summary>True centres the message bar; false sets it at the bottom.</summary>
    public virtual bool GenericLayout => false;

    public virtual string Message => string.Empty;

    public virtual float MessageTweenDelay => 0.1f;

    /// <summary>How far above its anchor the bar stands, beyond half its height.</summary>
    public virtual float MessageAnchoredDistance => 128f;

    public virtual string MessageFrameHierarchy => "MessageFrame";

    public virtual string MessageHierarchy => "MessageFrame/Message";

    /// <inheritdoc/>
    public override void OnCreate()
    {
        _messageFrame = SceneObject.FindChild(MessageFrameHierarchy)?.GetComponent<RectTransform>();
        SceneObject.FindChild(MessageHierarchy)?.GetComponent<TextView>()?.Text = Message;
        if (_messageFrame is not { } frame)
        {
            return;
        }

        var y = GenericLayout ? 0.5f : 0f;
        frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchorMin = new Vector2(0f, y);
        frame.AnchorMax = new Vector2(1f, y);
        frame.LocalScale = new Vector3(1f, 0f, 1f);
    }

    /// <inheritdoc/>
    public override ICompleter StartAnimation() => new Completer(done =>
    {
        _tween?.Kill();
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = MessageTweenDuration, Delay = MessageTweenDelay };
        tween.OnEndDelay(_ =>
        {
            if (_messageFrame is { } frame)
            {
                frame.AnchoredPosition = GenericLayout ? Vector2.Zero : new Vector2(0f, (frame.Rect.Height * 0.5f) + MessageAnchoredDistance);
            }

            DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CommonGetContentShowMessage));
        });
        tween.OnUpdate(step => _messageFrame?.LocalScale = new Vector3(1f, step.Value, 1f));
        tween.OnComplete(_ =>
        {
            _messageFrame?.LocalScale = Vector3.One;
            done();
        });
        _tween = tween;
        tween.Start();
    });

    /// <inheritdoc/>
    public override void OnClose() => _tween?.Kill();
}
