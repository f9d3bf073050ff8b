using System.Reflection;

namespace Sulvex.Delegatable;

/// <summary>One stored argument of a call binding: a constant, or a property or field of a referenced object read at call time.</summary>
/// <remarks>The stored part is <see cref="ReferencedObject"/>, <see cref="FieldName"/> and <see cref="TypeName"/>; the rest is resolved at run time.</remarks>
public sealed class ArgumentParameter
{
    private object? _referencedObject;
    private string _fieldName = string.Empty;
    private object? _value;
    private Type? _type;
    private PropertyInfo? _propertyInfo;
    private FieldInfo? _fieldInfo;
    private bool _isCached;

    public object? ReferencedObject
    {
        get => _referencedObject;
        set
        {
            if (!ReferenceEquals(_referencedObject, value))
            {
                _referencedObject = value;
            }
        }
    }

    /// <summary>The property or field of <see cref="ReferencedObject"/> whose value is the argument; empty for the object itself.</summary>
    public string FieldName
    {
        get => _fieldName;
        set
        {
            value ??= string.Empty;
            if (_fieldName == value)
            {
                return;
            }

            _fieldName = value;
            _type = null;
            TypeName = string.Empty;
        }
    }

    /// <summary>The full name of the argument's type, or empty.</summary>
    public string TypeName { get; set; } = string.Empty;

    /// <summary>The constant when one is set, else the referenced member's current value, else the referenced object.</summary>
    public object? Value
    {
        get
        {
            if (_value is not null)
            {
                return _value;
            }

            if (!_isCached)
            {
                _isCached = true;
                if (_referencedObject is not null && _fieldName.Length > 0)
                {
                    var type = _referencedObject.GetType();
                    _propertyInfo = type.GetProperty(_fieldName, DelegatableObject.ReflectionBindingFlag);
                    _fieldInfo = _propertyInfo is null ? type.GetField(_fieldName, DelegatableObject.ReflectionBindingFlag) : null;
                }
            }

            // The member found decides: one that holds none gives none, not the object it belongs to.
            if (_propertyInfo is not null)
            {
                return _propertyInfo.GetValue(_referencedObject);
            }

            return _fieldInfo is not null ? _fieldInfo.GetValue(_referencedObject) : _referencedObject;
        }

        set => _value = value;
    }

    /// <summary>The argument's type; <see cref="void"/> when nothing tells it.</summary>
    public Type Type
    {
        get
        {
            if (_type is not null)
            {
                return _type;
            }

            if (TypeName.Length > 0 && ResolveType(TypeName) is { } named)
            {
                _type = named;
                return named;
            }

            if ((_value ?? Value) is { } current)
            {
                _type = current.GetType();
                TypeName = _type.FullName ?? string.Empty;
                return _type;
            }

            return typeof(void);
        }

        set
        {
            if (_type == value)
            {
                return;
            }

            _type = value;
            TypeName = value?.FullName ?? string.Empty;
        }
    }

    public override string ToString()
    {
        if (_referencedObject is null)
        {
            return "[field]";
        }

        var name = DelegatableObject.ShortName(_referencedObject.GetType());
        return _fieldName.Length == 0 ? name + "/[field]" : name + "/" + _fieldName;
    }

    private static Type? ResolveType(string fullName)
    {
        if (Type.GetType(fullName) is { } type)
        {
            return type;
        }

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(fullName) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
