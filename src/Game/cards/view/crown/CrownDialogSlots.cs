using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.Extends;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>What the crown dialogs share: the confirmations' frame, the act-ability label and the three ability slots with the new crown's one marked.</summary>
public static class CrownDialogSlots
{
    /// <summary>The confirmations' frame: Yes and No in the wide frame.</summary>
    public const Attr ConfirmAttribute = Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <summary>The slot of the ability type, 0 to 2; null for another type.</summary>
    public static int? SlotOf(CardAbilityType type) => type switch
    {
        CardAbilityType.Ability1 => 0,
        CardAbilityType.Ability2 => 1,
        CardAbilityType.Ability3 => 2,
        _ => null,
    };

    /// <summary>Loads the act-ability label into the picture, clamped at its edges and at its own size.</summary>
    public static IAsyncOperation LoadAbility3Label(Func<RawImage?> image) => AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityLabelAssetPath, texture =>
    {
        if (image() is not { } picture)
        {
            return;
        }

        texture.WrapMode = TextureWrapMode.Clamp;
        picture.Texture = texture;
        picture.SetNativeSize();
    });

    /// <summary>Writes the three values, paints the slot of the ability type pink and shows only its icon, set up by <paramref name="setup"/>.</summary>
    public static void ShowSlots<TIcon>(Label?[] texts, int[] values, TIcon?[] icons, CardAbilityType abilityType, Action<TIcon> setup)
        where TIcon : Component
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(setup);
        var slot = SlotOf(abilityType);
        for (var i = 0; i < texts.Length && i < values.Length; i++)
        {
            texts[i]?.Text = values[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (i == slot && texts[i]?.SceneObject.GetComponent<TextStyle>() is { } style)
            {
                style.FontColor = TextStyle.FontColorType.RGBF36A9D;
            }
        }

        ShowOnly([.. icons.Select(icon => icon?.SceneObject)], slot);
        if (slot is { } shown && shown < icons.Length && icons[shown] is { } icon)
        {
            setup(icon);
        }
    }

    /// <summary>Shows only the object of the slot.</summary>
    public static void ShowOnly(SceneObject?[] objects, int? slot)
    {
        ArgumentNullException.ThrowIfNull(objects);
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i]?.SetActive(i == slot);
        }
    }
}
