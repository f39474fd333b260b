using System.Diagnostics.CodeAnalysis;

// The repair station's and the transfer buttons' operations whose names the game's rules give (button bindings and
// the vise's messages call them by these names), kept exactly as spelled against the PascalCase rule.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.cleanInfoButton")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.moveElementToClean")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.checkFreeRepairSlot(Gunsmith.Stations.Repair)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.gunMovement")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.moveElementToRepair")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ButtonScript.repairInfoButton(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.DrillRotatorInfoBehaviour.gotIt")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.Repair.manageBenchRepairElement(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.Repair.objIsAlreadyRepaired(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.RepairViseInfoBehavior.gotIt")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.SkipInfoBehavior.skipClean")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.SkipInfoBehavior.skipRepair")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ViseBehavoir.elementSetSettings(Gunsmith.Platform.GameObject,System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Stations.ViseBehavoir.setElementToRepair(Gunsmith.Platform.GameObject,System.Int32)")]
