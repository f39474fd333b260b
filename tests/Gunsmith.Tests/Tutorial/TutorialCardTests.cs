using Gunsmith.Content.Tutorial;
using Gunsmith.Missions;
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Workshop;
using Gunsmith.Tutorial;

namespace Gunsmith.Tests.Tutorial;

/// <summary>The tutorial cards: words for the player's controls, how to put a card away, and where a card stands.</summary>
public sealed class TutorialCardTests
{
    public static TheoryData<int> Pictures()
    {
        var data = new TheoryData<int>();
        for (int id = 0; id < TutorialCaptions.Count; id++) data.Add(id);
        return data;
    }

    private static readonly string[] TouchWords = ["finger", "pinch", "tilt", "phone", "tap "];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void On_the_desk_captions_name_the_mouse_and_keys(int id)
    {
        var desk = TutorialCaptions.Caption(id, desk: true);
        Assert.All(TouchWords, w => Assert.DoesNotContain(w, desk, StringComparison.OrdinalIgnoreCase));
        Assert.Equal(TutorialCaptions.Caption(id), TutorialCaptions.Caption(id, desk: false));
    }

    [Fact]
    public void The_first_card_says_how_to_continue_and_leaves_the_board_buttons_free()
    {
        using var g = new WorkshopGame(beforeLoad: h => h.Runtime.Services.Set(new ControlWords { desk = true }));
        Assert.True(g.Host.RunUntil(() => g.Arrived(3) && g.Tutorial.tutorialButton!.ActiveInHierarchy, 20f));
        g.Host.Tick(2);
        var card = g.Tutorial.tutorialButton!;
        var caption = card.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Caption").text;
        Assert.EndsWith(TutorialCaptions.DeskContinue, caption, StringComparison.Ordinal);

        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var mission = board.GetComponentsInChildren<ButtonID>().First(b => b.GameObject.ActiveInHierarchy).GameObject;
        foreach (var button in new[] { mission, board.Transform.Find("Close")!.GameObject })
        {
            var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
            Assert.NotEqual(card, g.Host.Runtime.Ui.RaycastWidget(at));
        }
    }
}
