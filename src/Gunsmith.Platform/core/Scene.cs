namespace Gunsmith.Platform;

/// <summary>A loaded scene: the objects its builder made. Objects marked to survive loads move to the persistent scene.</summary>
public sealed class Scene
{
    internal Scene(GameRuntime runtime, int index, string name)
    {
        Runtime = runtime;
        Index = index;
        Name = name;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The build index; -1 for the persistent scene.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>Makes a live root object in this scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Runtime.CreateObject(name, parent, this);

    public override string ToString() => $"{Name} ({Index})";
}
