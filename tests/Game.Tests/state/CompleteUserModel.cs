using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>User models with every table, as a login answer carries them, so the copy detection takes can be made.</summary>
internal static class CompleteUserModel
{
    /// <summary>The table properties of the user model.</summary>
    public static IEnumerable<System.Reflection.PropertyInfo> Tables() =>
        typeof(UserModel).GetProperties().Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Dictionary<,>));

    /// <summary>A model with the status row and every table a distinct empty table.</summary>
    public static UserModel With(UserStatus status)
    {
        var model = new UserModel { UserStatus = status };
        foreach (var property in Tables())
        {
            property.SetValue(model, Activator.CreateInstance(property.PropertyType));
        }

        return model;
    }
}
