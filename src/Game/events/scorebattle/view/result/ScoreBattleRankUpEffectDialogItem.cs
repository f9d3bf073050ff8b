using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Mirrane;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The rank-up effect: the rank's picture before turns into the one after, then the message bar stands up under it;
/// from then on a tap closes it.
/// </summary>
/// <remarks>Main thread only. The back key closes it at any time; its sound stops as it closes.</remarks>
public sealed class ScoreBattleRankUpEffectDialogItem : EffectDialogItemBase
{
    public const string PrevTextureKey = "PrevTextureKey";
    public const string NextTextureKey = "NextTextureKey";
    public const string MessageTextKey = "MessageTextKey";
    public const string PrevObjectPath = "root/motion_rank/rank_before/rank_before_plane";
    public const string NextObjectPath = "root/motion_rank/rank_after/rank_after_plane";
    public const string AnimatorPlayTriggerName = "on";
    public const string AnimatorIdleStateName = "loop";

    /// <summary>The drawing layer the effect is put on.</summary>
    public const string UILayerName = "UI";

    /// <summary>How far the effect's renderers are raised over the dialog.</summary>
    public const int SortingOrderRaise = 10;

    private const float MessageTweenDelay = 0.1f;
    private const float MessageAnchoredDistance = 128f;

    private TweenSingle? _messageTween;
    private Action? _onMessageShown;
    private uint _rankUpSePlaybackId = Constant.NullOrErrorSoundPlaybackId;

    public SceneObject? AnimatorObjectTemplate { get; set; }

    public Transform? AnimatorContainer { get; set; }

    public RectTransform? MessageFrame { get; set; }

    public TextView? MessageTextView { get; set; }

    public Animator? Animator { get; private set; }

    public Texture2D? PrevTexture { get; private set; }

    public Texture2D? NextTexture { get; private set; }

    public string MessageText { get; private set; } = string.Empty;

    /// <summary>Whether the message bar has stood up, after which a tap closes the effect.</summary>
    public bool IsMessageShown { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => null;

    public static IMemory CreateParameter(Texture2D? prevTexture, Texture2D? nextTexture, string messageText)
    {
        var bag = new Memory();
        bag.Set(PrevTextureKey, prevTexture);
        bag.Set(NextTextureKey, nextTexture);
        bag.Set(MessageTextKey, messageText);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        PrevTexture = parameter?.Get<Texture2D?>(PrevTextureKey);
        NextTexture = parameter?.Get<Texture2D?>(NextTextureKey);
        MessageText = parameter?.Get<string?>(MessageTextKey) ?? string.Empty;
        MessageTextView?.Text = MessageText;
        if (AnimatorObjectTemplate is null)
        {
            return;
        }

        var effect = SceneObject.Instantiate(AnimatorObjectTemplate, AnimatorContainer?.SceneObject ?? SceneObject);
        effect.SetActive(false);
        var at = effect.Transform.LocalPosition;
        effect.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        SetMainTexture(effect, PrevObjectPath, PrevTexture);
        SetMainTexture(effect, NextObjectPath, NextTexture);
        ViewUtility.SetLayerRecursively(effect, LayerMask.NameToLayer(UILayerName));
        foreach (var renderer in effect.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder += SortingOrderRaise;
        }

        Animator = effect.GetComponent<Animator>();
    }

    /// <inheritdoc/>
    public override void OnCreate()
    {
        if (MessageFrame is { } frame)
        {
            MessageFrameTween.Collapse(frame, 0f);
        }
    }

    /// <inheritdoc/>
    public override void OnOpen() => StartRoutine(Open());

    /// <inheritdoc/>
    /// <remarks>Completes when the message bar has stood up.</remarks>
    public override ICompleter StartAnimation() => new Completer(done =>
    {
        if (IsMessageShown)
        {
            done();
            return;
        }

        _onMessageShown = done;
    });

    /// <inheritdoc/>
    public override void OnClose()
    {
        Sound.Instance.Stop(_rankUpSePlaybackId, false);
        _messageTween?.Kill();
        _messageTween = null;
    }

    private static void SetMainTexture(SceneObject effect, string path, Texture2D? texture)
    {
        var plane = effect.FindChild(path);
        if (plane?.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Material.MainTexture = texture;
        }
        else if (plane?.GetComponent<RawImage>() is { } image)
        {
            // A plane laid out in the interface shows its picture as a raw image.
            image.Texture = texture;
        }
    }

    // The effect plays until it rests in its loop; the bar stands up then.
    private IEnumerator Open()
    {
        Animator?.SceneObject.SetActive(true);
        Animator?.SetTrigger(AnimatorPlayTriggerName);
        _rankUpSePlaybackId = Sound.Instance.Play(ScoreBattleDM.RankUpSe);
        while (Animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).Name != AnimatorIdleStateName)
        {
            yield return null;
        }

        _messageTween?.Kill();
        _messageTween = MessageFrameTween.Play(MessageFrame, MessageTweenDelay, static frame => new Vector2(0f, (frame.Rect.Height * 0.5f) + MessageAnchoredDistance), () =>
        {
            IsMessageShown = true;
            DialogBase.TapScreenCallback = () => DialogBase.Close(false);
            var shown = _onMessageShown;
            _onMessageShown = null;
            shown?.Invoke();
        });
    }
}
