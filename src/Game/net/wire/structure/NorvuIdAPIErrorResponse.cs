namespace Wendrel.Structure;

/// <summary>The error body of "/account/getNorvuIdDataBeforeLogin", "/account/getNorvuIdDataAfterLogin", "/account/linkNorvuId" and "/account/unlinkNorvuId".</summary>
public sealed class NorvuIdAPIErrorResponse : IDeserializable
{
    /// <summary>True: no game account is linked to this Norvu ID; false: the service failed for another reason.</summary>
    public bool IsNotExistLinkUser { get; set; }

    /// <summary>The user must sign in to Norvu ID again before the call can succeed.</summary>
    public bool IsNeedLogin { get; set; }
}
