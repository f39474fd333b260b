/*
 * Rebuilds an object graph from records the framework's decoder has already parsed, following the
 * schema's member lists. ReadRoot picks the class by name; ReadRecord creates the object and lets
 * each NrbfMember read its field, and those members call back into the typed Read methods, so the
 * walk is recursive. Records, lists and arrays pass through Memoized, which keeps the shared
 * state: finished results, reads in progress and nesting depth. That state belongs to one graph
 * and is not unwound after an exception, so each message needs a new reader.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Gunsmith.Platform.IO;

/// <summary>Maps a decoded record graph onto registered record classes, checking every name, type and length on the way.</summary>
/// <remarks>
/// Nothing here turns a name from the file into a type: each record is only compared with the class that
/// the schema expects in that place. A record met again maps to the same object; a record met again while
/// it is still being read is a cycle, which no record class of ours can form, so the file is refused.
/// </remarks>
internal sealed class NrbfGraphReader
{
    private readonly NrbfSchema schema;
    /// <summary>
    /// Finished results keyed by record identity, so two records with equal content still give two
    /// objects.
    /// </summary>
    private readonly Dictionary<SerializationRecord, object> done = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SerializationRecord> open = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Reads in progress inside Memoized; lists and arrays count as well as class records. With the
    /// root at 1, a record in a list held by the root is at 3.
    /// </summary>
    private int depth;

    public NrbfGraphReader(NrbfSchema schema)
    {
        this.schema = schema;
    }

    public static SerializationException Invalid(string why) => new("Unreadable record: " + why);

    public object ReadRoot(SerializationRecord root)
    {
        if (root is not ClassRecord record) throw Invalid("the root is not a class");
        var info = schema.Find(record.TypeName.FullName) ?? throw Invalid($"{record.TypeName.FullName} is not a known record class");
        return ReadRecord(record, info);
    }

    public object ReadRecord(object raw, NrbfClassInfo expected)
    {
        // The name is compared without its assembly, and another registered class is refused here
        // just like an unknown one.
        if (raw is not ClassRecord record || record.TypeName.FullName != expected.RecordedName)
            throw Invalid($"expected a {expected.RecordedName}");
        return Memoized(record, () =>
        {
            var value = expected.Create();
            // Members are looked up by name, so extra members in the record are ignored and their
            // order in the message does not matter.
            foreach (var member in expected.Members) member.Read(this, record, value);
            return value;
        });
    }

    public string ReadString(object raw)
    {
        if (raw is not string text) throw Invalid("expected a string");
        if (text.Length > schema.MaxStringLength) throw Invalid($"a string of {text.Length} characters");
        return text;
    }

    public List<int> ReadInt32List(object raw)
    {
        var record = ListRecord(raw, "System.Int32");
        return Memoized(record, () =>
        {
            if (record.GetRawValue("_items") is not SZArrayRecord<int> items) throw Invalid("list items are not 32-bit integers");
            // The length limit applies to the backing array, which may be longer than the list: 3
            // entries in an array of 4 give size 3, and the fourth slot is dropped.
            var size = ListSize(record, CheckLength(items.Length));
            int[] all = items.GetArray()!;
            var list = new List<int>(size);
            list.AddRange(all.AsSpan(0, size));
            return list;
        });
    }

    public List<T> ReadRecordList<T>(object raw, NrbfClassInfo element) where T : class
    {
        var record = ListRecord(raw, element.RecordedName);
        return Memoized(record, () =>
        {
            var items = RecordItems(record.GetRawValue("_items"), element);
            var size = ListSize(record, items.Length);
            var list = new List<T>(size);
            // Slots past the count may be null, as a list's spare capacity is; only the first size
            // entries must be records.
            for (var i = 0; i < size; i++) list.Add((T)ReadRecord(items[i] ?? throw Invalid("a null list entry"), element));
            return list;
        });
    }

    public bool[] ReadBooleanArray(object raw)
    {
        if (raw is not SZArrayRecord<bool> array) throw Invalid("expected an array of Booleans");
        CheckLength(array.Length);
        return Memoized(array, () => array.GetArray());
    }

    public T[] ReadRecordArray<T>(object raw, NrbfClassInfo element) where T : class
    {
        if (raw is not SerializationRecord record) throw Invalid($"expected an array of {element.RecordedName}");
        return Memoized(record, () =>
        {
            var items = RecordItems(record, element);
            var array = new T[items.Length];
            for (var i = 0; i < items.Length; i++) array[i] = (T)ReadRecord(items[i] ?? throw Invalid("a null array entry"), element);
            return array;
        });
    }

    private SerializationRecord?[] RecordItems(object? raw, NrbfClassInfo element)
    {
        if (raw is not SZArrayRecord<SerializationRecord> array) throw Invalid($"expected an array of {element.RecordedName}");
        var type = array.TypeName;
        // The element type comes from the array's declared name, so an empty array of another
        // class is refused as well.
        if (!type.IsSZArray || type.GetElementType().FullName != element.RecordedName) throw Invalid($"expected an array of {element.RecordedName}");
        // Checked before GetArray, so an over-long array is refused before it is built.
        CheckLength(array.Length);
        return array.GetArray();
    }

    private static ClassRecord ListRecord(object raw, string elementName)
    {
        if (raw is not ClassRecord record || !IsListOf(record.TypeName, elementName)) throw Invalid($"expected a list of {elementName}");
        return record;
    }

    private static bool IsListOf(TypeName type, string elementName)
    {
        // A constructed generic's full name includes its arguments, so the definition and the
        // single argument are compared separately.
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != NrbfFormat.ListTypeName) return false;
        var arguments = type.GetGenericArguments();
        return arguments.Length == 1 && arguments[0].FullName == elementName;
    }

    /// <summary>The list's count, which may not claim more entries than its item array holds.</summary>
    private static int ListSize(ClassRecord record, int itemCount)
    {
        if (!record.HasMember("_size") || record.GetRawValue("_size") is not int size) throw Invalid("list without a count");
        if (size < 0 || size > itemCount) throw Invalid($"list count {size} with {itemCount} items");
        return size;
    }

    private int CheckLength(int length)
    {
        if (length > schema.MaxArrayLength) throw Invalid($"an array of {length} entries");
        return length;
    }

    private T Memoized<T>(SerializationRecord record, Func<T> read) where T : class
    {
        // Finished records are looked up before open ones, so a record reached through two
        // separate branches counts as sharing, not as a cycle.
        if (done.TryGetValue(record, out var earlier))
        {
            if (schema.RefuseSharedRecords) throw Invalid("one record referenced from two places");
            return earlier as T ?? throw Invalid("one record used as two kinds of value");
        }
        // If A holds B and B holds A, A is still open when it comes up again and Add returns
        // false.
        if (!open.Add(record)) throw Invalid("a cycle");
        // Reading recurses, so a long enough chain of records would otherwise exhaust the stack.
        if (++depth > schema.MaxDepth) throw Invalid($"records nested deeper than {schema.MaxDepth}");
        var value = read();
        depth--;
        open.Remove(record);
        // Stored only after read returns, so a half-filled object is never handed to another
        // field.
        done[record] = value;
        return value;
    }
}
