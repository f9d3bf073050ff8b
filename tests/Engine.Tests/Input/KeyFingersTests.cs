/*
 * Checks KeyFingers, which lets keyboard keys act as fingers at chosen screen points. Place
 * assigns keys from the middle of a row to the points, and KeyPressed and KeyReleased then feed
 * touches into the same InputState that real pointers use. The results are read after a host step,
 * as held pointers or as the frame's events.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class KeyFingersTests : IDisposable
{
    private static readonly Vector2[] Five = [new(100, 50), new(200, 50), new(300, 50), new(400, 50), new(500, 50)];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private InputState State => _host.Input;

    private KeyFingers Keys => State.KeyFingers;

    /// <summary>
    /// Of nine keys, the unused ones are split between both sides, with an odd one left over on the
    /// right: six points leave A on the left and K and L on the right.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "G")]
    [InlineData(5, "DFGHJ")]
    [InlineData(6, "SDFGHJ")]
    [InlineData(9, "ASDFGHJKL")]
    public void PointsTakeTheKeysInTheMiddleOfTheRowLeftToRight(int points, string keys)
    {
        Keys.Place(new Vector2[points]);

        Assert.Equal(keys, Keys.PlacedKeys);
    }

    /// <summary>
    /// The five points belong to D, F, G, H and J, so A and K do nothing. Case is ignored, and a
    /// second D while it is held adds no touch. Id 1 is taken by the real pointer, so D gets 2 and
    /// J gets 3.
    /// </summary>
    [Fact]
    public void HeldKeysAreTouchesAtTheirPointsNumberedFromTheLowestFreeIdAndKeysOffThePointsDoNothing()
    {
        Keys.Place(Five);
        State.PointerDown(1, new Vector2(9, 9), 0.5);

        Keys.KeyPressed('d', 1.0);
        Keys.KeyPressed('J', 1.1);
        Keys.KeyPressed('A', 1.2);
        Keys.KeyPressed('K', 1.3);
        Keys.KeyPressed('D', 1.4);
        _host.StepFrame();

        Assert.Equal([(1, new Vector2(9, 9)), (2, Five[0]), (3, Five[4])], State.Pointers.ToArray().Select(pointer => (pointer.Id, pointer.Position)));
        Assert.All(State.Pointers.ToArray(), pointer => Assert.Equal(PointerPhase.Began, pointer.Phase));
    }

    [Fact]
    public void AKeyTappedWithinOneFrameIsAPressAndARelease()
    {
        Keys.Place(Five);

        Keys.KeyPressed('G', 1.0);
        Keys.KeyReleased('G', 1.01);
        _host.StepFrame();

        Assert.Equal([(PointerPhase.Began, 1.0), (PointerPhase.Ended, 1.01)], State.PointerEvents.Select(pointer => (pointer.Phase, pointer.Timestamp)));
        Assert.All(State.PointerEvents, pointer => Assert.Equal(Five[2], pointer.Position));
    }

    [Fact]
    public void PlacingAnewOrClearingCancelsTheHeldKeysAndTheirReleaseThenDoesNothing()
    {
        Keys.Place(Five);
        Keys.KeyPressed('F', 1.0);
        _host.StepFrame();

        Keys.Place(Five.AsSpan(0, 4));
        // F is still a placed key with four points, but its touch was cancelled by the new
        // placement, so the release has nothing to end.
        Keys.KeyReleased('F', 1.2);
        _host.StepFrame();
        Assert.Equal([PointerPhase.Canceled], State.PointerEvents.Select(pointer => pointer.Phase));

        Keys.KeyPressed('F', 1.3);
        Keys.Clear();
        // No keys are placed after Clear, so this press adds no event to the Began and Canceled
        // already waiting.
        Keys.KeyPressed('F', 1.4);
        _host.StepFrame();
        Assert.Equal([PointerPhase.Began, PointerPhase.Canceled], State.PointerEvents.Select(pointer => pointer.Phase));
        Assert.Equal(string.Empty, Keys.PlacedKeys);
    }

    [Fact]
    public void MorePointsThanKeysAreRefused() =>
        Assert.Throws<ArgumentException>(() => Keys.Place(new Vector2[KeyFingers.Row.Length + 1]));
}
