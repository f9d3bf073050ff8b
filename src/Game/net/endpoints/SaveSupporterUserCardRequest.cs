/*
 * Ties the supporter card save to its path, qualifying the same-named request type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveSupporterUserCardRequest : Rule<Wendrel.Structure.SaveSupporterUserCardRequest, UserModelResponse>
{
    public override string Path => "/userSupporter/saveSupporterUserCard";
}
