/*
 * Opens the background-image item through CommonDialog and checks its body text, frame, outline
 * and banner layout. The private Open helper builds the dialog parameter from a content, lets the
 * host settle the dialog and returns its item, so assertions see the finished layout. Both picture
 * arguments are null throughout; the banner test supplies a texture by hand and then asks for the
 * layout itself.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Sulvex.TextView;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Graphic;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Dialog;

/// <summary>The background-image item of the built-in template in the common frame, without pictures to load.</summary>
public sealed class BackgroundImageDialogItemTests : DialogTest
{
    /// <summary>
    /// Rows 0 and 4 expect the same centring as row 2, which is the template's own alignment, so a
    /// value that is not recognised must leave the body untouched.
    /// </summary>
    public static TheoryData<int, TextAlign> Alignments => new()
    {
        { 0, TextAlign.Center },
        { 1, TextAlign.Left },
        { 2, TextAlign.Center },
        { 3, TextAlign.Right },
        { 4, TextAlign.Center },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void TheContentsAlignmentSetsTheBodyAndAnUnknownOneKeepsTheTemplates(int alignment, TextAlign expected)
    {
        // The cast from int accepts numbers the enum does not define, which lets the theory pass
        // such a value in.
        var item = Open(new DialogDM.BackgroundImageDialogContent("本文", null, null, (TextHorizontalAlignment)alignment));

        Assert.Equal(("本文", expected), (item.BodyText!.Text, item.BodyText.Alignment));
        // Content that does not enable the outline must not gain the component at all.
        Assert.Null(item.BodyText.SceneObject.GetComponent<FullOutline>());
    }

    [Fact]
    public void TheFrameIsLargeWhiteWithACloseButtonThatCloses()
    {
        var closed = new List<ButtonType>();
        // Opened directly instead of through the helper because this test needs the button
        // callback.
        var dialog = CommonDialog.Open(AssetPath.BackgroundImageDialogItemPath, BackgroundImageDialogItem.CreateDialogParameter(new("本文", null, null, TextHorizontalAlignment.Left)), (button, _) => closed.Add(button));
        Host.Settle(dialog);

        Assert.Equal(DialogAttribute.HorizonLarge | DialogAttribute.WhiteFrame | DialogAttribute.CloseButton, dialog.ItemBase!.Attribute);
        Host.Press(dialog, ButtonType.Close);
        Assert.Equal([ButtonType.Close], closed);
    }

    [Fact]
    public void AnOutlinedBodyGetsAFullOutlineOfTheContentsColour()
    {
        // The colour's bytes read red, green, blue, alpha: 0xFF000080 is full red with alpha 0x80,
        // or 128, and 128 times 0.003921569 gives about 0.502.
        var content = new DialogDM.BackgroundImageDialogContent("本文", null, null, TextHorizontalAlignment.Left)
        {
            EnableFontOutline = true,
            FontOutlineColor = new RGBA(0xFF000080),
        };

        var outline = Open(content).BodyText!.SceneObject.GetComponent<FullOutline>()!;

        Assert.Equal((16, new Vector2(3f, -3f)), (outline.DrawCost, outline.EffectDistance));
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 128 * 0.003921569f), outline.EffectColor);
    }

    [Fact]
    public void TheBannerTakesTheContentsWidthAtItsOwnAspect()
    {
        var item = Open(new DialogDM.BackgroundImageDialogContent("本文", null, null, TextHorizontalAlignment.Left));
        // A 1000 by 500 texture has an aspect of 2, so the expected height is half of whatever
        // width the content has.
        item.BannerImage!.Texture = new Texture2D(1000, 500);

        item.LayoutBanner();

        var width = item.ScrollView!.Content!.Rect.Width;
        var element = item.BannerImage.SceneObject.GetComponent<LayoutElement>()!;
        // Guards the next assertion, since a content of zero width would make a zero by zero
        // banner pass.
        Assert.True(width > 0f);
        Assert.Equal((width, width / 2f), (element.PreferredWidth, element.PreferredHeight));
    }

    private BackgroundImageDialogItem Open(DialogDM.BackgroundImageDialogContent content)
    {
        var dialog = CommonDialog.Open(AssetPath.BackgroundImageDialogItemPath, BackgroundImageDialogItem.CreateDialogParameter(content));
        Host.Settle(dialog);
        // IsType demands the exact class, so a derived or different item fails here rather than in
        // the caller.
        return Assert.IsType<BackgroundImageDialogItem>(dialog.ItemBase);
    }
}
