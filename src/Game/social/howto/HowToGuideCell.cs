using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using static Tolvane.DM.HowToGuideDM;

namespace Tolvane.View.HowToGuide;

/// <summary>One theme's card in the how-to guide list: its read or unread frame and title, description, picture and grey cover.</summary>
/// <remarks>Main thread. A list cell is reused for other themes; each set-up shows the theme it is given.</remarks>
public sealed class HowToGuideCell : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _readFrame;
    private SceneObject? _unreadFrame;
    private SceneObject? _newIcon;
    private SceneObject? _clearIcon;
    private SimpleButton? _button;
    private Engine.UI.Graphic? _grayCover;
    private TextView? _unreadTitleText;
    private TextView? _readTitleText;
    private TextView? _descriptionText;
    private RawImage? _descriptionImage;
#pragma warning restore CS0649

    private HowToGuideCellInfo? _cellInfo;
    private Action<HowToGuideCell>? _onClick;

    /// <summary>The theme shown; null before the first set-up.</summary>
    public HowToGuideCellInfo? CellInfo => _cellInfo;

    /// <summary>The card's button.</summary>
    public SimpleButton? Button => _button;

    /// <summary>Whether the card is greyed out, as a closed theme is.</summary>
    public bool IsGrayedOut => _grayCover is { Enabled: true };

    /// <summary>Whether the card shows its theme as read: the read frame, the clear icon and the read title.</summary>
    public bool ShowsRead => _readFrame is { ActiveSelf: true };

    /// <summary>The title text shown.</summary>
    public string ShownTitle => (ShowsRead ? _readTitleText : _unreadTitleText)?.Text ?? string.Empty;

    /// <summary>The picture, shown once it has arrived.</summary>
    public RawImage? DescriptionImage => _descriptionImage;

    /// <summary>Shows the theme, loads its picture and greys the card out while the theme is closed; a click then calls <paramref name="onClick"/>.</summary>
    public void Setup(HowToGuideCellInfo cellInfo, Action<HowToGuideCell>? onClick)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        UpdateContent(cellInfo);
        _onClick = onClick;
        if (!string.IsNullOrEmpty(cellInfo.PageAssetPath))
        {
            AssetLoader.LoadAsync<Texture2D>(cellInfo.PageAssetPath, texture =>
            {
                // A reused cell may show another theme by the time the picture arrives.
                if (_descriptionImage is { } image && ReferenceEquals(_cellInfo, cellInfo))
                {
                    image.Texture = texture;
                    image.SceneObject.SetActive(true);
                }
            });
        }

        if (!IsOpenTheme(cellInfo))
        {
            _grayCover?.Enabled = true;
        }
    }

    /// <summary>Shows the theme's read state, title and description; the grey cover is lifted.</summary>
    public void UpdateContent(HowToGuideCellInfo cellInfo)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        _newIcon?.SetActive(false);
        _clearIcon?.SetActive(false);
        _grayCover?.Enabled = false;
        _cellInfo = cellInfo;
        var read = IsReadTheme(cellInfo.Id);
        _readFrame?.SetActive(read);
        _clearIcon?.SetActive(read);
        _readTitleText?.SceneObject.SetActive(read);
        _unreadFrame?.SetActive(!read);
        _newIcon?.SetActive(!read);
        _unreadTitleText?.SceneObject.SetActive(!read);
        (read ? _readTitleText : _unreadTitleText)?.Text = cellInfo.PageName;
        _descriptionText?.Text = cellInfo.PageDescription;
    }

    /// <inheritdoc/>
    protected override void OnAwake() => _button?.AddEvent(InputEventType.OnClick, OnClickButton);

    private void OnClickButton() => _onClick?.Invoke(this);
}
