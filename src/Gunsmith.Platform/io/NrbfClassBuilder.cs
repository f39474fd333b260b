namespace Gunsmith.Platform.IO;

/// <summary>Lists the fields of one record class for <see cref="NrbfSchema.Register{T}"/>, in the order they are declared and recorded.</summary>
/// <remarks>
/// Each field comes with a getter for writing and a setter for reading. A reference field recorded as
/// null keeps whatever the parameterless constructor put there; lists and arrays of records may not hold nulls.
/// </remarks>
public sealed class NrbfClassBuilder<T> where T : class
{
    private readonly List<NrbfMember> members = new();
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    internal NrbfClassBuilder()
    {
    }

    public NrbfClassBuilder<T> Int32(string name, Func<T, int> get, Action<T, int> set) =>
        Add(new NrbfPrimitiveMember<T, int>(name, NrbfFormat.PrimitiveInt32, get, set));

    public NrbfClassBuilder<T> Boolean(string name, Func<T, bool> get, Action<T, bool> set) =>
        Add(new NrbfPrimitiveMember<T, bool>(name, NrbfFormat.PrimitiveBoolean, get, set));

    public NrbfClassBuilder<T> Single(string name, Func<T, float> get, Action<T, float> set) =>
        Add(new NrbfPrimitiveMember<T, float>(name, NrbfFormat.PrimitiveSingle, get, set));

    public NrbfClassBuilder<T> String(string name, Func<T, string?> get, Action<T, string> set) =>
        Add(new NrbfStringMember<T>(name, get, set));

    /// <summary>A field holding an object of another registered record class.</summary>
    public NrbfClassBuilder<T> Record<TValue>(string name, Func<T, TValue?> get, Action<T, TValue> set) where TValue : class =>
        Add(new NrbfRecordMember<T, TValue>(name, get, set));

    public NrbfClassBuilder<T> Int32List(string name, Func<T, List<int>?> get, Action<T, List<int>> set) =>
        Add(new NrbfInt32ListMember<T>(name, get, set));

    /// <summary>A list of objects of another registered record class.</summary>
    public NrbfClassBuilder<T> RecordList<TValue>(string name, Func<T, List<TValue>?> get, Action<T, List<TValue>> set) where TValue : class =>
        Add(new NrbfRecordListMember<T, TValue>(name, get, set));

    public NrbfClassBuilder<T> BooleanArray(string name, Func<T, bool[]?> get, Action<T, bool[]> set) =>
        Add(new NrbfBooleanArrayMember<T>(name, get, set));

    /// <summary>An array of objects of another registered record class.</summary>
    public NrbfClassBuilder<T> RecordArray<TValue>(string name, Func<T, TValue[]?> get, Action<T, TValue[]> set) where TValue : class =>
        Add(new NrbfRecordArrayMember<T, TValue>(name, get, set));

    internal IReadOnlyList<NrbfMember> Build() => members.ToArray();

    private NrbfClassBuilder<T> Add(NrbfMember member)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(member.Name);
        if (!names.Add(member.Name)) throw new ArgumentException($"{typeof(T).Name} already has a member {member.Name}.");
        members.Add(member);
        return this;
    }
}
