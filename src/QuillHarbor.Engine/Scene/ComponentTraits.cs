using System.Collections.Concurrent;
using System.Reflection;

namespace QuillHarbor.Engine.Scene;

/// <summary>
/// What a component type overrides, found once per type, so the frame loop only calls Update and LateUpdate
/// on components that have them.
/// </summary>
internal static class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> OverridesByType = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NamedMethods = new();

    public static (bool Update, bool LateUpdate) For(Type type) => OverridesByType.GetOrAdd(type, static t => (
        IsOverridden(t, "Update"),
        IsOverridden(t, "LateUpdate")));

    /// <summary>An instance method without parameters, of any visibility, on the type or a base type.</summary>
    public static MethodInfo? FindParameterless(Type type, string name) => NamedMethods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(
                key.Item2,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    });

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
