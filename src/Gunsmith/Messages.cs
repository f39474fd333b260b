using System.Collections.Immutable;

namespace Gunsmith;

/// <summary>
/// The operations the game calls by name through SendMessage: the one list of them, so a caller never needs the
/// receiver's type (and the folder it lives in) and every name is checked to have a receiver.
/// </summary>
public static class Messages
{
    /// <summary>A finished press-and-hold on a gun part (it comes off or goes back) or a tap on a vise (it opens).</summary>
    public const string Press = "Press";

    /// <summary>The range interface is shown: the shooting starts afresh.</summary>
    public const string SetStartedValue = "setStartedWalue";

    /// <summary>The range is left: its shot marks are cleared.</summary>
    public const string DestroyAllShootEl = "DestroyAllShootEl";

    /// <summary>Every message above.</summary>
    public static readonly ImmutableArray<string> All = [Press, SetStartedValue, DestroyAllShootEl];
}
