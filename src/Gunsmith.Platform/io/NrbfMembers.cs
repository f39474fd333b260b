/*
 * Implements the kinds of field a record class can have, each pairing a getter and setter with the
 * calls that write and read that kind. For a class's first record the writer asks the members for
 * BinaryType, then WriteTypeInfo, then WriteValue; for later records of that class it asks only
 * for WriteValue. Primitives and strings go inline, while records, lists and arrays go out as
 * references whose contents the writer emits later. Members that refer to a registered class must
 * be bound by NrbfSchema.Freeze before they write or read.
 */
using System.Formats.Nrbf;

namespace Gunsmith.Platform.IO;

/// <summary>A 32-bit integer, Boolean or 32-bit float field, stored inline.</summary>
internal sealed class NrbfPrimitiveMember<TOwner, TValue>(string name, byte primitiveType, Func<TOwner, TValue> get, Action<TOwner, TValue> set)
    : NrbfMember(name)
    where TOwner : class
    where TValue : struct
{
    public override byte BinaryType => NrbfFormat.TypePrimitive;

    /// <summary>
    /// This byte must name the same type as TValue, since whoever reads the message uses it to know
    /// how many bytes the value takes.
    /// </summary>
    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteByte(primitiveType);

    public override void WriteValue(NrbfWriter writer, object owner) => writer.WritePrimitive(get((TOwner)owner));

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        // The pattern matches the exact type and refuses null: an Int32 recorded for a float field
        // is an error, not a conversion.
        if (RawValue(record) is not TValue value) throw NrbfGraphReader.Invalid($"member {Name} is not a {typeof(TValue).Name}");
        set((TOwner)owner, value);
    }
}

/// <summary>A string field; a recorded null leaves the constructor's value in place.</summary>
internal sealed class NrbfStringMember<TOwner>(string name, Func<TOwner, string?> get, Action<TOwner, string> set)
    : NrbfMember(name)
    where TOwner : class
{
    public override byte BinaryType => NrbfFormat.TypeString;

    /// <summary>
    /// The string type byte needs no further detail; writing anything here would shift the rest of
    /// the message.
    /// </summary>
    public override void WriteTypeInfo(NrbfWriter writer)
    {
    }

    public override void WriteValue(NrbfWriter writer, object owner) => writer.WriteStringValue(get((TOwner)owner));

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        var raw = RawValue(record);
        // The setter is skipped, so if the constructor sets a default and null was recorded, the
        // object comes back with the default.
        if (raw is null) return;
        set((TOwner)owner, reader.ReadString(raw));
    }
}

/// <summary>A field holding another registered record object.</summary>
internal sealed class NrbfRecordMember<TOwner, TValue>(string name, Func<TOwner, TValue?> get, Action<TOwner, TValue> set)
    : NrbfMember(name)
    where TOwner : class
    where TValue : class
{
    /// <summary>
    /// Null until Bind runs, because the target class may be registered after the class that owns
    /// this field.
    /// </summary>
    private NrbfClassInfo? target;

    public override byte BinaryType => NrbfFormat.TypeClass;

    public override Type ReferencedType => typeof(TValue);

    private NrbfClassInfo Target => target ?? throw new InvalidOperationException("schema is not frozen");

    public override void Bind(NrbfSchema schema) => target = schema.Require(typeof(TValue));

    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteClassTypeInfo(Target.RecordedName);

    /// <summary>
    /// Passing Target lets the writer check the object's exact type when its record comes up; an
    /// instance of a subclass of TValue is refused there.
    /// </summary>
    public override void WriteValue(NrbfWriter writer, object owner) =>
        writer.WriteReference(get((TOwner)owner), NrbfPendingKind.Record, Target);

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        if (RawValue(record) is not { } raw) return;
        set((TOwner)owner, (TValue)reader.ReadRecord(raw, Target));
    }
}

