namespace Sulvex.NovelKit;

/// <summary>A named receiver of script messages that a host registers with the object manager.</summary>
public interface IAdvReferencedObject
{
    void ReceiveMessage(string message);
}
