/*
 * Checks the cell views by instantiating each one's template under the screen and binding it to a
 * row of the screen's thumbnail list. A test has to call Open first, because that fills the list
 * in which Cell looks up the row. The assertions then read the state left by the binding, and the
 * click test follows a click back into the screen's selection.
 */
using System.Numerics;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Idol;

namespace Game.Tests.Idol.Menu;

/// <summary>The three built-in thumbnail cells bound to the screen's rows: the mask and lock, the effect icon, the marks and the clickability.</summary>
public sealed class BackgroundThumbnailTests : BackgroundChangeTest
{
    [Fact]
    public void AnUnownedBackgroundIsMaskedAndLockedAndAChosenOneMarkedAndNotClickable()
    {
        Open(BackgroundType.Normal);
        var owned = Cell<BackgroundThumbnailNormal>(AssetPath.BackgroundThumbnailNormalPath, Permanent);
        var lacked = Cell<BackgroundThumbnailNormal>(AssetPath.BackgroundThumbnailNormalPath, Lacked);

        // The mask is judged by its scale, zero when owned and one when lacked, while the icons
        // are judged by their active flags.
        Assert.Equal((Vector3.Zero, false, true), (owned.BlackMask!.Transform.LocalScale, owned.IsLockIcon!.ActiveSelf, owned.IsEffectIcon!.ActiveSelf));
        Assert.Equal((true, false, false), (owned.Selected!.ActiveSelf, owned.Button!.IsEnableColor, owned.LockContainer!.ActiveSelf));
        Assert.Equal((Vector3.One, true, false, true), (lacked.BlackMask!.Transform.LocalScale, lacked.IsLockIcon!.ActiveSelf, lacked.Selected!.ActiveSelf, lacked.Button!.IsEnableColor));
        Assert.Equal(Row(Permanent).ValueObject.ThumbnailAssetPath, owned.GetCurrentImagePath());
    }

    /// <summary>
    /// Picture 103 is chosen for both morning and day, yet only the morning mark lights. Picture
    /// 101 is owned but chosen for no time of day, so it carries no mark.
    /// </summary>
    [Theory]
    [InlineData(LackingEffect, true, false, false)]
    [InlineData(SystemNight, false, false, true)]
    [InlineData(Permanent, false, false, false)]
    public void ATimeCellShowsTheFirstTimeOfDayItsBackgroundIsChosenFor(int backgroundId, bool morning, bool day, bool night)
    {
        Open(BackgroundType.Time);

        var cell = Cell<BackgroundThumbnailTime>(AssetPath.BackgroundThumbnailTimePath, backgroundId);

        Assert.Equal((morning, day, night), (cell.MorningSelected!.ActiveSelf, cell.DaySelected!.ActiveSelf, cell.NightSelected!.ActiveSelf));
    }

    [Fact]
    public void ARandomCellStaysClickableWhenTickedAndItsClickUnticks()
    {
        Open(BackgroundType.Random);
        var cell = Cell<BackgroundThumbnailRandom>(AssetPath.BackgroundThumbnailRandomPath, Permanent);
        Assert.Equal((true, true), (cell.Selected!.ActiveSelf, cell.Button!.IsEnableColor));

        // The callback that Cell installed is empty, so the untick comes from the click handling
        // itself: the set of 101 and 103 shrinks to 103.
        cell.Button.Execute(InputEventType.OnClick);

        Assert.Equal([LackingEffect], Screen.SelectedContentIdList);
        Assert.False(Row(Permanent).SelectedMark);
    }

    // A cell under the screen, as the grid's are, bound to the first row of the background.
    private TCell Cell<TCell>(string path, int backgroundId)
        where TCell : BackgroundThumbnailBase
    {
        var cell = AssetLoader.Load<SceneObjectTemplate>(path).Instantiate(Screen.SceneObject.Transform).GetComponent<TCell>()!;
        Host.StepFrame();
        var row = Row(backgroundId);
        row.UpdateCellClickEvent(() => { });
        cell.RebindAdaptor(row);
        cell.OnUpdateCell();
        Host.StepFrame();
        return cell;
    }
}
