/*
 * Checks the row of bullets that a CarouselBulletController keeps for a carousel. The constructor
 * shows a carousel of five pages, an empty row for the bullets and an inactive template.
 * Initialize must come first, as it ties the controller to the carousel and fills the row from the
 * template; after that Relayout unlights the bullets and ChangeBulletAt lights one.
 * RemoveAllBullet undoes the tie, and the two calls then change nothing until Initialize is called
 * again.
 */
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Bullets;

namespace Game.Tests.Cards.View;

/// <summary>The bullets of a carousel of five pages, made from a bullet template with its lit and unlit icons and its button.</summary>
public sealed class CarouselBulletControllerTests : ListTest<CarouselListViewHorizontal, OperationScrollRect>
{
    private readonly CarouselBulletController _controller;
    private readonly SceneObject _bullets;
    private readonly SceneObject _bulletTemplate;
    private readonly List<int> _clicked = [];

    public CarouselBulletControllerTests()
        : base(vertical: false)
    {
        View.CellSize = 1000;
        Show();
        // The number of bullets comes from this count, so it is set before a test calls
        // Initialize.
        View.VirtualCellCount = 5;
        _bullets = new SceneObject("Bullets", Canvas);
        var controllerObject = new SceneObject("Controller", Canvas);
        _controller = controllerObject.AddComponent<CarouselBulletController>();
        _controller.ContentTransform = _bullets.AddComponent<RectTransform>();
        _bulletTemplate = new SceneObject("Bullet");
        // The template is inactive, so its copies have to be switched on while it stays off
        // itself.
        _bulletTemplate.SetActive(false);
        _bulletTemplate.AddComponent<RectTransform>();
        var bullet = _bulletTemplate.AddComponent<Bullet>();
        bullet.EnabledIcon = new SceneObject("On", _bulletTemplate);
        bullet.DisabledIcon = new SceneObject("Off", _bulletTemplate);
        bullet.BulletButton = _bulletTemplate.AddComponent<SimpleButton>();
        Frame();
    }

    [Fact]
    public void EachPageGetsAnActiveBulletThatReportsItsPage()
    {
        _controller.Initialize(View, _bulletTemplate, _clicked.Add);

        Assert.Equal(5, _bullets.Children.Count);
        Assert.All(_bullets.Children, bullet => Assert.True(bullet.ActiveSelf));
        Assert.False(_bulletTemplate.ActiveSelf);
        // Page 3 is clicked before page 0, so the reports must follow the bullet and not the order
        // of the clicks.
        Bullets()[3].BulletButton!.Execute(InputEventType.OnClick);
        Bullets()[0].BulletButton!.Execute(InputEventType.OnClick);
        Assert.Equal([3, 0], _clicked);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(7, -1)]
    public void ARelayoutLeavesEveryBulletUnlitAndAChangeLightsOnlyTheBulletAsked(int asked, int lit)
    {
        _controller.Initialize(View, _bulletTemplate, _clicked.Add);
        _controller.Relayout();
        // Lights a bullet so that the second Relayout has something to put out.
        _controller.ChangeBulletAt(4);
        _controller.Relayout();
        Assert.All(Bullets(), bullet => Assert.False(bullet.IsSelected));

        _controller.ChangeBulletAt(asked);

        // Asking for page 7 of five lights nothing: -1 equals no index, so each bullet is expected
        // unlit.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == lit), Bullets().Select(bullet => bullet.IsSelected));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == lit), Bullets().Select(bullet => bullet.EnabledIcon!.ActiveSelf));
    }

    [Fact]
    public void RemovingTheBulletsEmptiesTheRowAtOnceAndForgetsTheCarousel()
    {
        _controller.Initialize(View, _bulletTemplate, _clicked.Add);
        _controller.Relayout();
        // Taken before the removal, since the bullets can't be found through the row afterwards.
        var removed = Bullets();

        _controller.RemoveAllBullet();
        Assert.Empty(_bullets.Children);
        // With the carousel forgotten, this must not light the second of the removed bullets.
        _controller.ChangeBulletAt(1);

        Assert.All(removed, bullet => Assert.False(bullet.IsSelected));
        _controller.Initialize(View, _bulletTemplate, _clicked.Add);
        Assert.Equal(5, _bullets.Children.Count);
    }

    [Fact]
    public void WithoutACarouselRelayoutAndChangeLeaveTheBulletsAlone()
    {
        // Placed in the row by hand without Initialize, so the controller has no carousel to work
        // from.
        var lone = SceneObject.Instantiate(_bulletTemplate, _bullets);
        lone.SetActive(true);
        var bullet = lone.GetComponent<Bullet>()!;
        // Lit beforehand, because a Relayout that did its work would put it out.
        bullet.IsSelected = true;

        _controller.Relayout();
        _controller.ChangeBulletAt(1);

        Assert.True(bullet.IsSelected);
    }

    private Bullet[] Bullets() => [.. _bullets.GetComponentsInChildren<Bullet>()];
}
