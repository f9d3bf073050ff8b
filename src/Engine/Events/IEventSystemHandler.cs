namespace Engine.Events;

/// <summary>Marks the interfaces through which the event system calls components.</summary>
public interface IEventSystemHandler;
