using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests;

/// <summary>Tiny stand-ins for the content small fixtures load (gun textures, tutorial pictures), so they log no misses.</summary>
internal static class StandInContent
{
    /// <summary>Registers an 8x8 texture named by its path for every gun texture path.</summary>
    public static void RegisterGunTextures(ResourceStore resources)
    {
        foreach (var path in GunTextures.AllPaths()) resources.Register(path, () => new Texture2D(8, 8, path));
    }

    /// <summary>Registers a 4x4 texture named by its path for every tutorial picture.</summary>
    public static void RegisterTutorialPictures(ResourceStore resources)
    {
        for (int id = 0; id < TutorialPictures.Count; id++)
        {
            var path = TutorialPictures.PathOf(id)!;
            resources.Register(path, () => new Texture2D(4, 4, path));
        }
    }

    /// <summary>
    /// An object tagged <paramref name="tag"/> carrying a bare <typeparamref name="T"/>, for a fixture whose components
    /// look up a station they do not exercise.
    /// </summary>
    public static T Station<T>(Scene scene, string tag) where T : Component, new()
    {
        var holder = scene.CreateObject(tag);
        holder.Tag = tag;
        return holder.AddComponent<T>();
    }

    public static void RegisterAll(ResourceStore resources)
    {
        RegisterGunTextures(resources);
        RegisterTutorialPictures(resources);
    }
}
