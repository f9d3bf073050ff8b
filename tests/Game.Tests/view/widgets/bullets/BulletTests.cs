/*
 * Takes one page bullet from setup to tap. The constructor builds a canvas with an event system,
 * and the test assembles an inactive bullet object on it, wakes it, and initializes it with an
 * index and a callback. It then reads the two icons and sends a tap through the pointer to see
 * which index comes back.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Core.Sound;
using Game.Tests.View.Widgets.Buttons;
using Tolvane.Extends;
using Tolvane.View.Common.Bullets;

namespace Game.Tests.View.Widgets.Bullets;

/// <summary>The game's page bullet with its two icons and a button tapped through the event system.</summary>
public sealed class BulletTests : SoundTest
{
    private static readonly Vector2 Centre = new(100, 100);

    private readonly ButtonCanvas _buttons;

    public BulletTests()
    {
        _buttons = new ButtonCanvas(Host, UseMasterTables);
    }

    [Fact]
    public void ABulletShowsItsIconsByItsStateAndATapReportsItsIndex()
    {
        var placed = _buttons.Place("Bullet", Centre, new Vector2(40, 40));
        var on = _buttons.Place("On", Vector2.Zero, new Vector2(10, 10), placed);
        var off = _buttons.Place("Off", Vector2.Zero, new Vector2(10, 10), placed);
        // The icons start in the reverse of the expected state (On active, Off inactive), so the
        // first check passes only if both were switched.
        on.SetActive(true);
        placed.AddComponent<Image>();
        placed.AddComponent<SimpleButtonTransition>();
        placed.AddComponent<ButtonSound>();
        var bullet = placed.AddComponent<Bullet>();
        bullet.BulletButton = placed.AddComponent<SimpleButton>();
        bullet.EnabledIcon = on;
        bullet.DisabledIcon = off;
        // Placed objects are inactive, so the button and icons are assigned before the bullet
        // wakes here.
        placed.SetActive(true);
        var clicked = new List<int>();

        bullet.Initialize(3, clicked.Add);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        bullet.IsSelected = true;
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        _buttons.Pointer.Tap(Centre);

        Assert.Equal([3], clicked);
    }
}
