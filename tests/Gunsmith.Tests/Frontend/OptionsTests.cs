/*
 * Checks the Options component across scene changes in a headless game. MenuAndWorkshop registers
 * two scenes and opens the menu, and Holders then looks up the live Options, so a duplicate or a
 * lost holder fails Assert.Single. The tests drive the switches through the component's input
 * handlers and move between scenes by requesting a load and ticking.
 */
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Frontend;

public sealed class OptionsTests
{
    private const int Menu = 0, Workshop = 1;

    private static HeadlessHost MenuAndWorkshop()
    {
        var host = new HeadlessHost();
        // This builder runs on each menu load, so a second visit creates another holder while the
        // first one is still alive.
        host.Runtime.Scenes.Register(Menu, "Menu", s =>
        {
            var holder = s.CreateObject("options");
            holder.Tag = "Options";
            holder.AddComponent<Options>();
        });
        host.Runtime.Scenes.Register(Workshop, "Workshop", s => s.CreateObject("bench"));
        host.Runtime.Scenes.LoadImmediately(Menu);
        host.Tick();
        return host;
    }

    private static List<Options> Holders(HeadlessHost host) => host.Runtime.FindObjectsOfType<Options>();

    [Fact]
    public void Switches_start_on_and_follow_the_settings_toggles()
    {
        using var host = MenuAndWorkshop();
        var options = Assert.Single(Holders(host));
        Assert.True(options.miniGamesMode);
        Assert.True(options.sounds);

        options.HandleInputData(false);
        options.HandleInputDataSounds(false);

        Assert.False(options.miniGamesMode);
        Assert.False(options.sounds);
    }

    [Fact]
    public void The_holder_survives_into_the_workshop_and_a_second_menu_visit_keeps_the_first_one()
    {
        using var host = MenuAndWorkshop();
        var first = Assert.Single(Holders(host));
        first.HandleInputDataSounds(false);

        host.Runtime.Scenes.LoadScene(Workshop);
        host.Tick(2);
        Assert.Equal(Workshop, host.Runtime.ActiveScene.Index);
        Assert.Same(first, Assert.Single(Holders(host)));

        // The menu's builder makes a rival holder here; the one left must be the old object, with
        // sounds still off rather than back at its default.
        host.Runtime.Scenes.LoadScene(Menu);
        host.Tick(2);

        Assert.Equal(Menu, host.Runtime.ActiveScene.Index);
        var survivor = Assert.Single(Holders(host));
        Assert.Same(first, survivor);
        Assert.False(survivor.sounds);
        // Lookup by tag has to reach the survivor too, not the discarded duplicate.
        Assert.Same(first.GameObject, host.Runtime.FindWithTag("Options"));

        // And it still outlives the next load, as it did the first.
        host.Runtime.Scenes.LoadScene(Workshop);
        host.Tick(2);
        Assert.Same(first, Assert.Single(Holders(host)));
    }
}
