using System.Numerics;
using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.Card;

/// <summary>The small card picture: the marks of its rarity, attribute and idol are the children of their containers picked by position.</summary>
/// <remarks>Main thread only. Marks show and hide by scale, so the containers keep their layout.</remarks>
public sealed class SmallCard : AsyncImage
{
    private Action<int>? _clickEvent;

    public SceneObject? FrameUi { get; set; }

    /// <summary>The frames of rarities 10, 20, 30 and 40, as its children in this order.</summary>
    public SceneObject? RarityFrameContainer { get; set; }

    /// <summary>The icons of rarities 10, 20, 30 and 40, as its children in this order.</summary>
    public SceneObject? RarityIconContainer { get; set; }

    /// <summary>The marks of attributes 1, 2 and 3, as its children in this order.</summary>
    public SceneObject? LiveAttributeContainer { get; set; }

    /// <summary>One name plate per idol: child i belongs to idol i + 1.</summary>
    public SceneObject? NameImageContainer { get; set; }

    public SceneObject? NewIcon { get; set; }

    /// <summary>The NEW mark copied under <see cref="NewIcon"/> when the widget is created.</summary>
    public SceneObject? NewIconTemplate { get; set; }

    public SceneObject? SpecialIcon { get; set; }

    public SimpleButton? Button { get; set; }

    /// <summary>The card shown; none before the first.</summary>
    public CardImage? Shown { get; private set; }

    public bool IsFrameUiEnabled
    {
        get => FrameUi?.ActiveSelf ?? false;
        set => FrameUi?.SetActive(value);
    }

    /// <summary>Loads the card's small picture and picks its rarity, attribute and idol marks.</summary>
    /// <exception cref="ArgumentNullException">No card.</exception>
    public void SetCardImage(CardImage card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Shown = card;
        LoadImage(card.SmallCardBromideAssetPath);
        var rarity = Card.RarityIndex(card.Rarity);
        ShowChild(RarityFrameContainer, rarity);
        ShowChild(RarityIconContainer, rarity);
        ShowChild(LiveAttributeContainer, (int)card.LiveAttribute - 1);
        SetIdol(card.IdolId);
    }

    /// <summary>Picks the idol's name plate alone.</summary>
    public void SetIdol(int idolId) => ShowChild(NameImageContainer, idolId - 1);

    /// <summary>Scales the whole card evenly so that it is <paramref name="size"/>.Y tall.</summary>
    public void SetSize(Vector2 size)
    {
        var height = RectTransform.SizeDelta.Y;
        if (height > 0f)
        {
            Transform.LocalScale = Vector3.One * (size.Y / height);
        }
    }

    /// <summary>Gives the attribute mark the absolute scale <paramref name="scale"/>.Y whatever the card's own scale.</summary>
    public void ResizeAttributeContainer(Vector3 scale)
    {
        var own = Transform.LocalScale.Y;
        if (LiveAttributeContainer is { } container && own != 0f)
        {
            container.Transform.LocalScale = Vector3.One * (scale.Y / own);
        }
    }

    public void ShowNewIcon(bool show) => NewIcon?.SetActive(show);

    public void ShowSpecialIcon(bool show) => SpecialIcon?.SetActive(show);

    /// <summary>Shows the frame layer with the rarity frames, attribute and name plate as asked; the rarity icon is left as it is.</summary>
    public void ShowFrameUi(bool isRarity, bool isAttribute, bool isIdolName)
    {
        FrameUi?.SetActive(true);
        RarityFrameContainer?.SetActive(isRarity);
        LiveAttributeContainer?.SetActive(isAttribute);
        NameImageContainer?.SetActive(isIdolName);
    }

    /// <summary>The tap's handler, given the card's id; the card takes taps only with one.</summary>
    public void SetClickEvent(Action<int>? onClick)
    {
        _clickEvent = onClick;
        Button?.Clickable = onClick is not null;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (Button is { } button)
        {
            button.DisableColor = new Color(1f, 1f, 1f, 0f);
            button.Clickable = _clickEvent is not null;
            button.AddEvent(InputEventType.OnClick, OnClick);
        }

        NewIconMark.Place(NewIconTemplate, NewIcon);
    }

    private Engine.UI.RectTransform RectTransform => (Engine.UI.RectTransform)Transform;

    private void OnClick()
    {
        if (Shown is { } card)
        {
            _clickEvent?.Invoke(card.CardId);
        }
    }

    // Every child but the picked one is hidden by scale; an index outside the children hides them all.
    private static void ShowChild(SceneObject? container, int index)
    {
        if (container is null)
        {
            return;
        }

        for (var i = 0; i < container.Children.Count; i++)
        {
            container.GetChild(i).Transform.LocalScale = i == index ? Vector3.One : Vector3.Zero;
        }
    }
}
