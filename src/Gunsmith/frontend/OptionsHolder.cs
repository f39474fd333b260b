using Gunsmith.Platform;

namespace Gunsmith.Frontend;

/// <summary>Gives a scene its options holder; one carried in from the menu wins and the new one removes itself.</summary>
public static class OptionsHolder
{
    public static Options Build(Scene scene)
    {
        var holder = scene.CreateObject("Options");
        holder.Tag = Tags.Options;
        var options = holder.AddComponent<Options>();
        holder.AddComponent<SavedOptions>();
        return options;
    }
}
