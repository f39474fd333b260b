using System.Diagnostics.CodeAnalysis;

// The range's operations as the game's rules name them (the camera director calls the first by name).
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Range.Shooting.setStartedWalue")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Range.Shooting.setHoles")]
