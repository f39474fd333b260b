namespace Gunsmith.Tests;

/// <summary>The checkout the tests were built from, for the checks that read the sources themselves.</summary>
internal static class SourceTree
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gunsmith.sln"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the checkout: no Gunsmith.sln above " + AppContext.BaseDirectory);
    }
}
