namespace Gunsmith.Platform.IO;

/// <summary>One registered record class: the name it is recorded under, how to make an empty one, and its members in file order.</summary>
internal sealed class NrbfClassInfo
{
    public NrbfClassInfo(Type type, string recordedName, Func<object> create, IReadOnlyList<NrbfMember> members)
    {
        Type = type;
        RecordedName = recordedName;
        Create = create;
        Members = members;
    }

    public Type Type { get; }

    public string RecordedName { get; }

    public Func<object> Create { get; }

    public IReadOnlyList<NrbfMember> Members { get; }
}
