using System.Reflection;

namespace Gunsmith.Tests.Platform;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Gunsmith.Platform")]
    [InlineData("Gunsmith")]
    public void Only_the_desktop_host_references_the_native_window_library(string assemblyName)
    {
        var asm = Assembly.Load(assemblyName);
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

    [Theory]
    [InlineData("Gunsmith.Platform")]
    [InlineData("Gunsmith")]
    public void Game_and_engine_types_keep_no_mutable_static_state(string assemblyName)
    {
        // Two runtimes share a process in tests; class-level fields must be constants, read-only caches or locks.
        var offenders = Assembly.Load(assemblyName).GetTypes()
            .Where(t => !t.Name.StartsWith("<", StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.Name.Contains("<", StringComparison.Ordinal))
                .Select(f => $"{t.FullName}.{f.Name}"))
            .ToList();
        Assert.Empty(offenders);
    }
}
