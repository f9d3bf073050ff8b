using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>The content of one info-trigger popup: the hooks its frame calls and the settings the frame reads.</summary>
/// <remarks>Main thread only. The defaults give the plainest popup: effects, an opening that ends at once, no buttons.</remarks>
public abstract class InfoTriggerDialogItemBase : ViewBase
{
    /// <summary>The key of the record in the item's parameter bag.</summary>
    public const string InfoParamKey = "InfoParamKey";

    [NonSerialized]
    private InfoTriggerDialog? _dialogBase;

    /// <summary>The hosting frame; set before <see cref="Setup"/>.</summary>
    public InfoTriggerDialog DialogBase => _dialogBase ?? throw new InvalidOperationException("The item has no info-trigger frame yet; the frame sets it before the set-up.");

    /// <summary>The loaded effects, or none; the frame fills them before the item opens.</summary>
    public SceneObject? MainEffect { get; set; }

    public SceneObject? UIEffect { get; set; }

    public SceneObject? AuraEffect { get; set; }

    /// <summary>The reward's icon, when the record's picture is one.</summary>
    public Sprite? RewardIcon { get; set; }

    /// <summary>The created card thumbnail, when the record's picture is one.</summary>
    public RectTransform? RewardCardThumbnail { get; set; }

    /// <summary>The created small card, when the record's picture is a bromide.</summary>
    public RectTransform? RewardBromideStyleCardThumbnail { get; set; }

    /// <summary>The reward's sticker, when the record's picture is one.</summary>
    public Tolvane.DM.Sticker? Sticker { get; set; }

    /// <summary>The title picture, set by items that have one.</summary>
    public Sprite? TitleImage { get; set; }

    /// <summary>A name for the frame's dialog object; none keeps the frame's own.</summary>
    public virtual string? DialogName => null;

    public virtual Vector2 AuraEffectLocalPosition => new(0f, 1.6f);

    public virtual Vector2 UIEffectLocalPosition => new(0f, 100f);

    public virtual bool EnableBackKey => true;

    public virtual bool EnableTapScreenButton => false;

    public virtual bool EnableTransitionButton => false;

    public virtual string TransitionText => string.Empty;

    /// <summary>What the transition button does; none when the item has no transition.</summary>
    public virtual Action? OnTransitionClick => null;

    public virtual SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.CommonGetContent);

    public virtual bool AutoPlayOpenSE => true;

    /// <summary>The path, under the UI effect, of the picture that shows the reward; empty places none.</summary>
    public virtual string UIEffectImageHierarchy => string.Empty;

    /// <summary>The path, under the UI effect, of the title picture; empty places none.</summary>
    public virtual string UIEffectTitleImageHierarchy => string.Empty;

    /// <summary>The size the reward's slot takes when it shows an icon; none keeps the slot's own.</summary>
    public virtual Vector2? AlternativeUIEffectImageSize => null;

    /// <summary>True when the frame has a reward picture to place.</summary>
    public bool HasRewardPicture => RewardIcon is not null || RewardCardThumbnail is not null || Sticker is not null || RewardBromideStyleCardThumbnail is not null;

    public void SetDialogBase(InfoTriggerDialog dialogBase) => _dialogBase = dialogBase;

    /// <summary>Puts the title picture and the reward's picture into the UI effect's slots, where the item names them.</summary>
    /// <remarks>Only the first of icon, card thumbnail, bromide and sticker is placed; a thumbnail without a slot is destroyed.</remarks>
    public void SetupRewardUI()
    {
        if (UIEffectTitleImageHierarchy.Length > 0 && TitleImage is { } title && UIEffect?.FindChild(UIEffectTitleImageHierarchy)?.GetComponent<Image>() is { } titleSlot)
        {
            titleSlot.Sprite = title;
        }

        if (UIEffectImageHierarchy.Length == 0)
        {
            if (RewardCardThumbnail is { } unused)
            {
                unused.SceneObject.Destroy();
                RewardCardThumbnail = null;
            }

            return;
        }

        if (UIEffect?.FindChild(UIEffectImageHierarchy) is not { } slotObject || slotObject.Transform is not RectTransform place
            || slotObject.GetComponent<Image>() is not { } slot)
        {
            return;
        }

        if (RewardIcon is { } icon)
        {
            slot.Sprite = icon;
            if (AlternativeUIEffectImageSize is { } size)
            {
                place.SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
                place.SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
            }
        }
        else if (RewardCardThumbnail is { } thumbnail)
        {
            RewardDialog.PlaceCard(thumbnail, place);
        }
        else if (RewardBromideStyleCardThumbnail is { } bromide)
        {
            RewardDialog.PlaceBromide(bromide, place);
        }
        else if (Sticker is { } sticker)
        {
            RewardDialog.ShowSticker(sticker, slot, place);
        }
    }

    public virtual IAsyncOperation? LoadAssets() => null;

    public virtual void Setup(IMemory? parameter)
    {
    }

    public virtual void OnCreate()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>The back key while neither button pattern shows.</summary>
    public virtual void NotButtonPatternOnBackKey()
    {
    }

    /// <summary>The opening; the frame shows the item's buttons when it completes. By default it completes at once.</summary>
    public virtual ICompleter StartAnimation() => new Completer(static done => done());
}
