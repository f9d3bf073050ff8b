using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane.Extends;
using Tolvane.View;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;
using SettingsMenu = Tolvane.View.Settings.Settings;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The settings scene: the favourite idol's background, the menu of twelve buttons, the two profile screens, the
/// title bar, the back button and the status panel, over the scene's own camera.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu. The screens, the title bar, the back button and the status panel start inactive.</remarks>
public sealed class SettingsSceneFamily : IBuiltInFamily
{
    /// <summary>The menu's buttons, by the field each fills, with their labels, in rows of three.</summary>
    public static readonly (string Field, string Label)[] MenuButtons =
    [
        (nameof(SettingsMenu.ProfileButton), "プロフィール"),
        (nameof(SettingsMenu.AlbumButton), "アルバム"),
        (nameof(SettingsMenu.ItemButton), "アイテム"),
        (nameof(SettingsMenu.GameSettingsButton), "ゲーム設定"),
        (nameof(SettingsMenu.LiveSettingsButton), "ライブ設定"),
        (nameof(SettingsMenu.AccountButton), "アカウント"),
        (nameof(SettingsMenu.HelpButton), "ヘルプ"),
        (nameof(SettingsMenu.ContactButton), "お問い合わせ"),
        (nameof(SettingsMenu.HistoryButton), "履歴"),
        (nameof(SettingsMenu.SitesButton), "関連サイト"),
        (nameof(SettingsMenu.HowToGuideButton), "遊び方"),
        (nameof(SettingsMenu.LanguageButton), "言語"),
    ];

    private static readonly Color Backdrop = new(0.14f, 0.12f, 0.22f);
    private static readonly Vector2 ButtonSize = new(260f, 64f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(SettingsEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        var (canvas, background) = MenuSceneFrame.Author(root, Backdrop);

        var menu = AuthorMenu(Title.TitleSceneFamily.SubScene(canvas, "Settings"));
        var edit = ProfileEditLayout.UserDetailEdit(Title.TitleSceneFamily.SubScene(canvas, "UserDetailEdit"));
        var rental = ProfileEditLayout.RentalCardSelect(Title.TitleSceneFamily.SubScene(canvas, "RentalCardSelect"));

        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(menu), TemplateValue.Reference(edit), TemplateValue.Reference(rental)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<SettingsEntryPoint>()
            .Set(nameof(SettingsEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(SettingsEntryPoint.SettingsView), TemplateValue.Reference(menu))
            .Set(nameof(SettingsEntryPoint.UserDetailEditView), TemplateValue.Reference(edit))
            .Set(nameof(SettingsEntryPoint.RentalCardSelectView), TemplateValue.Reference(rental))
            .Set(nameof(SettingsEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(SettingsEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(SettingsEntryPoint.UserStatus), TemplateValue.Reference(status));
    }

    // Four rows of three buttons below the title bar, clear of the global menu at the foot.
    private static TemplateComponent AuthorMenu(TemplateObject node)
    {
        var menu = node.AddComponent<SettingsMenu>();
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (field, label) = MenuButtons[i];
            var position = new Vector2(((i % 3) - 1) * 300f, 120f - (i / 3 * 84f));
            menu.Set(field, TemplateValue.Reference(Button(node, field.Replace("Button", string.Empty, StringComparison.Ordinal), position, ButtonSize, label)));
        }

        return menu;
    }
}
