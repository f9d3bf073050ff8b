using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Home;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The home's dialog contents: the crown set on a card without a chosen one, its message over the three ability rows; an
/// idol's birthday celebration over her background; a mission's reward in detail.
/// </summary>
/// <remarks>The crown is laid out inside the common frame's smallest width, the celebration over the whole screen.</remarks>
public sealed class HomeDialogFamily : IBuiltInFamily
{
    private const float Width = 540f;
    private const float RowHeight = 48f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(UnselectedCrownForceSetDialogItem.TemplatePath, Crown)
            .AddTemplate(Tolvane.AssetPath.IdolBirthdayEffectDialogItemPath, Birthday)
            .AddTemplate(Tolvane.AssetPath.MissionRewardDialogPath, MissionScreenLayout.AuthorRewardDialog);
    }

    // Her birthday background behind the idol content, the effects' container over it, and the white cover of the opening on top.
    private static void Birthday(TemplateObject root)
    {
        var backdrop = root.AddChild("Background");
        Stretch(backdrop);
        var backgroundCanvas = backdrop.AddComponent<Canvas>();
        backdrop.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = backdrop.AddComponent<Tolvane.View.BackgroundController>();
        var item = Common.EffectDialogFamily.IdolItem(root, typeof(IdolBirthdayEffectDialogItem));
        var container = root.AddChild("UIEffectContainer");
        Stretch(container);
        var fadeNode = root.AddChild("Fade");
        Stretch(fadeNode);
        fadeNode.AddComponent<Canvas>();
        var fade = fadeNode.AddComponent<RawImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Engine.Color(1f, 1f, 1f, 1f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        item.Set(nameof(IdolBirthdayEffectDialogItem.FadeTex), TemplateValue.Reference(fade))
            .Set(nameof(IdolBirthdayEffectDialogItem.BackgroundCanvas), TemplateValue.Reference(backgroundCanvas))
            .Set(nameof(IdolBirthdayEffectDialogItem.Background), TemplateValue.Reference(background))
            .Set(nameof(IdolBirthdayEffectDialogItem.UiEffectContainer), TemplateValue.Reference(container.Transform));
    }

    // Each row: the crown, the ability's text and, on the third, the row's own picture; the dialog shows the one row of the crown's ability.
    private static void Crown(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(Width, 100f + (3 * RowHeight)));
        var messageNode = root.AddChild("Message");
        Place(messageNode, Centre, new Vector2(0f, 60f), new Vector2(Width, 80f));
        var message = Dialog.TextView(messageNode, Dialog.LabelSize, Ink);
        var item = root.AddComponent<UnselectedCrownForceSetDialogItem>().Set(nameof(UnselectedCrownForceSetDialogItem.MessageText), TemplateValue.Reference(message));
        for (var number = 1; number <= 3; number++)
        {
            var row = root.AddChild("Ability" + number);
            Place(row, Centre, new Vector2(0f, -40f), new Vector2(Width, RowHeight));
            var icon = Card.CrownTemplatesFamily.CrownIcon(row, "CrownIcon", new Vector2((-Width / 2f) + 30f, 0f), new Vector2(36f, 30f));
            var textNode = row.AddChild("Text");
            Place(textNode, Centre, new Vector2(20f, 0f), new Vector2(Width - 100f, RowHeight));
            var text = Dialog.TextView(textNode, Dialog.LabelSize, Ink);
            item.Set("Ability" + number, TemplateValue.Reference(row))
                .Set($"Ability{number}Icon", TemplateValue.Reference(icon))
                .Set($"Ability{number}Text", TemplateValue.Reference(text));
            if (number == 3)
            {
                var picture = Place(row.AddChild("Picture"), Centre, new Vector2((Width / 2f) - 30f, 0f), new Vector2(32f, 32f)).Owner.AddComponent<RawImage>()
                    .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
                item.Set(nameof(UnselectedCrownForceSetDialogItem.Ability3RawImage), TemplateValue.Reference(picture));
            }
        }
    }
}
