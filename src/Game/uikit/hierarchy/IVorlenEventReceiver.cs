namespace Sulvex.UIControl;

/// <summary>Marks a receiver of a <see cref="VorlenEventForwarder"/>'s notices.</summary>
public interface IVorlenEventReceiver
{
}
