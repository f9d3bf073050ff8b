/*
 * Ties deck renaming to its path, with a recoverable exception type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveDeckName : Rule<SaveDeckNameRequest, UserModelResponse, UserRecoverableExceptionResponse>
{
    public override string Path => "/deck/saveDeckName";
}
