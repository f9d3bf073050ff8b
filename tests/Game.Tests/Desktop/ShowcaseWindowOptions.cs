using ContentBuilder.Master;
using SampleFacts;

namespace Game.Tests.Desktop;

/// <summary>How a showcase window road is set up: the window's height, its frames, the dictionaries opened and what the road registers.</summary>
internal sealed record ShowcaseWindowOptions
{
    /// <summary>The dictionaries every road through the home reads: the dialogs', the menu's and the shop badge's.</summary>
    public static readonly IReadOnlyList<string> HomeTags = [DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag];

    public int Height { get; init; } = ShowcaseWindowRoad.Height;

    /// <summary>The frames the road may take outside its waits on real work, which real time bounds.</summary>
    public int FrameLimit { get; init; } = 60 * 150;

    /// <summary>The dictionaries opened; every published one when none are named.</summary>
    public IReadOnlyList<string>? DictionaryTags { get; init; } = HomeTags;

    /// <summary>Registers the road's scenes (the home's is always there) and makes anything else the road needs in place, on the title's scene just before the road.</summary>
    public Action Prepare { get; init; } = () => { };

    /// <summary>Whether clicks go through the X server's test extension as quick taps rather than the engine's input.</summary>
    public bool QuickClicks { get; init; }
}
