using System.Collections;
using System.Reflection;

namespace Gunsmith.Tests.Platform;

/// <summary>
/// Finds class-level state that code could change: static fields that are not read-only (auto-property backing fields
/// included) and read-only ones whose value can still be changed in place (arrays, lists, dictionaries, objects
/// with writable fields).
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>"Type.member: why" for every offending static of <paramref name="type"/>.</summary>
    public static IEnumerable<string> Of(Type type)
    {
        foreach (var field in type.GetFields(Declared | BindingFlags.Static))
        {
            if (field.IsLiteral) continue;
            var name = MemberName(field);
            if (!field.IsInitOnly) yield return $"{type.FullName}.{name}: writable";
            else if (MutableValue(field.FieldType, new HashSet<Type>()) is { } why) yield return $"{type.FullName}.{name}: {why}";
        }
    }

    /// <summary>Why a value of declared type <paramref name="type"/> can be changed in place, or null when it cannot.</summary>
    public static string? MutableValue(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(object) || type == typeof(decimal)) return null;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type)) return null;
        if (type.IsArray) return $"{Show(type)} elements can be replaced";
        if (type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen")
            return GenericArguments(type, seen);
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var open
            && (open == typeof(IReadOnlyList<>) || open == typeof(IReadOnlyCollection<>) || open == typeof(IEnumerable<>)
                || open == typeof(IReadOnlyDictionary<,>) || open == typeof(IReadOnlySet<>)))
            return GenericArguments(type, seen);
        if (IsWritableCollection(type)) return $"{Show(type)} can be changed in place";
        if (type == typeof(Random)) return "a shared random source";
        if (!seen.Add(type)) return null;
        // Our own types (and value types of anyone's): every field must be read-only, of a type that cannot change.
        bool ours = type.Assembly.GetName().Name is { } asm && asm.StartsWith("Gunsmith", StringComparison.Ordinal);
        if (!ours && !type.IsValueType) return null;
        if (type.IsInterface || type.IsAbstract) return null;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared | BindingFlags.Instance))
            {
                // A read-only static of a struct type cannot have its fields assigned, so only references inside count.
                if (!field.IsInitOnly && !type.IsValueType) return $"{Show(type)}.{MemberName(field)} is writable";
                if (MutableValue(field.FieldType, seen) is { } why) return why;
            }
        }
        return null;
    }

    private static string? GenericArguments(Type type, HashSet<Type> seen)
    {
        foreach (var arg in type.GetGenericArguments())
            if (MutableValue(arg, seen) is { } why) return why;
        return null;
    }

    private static bool IsWritableCollection(Type type)
    {
        if (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type)) return true;
        foreach (var i in type.IsInterface ? type.GetInterfaces().Append(type) : type.GetInterfaces())
        {
            if (!i.IsGenericType) continue;
            var open = i.GetGenericTypeDefinition();
            if (open == typeof(ICollection<>) || open == typeof(IDictionary<,>) || open == typeof(ISet<>) || open == typeof(IList<>)) return true;
        }
        return type.Namespace == "System.Collections.Concurrent" || type == typeof(Queue<>) || type.Name.StartsWith("Stack`", StringComparison.Ordinal);
    }

    /// <summary>The property an auto-property's backing field belongs to, else the field's own name.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field.Name[1..end] + " (auto-property)"
            : field.Name;

    private static string Show(Type type) => type.IsGenericType
        ? type.Name[..type.Name.IndexOf('`')] + "<" + string.Join(", ", type.GetGenericArguments().Select(Show)) + ">"
        : type.Name;
}
