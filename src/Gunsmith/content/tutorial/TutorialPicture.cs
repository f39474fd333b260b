using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>A tutorial picture: the illustration and the caption the renderer writes under it with its font.</summary>
public sealed record TutorialPicture(int Id, string Path, Texture2D Texture, string Caption);
