using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.AsyncRunner;

namespace Tolvane.View.Common.Dialog;

/// <summary>An info-trigger popup whose message bar pops open under the effects.</summary>
/// <remarks>The bar lies flat from the creation on and stands up in the opening; the frame shows its buttons after.</remarks>
public abstract class InfoTriggerCommonDialogItemBase : InfoTriggerDialogItemBase
{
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

        MessageFrameTween.Collapse(frame, GenericLayout ? 0.5f : 0f);
    }

    /// <inheritdoc/>
    public override ICompleter StartAnimation() => new Completer(done =>
    {
        _tween?.Kill();
        _tween = MessageFrameTween.Play(
            _messageFrame,
            MessageTweenDelay,
            frame => GenericLayout ? Vector2.Zero : new Vector2(0f, (frame.Rect.Height * 0.5f) + MessageAnchoredDistance),
            done);
    });

    /// <inheritdoc/>
    public override void OnClose() => _tween?.Kill();
}
