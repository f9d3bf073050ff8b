/*
 * Sets which picture one held copy shows. The choice is stored on the copy, while the right to the
 * second picture is read from the card kind's row, so one unlock serves all copies of the kind.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Shows one of the player's copies at its first picture, or at its second once the card kind has it unlocked.</summary>
internal sealed class SetCardImageStepEndpoint(MasterRules master) : IGameEndpoint
{
    private const int FirstStep = 1;
    private const int SecondStep = 2;

    public string Path => "/card/setCardImageStep";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var boxes = new CardBoxes(player, master);
        var copy = boxes.Held(request.RequireInt("user_card_id"));
        var step = request.RequireInt("step");
        var cardMasterId = copy.Row["card_master_id"]!.GetValue<int>();
        // A missing kind row or field counts as the first step only. Step 2 then fails the check
        // below, and step 3 fails whatever is unlocked.
        var unlocked = player.Find(ContentUnlock.CardKindTable, cardMasterId)?["unlocked_card_image_step"]?.GetValue<int>() ?? FirstStep;
        Check.Holds(step == FirstStep || (step == SecondStep && unlocked >= SecondStep), $"Card {cardMasterId} cannot show picture step {step}.");
        copy.Row["current_card_image_step"] = step;
        player.Put(copy);
        return boxes.Answer();
    }
}
