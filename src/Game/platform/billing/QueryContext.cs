namespace Mirrane.Billing;

/// <summary>A product query with its callbacks; the setters make new contexts of the same id.</summary>
public sealed class QueryContext : Context
{
    public QueryContext()
        : this(null, null, null, null)
    {
    }

    public QueryContext(QueryRequestDelegate? queryRequest, SuccessQueryDelegate? successQuery, FailureQueryDelegate? failureQuery)
        : this(queryRequest, null, successQuery, failureQuery)
    {
    }

    public QueryContext(QueryItemsRequestDelegate? queryItemsRequest, SuccessQueryDelegate? successQuery, FailureQueryDelegate? failureQuery)
        : this(null, queryItemsRequest, successQuery, failureQuery)
    {
    }

    private QueryContext(QueryRequestDelegate? queryRequest, QueryItemsRequestDelegate? queryItemsRequest, SuccessQueryDelegate? successQuery, FailureQueryDelegate? failureQuery)
    {
        (QueryRequest, QueryItemsRequest, SuccessQuery, FailureQuery) = (queryRequest, queryItemsRequest, successQuery, failureQuery);
    }

    private QueryContext(
        int id, QueryRequestDelegate? queryRequest, QueryItemsRequestDelegate? queryItemsRequest, SuccessQueryDelegate? successQuery, FailureQueryDelegate? failureQuery)
        : base(id)
    {
        (QueryRequest, QueryItemsRequest, SuccessQuery, FailureQuery) = (queryRequest, queryItemsRequest, successQuery, failureQuery);
    }

    public QueryRequestDelegate? QueryRequest { get; }

    public QueryItemsRequestDelegate? QueryItemsRequest { get; }

    public SuccessQueryDelegate? SuccessQuery { get; }

    public FailureQueryDelegate? FailureQuery { get; }

    /// <summary>The same query asking for one list of products; an items request set before is dropped.</summary>
    public QueryContext OnQueryRequest(QueryRequestDelegate? queryRequest) => new(Id, queryRequest, null, SuccessQuery, FailureQuery);

    /// <summary>The same query asking for one-time and subscription products; a plain request set before is dropped.</summary>
    public QueryContext OnQueryRequest(QueryItemsRequestDelegate? queryItemsRequest) => new(Id, null, queryItemsRequest, SuccessQuery, FailureQuery);

    public QueryContext OnSuccess(SuccessQueryDelegate? successQuery) => new(Id, QueryRequest, QueryItemsRequest, successQuery, FailureQuery);

    public QueryContext OnFailure(FailureQueryDelegate? failureQuery) => new(Id, QueryRequest, QueryItemsRequest, SuccessQuery, failureQuery);

    public override void Execute() => BillingService.Instance.Query(this);
}
