using System.Diagnostics.CodeAnalysis;

// The shop's operations as the game's rules name them (its buttons are bound to these names).
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.Shop.setShopItems")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.Shop.setShopItem(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.Shop.onList(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.Shop.refreshShop")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.ShopButton.setButton(System.Int32,System.Int32,System.String,System.String)")]
[assembly: SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named by the game's rules", Scope = "member", Target = "~M:Gunsmith.Shops.ShopContainer.getPart(System.Int32)")]
