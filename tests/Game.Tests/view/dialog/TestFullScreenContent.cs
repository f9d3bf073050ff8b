/*
 * Serves dialog tests as a full-screen content whose behaviour is set per test and not per class.
 * Setup keeps the bag given at opening, and the overridden properties look their values up in it
 * on each read, under their own names, with a fallback where the key is missing. Family puts the
 * matching template into a bundle under Path, from which the content can be loaded.
 */
using ContentBuilder.BuiltIn;
using Engine.Bundles;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>A full-screen content whose common parts, sounds and back key come from the bag it is opened with.</summary>
public sealed class TestFullScreenContent : FullScreenDialogItemBase
{
    public const string Path = "Default/Prefabs/Tests/Dialog/TestFullScreenContent";

    /// <summary>
    /// Starts as an empty bag, so properties read before Setup give their fallbacks instead of
    /// failing on null.
    /// </summary>
    private IMemory _bag = new Memory();

    public int BackCount { get; private set; }

    public override bool HasTitle => Flag(nameof(HasTitle), true);

    public override bool IsSceneTitleStyle => Flag(nameof(IsSceneTitleStyle), false);

    public override string Title => _bag.Get<string>(nameof(Title)) ?? "Content";

    public override string Description => _bag.Get<string>(nameof(Description)) ?? string.Empty;

    /// <summary>
    /// Without a path in the bag the theme is null, whereas the text properties fall back to a
    /// string.
    /// </summary>
    public override BackgroundTheme? BackgroundTheme => _bag.Get<string>(nameof(BackgroundTheme)) is { } path ? new BackgroundTheme(path) : null;

    public override bool HasBackButton => Flag(nameof(HasBackButton), true);

    public override bool HasGlobalMenu => Flag(nameof(HasGlobalMenu), false);

    public override bool IsGlobalMenuDefaultOpen => Flag(nameof(IsGlobalMenuDefaultOpen), false);

    public override bool UseBackground => Flag(nameof(UseBackground), true);

    public override void Setup(IMemory? parameter)
    {
        // The bag must be stored before BackKeyDisabled is worked out, since Flag reads from the
        // field.
        _bag = parameter ?? new Memory();
        Parameter = _bag;
        BackKeyDisabled = Flag(nameof(BackKeyDisabled), false);
    }

    public override void OnBack()
    {
        BackCount++;
        base.OnBack();
    }

    private bool Flag(string key, bool fallback) => _bag.Get(key, fallback);

    /// <summary>The content's template: a stretched root with the content component.</summary>
    public sealed class Family : IBuiltInFamily
    {
        public void AddTo(AssetBundleWriter writer) =>
            writer.AddTemplate(Path, root =>
            {
                root.Active = false;
                root.UseTransform(typeof(Engine.UI.RectTransform));
                root.AddComponent<TestFullScreenContent>();
            });
    }
}
