namespace Engine;

/// <summary>What a loop's store needs of a loop-held value's declaration.</summary>
internal interface ILoopLocal
{
    LoopScope Scope { get; }

    int Slot { get; }

    object Create();
}
