using System.Formats.Nrbf;

namespace Gunsmith.Platform.IO;

/// <summary>One field of a registered record class: how its type is recorded, how its value is written and read back.</summary>
internal abstract class NrbfMember
{
    protected NrbfMember(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The member-type byte recorded for this field.</summary>
    public abstract byte BinaryType { get; }

    /// <summary>A record class this field refers to, which must be registered too.</summary>
    public virtual Type? ReferencedType => null;

    /// <summary>Resolves <see cref="ReferencedType"/> once every class is registered.</summary>
    public virtual void Bind(NrbfSchema schema)
    {
    }

    /// <summary>Writes the extra type information that follows the member-type bytes, if this kind has any.</summary>
    public abstract void WriteTypeInfo(NrbfWriter writer);

    public abstract void WriteValue(NrbfWriter writer, object owner);

    /// <summary>Reads this field from a decoded class record into <paramref name="owner"/>; throws when the value does not fit.</summary>
    public abstract void Read(NrbfGraphReader reader, ClassRecord record, object owner);

    /// <summary>The raw value of this field in the record; a missing field makes the record unreadable.</summary>
    protected object? RawValue(ClassRecord record)
    {
        if (!record.HasMember(Name)) throw NrbfGraphReader.Invalid($"member {Name} is missing");
        return record.GetRawValue(Name);
    }
}
