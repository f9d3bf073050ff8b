using System.Reflection;

namespace Engine;

/// <summary>Delivers a named message to the components of a scene object.</summary>
public static class SceneObjectMessages
{
    /// <summary>Calls the instance method of that name on every active component of the object that has one.</summary>
    /// <remarks>
    /// A method is taken when it has no parameters, or one that accepts <paramref name="argument"/>; public or not.
    /// A receiver that throws is logged and the others still run.
    /// </remarks>
    /// <exception cref="InvalidOperationException"><paramref name="requireReceiver"/> is set and no component took the message.</exception>
    public static void SendMessage(this SceneObject sceneObject, string methodName, object? argument = null, bool requireReceiver = false)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var received = false;
        foreach (var component in sceneObject.Components.ToArray())
        {
            if (!component.IsActiveAndEnabled || FindMethod(component.GetType(), methodName, argument) is not { } method)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                sceneObject.Loop.ReportException(ex.InnerException, component);
            }
        }

        if (requireReceiver && !received)
        {
            throw new InvalidOperationException($"No component of '{sceneObject.Name}' receives the message '{methodName}'.");
        }
    }

    private static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var current = type; current is not null; current = current.BaseType)
        {
            foreach (var method in current.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0
                    || (parameters.Length == 1 && (argument is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsInstanceOfType(argument))))
                {
                    return method;
                }
            }
        }

        return null;
    }
}
