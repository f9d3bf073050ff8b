namespace Engine;

/// <summary>Where a component sits in the loop's per-frame callback lists; -1 when it is in none.</summary>
internal struct CallbackSlots
{
    public int Update;
    public int LateUpdate;
    public int FixedUpdate;

    public static CallbackSlots None => new() { Update = -1, LateUpdate = -1, FixedUpdate = -1 };
}
