namespace Engine.Bundles;

/// <summary>The kinds of field values a template stores; the values are written into bundle files.</summary>
public enum TemplateValueKind : byte
{
    Null = 0,
    Bool = 1,
    Int = 2,
    Long = 3,
    Float = 4,
    Double = 5,
    String = 6,
    Color = 7,
    Vector2 = 8,
    Vector3 = 9,
    Vector4 = 10,
    ObjectReference = 11,
    ComponentReference = 12,
    AssetReference = 13,
    Array = 14,
    Curve = 15,
}
