/*
 * Ties the birth save to a billing path, with an error type and DeferAssetUpdate true.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveUserBirth : Rule<SaveUserBirthRequest, SaveUserBirthResponse, SaveUserBirthErrorResponse>
{
    public override string Path => "/billing/saveUserBirth";

    public override bool DeferAssetUpdate => true;
}
