using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;

namespace Tolvane.View.LivePrepare;

/// <summary>What the song list's row and focus cell both show of a song: name, marks, locks, attribute and result badges.</summary>
/// <remarks>Main thread only. A cell is reused for many rows; every setup rewrites all it shows.</remarks>
public abstract class LiveMusicCellView : ViewBase
{
    private static readonly LoopValue<bool> PointUpGapLogged = new(LoopScope.Application, false);

    private int _index;
    private Action<int>? _onClick;

    public Label? Text { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? NewIcon { get; set; }

    public SceneObject? EventIcon { get; set; }

    public Image? PointUpIcon { get; set; }

    public Sprite?[] PointUpIconSprites { get; set; } = [];

    /// <summary>The lock mark: scale 1 shows it, 0 hides it.</summary>
    public Transform? LockIcon { get; set; }

    public Transform? NormalLockIconImage { get; set; }

    public Transform? ItemLockIconImage { get; set; }

    /// <summary>Element i stands for live attribute i + 1.</summary>
    public SceneObject?[] Attributes { get; set; } = [];

    public SceneObject? ClearBadge { get; set; }

    public SceneObject? FullComboBadge { get; set; }

    public SceneObject? PerfectComboBadge { get; set; }

    /// <summary>The list index the screen gave with the last setup.</summary>
    public int Index => _index;

    public virtual bool IsUnlock(LiveSelectDM.UserLive music) => music.IsUnlock;

    public virtual bool IsNewIcon(LiveSelectDM.UserLive music) => music.IsNew;

    /// <summary>The item lock for a permanent song unlocked with items, the plain lock for any other.</summary>
    public void SetupLockIconImage(LiveSelectDM.UserLive? music)
    {
        var itemLock = music is { Category: LiveCategory.Permanent, UnlockItemInfo: not null };
        Show(NormalLockIconImage, !itemLock);
        Show(ItemLockIconImage, itemLock);
    }

    public void UpdateAttribute(LiveAttribute? attribute)
    {
        for (var i = 0; i < Attributes.Length; i++)
        {
            Attributes[i]?.SetActive(attribute is { } value && (int)value == i + 1);
        }
    }

    public static bool IsEventIcon(LiveSelectDM.UserLive music) => music.Category == LiveCategory.EventRally;

    public static int? GetPointUpIconId(LiveSelectDM.UserLive music) => music.PointUpIconId;

    /// <summary>Keeps the tap target and index, and names an object without a button after the song's live id.</summary>
    protected void Bind(int index, LiveSelectDM.UserLive? music, Action<int>? onClick)
    {
        _onClick = onClick;
        _index = index;
        if (Button is null)
        {
            SceneObject.Name = music?.LiveId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
        }
        else
        {
            Button.Clickable = music is not null;
        }
    }

    protected void SetLock(bool locked) => Show(LockIcon, locked);

    /// <summary>The point-up mark with its sprite, tinted when given; hidden without a point-up id.</summary>
    /// <remarks>The id comes from downloaded rows and may pass the sprites the cell has; then the mark hides, logged once.</remarks>
    protected void SetPointUp(LiveSelectDM.UserLive? music, Color? tint)
    {
        if (PointUpIcon is not { } icon)
        {
            return;
        }

        var sprite = music is { PointUpIconId: { } id } ? SpriteOf(id) : null;
        icon.SceneObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            icon.Sprite = sprite;
            if (tint is { } color)
            {
                icon.Color = color;
            }
        }
    }

    /// <summary>At most one badge for an unlocked song: perfect combo before full combo before clear.</summary>
    protected void SetBadges(LiveSelectDM.UserLive? music, LiveDifficulty difficulty)
    {
        var badge = music is null || !IsUnlock(music) ? null
            : music.GetPerfectCombo(difficulty) ? PerfectComboBadge
            : music.GetFullCombo(difficulty) ? FullComboBadge
            : music.GetCleared(difficulty) ? ClearBadge
            : null;

        // Each badge is set once, so a row that keeps its badge does not hide and show it again.
        ClearBadge?.SetActive(badge is not null && badge == ClearBadge);
        FullComboBadge?.SetActive(badge is not null && badge == FullComboBadge);
        PerfectComboBadge?.SetActive(badge is not null && badge == PerfectComboBadge);
    }

    protected void SetMarks(LiveSelectDM.UserLive? music)
    {
        Text?.Text = music?.Name ?? string.Empty;
        NewIcon?.SetActive(music is not null && IsNewIcon(music));
        UpdateAttribute(music?.Attribute);
        EventIcon?.SetActive(music is not null && IsEventIcon(music));
    }

    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, () => _onClick?.Invoke(_index));

    // Scale 1 shows a mark, 0 hides it; an unchanged scale is left alone, so the canvas has nothing to place again.
    private static void Show(Transform? mark, bool shown)
    {
        var scale = shown ? Vector3.One : Vector3.Zero;
        if (mark is not null && mark.LocalScale != scale)
        {
            mark.LocalScale = scale;
        }
    }

    private Sprite? SpriteOf(int id)
    {
        if (id >= 0 && id < PointUpIconSprites.Length)
        {
            return PointUpIconSprites[id];
        }

        if (!PointUpGapLogged.Value)
        {
            PointUpGapLogged.Value = true;
            TnLogger.Warn($"No point-up mark for id {id}; the cell has {PointUpIconSprites.Length}.");
        }

        return null;
    }
}
