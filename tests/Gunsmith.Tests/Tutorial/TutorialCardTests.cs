/*
 * Checks the wording of the tutorial captions and, in a running workshop, that a card never covers
 * what the player needs next. The caption test reads TutorialCaptions directly; the others play up
 * to the moment a card is shown, then compare screen rectangles or ask the UI which widget lies at
 * a point. Cards come up and move during ticks, so each step is followed by a few ticks before
 * anything is measured.
 */
using Gunsmith.Content.Tutorial;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Tutorial;

/// <summary>The tutorial cards: words for the player's controls, how to put a card away, and where a card stands.</summary>
public sealed class TutorialCardTests
{
    /// <summary>
    /// One case for each id from 0 to Count - 1, so a caption added later is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Pictures()
    {
        var data = new TheoryData<int>();
        for (int id = 0; id < TutorialCaptions.Count; id++) data.Add(id);
        return data;
    }

    /// <summary>
    /// Matched anywhere in a caption and in any case. The space after "tap" keeps longer words such
    /// as "tape" from counting.
    /// </summary>
    private static readonly string[] TouchWords = ["finger", "pinch", "tilt", "phone", "tap "];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void On_the_desk_captions_name_the_mouse_and_keys(int id)
    {
        var desk = TutorialCaptions.Caption(id, desk: true);
        Assert.All(TouchWords, w => Assert.DoesNotContain(w, desk, StringComparison.OrdinalIgnoreCase));
        // Leaving the argument out must give the touch wording, the same as desk: false.
        Assert.Equal(TutorialCaptions.Caption(id), TutorialCaptions.Caption(id, desk: false));
    }

    [Fact]
    public void The_first_card_says_how_to_continue_and_leaves_the_board_buttons_free()
    {
        // The desk wording is put in place before the scene loads, so that it is already there
        // when the first card is written.
        using var g = new WorkshopGame(beforeLoad: h => h.Runtime.Services.Set(new ControlWords { desk = true }));
        Assert.True(g.Host.RunUntil(() => g.Arrived(3) && g.Tutorial.tutorialButton!.ActiveInHierarchy, 20f));
        g.Host.Tick(2);
        var card = g.Tutorial.tutorialButton!;
        var caption = card.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Caption").text;
        Assert.EndsWith(TutorialCaptions.DeskContinue, caption, StringComparison.Ordinal);

        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var mission = board.GetComponentsInChildren<ButtonID>().First(b => b.GameObject.ActiveInHierarchy).GameObject;
        // A mission button and the Close button stand for the board. The raycast at the middle of
        // each may find the button or something on it, but not the card.
        foreach (var button in new[] { mission, board.Transform.Find("Close")!.GameObject })
        {
            var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
            Assert.NotEqual(card, g.Host.Runtime.Ui.RaycastWidget(at));
        }
    }

    [Fact]
    public void A_button_that_appears_under_the_card_moves_the_card_off_it()
    {
        using var g = new WorkshopGame();
        Assert.True(g.Host.RunUntil(() => g.Arrived(3) && g.Tutorial.tutorialButton!.ActiveInHierarchy, 20f));
        g.Host.Tick(2);
        var card = g.Tutorial.tutorialButton!;
        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var mission = board.GetComponentsInChildren<ButtonID>().First(b => b.GameObject.ActiveInHierarchy).GameObject;
        // Choosing a mission brings up Accept while the card is already showing, so the card has
        // to give way after it was first placed.
        g.TapWidget(mission);
        g.Host.Tick(2);

        // The card asks for the job to be accepted: the Accept button the choice brought up must be free.
        var accept = board.Transform.Find("Accept")!.GameObject;
        Assert.True(accept.ActiveInHierarchy);
        Assert.True(card.ActiveInHierarchy);
        var at = accept.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Stricter than a check that the card is elsewhere: Accept itself must be what a click at
        // its middle reaches.
        Assert.Equal(accept, g.Host.Runtime.Ui.RaycastWidget(at));
    }

    [Fact]
    public void A_click_on_the_caption_puts_the_card_away()
    {
        using var g = new WorkshopGame();
        Assert.True(g.Host.RunUntil(() => g.Arrived(3) && g.Tutorial.tutorialButton!.ActiveInHierarchy, 20f));
        g.Host.Tick(2);
        var card = g.Tutorial.tutorialButton!;
        // The strip is the parent of the caption's text, a widget below the card, so this click
        // lands on the caption and not on the picture.
        var strip = card.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Caption").Transform.Parent!.GameObject;
        g.TapWidget(strip);
        g.Host.Tick(2);
        Assert.False(card.ActiveInHierarchy);
    }

    // Square pixels of r under the card and its caption.
    private static float Hidden(GameObject card, UiRect r) => card.GetComponentsInChildren<RectTransform>().Sum(part =>
    {
        var c = part.ScreenRect;
        // Overlap along each axis: a part from 0 to 100 against an r from 60 to 200 gives 100 - 60
        // = 40. A gap between them gives a negative number.
        float w = Math.Min(c.XMax, r.XMax) - Math.Max(c.XMin, r.XMin), h = Math.Min(c.YMax, r.YMax) - Math.Max(c.YMin, r.YMin);
        // Both sides must be positive, as two negative ones would multiply to a false overlap.
        // Where parts lie over each other the area counts twice, which does no harm while callers
        // only compare the sum with zero.
        return w > 0 && h > 0 ? w * h : 0f;
    });

    [Fact]
    public void Over_the_table_the_card_leaves_the_part_close_up_and_the_paint_panel_in_view()
    {
        using var p = new WorkshopPlayer();
        var shelves = p.Stations.OfType<PaintShelvesStation>().Single();
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => p.Move.onTable && p.Move.onPosision, 10f));
        p.DismissTutorials();

        // The part panel's card comes up with the copy shown close up in the middle of the screen.
        p.Host.TapObject(copy.GameObject);
        p.Host.Tick(5);
        var card = p.Tutorial.tutorialButton!;
        Assert.True(card.ActiveInHierarchy);
        var closeUp = CloseUpArea.Of(p.Host.Runtime);
        // The area is nullable, and without a close-up there would be nothing to measure the card
        // against.
        Assert.NotNull(closeUp);
        Assert.Equal(0f, Hidden(card, closeUp.Value));

        // The next card, with the paint controls brought up under it: it moves off the colour panel.
        p.TapWidget(card);
        p.Host.Tick(2);
        Assert.True(card.ActiveInHierarchy);
        p.TapWidget(shelves.PaintButton.GameObject);
        p.Host.Tick(2);
        Assert.True(shelves.ColourPanel.ActiveInHierarchy);
        Assert.True(card.ActiveInHierarchy);
        // Both rectangles are read again now that the panel is up: in moving off the panel, the
        // card must not slide over the close-up.
        Assert.Equal(0f, Hidden(card, shelves.ColourPanel.GetComponent<RectTransform>()!.ScreenRect));
        Assert.Equal(0f, Hidden(card, CloseUpArea.Of(p.Host.Runtime)!.Value));
    }
}
