/*
 * Guards the structure of the program by inspecting its loaded assemblies: which assemblies they
 * reference, who writes the camera state and the balance, and which static members hold state that
 * can change. FieldWrites and MutableStatics do the searching, and the tests compare their
 * findings with the exceptions allowed here. Both checks are tried out on small sample types
 * nested in this class, so a check that stopped finding anything would fail its own test.
 */
using System.Reflection;
using Gunsmith.Cameras;
using Gunsmith.Missions;

namespace Gunsmith.Tests.Platform;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Gunsmith.Platform")]
    [InlineData("Gunsmith")]
    public void Only_the_desktop_host_references_the_native_window_library(string assemblyName)
    {
        var asm = Assembly.Load(assemblyName);
        // Only direct references are listed here, which is why each assembly is checked by its own
        // row.
        var refs = asm.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(refs, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(refs, r => r == "Gunsmith.Desktop");
    }

    [Fact]
    public void The_engine_layer_does_not_reference_the_game()
    {
        var refs = Assembly.Load("Gunsmith.Platform").GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("Gunsmith", refs);
    }

    /// <summary>
    /// The camera director owns where the camera is going and whether it is there, the purse owns the balance: other
    /// code goes through GoTo/Settle and Earn/Spend. The saves may still write the fields they restore.
    /// </summary>
    [Theory]
    [InlineData("Gunsmith")]
    [InlineData("Gunsmith.Desktop")]
    public void Only_the_director_and_the_purse_write_the_camera_state_and_the_balance(string assemblyName)
    {
        // GetField finds public fields only. If one of these became a property, nameof would still
        // compile but the lookup would give null.
        var director = new[] { nameof(CameraMove.cameraState), nameof(CameraMove.onPosision) }.Select(n => typeof(CameraMove).GetField(n)!);
        var purse = new[] { nameof(Money.coins), nameof(Money.gold) }.Select(n => typeof(Money).GetField(n)!);
        // The callback returns true for a permitted write. A field's own type may write it, and
        // the exact namespace Gunsmith.Save may write Money's fields but not the camera's.
        var offenders = FieldWrites.Into(Assembly.Load(assemblyName), [.. director, .. purse], (writer, field) =>
            writer == field.DeclaringType || (writer.Namespace == "Gunsmith.Save" && field.DeclaringType == typeof(Money))).ToList();
        Assert.True(offenders.Count == 0, "Written from outside:" + Environment.NewLine + string.Join(Environment.NewLine, offenders));
    }

    [Fact]
    public void The_field_write_check_sees_compound_assignments_and_lambdas()
    {
        // Other tests in this assembly set coins directly, so the callback permits every writer
        // outside this class and only the samples in PurseWriters are left.
        var field = typeof(Money).GetField(nameof(Money.coins))!;
        // A nested or closure type counts as the type it sits in.
        var found = FieldWrites.Into(typeof(ArchitectureTests).Assembly, [field], (writer, _) => writer != typeof(ArchitectureTests)).ToList();
        // The 1 in the lambda's generated name is the position of Later among the members of
        // PurseWriters, so adding or moving a member ahead of it changes this text.
        Assert.Equal(
            ["Gunsmith.Tests.Platform.ArchitectureTests+PurseWriters+<>c.<Later>b__1_0 writes Money.coins",
             "Gunsmith.Tests.Platform.ArchitectureTests+PurseWriters.Add writes Money.coins"],
            found.Order(StringComparer.Ordinal));
    }

    private static class PurseWriters
    {
        /// <summary>
        /// Neither sample is ever called; it is enough that the write is in the assembly.
        /// </summary>
        public static void Add(Money m) => m.coins += 3;

        public static Action<Money> Later() => m => m.coins = 0;
    }

    /// <summary>Class-level state that is shared on purpose, each with the reason it is safe across runtimes.</summary>
    private static readonly string[] Allowed =
    [
        // Locked caches of type metadata: every runtime gets the same answer, and detached templates have no runtime.
        "Gunsmith.Platform.GameObject.MessageCache",
        "Gunsmith.Platform.ObjectCloner.FieldCache",
        // Frozen as it is built; registering on it afterwards throws.
        "Gunsmith.Save.SaveRecords.Schema (auto-property)",
    ];

    /// <summary>
    /// Generated types, whose own or enclosing name starts with '&lt;', are skipped; a type with no
    /// enclosing type passes that filter. An Allowed entry has to match everything up to the colon,
    /// so it does not excuse a longer name that begins the same way.
    /// </summary>
    [Theory]
    [InlineData("Gunsmith.Platform")]
    [InlineData("Gunsmith")]
    [InlineData("Gunsmith.Desktop")]
    public void Game_engine_and_host_types_keep_no_mutable_static_state(string assemblyName)
    {
        // Two runtimes share a process in tests; class-level state must be constants or values that cannot change.
        var offenders = Assembly.Load(assemblyName).GetTypes()
            .Where(t => !t.Name.StartsWith('<') && t.DeclaringType?.Name.StartsWith('<') != true)
            .SelectMany(MutableStatics.Of)
            .Where(o => !Allowed.Any(a => o.StartsWith(a + ":", StringComparison.Ordinal)))
            .ToList();
        Assert.True(offenders.Count == 0, "Mutable statics:" + Environment.NewLine + string.Join(Environment.NewLine, offenders));
    }

    /// <summary>
    /// This type and the samples down to ReadOnlyHolder each hold one offence, since the theory
    /// expects exactly one finding for each.
    /// </summary>
    private static class WritableAutoProperty { public static int Count { get; set; } }

    private static class PrivateSetter { public static string Name { get; private set; } = ""; }

    private static class ReadOnlyList { public static readonly List<int> Ids = [1, 2]; }

    /// <summary>
    /// Private and readonly, yet still an offence: readonly fixes the reference, not the elements.
    /// </summary>
    private static class ReadOnlyArray { private static readonly int[] Ids = [1, 2]; public static int First => Ids[0]; }

    private static class ReadOnlyDictionary { private static readonly Dictionary<string, int> ById = new(); public static int Count => ById.Count; }

    /// <summary>
    /// The outer list type is accepted, so the check has to look at the element type to find the
    /// arrays.
    /// </summary>
    private static class ReadOnlyListOfArrays { public static readonly IReadOnlyList<int[]> Rows = [[1]]; }

    /// <summary>
    /// One writable field makes any shared instance mutable; the finding names Holder.value, not
    /// just Shared.
    /// </summary>
    private sealed class Holder { public int value = 1; }

    private static class ReadOnlyHolder { public static readonly Holder Shared = new(); }

    /// <summary>
    /// Its positional properties are init-only, so a read-only list of rows counts as unchangeable.
    /// </summary>
    private sealed record Row(string Name, int Price);

    /// <summary>
    /// The forms the check has to accept: a constant, read-only or immutable collections of
    /// unchangeable items, a readonly struct value, a bare lock object, and properties that are
    /// computed or have no setter.
    /// </summary>
    private static class Tables
    {
        public const int Limit = 3;
        public static readonly IReadOnlyList<Row> Rows = [new Row("a", 1)];
        public static readonly System.Collections.Immutable.ImmutableArray<string> Names = ["a", "b"];
        public static readonly System.Numerics.Vector3 Up = System.Numerics.Vector3.UnitY;
        public static readonly object Gate = new();
        public static int Computed => Limit + 1;
        public static string Fixed { get; } = "x";
    }

    /// <summary>
    /// A null offence means nothing may be found. Otherwise the single finding must be the type's
    /// full name, a dot and this text.
    /// </summary>
    [Theory]
    [InlineData(typeof(WritableAutoProperty), "Count (auto-property): writable")]
    [InlineData(typeof(PrivateSetter), "Name (auto-property): writable")]
    [InlineData(typeof(ReadOnlyList), "Ids: List<Int32> can be changed in place")]
    [InlineData(typeof(ReadOnlyArray), "Ids: Int32[] elements can be replaced")]
    [InlineData(typeof(ReadOnlyDictionary), "ById: Dictionary<String, Int32> can be changed in place")]
    [InlineData(typeof(ReadOnlyListOfArrays), "Rows: Int32[] elements can be replaced")]
    [InlineData(typeof(ReadOnlyHolder), "Shared: Holder.value is writable")]
    [InlineData(typeof(Tables), null)]
    public void The_static_state_check_catches_writable_and_changeable_statics(Type type, string? offence)
    {
        var found = MutableStatics.Of(type).ToList();
        if (offence is null) Assert.Empty(found);
        else Assert.Equal([type.FullName + "." + offence], found);
    }
}
