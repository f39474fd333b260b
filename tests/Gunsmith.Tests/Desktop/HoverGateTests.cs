using System.Numerics;
using Gunsmith.Desktop.Input;

namespace Gunsmith.Tests.Desktop;

public sealed class HoverGateTests
{
    private static DeviceSample At(float x, float y, bool left = false) => new(new Vector2(x, y), 1280, 720, left, false, 0f, Vector2.Zero, false, false, 1f / 60);

    [Fact]
    public void A_pointer_lying_where_the_window_opened_hovers_nothing_until_it_moves()
    {
        var gate = new HoverGate();
        // The window opens centred over the pointer: frame after frame it lies still in the middle.
        for (int k = 0; k < 30; k++) Assert.Null(gate.Hover(At(640, 360), cursorOnWindow: true));
        Assert.Equal(new Vector2(652, 360), gate.Hover(At(652, 360), cursorOnWindow: true));
        // From then on it hovers wherever it rests, but never with a button down or off the window.
        Assert.Equal(new Vector2(652, 360), gate.Hover(At(652, 360), cursorOnWindow: true));
        Assert.Null(gate.Hover(At(652, 360, left: true), cursorOnWindow: true));
        Assert.Null(gate.Hover(At(652, 360), cursorOnWindow: false));
    }

    [Fact]
    public void A_press_where_the_pointer_lay_counts_as_the_player_pointing()
    {
        var gate = new HoverGate();
        Assert.Null(gate.Hover(At(640, 360), cursorOnWindow: true));
        Assert.Null(gate.Hover(At(640, 360, left: true), cursorOnWindow: true));
        Assert.Equal(new Vector2(640, 360), gate.Hover(At(640, 360), cursorOnWindow: true));
    }
}
