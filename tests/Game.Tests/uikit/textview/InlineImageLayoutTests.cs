/*
 * Exercises the placing of inline images: a layout collects reserved images, Place asks a provider
 * for their textures, and answers turn into graphics under a parent scene object. The tests differ
 * mainly in the provider they use, one that holds requests until told to answer and one that
 * answers inside the request itself, because merging, cancelling and reloading depend on that
 * timing. Each test gets its own headless host, parent and texture, released in Dispose. The last
 * test runs the same path through a real text view and one stepped frame.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class InlineImageLayoutTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SceneObject _parent;
    private readonly Texture2D _texture = Texture2D.Solid(4, 4, Color32.White);

    /// <summary>
    /// The host is started before the parent object is created, and the parent carries a
    /// RectTransform as the images are laid out beneath it.
    /// </summary>
    public InlineImageLayoutTests()
    {
        _host = new HeadlessHost();
        _parent = new SceneObject("View");
        _parent.AddComponent<RectTransform>();
    }

    public void Dispose()
    {
        _texture.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Both images use source "a", so a single request serves them while it is unanswered, and its
    /// one answer creates two graphics. The third Add repeats the second exactly and returns false,
    /// so it reserves nothing more.
    /// </summary>
    [Fact]
    public void RequestsForOneSourceAreMergedUntilAnswered()
    {
        var provider = new LaterProvider();
        var layout = new InlineImageLayout(_parent, provider);
        Assert.True(layout.Add(0f, 0f, 10f, 10f, "a", "first"));
        Assert.True(layout.Add(20f, 0f, 10f, 10f, "a", "second"));
        Assert.False(layout.Add(20f, 0f, 10f, 10f, "a", "second"));
        layout.Place();
        Assert.Single(provider.Requests);
        provider.AnswerAll(_texture);
        var images = Images();
        Assert.Equal(2, images.Count);
        // Names are sorted before comparing, so the order in which the graphics were created does
        // not matter.
        Assert.Equal(["first", "second"], images.Select(image => image.SceneObject.Name).Order());
        Assert.All(images, image => Assert.Equal(1f, image.Color.A));
        Assert.Equal(new Vector2(10f, 10f), ((RectTransform)images[0].SceneObject.Transform).SizeDelta);
    }

    /// <summary>
    /// The first request is already answered when the second image is placed, so there is no
    /// pending request to join and the same source is asked for twice.
    /// </summary>
    [Fact]
    public void ImmediateAnswersRequestEveryImage()
    {
        var provider = new ImmediateProvider(_texture);
        var layout = new InlineImageLayout(_parent, provider);
        layout.Add(0f, 0f, 10f, 10f, "a", null);
        layout.Add(20f, 0f, 10f, 10f, "a", null);
        layout.Place();
        Assert.Equal(2, provider.Requests);
    }

    [Fact]
    public void AddedImagesLoadAloneAndMovedOnesReloadAll()
    {
        var provider = new ImmediateProvider(_texture);
        var layout = new InlineImageLayout(_parent, provider);
        layout.Add(0f, 0f, 10f, 10f, "a", null);
        layout.Add(20f, 0f, 10f, 10f, "b", null);
        layout.Place();
        layout.Place();
        // Placing again with nothing changed asks for nothing: the count stays at the two requests
        // of the first Place.
        Assert.Equal(2, provider.Requests);
        // An image added to an unchanged set costs one request, for itself alone, taking the count
        // from 2 to 3.
        layout.Add(40f, 0f, 10f, 10f, "c", null);
        layout.Place();
        Assert.Equal(3, provider.Requests);
        // After clearing, the one reserved image sits at a new position and is requested again,
        // giving 4. The three graphics remain as children, but only the one in use has full alpha.
        layout.ClearReservedImages();
        layout.Add(1f, 0f, 10f, 10f, "a", null);
        layout.Place();
        Assert.Equal(4, provider.Requests);
        Assert.Equal(3, Images().Count);
        Assert.Single(Images(), image => image.Color.A == 1f);
    }

    /// <summary>
    /// Cancelling returns true while a request is pending and tells the provider once. The provider
    /// still holds the receiver, so answering afterwards proves that a late texture creates no
    /// graphic, and a second cancel finds nothing left.
    /// </summary>
    [Fact]
    public void CancelledRequestsIgnoreLateAnswers()
    {
        var provider = new LaterProvider();
        var layout = new InlineImageLayout(_parent, provider);
        layout.Add(0f, 0f, 10f, 10f, "a", null);
        layout.Place();
        Assert.True(layout.CancelRequests());
        Assert.Equal(1, provider.Cancels);
        provider.AnswerAll(_texture);
        Assert.Empty(Images());
        Assert.False(layout.CancelRequests());
    }

    /// <summary>
    /// An error ends the request just as an answer does, so no graphic appears and there is nothing
    /// left to cancel.
    /// </summary>
    [Fact]
    public void ErrorsLeaveTheImageOut()
    {
        var provider = new LaterProvider();
        var layout = new InlineImageLayout(_parent, provider);
        layout.Add(0f, 0f, 10f, 10f, "a", null);
        layout.Place();
        provider.FailAll("gone");
        Assert.Empty(Images());
        Assert.False(layout.CancelRequests());
    }

    /// <summary>
    /// The identifier is split at its first '#' only: "sheet#a#b" looks for "a#b" inside "sheet".
    /// Without a '#', the whole identifier names a single sprite.
    /// </summary>
    [Theory]
    [InlineData("missing", "Sprite missing is not found in Resources.")]
    [InlineData("sheet#icon", "Multiple Sprite sheet that contains icon is not found in Resources.")]
    [InlineData("sheet#a#b", "Multiple Sprite sheet that contains a#b is not found in Resources.")]
    public void DefaultProviderNamesWhatIsMissing(string identifier, string message)
    {
        var receiver = new Receiver();
        new DefaultInlineImageProvider().Request(identifier, receiver);
        Assert.Equal([(identifier, message)], receiver.Errors);
    }

    [Fact]
    public void TextViewPlacesItsImages()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var child = new SceneObject("Text", canvas);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(400f, 100f);
        var view = child.AddComponent<Sulvex.Components.TextView>();
        var provider = child.AddComponent<ProviderComponent>();
        provider.Texture = _texture;
        view.InlineImageProvider = provider;
        view.Font = Font.Default;
        view.Text = "ab<img src='icon' name='pic' width='20px' height='10px'/>c";
        // One frame is enough to lay out the text and show the image, because the provider
        // component answers within the request.
        _host.StepFrame();
        var image = Assert.Single(child.Children.Select(c => c.GetComponent<RawImage>()).OfType<RawImage>());
        Assert.Equal("pic", image.SceneObject.Name);
        Assert.Equal(new Vector2(20f, 10f), ((RectTransform)image.SceneObject.Transform).SizeDelta);
        // The image follows "a" and "b", so it is the placed glyph at index 2, and its graphic
        // must sit at that glyph's X.
        var placement = view.TextLines[0].PlacedGlyphs[2];
        Assert.Equal(placement.X, image.SceneObject.Transform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// Reads the children anew on each call; OfType drops the nulls of children that have no
    /// graphic.
    /// </summary>
    private List<Graphic> Images() => [.. _parent.Children.Select(child => child.GetComponent<Graphic>()).OfType<Graphic>()];

    /// <summary>
    /// Records requests and answers only when a test says so. Requests stay in the list after an
    /// answer or a cancel, which is what makes a late answer possible.
    /// </summary>
    private sealed class LaterProvider : IInlineImageProvider
    {
        public List<(string Identifier, IInlineImageReceiver Receiver)> Requests { get; } = [];

        public int Cancels { get; private set; }

        public void Request(string identifier, IInlineImageReceiver receiver) => Requests.Add((identifier, receiver));

        public void Cancel(string identifier, IInlineImageReceiver receiver) => Cancels++;

        public void AnswerAll(Texture2D texture)
        {
            // Iterates over a copy, so a request made while an answer is being handled would not
            // break the loop.
            foreach (var (identifier, receiver) in Requests.ToList())
            {
                receiver.Send(identifier, texture);
            }
        }

        public void FailAll(string message)
        {
            foreach (var (identifier, receiver) in Requests.ToList())
            {
                receiver.SendError(identifier, message);
            }
        }
    }

    /// <summary>
    /// Answers before Request returns, so no request is ever left pending and Cancel has nothing to
    /// do.
    /// </summary>
    private sealed class ImmediateProvider(Texture2D texture) : IInlineImageProvider
    {
        public int Requests { get; private set; }

        public void Request(string identifier, IInlineImageReceiver receiver)
        {
            Requests++;
            receiver.Send(identifier, texture);
        }

        public void Cancel(string identifier, IInlineImageReceiver receiver)
        {
        }
    }

    private sealed class Receiver : IInlineImageReceiver
    {
        public List<(string, string)> Errors { get; } = [];

        public void Send(string identifier, Sprite sprite)
        {
        }

        public void Send(string identifier, Texture2D texture)
        {
        }

        public void SendError(string identifier, string errorMessage) => Errors.Add((identifier, errorMessage));
    }
}

/// <summary>
/// A component, so that it can live on the same scene object as the text view; Texture must be set
/// before the first frame requests an image.
/// </summary>
public sealed class ProviderComponent : Component, IInlineImageProvider
{
    public Texture2D? Texture { get; set; }

    public void Request(string identifier, IInlineImageReceiver receiver) => receiver.Send(identifier, Texture!);

    public void Cancel(string identifier, IInlineImageReceiver receiver)
    {
    }
}
