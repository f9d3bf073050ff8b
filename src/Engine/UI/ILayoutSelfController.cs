namespace Engine.UI;

/// <summary>A layout controller that sizes its own object; it runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
