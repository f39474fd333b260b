namespace Gunsmith.Platform.Sdk;

/// <summary>The app-platform SDK's handle of the running app, available once its dependencies checked out.</summary>
public sealed class AppPlatformApp
{
    public AppPlatformApp(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
