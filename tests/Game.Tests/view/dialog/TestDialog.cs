using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>A dialog without animator that writes its hooks, with its name, to the log in its parameter bag.</summary>
public sealed class TestDialog : Base
{
    public const string LogKey = "Log";
    public const string NameKey = "Name";

    /// <summary>The key of the dialog's package download, a function that starts it.</summary>
    public const string DownloadKey = "Download";

    private bool _grayout = true;
    private bool _blur = true;

    public override bool BackgroundGrayout => _grayout;

    public override bool BackgroundBlur => _blur;

    public string DialogName => Request.Parameters?.Get<string>(NameKey) ?? string.Empty;

    /// <summary>A template of the dialog; its backdrop choices are fixed in it.</summary>
    public static SceneObjectTemplate Template(bool grayout = true, bool blur = true)
    {
        var template = new SceneObjectTemplate(nameof(TestDialog));
        template.Root.Active = false;
        template.Root.UseTransform(typeof(RectTransform));
        template.Root.AddComponent<TestDialog>().Set(nameof(_grayout), TemplateValue.Of(grayout)).Set(nameof(_blur), TemplateValue.Of(blur));
        return template;
    }

    public static Memory Bag(List<string> log, string name)
    {
        var bag = new Memory();
        bag.Set(LogKey, log);
        bag.Set(NameKey, name);
        return bag;
    }

    protected override Tolvane.Loader.PackageManager.DownloadPackageOperation? DownloadAssets() =>
        Request.Parameters?.Get<Func<Tolvane.Loader.PackageManager.DownloadPackageOperation>?>(DownloadKey)?.Invoke();

    protected override void OnCreate() => Write("create");

    protected override void OnSuspend() => Write("suspend");

    protected override void OnOpen() => Write("open");

    protected override void OnReactive() => Write("reactive");

    protected override void OnClose() => Write("close");

    private void Write(string hook) => Request.Parameters?.Get<List<string>>(LogKey)?.Add(DialogName + " " + hook);
}