/// <summary>A <c>List&lt;int&gt;</c> field, recorded as the framework records its lists.</summary>
internal sealed class NrbfInt32ListMember<TOwner>(string name, Func<TOwner, List<int>?> get, Action<TOwner, List<int>> set)
    : NrbfMember(name)
    where TOwner : class
{
    public override byte BinaryType => NrbfFormat.TypeSystemClass;

    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteLengthPrefixed(NrbfFormat.Int32ListName);

    /// <summary>
    /// The null element is what later tells WriteListRecord to describe the items as 32-bit
    /// integers.
    /// </summary>
    public override void WriteValue(NrbfWriter writer, object owner) =>
        writer.WriteReference(get((TOwner)owner), NrbfPendingKind.Int32List, null);

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        if (RawValue(record) is not { } raw) return;
        set((TOwner)owner, reader.ReadInt32List(raw));
    }
}

/// <summary>A <c>List&lt;T&gt;</c> field of registered record objects, recorded as the framework records its lists.</summary>
internal sealed class NrbfRecordListMember<TOwner, TValue>(string name, Func<TOwner, List<TValue>?> get, Action<TOwner, List<TValue>> set)
    : NrbfMember(name)
    where TOwner : class
    where TValue : class
{
    private NrbfClassInfo? element;
    private string listName = "";

    public override byte BinaryType => NrbfFormat.TypeSystemClass;

    /// <summary>
    /// Names the element class, since lists themselves are not registered; Freeze uses it to check
    /// that the class is.
    /// </summary>
    public override Type ReferencedType => typeof(TValue);

    private NrbfClassInfo Element => element ?? throw new InvalidOperationException("schema is not frozen");

    public override void Bind(NrbfSchema schema)
    {
        element = schema.Require(typeof(TValue));
        // For a class recorded as Part in library Game this gives
        // System.Collections.Generic.List`1[[Part, Game]]. The writer builds the name of the
        // list's own record from the same two values, and the two names must agree.
        listName = NrbfFormat.ListOf(element.RecordedName, schema.LibraryName);
    }

    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteLengthPrefixed(listName);

    public override void WriteValue(NrbfWriter writer, object owner) =>
        writer.WriteReference(get((TOwner)owner), NrbfPendingKind.RecordList, Element);

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        if (RawValue(record) is not { } raw) return;
        set((TOwner)owner, reader.ReadRecordList<TValue>(raw, Element));
    }
}

/// <summary>A <c>bool[]</c> field.</summary>
internal sealed class NrbfBooleanArrayMember<TOwner>(string name, Func<TOwner, bool[]?> get, Action<TOwner, bool[]> set)
    : NrbfMember(name)
    where TOwner : class
{
    public override byte BinaryType => NrbfFormat.TypePrimitiveArray;

    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteByte(NrbfFormat.PrimitiveBoolean);

    public override void WriteValue(NrbfWriter writer, object owner) =>
        writer.WriteReference(get((TOwner)owner), NrbfPendingKind.BooleanArray, null);

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        // Only null keeps the constructor's array; a recorded empty array is not null and replaces
        // it with an empty one.
        if (RawValue(record) is not { } raw) return;
        set((TOwner)owner, reader.ReadBooleanArray(raw));
    }
}

/// <summary>A <c>T[]</c> field of registered record objects.</summary>
internal sealed class NrbfRecordArrayMember<TOwner, TValue>(string name, Func<TOwner, TValue[]?> get, Action<TOwner, TValue[]> set)
    : NrbfMember(name)
    where TOwner : class
    where TValue : class
{
    private NrbfClassInfo? element;

    public override byte BinaryType => NrbfFormat.TypeClass;

    public override Type ReferencedType => typeof(TValue);

    private NrbfClassInfo Element => element ?? throw new InvalidOperationException("schema is not frozen");

    public override void Bind(NrbfSchema schema) => element = schema.Require(typeof(TValue));

    /// <summary>
    /// Arrays of registered classes share the plain class type byte, so the [] suffix on the name
    /// is what marks this field as an array.
    /// </summary>
    public override void WriteTypeInfo(NrbfWriter writer) => writer.WriteClassTypeInfo(Element.RecordedName + "[]");

    /// <summary>
    /// The array gets its own id and record; its elements are queued only when that record is
    /// written.
    /// </summary>
    public override void WriteValue(NrbfWriter writer, object owner) =>
        writer.WriteReference(get((TOwner)owner), NrbfPendingKind.RecordArray, Element);

    public override void Read(NrbfGraphReader reader, ClassRecord record, object owner)
    {
        if (RawValue(record) is not { } raw) return;
        set((TOwner)owner, reader.ReadRecordArray<TValue>(raw, Element));
    }
}
