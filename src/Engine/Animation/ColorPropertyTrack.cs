using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Animation;

/// <summary>A colour written to a named property of a component type on the target, such as a light's colour.</summary>
internal sealed class ColorPropertyTrack : AnimationTrack
{
    private readonly Keyframes<ColorRgba> keys;
    private readonly Type componentType;
    private readonly MethodInfo setter;

    public ColorPropertyTrack(
        string path, Keyframes<ColorRgba> keys, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] Type componentType, string propertyName)
        : base(path)
    {
        this.keys = keys;
        this.componentType = componentType;
        var property = componentType.GetProperty(propertyName, BindingFlags.Instance | BindingFlags.Public);
        if (property is null || property.PropertyType != typeof(ColorRgba) || property.SetMethod is not { IsPublic: true } set)
        {
            throw new ArgumentException($"{componentType.Name} has no public settable ColorRgba property '{propertyName}' to animate.", nameof(propertyName));
        }
        setter = set;
    }

    public override object? Bind(SceneObject target, AnimationClip clip)
    {
        foreach (var component in target.Components)
        {
            if (componentType.IsInstanceOfType(component))
            {
                // A delegate bound to this component, so that each frame's write neither looks up nor boxes.
                return setter.CreateDelegate<Action<ColorRgba>>(component);
            }
        }
        throw new InvalidOperationException($"Clip '{clip.Name}' animates the {componentType.Name} of '{target.PathName}', which has none.");
    }

    public override void Apply(SceneObject target, object? binding, float time) =>
        ((Action<ColorRgba>)binding!)(keys.Sample(time, ColorRgba.Lerp));
}
