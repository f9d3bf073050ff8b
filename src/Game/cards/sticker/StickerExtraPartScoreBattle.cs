using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Tolvane.View.Sticker;

/// <summary>A score-battle sticker's decoration: its title, battle rank and frame pictures, aligned to the left or the right.</summary>
/// <remarks>Main thread only. The three pictures arrive together on a later frame; those of a decoration replaced meanwhile are dropped.</remarks>
public sealed class StickerExtraPartScoreBattle : StickerExtraPartObjectBase
{
    public const string WrongTypeMessage = "[StickerExtraPartScoreBattle]ValueObjectの型が一致しません";

    public RectTransform? Contents { get; set; }

    public RectTransform? RightAnchor { get; set; }

    public RectTransform? LeftAnchor { get; set; }

    public RawImage? TitleImage { get; set; }

    public RawImage? RankImage { get; set; }

    public RawImage? FrameImage { get; set; }

    /// <summary>The decoration shown; none before the first <see cref="Setup"/>.</summary>
    public ScoreBattleExtraPart? ValueObject { get; private set; }

    /// <remarks>The alignment applies at once; the pictures, and then <paramref name="onLoadComplete"/>, on a later frame.</remarks>
    public override void Setup(IStickerExtraPart valueObject, Action onLoadComplete)
    {
        if (valueObject is not ScoreBattleExtraPart part)
        {
            EngineLog.Error(WrongTypeMessage);
            return;
        }

        ValueObject = part;
        string?[] paths = [part.TitleImagePath, part.BattleRankImagePath, part.FrameImagePath];
        var tag = AsyncImage.GetProperTag(TitleImage is { } title ? title.Transform : Transform);
        LoadPresent(paths, tag, textures =>
        {
            if (IsDestroyed || !ReferenceEquals(ValueObject, part))
            {
                return;
            }

            TitleImage?.Texture = textures[0];
            RankImage?.Texture = textures[1];
            FrameImage?.Texture = textures[2];
            onLoadComplete?.Invoke();
        });
        Align(part.RightAlignment);
    }

    public override void Hide() => SetImagesEnabled(false);

    public override void Show() => SetImagesEnabled(true);

    /// <summary>Loads the pictures named, together; a missing path leaves its place empty rather than failing the rest.</summary>
    private static void LoadPresent(string?[] paths, uint tag, Action<Texture2D?[]> callback)
    {
        string[] present = [.. paths.Where(static path => !string.IsNullOrEmpty(path))!];
        if (present.Length == 0)
        {
            callback(new Texture2D?[paths.Length]);
            return;
        }

        AssetLoader.LoadAllAsync<Texture2D>(present, tag, textures =>
        {
            var placed = new Texture2D?[paths.Length];
            for (int k = 0, next = 0; k < paths.Length; k++)
            {
                placed[k] = string.IsNullOrEmpty(paths[k]) ? null : textures[next++];
            }

            callback(placed);
        }, present[0]);
    }

    private void Align(bool right)
    {
        if (Contents is not { } contents || (right ? RightAnchor : LeftAnchor) is not { } anchor)
        {
            return;
        }

        contents.SetParent(anchor, worldPositionStays: false);
        contents.AnchoredPosition = Vector2.Zero;
    }

    private void SetImagesEnabled(bool enabled)
    {
        foreach (var image in (ReadOnlySpan<RawImage?>)[TitleImage, RankImage, FrameImage])
        {
            image?.Enabled = enabled;
        }
    }
}
