using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Gunsmith.Platform.IO;

/// <summary>Serializes one object graph of registered record classes to the MS-NRBF binary format and reads it back safely.</summary>
/// <remarks>
/// Reading decodes the message with the framework's forward-only decoder and maps it onto the schema's
/// classes only: another class, a cycle, an over-long string or list, a list whose count exceeds its items,
/// or any malformed or truncated message raises <see cref="SerializationException"/>, and nothing is ever
/// instantiated from a name in the file.
/// </remarks>
public sealed class NrbfCodec
{
    private readonly NrbfSchema schema;

    public NrbfCodec(NrbfSchema schema)
    {
        ArgumentNullException.ThrowIfNull(schema);
        schema.Freeze();
        this.schema = schema;
    }

    public NrbfSchema Schema => schema;

    public byte[] Serialize(object graph)
    {
        using var buffer = new MemoryStream(256);
        Serialize(buffer, graph);
        return buffer.ToArray();
    }

    /// <summary>Writes <paramref name="graph"/>, whose class and every class it reaches must be registered.</summary>
    public void Serialize(Stream destination, object graph)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(graph);
        var rootClass = schema.Find(graph.GetType())
            ?? throw new SerializationException($"{graph.GetType().Name} is not a registered record class.");
        new NrbfWriter(schema, destination).WriteGraph(graph, rootClass);
    }

    public object Deserialize(byte[] payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        return Deserialize(new MemoryStream(payload, writable: false));
    }

    /// <summary>Reads one graph from the rest of <paramref name="source"/>; the root is an object of some registered class.</summary>
    public object Deserialize(Stream source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.CanSeek && source.Length - source.Position > schema.MaxPayloadBytes)
            throw NrbfGraphReader.Invalid($"more than {schema.MaxPayloadBytes} bytes");
        try
        {
            var root = NrbfDecoder.Decode(source, leaveOpen: true);
            return new NrbfGraphReader(schema).ReadRoot(root);
        }
        catch (SerializationException)
        {
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports bad input through several exception types; to a caller they are all one thing.
            throw new SerializationException("Unreadable record: " + e.Message, e);
        }
    }
}
