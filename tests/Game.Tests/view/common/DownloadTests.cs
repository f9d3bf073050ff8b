/*
 * Exercises the idol list and detail pages of the title kind of download panel. The constructor
 * logs in and opens the dictionaries before Show, so that the panel finds its texts, and then
 * steps one frame. Tests move between the pages through IdolSelect, the arrows and EscapeEvent,
 * and read the result from the panel's objects, labels and texture. The panel is reached through
 * static Download calls, so Dispose hides it before the base class cleans up.
 */
using Engine.Bundles;
using Engine.Events;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Game.Tests.View.Common;

/// <summary>The title kind's idol pages of the download panel, built from its template, over the sample master.</summary>
public sealed class DownloadTests : SampleMasterServerTest
{
    private readonly Download _panel;

    public DownloadTests()
    {
        LogInAs([]);
        OpenDictionary("idol");
        OpenDictionary(IdolTopDM.FullNameTag);
        new Engine.SceneObject("EventSystem").AddComponent<EventSystem>();
        _panel = Download.Show(Download.Type.Title);
        Host.StepFrame();
    }

    public override void Dispose()
    {
        Download.Hide();
        base.Dispose();
    }

    /// <summary>
    /// Indices run from 0 to 10 and wrap at both ends: back from 0 gives 10, forward from 10 gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 10)]
    [InlineData(10, 1, 0)]
    [InlineData(4, 1, 5)]
    [InlineData(4, -1, 3)]
    public void TheArrowsGoRoundTheElevenIdols(int from, int step, int to)
    {
        _panel.IdolSelect(from);

        if (step > 0)
        {
            _panel.ShowNextIdol();
        }
        else
        {
            _panel.ShowPreviousIdol();
        }

        Assert.Equal(to, _panel.IdolIndex);
        // Idol IDs start at 1 while the panel's index starts at 0, hence the + 1.
        Assert.Equal(IdolTopDM.GetIdolFullName(to + 1), _panel.IdolDetailText[0].Text);
    }

    [Fact]
    public void AnIdolCellOpensItsDetailWithPictureAndProfileAndTheBackButtonShowsOnlyThere()
    {
        // The button's parent is what gets shown and hidden, so its active state is checked
        // instead of the button's own.
        var back = _panel.BackButton!.SceneObject.Parent!;
        Assert.Equal((true, false, false), (_panel.IdolListObj!.ActiveSelf, _panel.IdolDetailObj!.ActiveSelf, back.ActiveSelf));

        _panel.IdolSelect(2);

        var profile = LoadingDM.GetIdolProfile(3);
        Assert.Equal((false, true, true), (_panel.IdolListObj.ActiveSelf, _panel.IdolDetailObj.ActiveSelf, back.ActiveSelf));
        // The comparison also fixes the label order: IdolDetailText must hold the full name first
        // and the hometown last, one label for each value.
        Assert.Equal(
            [IdolTopDM.GetIdolFullName(3), profile.CharactorVoiceActor, profile.Height, profile.Weight, profile.BloodType, profile.Birthday, profile.Constellation, profile.Instruments, profile.Hobby, profile.Hometown],
            _panel.IdolDetailText.Select(label => label.Text));
        Assert.Equal(profile.Description, _panel.ProfileText!.Text);
        Assert.Same(_panel.IdolTexture, _panel.Idol!.Texture);
        Assert.Equal((180, 210), (_panel.IdolTexture!.Width, _panel.IdolTexture.Height));
        Assert.Equal(Download.IdolNum, _panel.IdolButtons.Length);
    }

    [Fact]
    public void APictureThatDoesNotDecodeLeavesTheTextureAsItWas()
    {
        _panel.IdolSelect(1);
        var shown = _panel.IdolTexture;
        // The array now holds a single undecodable picture. The next index, 2, lies beyond it and
        // falls back to that last entry, so decoding is really tried and fails.
        _panel.IdolTextureBytes = [new TextAsset("broken", [0x89, 0x50, 0x4e, 0x47, 1, 2, 3])];

        _panel.ShowNextIdol();

        Assert.Same(shown, _panel.IdolTexture);
        // A failed decode must not dispose the old texture either, because the Idol image still
        // shows it.
        Assert.False(shown!.IsDisposed);
        Assert.Same(shown, _panel.Idol!.Texture);
    }

    [Fact]
    public void AnIndexBeyondThePicturesShowsTheLastPicture()
    {
        // The second picture has a size of its own, 5 x 6, so the texture's dimensions tell which
        // entry index 9 ended up with.
        _panel.IdolTextureBytes = [_panel.IdolTextureBytes[0], new TextAsset("small", Decodable(5, 6))];

        _panel.IdolSelect(9);

        Assert.Equal((5, 6), (_panel.IdolTexture!.Width, _panel.IdolTexture.Height));
    }

    [Fact]
    public void TheBackKeyShowsItsNoticeOnTheListAndGoesBackFromTheDetail()
    {
        _panel.IdolSelect(6);

        // From the detail page the key only returns to the list, and no dialog opens. The second
        // call, now on the list, is the one that brings up the notice.
        Download.EscapeEvent();

        Assert.Equal((true, false), (_panel.IdolListObj!.ActiveSelf, _panel.IdolDetailObj!.ActiveSelf));
        Assert.False(_panel.BackButton!.SceneObject.Parent!.ActiveSelf);
        Assert.Null(DialogDriver.Top);

        Download.EscapeEvent();

        var notice = DialogDriver.Top!;
        Host.Settle(notice);
        Assert.Equal(DialogDM.GetNoBackKeyDialogTitle(), notice.Title());
        Assert.True(_panel.IdolListObj.ActiveSelf);
    }

    [Fact]
    public void ShowingTheListAgainLeavesTheDetail()
    {
        _panel.IdolSelect(3);

        Download.ShowScreenIdolList();

        Assert.Equal((true, false), (_panel.IdolListObj!.ActiveSelf, _panel.IdolDetailObj!.ActiveSelf));
    }

    /// <summary>
    /// The count belongs to the panel and not to an idol, so switching idols between two taps does
    /// not reset it.
    /// </summary>
    [Fact]
    public void EachTapOnTheDetailCountsOneVoiceForAllIdols()
    {
        _panel.IdolSelect(0);
        _panel.PlayIdolVoice();
        _panel.ShowNextIdol();

        _panel.PlayIdolVoice();

        Assert.Equal(2, _panel.VoiceCount);
    }

    /// <summary>
    /// Encodes a blank bitmap as a real PNG, giving a picture that decodes to exactly the size
    /// asked for.
    /// </summary>
    private static byte[] Decodable(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
