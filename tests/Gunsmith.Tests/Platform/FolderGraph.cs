using System.Reflection;
using System.Text.RegularExpressions;

namespace Gunsmith.Tests.Platform;

/// <summary>
/// Which folders (namespaces under a root) of an assembly use which others: from the compiled code (types in
/// signatures, fields, bases and method bodies) and from each source file's using directives and the types it names
/// with their namespace spelt out, since constants are copied into their users and leave no trace in the compiled code.
/// </summary>
internal sealed class FolderGraph
{
    private const BindingFlags Everything =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly string root;
    private readonly Dictionary<(string From, string To), string> edges = new();

    public FolderGraph(Assembly assembly, string root, string sourceFolder)
    {
        this.root = root;
        foreach (var type in assembly.GetTypes())
        {
            var from = FolderOf(FieldWrites.Outermost(type).Namespace);
            if (from is null) continue;
            foreach (var used in Used(type))
                if (FolderOf(FieldWrites.Outermost(used).Namespace) is { } to && to != from)
                    edges.TryAdd((from, to), $"{FieldWrites.Outermost(type).Name} uses {FieldWrites.Outermost(used).Name}");
        }
        var usingLine = new Regex(@"^using (?:static )?([\w.]+);");
        var namespaceLine = new Regex(@"^namespace ([\w.]+);");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SourceTree.Root, sourceFolder), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            var from = lines.Select(l => namespaceLine.Match(l)).FirstOrDefault(m => m.Success) is { } ns ? FolderOf(ns.Groups[1].Value) : null;
            if (from is null) continue;
            foreach (var line in lines)
            {
                if (usingLine.Match(line) is { Success: true } u && FolderOf(u.Groups[1].Value) is { } to && to != from)
                    edges.TryAdd((from, to), $"{Path.GetFileName(file)} has using {u.Groups[1].Value}");
                foreach (var named in QualifiedTypes(assembly, line))
                    if (FolderOf(FieldWrites.Outermost(named).Namespace) is { } folder && folder != from)
                        edges.TryAdd((from, folder), $"{Path.GetFileName(file)} names {named.FullName}");
            }
        }
    }

    private static readonly Regex DottedName = new(@"(?<![\w.])[A-Z]\w*(?:\.[A-Z]\w*)+");

    // Types a line names with their namespace spelt out ("Stations.PaintValues", "Gunsmith.Content.Workshop.UiSkin"),
    // which a constant read that way leaves no trace of in the compiled code. Comments and texts are skipped.
    private static IEnumerable<Type> QualifiedTypes(Assembly assembly, string line)
    {
        var code = line.TrimStart();
        if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("using ", StringComparison.Ordinal)) yield break;
        code = Regex.Replace(code, @"""(?:[^""\\]|\\.)*""", "\"\"");
        foreach (Match m in DottedName.Matches(code))
        {
            var parts = m.Value.Split('.');
            int first = parts[0] == "Gunsmith" ? 1 : 0;
            for (int k = first + 1; k < parts.Length; k++)
                if (assembly.GetType("Gunsmith." + string.Join('.', parts[first..k]) + "." + parts[k]) is { } t)
                {
                    yield return t;
                    break;
                }
        }
    }

    /// <summary>The folders <paramref name="folder"/> uses, each with one example of why.</summary>
    public IEnumerable<string> UsesOf(string folder) => edges.Where(e => e.Key.From == folder).Select(e => $"{folder} -> {e.Key.To} ({e.Value})");

    public bool Uses(string from, string to) => edges.ContainsKey((from, to));

    /// <summary>Every folder that uses another or is used, the root namespace as "".</summary>
    public IEnumerable<string> Folders() => edges.Keys.SelectMany(e => new[] { e.From, e.To }).Distinct();

    /// <summary>Every use of one folder by another, with one example of why.</summary>
    public IEnumerable<(string From, string To, string Why)> Edges() => edges.Select(e => (e.Key.From, e.Key.To, e.Value));

    public string Why(string from, string to) => edges.TryGetValue((from, to), out var why) ? why : "";

    // "Root.X.Y" is folder X; the root namespace itself is the shared seams, ""; anything else is outside the graph.
    private string? FolderOf(string? ns)
    {
        if (ns is null) return null;
        if (ns == root) return "";
        if (!ns.StartsWith(root + ".", StringComparison.Ordinal)) return null;
        return ns[(root.Length + 1)..].Split('.')[0];
    }

    public static IEnumerable<Type> Used(Type type)
    {
        var found = new List<Type>();
        if (type.BaseType is { } b) found.Add(b);
        found.AddRange(type.GetInterfaces());
        found.AddRange(type.GetFields(Everything).Select(f => f.FieldType));
        found.AddRange(type.GetProperties(Everything).Select(p => p.PropertyType));
        foreach (var m in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (m is MethodInfo mi) found.Add(mi.ReturnType);
            found.AddRange(m.GetParameters().Select(p => p.ParameterType));
            found.AddRange(FieldWrites.TypesUsedBy(m));
        }
        return found.SelectMany(Unwrap);
    }

    private static IEnumerable<Type> Unwrap(Type t)
    {
        while (t.HasElementType) t = t.GetElementType()!;
        yield return t;
        if (t.IsGenericType)
            foreach (var arg in t.GetGenericArguments().SelectMany(Unwrap)) yield return arg;
    }
}
