namespace Gunsmith.Tutorial;

/// <summary>Resource paths of the 35 tutorial pictures, by picture number.</summary>
public static class TutorialPictures
{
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
}
