/*
 * Handles the clicks on an unlocked stage's buttons and runs the content sequence that follows an
 * unlock. Each handler except the suit one asks SelectedContent for its kind of content in the
 * selected stage and does nothing without it. SetupUnlockButtons decides which buttons show, and
 * AwakeContentButtons binds them. FinishCellEffects starts ShowUnlockedContents, whose queue is
 * carried from one presentation's callback to the next.
 */
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Card;

// What an unlocked stage offers: the way to its story or suit, and the replays of its presentations.
public sealed partial class ContentBoardDialogItem
{
    /// <summary>Leaves for the stage's side story; from the story select scene the board only closes, back to it.</summary>
    public void OnUnlockedStoryReadClick()
    {
        if (SelectedContent<ContentBoardDM.SideStoryContent>() is not { } story)
        {
            return;
        }

        DialogBase.Close(false);
        if (FeatureProviders.IsStorySelectShown())
        {
            return;
        }

        // Written only once a scene change is intended, so the mere close above leaves no return
        // point. It takes the story's own card id, and null leaves the item shop key unset.
        WriteReturnPoint(story.CardId, null);
        if (FeatureProviders.MakeSideStoryEpisodes(story.CardId) is { } episodes)
        {
            Transition.LoadScene(SubSceneInfo.SideStoryEpisode, episodes);
        }
    }

    /// <summary>Leaves for the idol's suits.</summary>
    public void OnUnlockedSuitTransitionClick()
    {
        DialogBase.Close(false);
        WriteReturnPoint(CardId, null);
        // No content is checked here: SetupUnlockButtons shows this button only for an unlocked
        // stage with a suit.
        if (ContentBoard?.Idol is { } idol)
        {
            Transition.LoadScene(SubSceneInfo.IdolSuit, FeatureProviders.MakeIdolScene(idol));
        }
    }

    public void OnReplayUnlockImageEffectClick()
    {
        if (SelectedContent<ContentBoardDM.CardImageContent>() is { } image)
        {
            // A null callback makes this a pure replay: the card's picture stays as it is and no
            // sequence continues.
            CardImageUnlockEffectDialog.Open(image, null);
        }
    }

    public void OnReplayUnlockSignEffectClick()
    {
        if (SelectedContent<ContentBoardDM.IdolSignContent>() is { } sign)
        {
            IdolAutographUnlockEffectDialog.Open(sign, null);
        }
    }

    public void OnReplayUnlockCommentEffectClick()
    {
        if (SelectedContent<ContentBoardDM.IdolCommentContent>() is { } comment)
        {
            IdolAutographUnlockEffectDialog.Open(comment, null);
        }
    }

    public void OnReplayUnlockHomeVoiceEffectClick()
    {
        if (SelectedContent<ContentBoardDM.HomeVoiceMotionSetContent>() is { } voice)
        {
            FeatureProviders.ReplayVoiceMotionSetUnlock(voice.VoiceMotionConditionCardId);
        }
    }

    private void AwakeContentButtons()
    {
        UnlockedStoryReadButton?.AddEvent(InputEventType.OnClick, OnUnlockedStoryReadClick);
        UnlockedSuitTransitionButton?.AddEvent(InputEventType.OnClick, OnUnlockedSuitTransitionClick);
        ReplayUnlockImageEffectButton?.AddEvent(InputEventType.OnClick, OnReplayUnlockImageEffectClick);
        ReplayUnlockSignEffectButton?.AddEvent(InputEventType.OnClick, OnReplayUnlockSignEffectClick);
        ReplayUnlockCommentEffectButton?.AddEvent(InputEventType.OnClick, OnReplayUnlockCommentEffectClick);
        ReplayUnlockHomeVoiceMotionEffectButton?.AddEvent(InputEventType.OnClick, OnReplayUnlockHomeVoiceEffectClick);
    }

    /// <summary>
    /// Shows each unlocked content in the effects' order, one after another: the card's new picture or autograph,
    /// after its presentation unless every effect is skipped; then <paramref name="done"/>.
    /// </summary>
    private void ShowUnlockedContents(Queue<ContentBoardDM.ContentBase?> contents, bool skipDialogs, Action done)
    {
        // Contents of other kinds, and null ones, match no case and are simply dropped. For a
        // story, a picture and a sign without skipping, the story is dropped and the picture's
        // dialog opens; its callback sets the picture and calls again for the sign, whose callback
        // finds the queue empty and reaches done.
        while (contents.TryDequeue(out var content))
        {
            switch (content)
            {
                case ContentBoardDM.CardImageContent image when skipDialogs:
                    ApplyAnotherShotCardImage(image);
                    break;
                case ContentBoardDM.CardImageContent image:
                    CardImageUnlockEffectDialog.Open(image, () =>
                    {
                        ApplyAnotherShotCardImage(image);
                        ShowUnlockedContents(contents, skipDialogs, done);
                    });
                    // Leaves the rest of the queue to the callback; looping on would open the next
                    // presentation over this one and call done too early.
                    return;
                case ContentBoardDM.IdolAutographContent autograph when skipDialogs:
                    ApplyAutographCardImage(autograph);
                    break;
                case ContentBoardDM.IdolAutographContent autograph:
                    IdolAutographUnlockEffectDialog.Open(autograph, () =>
                    {
                        ApplyAutographCardImage(autograph);
                        ShowUnlockedContents(contents, skipDialogs, done);
                    });
                    return;
            }
        }

        // Clears IsUnlocking and reloads the board for FinishCellEffects, so it must run only
        // after the last content.
        done();
    }

    /// <summary>
    /// Null when no stage is selected or it holds no such content; of several, the first counts.
    /// </summary>
    private T? SelectedContent<T>()
        where T : ContentBoardDM.ContentBase => SelectedGroup()?.Contents.OfType<T>().FirstOrDefault();
}
