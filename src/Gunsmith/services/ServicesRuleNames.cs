using System.Diagnostics.CodeAnalysis;

// The services' operations as the game's rules name them.
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Services.AndroidNotificationManager.sendRepairNotifications(System.String,System.String,System.Int32)")]
