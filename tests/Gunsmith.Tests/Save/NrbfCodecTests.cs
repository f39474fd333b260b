/*
 * Sends small object graphs through NrbfCodec to fix which ones it accepts. Shared references and
 * null fields pass, while cycles, overlong chains, null list entries and classes outside the
 * schema end in a SerializationException. Mistakes in the schema itself give an
 * InvalidOperationException instead. A schema has to be complete before a codec is made from it,
 * since that closes it to further classes.
 */
using System.Runtime.Serialization;
using Gunsmith.Platform.IO;

namespace Gunsmith.Tests.Save;

/// <summary>The codec over small schemas of its own: cycles, sharing, nulls, depth and the rules of registration.</summary>
public sealed class NrbfCodecTests
{
    public sealed class Node
    {
        public int value;
        public Node? next;
        public List<Node> children = [];
    }

    public sealed class Leaf
    {
        /// <summary>
        /// The value a new Leaf starts with, which must survive when the file records a null.
        /// </summary>
        public string label = "default";
    }

    /// <summary>
    /// Builds a new schema on each call, because one that a codec has used takes no more classes.
    /// Node refers to itself both singly and in a list, which allows cycles and sharing.
    /// </summary>
    private static NrbfSchema NodeSchema() => new NrbfSchema("Tests")
        .Register<Node>("Node", c => c
            .Int32("value", n => n.value, (n, v) => n.value = v)
            .Record<Node>("next", n => n.next, (n, v) => n.next = v)
            .RecordList<Node>("children", n => n.children, (n, v) => n.children = v));

    [Fact]
    public void A_cycle_in_the_file_is_refused()
    {
        var codec = new NrbfCodec(NodeSchema());
        var loop = new Node { value = 1 };
        loop.next = new Node { value = 2, next = loop };

        // Writing the loop succeeds; the refusal is expected only on reading, so this call stays
        // outside the assertion.
        var bytes = codec.Serialize(loop);

        var refused = Assert.Throws<SerializationException>(() => codec.Deserialize(bytes));
        Assert.Contains("cycle", refused.Message);
    }

    [Fact]
    public void A_chain_of_records_deeper_than_the_limit_is_refused_rather_than_overflowing_the_stack()
    {
        // 64 << 20 is 64 MiB, which leaves room for the long chain so that its depth is what
        // counts.
        var codec = new NrbfCodec(new NrbfSchema("Tests") { MaxPayloadBytes = 64 << 20 }
            .Register<Node>("Node", c => c.Record<Node>("next", n => n.next, (n, v) => n.next = v)));
        Node? chain = null;
        // Built from the innermost node outwards in a loop, so making the chain needs no
        // recursion.
        for (var i = 0; i < 200_000; i++) chain = new Node { next = chain };
        var shallow = new Node { next = new Node { next = new Node() } };

        Assert.Throws<SerializationException>(() => codec.Deserialize(codec.Serialize(chain!)));
        // The same codec must still take three nested nodes, so the limit does not refuse ordinary
        // nesting.
        Assert.NotNull(((Node)codec.Deserialize(codec.Serialize(shallow))).next!.next);
    }

    [Fact]
    public void An_object_referred_to_twice_reads_back_as_one_object()
    {
        var codec = new NrbfCodec(NodeSchema());
        var shared = new Node { value = 7 };

        var back = (Node)codec.Deserialize(codec.Serialize(new Node { next = shared, children = [shared, shared] }));

        // Same compares references: two equal copies would fail here.
        Assert.Same(back.next, back.children[0]);
        Assert.Same(back.next, back.children[1]);
        Assert.Equal(7, back.next!.value);
    }

    [Fact]
    public void A_recorded_null_keeps_the_constructors_value()
    {
        var codec = new NrbfCodec(new NrbfSchema("Tests").Register<Leaf>("Leaf", c => c.String("label", l => l.label, (l, v) => l.label = v)));

        var back = (Leaf)codec.Deserialize(codec.Serialize(new Leaf { label = null! }));

        Assert.Equal("default", back.label);
    }

    [Fact]
    public void A_null_entry_in_a_list_of_records_is_refused_when_saving()
    {
        var codec = new NrbfCodec(NodeSchema());

        Assert.Throws<SerializationException>(() => codec.Serialize(new Node { children = [new Node(), null!] }));
    }

    [Fact]
    public void A_schema_that_refers_to_an_unregistered_class_cannot_make_a_codec()
    {
        var schema = new NrbfSchema("Tests").Register<Node>("Node", c => c.Record<Leaf>("leaf", _ => null, (_, _) => { }));

        // Register accepts the unknown Leaf, and the gap is found only when the codec is made.
        Assert.Throws<InvalidOperationException>(() => new NrbfCodec(schema));
    }

    [Fact]
    public void A_schema_in_use_takes_no_more_classes()
    {
        var schema = NodeSchema();
        _ = new NrbfCodec(schema);

        Assert.Throws<InvalidOperationException>(() => schema.Register<Leaf>("Leaf", _ => { }));
    }

    [Fact]
    public void A_file_of_a_class_registered_elsewhere_is_refused()
    {
        var other = new NrbfCodec(new NrbfSchema("Tests").Register<Leaf>("Leaf", c => c.String("label", l => l.label, (l, v) => l.label = v)));

        var bytes = other.Serialize(new Leaf { label = "x" });

        // Both schemas carry the name "Tests", so the refusal rests on the class Leaf, which
        // NodeSchema does not register.
        Assert.Throws<SerializationException>(() => new NrbfCodec(NodeSchema()).Deserialize(bytes));
    }
}
