namespace Engine.UI;

/// <summary>A layout controller that places and sizes its object's children.</summary>
public interface ILayoutGroup : ILayoutController;
