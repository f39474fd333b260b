/*
 * Streams one object graph front to back, so an object is named by id before its contents are
 * written. WriteGraph emits the header, the library and the root, then drains a queue;
 * WriteReference and WriteListRecord add to that queue while records are being written. Class
 * records get their layout and values from NrbfMember objects, which call back into the public
 * Write methods. Ids, metadata and queue belong to one message, so an instance serves a single
 * WriteGraph call, and the graph must not change while it runs.
 */
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
using System.Text;

namespace Gunsmith.Platform.IO;

/// <summary>Writes one object graph of registered record classes as a binary-format message.</summary>
/// <remarks>
/// Laid out the way the framework's own serializer lays it out, so any standard reader takes it: the root
/// class record first, every nested object, list and array as a member reference whose record follows
/// later at top level in id order, strings inline, and a class's metadata written once and then referred
/// to by id.
/// </remarks>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly NrbfSchema schema;
    private readonly BinaryWriter output;
    /// <summary>
    /// Ids of objects already written or queued, compared by identity, so equal but separate
    /// objects stay separate records.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> metadataIds = new(StringComparer.Ordinal);
    private readonly Queue<Pending> pending = new();
    /// <summary>
    /// 1 and 2 are taken by the root and the library. Strings draw from this counter too, as ids
    /// must be unique across the message.
    /// </summary>
    private int nextId = LibraryId + 1;

    public NrbfWriter(NrbfSchema schema, Stream destination)
    {
        this.schema = schema;
        // No byte order mark is written, and an unpaired surrogate becomes the replacement
        // character instead of raising an exception. The caller still has to close the stream.
        output = new BinaryWriter(destination, new UTF8Encoding(false, false), leaveOpen: true);
    }

    public void WriteGraph(object root, NrbfClassInfo rootClass)
    {
        output.Write(NrbfFormat.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);

        output.Write(NrbfFormat.BinaryLibrary);
        output.Write(LibraryId);
        output.Write(schema.LibraryName);

        // Entered before any member is written, so a reference back to the root finds id 1 and
        // does not queue it again.
        ids[root] = RootId;
        // Take a root with a string and a list of two integers: the string takes id 3, the list is
        // referenced as 4, the list's record references its items as 5, and array record 5 empties
        // the queue.
        WriteClassRecord(RootId, root, rootClass);
        while (pending.TryDequeue(out var next)) WritePending(next);

        output.Write(NrbfFormat.MessageEnd);
        output.Flush();
    }

    public void WriteByte(byte value) => output.Write(value);

    public void WriteLengthPrefixed(string value) => output.Write(value);

    public void WritePrimitive<T>(T value) where T : struct
    {
        if (typeof(T) == typeof(int)) output.Write((int)(object)value);
        else if (typeof(T) == typeof(bool)) output.Write((bool)(object)value);
        else if (typeof(T) == typeof(float)) output.Write((float)(object)value);
        else throw new SerializationException($"{typeof(T).Name} is not a recorded primitive");
    }

    /// <summary>A class name with the library it lives in: our one library.</summary>
    public void WriteClassTypeInfo(string typeName)
    {
        output.Write(typeName);
        output.Write(LibraryId);
    }

    public void WriteStringValue(string? value)
    {
        if (value is null)
        {
            output.Write(NrbfFormat.ObjectNull);
            return;
        }
        output.Write(NrbfFormat.BinaryObjectString);
        output.Write(nextId++);
        output.Write(value);
    }

    /// <summary>Writes a reference to <paramref name="value"/>, scheduling its own record if it has not been written yet.</summary>
    public void WriteReference(object? value, NrbfPendingKind kind, NrbfClassInfo? element)
    {
        if (value is null)
        {
            output.Write(NrbfFormat.ObjectNull);
            return;
        }
        if (!ids.TryGetValue(value, out var id))
        {
            // The id is reserved now and the record follows later. A second reference finds the id
            // and queues nothing, so kind and element count only the first time.
            id = nextId++;
            ids[value] = id;
            pending.Enqueue(new Pending(id, value, kind, element));
        }
        output.Write(NrbfFormat.MemberReference);
        output.Write(id);
    }

    private void WritePending(Pending p)
    {
        switch (p.Kind)
        {
            case NrbfPendingKind.Record:
                WriteClassRecord(p.Id, p.Value, p.Element!);
                break;
            case NrbfPendingKind.Int32List:
                // The same list is queued again as its items, so the count written here and the
                // array length written later must agree.
                WriteListRecord(p.Id, NrbfFormat.Int32ListName, ((List<int>)p.Value).Count, p.Value, NrbfPendingKind.Int32ListItems, null);
                break;
            case NrbfPendingKind.RecordList:
                var listName = NrbfFormat.ListOf(p.Element!.RecordedName, schema.LibraryName);
                WriteListRecord(p.Id, listName, ((System.Collections.IList)p.Value).Count, p.Value, NrbfPendingKind.RecordListItems, p.Element);
                break;
            case NrbfPendingKind.Int32ListItems:
                WriteInt32Array(p.Id, CollectionsMarshal.AsSpan((List<int>)p.Value));
                break;
            case NrbfPendingKind.BooleanArray:
                WriteBooleanArray(p.Id, (bool[])p.Value);
                break;
            case NrbfPendingKind.RecordListItems:
            case NrbfPendingKind.RecordArray:
                WriteRecordArray(p.Id, (System.Collections.IList)p.Value, p.Element!);
                break;
        }
    }

    private void WriteClassRecord(int id, object value, NrbfClassInfo info)
    {
        // The match is exact: a subclass instance would otherwise be recorded under the expected
        // class's name with only that class's listed fields.
        if (value.GetType() != info.Type)
            throw new SerializationException($"{value.GetType().Name} is not a registered record class here (expected {info.Type.Name})");
        if (metadataIds.TryGetValue(info.RecordedName, out var metadataId))
        {
            // If the first record of a class had id 4, its next one with id 6 writes 6 and 4, then
            // only the values.
            output.Write(NrbfFormat.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            metadataIds[info.RecordedName] = id;
            output.Write(NrbfFormat.ClassWithMembersAndTypes);
            output.Write(id);
            output.Write(info.RecordedName);
            output.Write(info.Members.Count);
            // The format wants all names, then all type bytes, then all extra type information, so
            // the three loops cannot be merged.
            foreach (var m in info.Members) output.Write(m.Name);
            foreach (var m in info.Members) output.Write(m.BinaryType);
            foreach (var m in info.Members) m.WriteTypeInfo(this);
            output.Write(LibraryId);
        }
        // Values carry no names, so they must follow the same member order as the metadata.
        foreach (var m in info.Members) m.WriteValue(this, value);
    }

    /// <summary>A list as the framework records it: its item array, its count and its version.</summary>
    private void WriteListRecord(int id, string listName, int count, object list, NrbfPendingKind itemsKind, NrbfClassInfo? element)
    {
        if (metadataIds.TryGetValue(listName, out var metadataId))
        {
            output.Write(NrbfFormat.ClassWithId);
            output.Write(id);
            output.Write(metadataId);
        }
        else
        {
            metadataIds[listName] = id;
            output.Write(NrbfFormat.SystemClassWithMembersAndTypes);
            output.Write(id);
            output.Write(listName);
            output.Write(3);
            output.Write("_items");
            output.Write("_size");
            output.Write("_version");
            // Type bytes for the three members come first, then their extra information in the
            // same order: the item array's, then one primitive byte each for _size and _version.
            if (element is null)
            {
                output.Write(NrbfFormat.TypePrimitiveArray);
                output.Write(NrbfFormat.TypePrimitive);
                output.Write(NrbfFormat.TypePrimitive);
                output.Write(NrbfFormat.PrimitiveInt32);
            }
            else
            {
                output.Write(NrbfFormat.TypeClass);
                output.Write(NrbfFormat.TypePrimitive);
                output.Write(NrbfFormat.TypePrimitive);
                WriteClassTypeInfo(element.RecordedName + "[]");
            }
            output.Write(NrbfFormat.PrimitiveInt32);
            output.Write(NrbfFormat.PrimitiveInt32);
        }
        // The item array is the list's own backing store, exactly as long as its count.
        var itemsId = nextId++;
        // The items id is not entered in ids, where the list already stands under its own id.
        pending.Enqueue(new Pending(itemsId, list, itemsKind, element));
        output.Write(NrbfFormat.MemberReference);
        output.Write(itemsId);
        output.Write(count);
        // The version is written as zero; NrbfGraphReader reads only _items and _size.
        output.Write(0);
    }

    private void WriteInt32Array(int id, ReadOnlySpan<int> items)
    {
        output.Write(NrbfFormat.ArraySinglePrimitive);
        output.Write(id);
        output.Write(items.Length);
        output.Write(NrbfFormat.PrimitiveInt32);
        // The format stores integers little-endian, so on such machines the memory goes out as it
        // is: 1 becomes 01 00 00 00. Elsewhere BinaryWriter produces the same bytes one value at a
        // time.
        if (BitConverter.IsLittleEndian) output.Write(MemoryMarshal.AsBytes(items));
        else foreach (var v in items) output.Write(v);
    }

    private void WriteBooleanArray(int id, bool[] items)
    {
        output.Write(NrbfFormat.ArraySinglePrimitive);
        output.Write(id);
        output.Write(items.Length);
        output.Write(NrbfFormat.PrimitiveBoolean);
        foreach (var v in items) output.Write(v);
    }

    private void WriteRecordArray(int id, System.Collections.IList items, NrbfClassInfo element)
    {
        output.Write(NrbfFormat.BinaryArray);
        output.Write(id);
        output.Write(NrbfFormat.BinaryArraySingle);
        output.Write(1);
        output.Write(items.Count);
        output.Write(NrbfFormat.TypeClass);
        WriteClassTypeInfo(element.RecordedName);
        for (var i = 0; i < items.Count; i++)
        {
            // The reader takes record lists and arrays as fully filled, so a hole is the caller's fault.
            var item = items[i] ?? throw new SerializationException($"entry {i} of a {element.RecordedName} list is null");
            WriteReference(item, NrbfPendingKind.Record, element);
        }
    }

    /// <summary>
    /// Element is the class of the record or of the entries, and null for integer lists and Boolean
    /// arrays.
    /// </summary>
    private readonly record struct Pending(int Id, object Value, NrbfPendingKind Kind, NrbfClassInfo? Element);
}
