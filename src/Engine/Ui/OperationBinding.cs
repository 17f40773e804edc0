/*
 * Finds public instance methods by name through reflection, and throws instead of returning null,
 * so a misspelt name shows up at lookup.
 */
using System.Reflection;

namespace TenRooms.Engine.Ui;

/// <summary>Looks up the public operation a control is bound to by name.</summary>
internal static class OperationBinding
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>
    /// The argument's runtime type selects the overload: 3 looks for name(int), while null looks
    /// for the version without parameters.
    /// </summary>
    public static MethodInfo Find(Type type, string name, object? argument)
    {
        var parameters = argument is null ? Type.EmptyTypes : [argument.GetType()];
        return type.GetMethod(name, Public, parameters)
            ?? throw new InvalidOperationException(
                $"{type.Name} has no public operation {name}({string.Join(", ", parameters.Select(p => p.Name))}) for a control to call.");
    }

    /// <summary>
    /// Prefers the overload taking the value; the parameterless one is a fallback.
    /// </summary>
    public static MethodInfo FindWithValue(Type type, string name, Type valueType) =>
        type.GetMethod(name, Public, [valueType])
        ?? type.GetMethod(name, Public, Type.EmptyTypes)
        ?? throw new InvalidOperationException($"{type.Name} has no public operation {name}({valueType.Name}) for a control to call.");
}
