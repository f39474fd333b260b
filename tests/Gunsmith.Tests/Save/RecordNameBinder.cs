using System.Runtime.Serialization;
using Gunsmith.Save;

namespace Gunsmith.Tests.Save;

/// <summary>Lets the framework's BinaryFormatter write and read the game's record classes under their recorded names instead of their namespaced ones.</summary>
/// <remarks>Our files name "CamerSaveData+MoneyData", not "Gunsmith.Save.CamerSaveData+MoneyData"; with this binder the formatter is an outside reader and writer of the same format.</remarks>
public sealed class RecordNameBinder : SerializationBinder
{
    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private readonly Dictionary<Type, string> names = new();
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    public RecordNameBinder()
    {
        foreach (var (type, name, _) in SaveRecords.Schema.Classes)
        {
            Add(type, name);
            Add(type.MakeArrayType(), name + "[]");
            Add(typeof(List<>).MakeGenericType(type), ListName(name));
        }
    }

    public static string ListName(string elementName) =>
        "System.Collections.Generic.List`1[[" + elementName + ", " + SaveRecords.LibraryName + "]]";

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (names.TryGetValue(serializedType, out typeName))
        {
            assemblyName = serializedType.IsGenericType ? CoreLibrary : SaveRecords.LibraryName;
            return;
        }
        assemblyName = null;
        typeName = null;
    }

    public override Type? BindToType(string assemblyName, string typeName) => types.GetValueOrDefault(typeName);

    private void Add(Type type, string name)
    {
        names.Add(type, name);
        types.Add(name, type);
    }
}
