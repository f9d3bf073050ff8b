namespace Mirrane.Social.NorvuId;

/// <summary>The permissions asked of the account service; the name is what goes on the wire in "scope".</summary>
public sealed class ScopeType : Enumeration<string>
{
    public static readonly ScopeType TransferUserData = new("TransferUserData", "transfer_user_data");

    public static readonly ScopeType ReferenceUserId = new("ReferenceUserId", "reference_user_id");

    private ScopeType(string value, string name)
        : base(value, name)
    {
    }
}
