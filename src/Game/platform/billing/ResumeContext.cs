/*
 * Carries the two optional callbacks of a resume to the billing service. The On methods return a
 * copy with one callback replaced and leave the original as it was. Execute hands over the context
 * it is called on, so callbacks added to a discarded copy are lost.
 */
namespace Mirrane.Billing;

/// <summary>A resume of unfinished purchases with its callbacks.</summary>
public sealed class ResumeContext : Context
{
    public ResumeContext()
        : this(null, null)
    {
    }

    public ResumeContext(SuccessResumeDelegate? successResume, FailureResumeDelegate? failureResume)
    {
        (SuccessResume, FailureResume) = (successResume, failureResume);
    }

    /// <summary>
    /// Takes the id of the context being copied, which keeps a chained context under the same
    /// identity.
    /// </summary>
    private ResumeContext(int id, SuccessResumeDelegate? successResume, FailureResumeDelegate? failureResume)
        : base(id)
    {
        (SuccessResume, FailureResume) = (successResume, failureResume);
    }

    public SuccessResumeDelegate? SuccessResume { get; }

    public FailureResumeDelegate? FailureResume { get; }

    public ResumeContext OnSuccessResume(SuccessResumeDelegate? d) => new(Id, d, FailureResume);

    public ResumeContext OnFailureResume(FailureResumeDelegate? d) => new(Id, SuccessResume, d);

    public override void Execute() => BillingService.Instance.Resume(this);
}
