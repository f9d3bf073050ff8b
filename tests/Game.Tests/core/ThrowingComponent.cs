using Engine;

namespace Game.Tests.Core;

/// <summary>Throws from its first per-frame update, as a faulty screen would.</summary>
public sealed class ThrowingComponent : Component
{
    public const string Message = "update failed";

    private bool _thrown;

    protected override void Update()
    {
        if (!_thrown)
        {
            _thrown = true;
            throw new InvalidOperationException(Message);
        }
    }
}
