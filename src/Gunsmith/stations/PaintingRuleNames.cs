using System.Diagnostics.CodeAnalysis;

// The painting controls' operations whose names the game's rules give (the colour and refill buttons are bound to
// them by these names), kept exactly as spelled against the PascalCase rule.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.PaintingBehavior.setColor(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.PaintingBehavior.goFill")]
