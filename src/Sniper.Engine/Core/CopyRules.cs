using System.Collections.Concurrent;
using System.Reflection;

namespace Sniper.Engine.Core;

/// <summary>
/// What a copy of a template can hold. A component's fields may be values, texts, scene objects,
/// transforms and components (pointed at their copies when they are inside the template, else shared),
/// delegates bound to components or to nothing, arrays and lists of those, classes marked [Serializable]
/// made of those (copied), and classes marked <see cref="SharedByCopiesAttribute"/> (shared). Anything else
/// (a set, a dictionary, an unmarked record, a captured lambda) would be shared between the template and
/// every copy, so the copier refuses it.
/// </summary>
public static class CopyRules
{
    internal const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, string?> Checked = new();

    /// <summary>Why components of <paramref name="componentType"/> cannot be copied, or null when they can.</summary>
    public static string? Problem(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} is not a component.", nameof(componentType));
        return Checked.GetOrAdd(componentType, static type => type.IsDefined(typeof(NeverCopiedAttribute), inherit: false)
            ? $"{type.Name} is never copied"
            : FieldsProblem(type, new HashSet<Type>()));
    }

    /// <summary>The first field of <paramref name="type"/> (and its bases up to Component) that a copy cannot hold.</summary>
    private static string? FieldsProblem(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return null;
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(InstanceFields))
                if (TypeProblem(field.FieldType, seen) is { } problem)
                    return $"{t.Name}.{Shown(field)} ({Name(field.FieldType)}): {problem}";
        return null;
    }

    private static string? TypeProblem(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return null;
        if (type.IsPointer || type.IsByRef) return "a pointer cannot be copied";
        if (Nullable.GetUnderlyingType(type) is { } inner) return TypeProblem(inner, seen);
        if (type.IsValueType) return FieldsProblem(type, seen) is { } p ? "holds " + p : null;
        if (IsPointedAt(type) || typeof(Delegate).IsAssignableFrom(type)) return null;
        if (type.IsArray) return TypeProblem(type.GetElementType()!, seen);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return TypeProblem(type.GetGenericArguments()[0], seen);
        if (type.IsDefined(typeof(SharedByCopiesAttribute), inherit: false)) return null;
        if (IsCopiedRecord(type)) return FieldsProblem(type, seen) is { } p ? "holds " + p : null;
        return "a copy would share it with the template; copy only values, lists, scene references and [Serializable] or [SharedByCopies] classes";
    }

    /// <summary>Scene objects, transforms and components: pointed at their copies inside the template, shared outside it.</summary>
    internal static bool IsPointedAt(Type type) =>
        type == typeof(SceneObject) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    /// <summary>The game's own [Serializable] classes; the runtime's collections carry the flag too and are not copied.</summary>
    internal static bool IsCopiedRecord(Type type) =>
        type.IsClass && !type.IsArray && type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false)
        && !IsPointedAt(type) && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>A delegate may be copied when each of its targets is nothing, a scene object or a component.</summary>
    internal static bool IsBoundToScene(Delegate d)
    {
        foreach (var single in d.GetInvocationList())
            if (single.Target != null && !IsPointedAt(single.Target.GetType())) return false;
        return true;
    }

    // Auto-property backing fields read as the property's name.
    internal static string Shown(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;

    internal static string Name(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
        : type.Name;
}
