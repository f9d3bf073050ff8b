using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchGdprDocument : EmptyRule<FetchGdprDocumentResponse>
{
    public override string Path => "/gdpr/fetchDocument";
}
