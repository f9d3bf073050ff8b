/*
 * Ties the bulk deck save to its path, answering with UserModelResponse.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveBulkDeckCards : Rule<SaveBulkDeckCardsRequest, UserModelResponse>
{
    public override string Path => "/deck/saveBulkDeckCards";
}
