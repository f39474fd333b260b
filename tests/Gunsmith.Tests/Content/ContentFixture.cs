using Gunsmith.Platform;
using Gunsmith.Platform.Resources;
using Gunsmith.Scenes;

namespace Gunsmith.Tests.Content;

/// <summary>One registered content store shared by the content tests, so each texture is generated once.</summary>
public sealed class ContentFixture
{
    public ContentFixture()
    {
        Log = new GameLog(null, echoToConsole: false);
        Store = new ResourceStore(Log);
        Content = GameContent.Register(Store);
    }

    public GameLog Log { get; }

    public ResourceStore Store { get; }

    public GameContent Content { get; }
}
