using Gunsmith.Content.Audio;
using Gunsmith.Content.Props;
using Gunsmith.Content.Shop;
using Gunsmith.Content.Textures;
using Gunsmith.Content.Tutorial;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Resources;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes;

/// <summary>
/// Registers the game's procedural content by resource path: gun textures, tutorial pictures, the screwdriver and
/// spray templates and their sound. Each resource is generated at its first load and cached; only the gun models
/// behind the textures and templates are made ahead, on a worker, when the store works ahead.
/// </summary>
public sealed class GameContent
{
    /// <summary>The looping spray sound, also loadable on its own.</summary>
    public const string SprayHissPath = "sounds/spray_hiss";

    private GameContent(GunTextureLibrary library)
    {
        Library = library;
    }

    /// <summary>The gun models and texture maker behind the registered paths.</summary>
    public GunTextureLibrary Library { get; }

    /// <summary>Registers every content path on <paramref name="store"/>; scene builders and hosts call this once per runtime.</summary>
    public static GameContent Register(ResourceStore store)
    {
        var content = new GameContent(new GunTextureLibrary());
        if (store.WorkAhead) _ = content.Library.MakeModelsAhead();
        foreach (var path in content.Library.Paths)
        {
            string p = path;
            store.Register(p, () => content.Library.Make(p));
        }
        var paths = Enumerable.Range(0, TutorialPictures.Count).Select(id => TutorialPictures.PathOf(id)!).ToArray();
        var pictures = new TutorialPictureSet(paths, store.WorkAhead);
        for (int id = 0; id < paths.Length; id++)
        {
            int picture = id;
            store.Register(paths[id], () => pictures.Get(picture));
        }
        store.Register(SprayHissPath, SprayHiss.Clip);
        store.Register(StationSounds.WaterPath, StationSounds.Water);
        store.Register(StationSounds.ScrubPath, StationSounds.Scrub);
        store.Register(StationSounds.RefillPath, StationSounds.Refill);
        store.Register(BrushTemplate.Path, () => BrushTemplate.Make(store.Load<AudioClip>(StationSounds.ScrubPath)!));
        store.Register(PropTemplates.Screwdriver, PropTemplates.MakeScrewdriver);
        store.Register(PropTemplates.PaintSpray, () => PropTemplates.MakeSpray(false, store.Load<AudioClip>(SprayHissPath)!));
        store.Register(PropTemplates.PaintSpray2, () => PropTemplates.MakeSpray(true, store.Load<AudioClip>(SprayHissPath)!));
        GunTemplates.Register(store, content.Library);
        PartIcons.Register(store, content.Library);
        return content;
    }
}
