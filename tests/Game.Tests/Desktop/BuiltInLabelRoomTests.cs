using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using static Game.Tests.View.Layout.BuiltInTextFit;

namespace Game.Tests.Desktop;

/// <summary>
/// Every truncating label of the built-in templates has room for one line at its font size: a row lower than the
/// font's line shows nothing at all, whatever text the screen gives it.
/// </summary>
public sealed class BuiltInLabelRoomTests
{
    [Fact]
    public void EveryTruncatingLabelHasRoomForOneLine()
    {
        using var host = new HeadlessHost();
        var bundle = AssetBundle.Open(BuiltInBundle.Build());
        var cramped = new List<string>();
        try
        {
            // Held inactive, so the templates' components wait for screens that never come and only lay out.
            var screen = new SceneObject("Screen");
            var rect = screen.AddComponent<RectTransform>();
            rect.SizeDelta = Layout;
            screen.SetActive(false);
            foreach (var template in bundle.LoadAllAssets<SceneObjectTemplate>())
            {
                var instance = template.Instantiate(screen.Transform);
                FitCanvases(instance);
                foreach (var label in instance.GetComponentsInChildren<Label>(includeInactive: true))
                {
                    var line = label.Font.GetFaceInfo(label.FontSize).LineHeight * label.LineSpacing;
                    if (label.VerticalOverflow == VerticalWrapMode.Truncate && label.RectTransform.Rect.Height + 0.01f < line)
                    {
                        cramped.Add($"{template.Name}/{Path(label.SceneObject, instance)}: {label.RectTransform.Rect.Height} high, a line is {line}");
                    }
                }
            }
        }
        finally
        {
            bundle.Unload(true);
        }

        Assert.True(cramped.Count == 0, "Labels that show no line:\n" + string.Join('\n', cramped));
    }
}
