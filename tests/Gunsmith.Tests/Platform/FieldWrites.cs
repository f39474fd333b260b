using System.Reflection;
using System.Reflection.Emit;

namespace Gunsmith.Tests.Platform;

/// <summary>
/// Which methods of an assembly store into given fields, read from their compiled bodies (stfld/stsfld), so lambdas,
/// compound assignments and object initialisers all count, and a comment or a same-named local never does.
/// </summary>
internal static class FieldWrites
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private const BindingFlags Everything =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>"Writer.Method writes Owner.field" for each store into one of <paramref name="fields"/> that <paramref name="allowed"/> does not excuse.</summary>
    public static IEnumerable<string> Into(Assembly assembly, IReadOnlyCollection<FieldInfo> fields, Func<Type, FieldInfo, bool> allowed)
    {
        foreach (var type in assembly.GetTypes())
        {
            var methods = type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything));
            foreach (var method in methods)
                foreach (var field in Stores(method))
                    if (fields.Any(f => f.Module == field.Module && f.MetadataToken == field.MetadataToken) && !allowed(Outermost(type), field))
                        yield return $"{type.FullName}.{method.Name} writes {field.DeclaringType!.Name}.{field.Name}";
        }
    }

    /// <summary>The type a nested (or compiler-made closure) type sits in, at the top.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// <summary>Every type a method's body names: the declaring types of the fields and methods it uses and the types it mentions.</summary>
    public static IEnumerable<Type> TypesUsedBy(MethodBase method)
    {
        foreach (var (op, token) in Instructions(method))
        {
            if (op.OperandType is not (OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)) continue;
            var member = Resolve(method, token);
            if (member is Type t) yield return t;
            else if (member?.DeclaringType is { } owner) yield return owner;
            if (member is FieldInfo f) yield return f.FieldType;
        }
    }

    private static IEnumerable<FieldInfo> Stores(MethodBase method)
    {
        foreach (var (op, token) in Instructions(method))
            if ((op == OpCodes.Stfld || op == OpCodes.Stsfld) && Resolve(method, token) is FieldInfo field)
                yield return field;
    }

    private static MemberInfo? Resolve(MethodBase method, int token)
    {
        try { return method.Module.ResolveMember(token, GenericArgs(method.DeclaringType), GenericArgs(method)); }
        catch (ArgumentException) { return null; }
    }

    // Each instruction of the body with the 4-byte token that follows it (meaningful for token operands only).
    private static IEnumerable<(OpCode Op, int Token)> Instructions(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        int pos = 0;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            pos += il[pos] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            yield return (op, pos + 4 <= il.Length ? BitConverter.ToInt32(il, pos) : 0);
            pos += OperandSize(op, il, pos);
        }
    }

    private static Type[]? GenericArgs(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? GenericArgs(MethodBase method) => method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;

    private static int OperandSize(OpCode op, byte[] il, int pos) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, pos),
        _ => 4,
    };
}
