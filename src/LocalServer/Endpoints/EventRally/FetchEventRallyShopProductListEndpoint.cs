using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.EventRally;

/// <summary>The rally shop's products with what is left for the player, within the rally's period; 400 outside it.</summary>
internal sealed class FetchEventRallyShopProductListEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/eventRally/fetchEventRallyShopProductList";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var rally = EventRallyRequest.ShopRally(master, request.Now);
        return EndpointResult.Normal(new() { ["product_list"] = new EventRallyShop(master, request.Player(), request.Store, rally, request.Now).List() });
    }
}
