/*
 * Ties the app review report to its path and own response type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SendAppReview : Rule<SendAppReviewRequest, SendAppReviewResponse>
{
    public override string Path => "/user/sendAppReview";
}
