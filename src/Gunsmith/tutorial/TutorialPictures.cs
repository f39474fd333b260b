using Gunsmith.Content.Tutorial;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Resources;

namespace Gunsmith.Tutorial;

/// <summary>The 35 tutorial pictures: their numbers by what they explain, and their resource paths by number.</summary>
/// <remarks>The numbers index <see cref="TutorialUI.completedTutorials"/> and are saved.</remarks>
public static class TutorialPictures
{
    /// <summary>The mission board's first picture; the intro marks it seen in mission 1.</summary>
    public const int Welcome = 0;
    public const int GunView = 1;
    public const int GunViewMission3 = 2;
    public const int GunViewMore = 3;
    public const int BarrelRepaired = 4;
    public const int BarrelRemoved = 5;
    public const int TableView = 6;
    public const int GunTouch = 7;
    public const int GunTouchMore = 8;
    public const int SentToSink = 9;
    public const int SentToRepair = 10;
    public const int Step11 = 11;
    public const int Step11More = 12;
    public const int SinkArrival = 13;
    public const int BarrelPainted = 14;
    public const int SinkCleaning = 15;
    public const int FirstMissionDone = 16;
    public const int RangeArrival = 17;
    public const int RangeMore = 18;
    public const int RangeReload = 19;
    public const int GunCaseArrival = 20;
    public const int GunCaseOpened = 21;
    public const int GunBackInCase = 22;
    public const int GunCaseClosed = 23;
    public const int RepairArrival = 24;
    public const int ViseTakesPart = 25;
    public const int DrillPlateDragged = 26;
    public const int DrillPressArrival = 27;
    public const int DrillRepairing = 28;
    public const int RedPaintOut = 29;
    public const int PaintShelvesArrival = 30;
    public const int RepairArrivalMission2 = 31;
    public const int GrinderViseTakesPart = 32;
    public const int BenchGrinderArrival = 33;
    public const int GrinderRepairing = 34;

    private static readonly IReadOnlyList<string> Paths =
    [
        "tutorial/t1", "tutorial/t2", "tutorial/t3", "tutorial/t4", "tutorial/t5",
        "tutorial/t6", "tutorial/t7", "tutorial/t8", "tutorial/t9", "tutorial/t10",
        "tutorial/t11", "tutorial/t12", "tutorial/t13", "tutorial/t14", "tutorial/t15",
        "tutorial/t16", "tutorial/t17", "tutorial/t18", "tutorial/t19", "tutorial/t20",
        "tutorial/t-2", "tutorial/t-1", "tutorial/t111", "tutorial/t112", "tutorial/t100",
        "tutorial/t101", "tutorial/t102", "tutorial/t103", "tutorial/t104", "tutorial/t105",
        "tutorial/t106", "tutorial/t107", "tutorial/t108", "tutorial/t109", "tutorial/t110",
    ];

    /// <summary>Number of pictures; valid picture numbers are 0 to Count - 1.</summary>
    public static int Count => Paths.Count;

    /// <summary>Every path, picture 0 first.</summary>
    public static IReadOnlyList<string> All => Paths;

    /// <summary>True for a picture number that has a picture.</summary>
    public static bool IsPicture(int id) => id >= 0 && id < Paths.Count;

    /// <summary>The resource path of picture <paramref name="id"/>, or null when there is none.</summary>
    public static string? PathOf(int id) => IsPicture(id) ? Paths[id] : null;

    /// <summary>The picture <paramref name="id"/> with its caption, or null for a number without a picture.</summary>
    public static TutorialPicture? TutorialPicture(ResourceStore store, int id)
    {
        var path = PathOf(id);
        if (path is null || store.Load<Texture2D>(path) is not { } tex) return null;
        return new TutorialPicture(id, path, tex, TutorialCaptions.Caption(id));
    }

    /// <summary>The caption of the tutorial picture loaded from <paramref name="path"/> (its texture's name), or null.</summary>
    public static string? CaptionOf(string path, bool desk = false)
    {
        for (int id = 0; id < Count; id++)
            if (PathOf(id) == path) return TutorialCaptions.Caption(id, desk);
        return null;
    }
}
