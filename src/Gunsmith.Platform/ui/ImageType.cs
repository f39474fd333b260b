namespace Gunsmith.Platform.UI;

/// <summary>How an image covers its rectangle: all of it, or the part its fill amount says.</summary>
public enum ImageType { Simple, Filled }
