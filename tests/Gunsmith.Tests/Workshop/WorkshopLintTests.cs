using System.Reflection;
using System.Text.RegularExpressions;
using Gunsmith.Platform;
using Gunsmith.Platform.Animation;

namespace Gunsmith.Tests.Workshop;

/// <summary>
/// Every name the code looks things up by resolves: in the built workshop tags are carried, messages are received and
/// animator parameters are read by the controller they are set on; every scene the command line starts carries only
/// listed tags and its animators lead to states they have. A name that resolves to nothing fails here rather than
/// silently in play.
/// </summary>
public sealed class WorkshopLintTests
{
    private static readonly Assembly Game = typeof(Tags).Assembly;

    [Fact]
    public void Every_tag_is_carried_by_something_in_the_workshop_with_a_gun_on_the_bench()
    {
        using var game = new WorkshopGame();
        game.GunOnBench(1);
        var carried = game.Host.Runtime.Objects.Where(o => o.IsAlive).Select(o => o.Tag).ToHashSet();
        Assert.Equal([], Tags.All.Where(t => !carried.Contains(t)));
        Assert.Equal([], carried.Where(t => t != GameObject.Untagged && !Tags.All.Contains(t)));
        Assert.Empty(game.Host.UnexpectedErrors);
    }

    public static TheoryData<string> Scenes() => [.. new Gunsmith.Desktop.Hosting.SceneCatalog().Names];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_carries_only_listed_tags_and_its_animators_lead_to_states_they_have(string scene)
    {
        using var host = new Gunsmith.Platform.Hosting.HeadlessHost();
        AdsStandIn.Install(host);
        new Gunsmith.Desktop.Hosting.SceneCatalog().Load(host.Runtime, scene);
        host.Run(1f);
        var objects = host.Runtime.Objects.Where(o => o.IsAlive).ToList();
        Assert.Equal([], objects.Select(o => o.Tag).Distinct().Where(t => t != GameObject.Untagged && !Tags.All.Contains(t)));
        foreach (var animator in host.Runtime.FindObjectsOfType<Animator>(includeInactive: true))
        {
            Assert.True(animator.controller is not null, $"{animator.GameObject.Name} has an animator without a controller");
            Assert.All(animator.controller!.Transitions, t => Assert.NotNull(animator.controller.GetState(t.To)));
            Assert.NotNull(animator.controller.DefaultState is { } first ? animator.controller.GetState(first) : null);
        }
        Assert.Empty(host.UnexpectedErrors);
    }

    [Fact]
    public void Every_message_has_a_receiver_and_is_sent_by_its_name_in_the_list()
    {
        var components = Game.GetTypes().Where(t => typeof(Component).IsAssignableFrom(t)).ToList();
        foreach (var message in Messages.All)
            Assert.True(components.Any(t => Receives(t, message)), $"no component receives \"{message}\"");
        var sent = SourceCalls(@"\.SendMessage\(\s*([^,)]+)").ToList();
        Assert.NotEmpty(sent);
        Assert.All(sent, call => Assert.Matches(@"^Messages\.\w+$", call.Argument));
    }

    [Fact]
    public void Every_animator_parameter_the_code_sets_is_read_by_the_controller_it_is_set_on()
    {
        using var game = new WorkshopGame();
        var runtime = game.Host.Runtime;
        var animators = runtime.FindObjectsOfType<Animator>(includeInactive: true);
        var everyParameter = animators.SelectMany(a => a.controller?.Parameters ?? []).ToHashSet();

        var calls = SourceCalls(@"((?:\w+\.)?\w+)\??\.(?:SetBool|SetTrigger|ResetTrigger)\(\s*([^,)]+)").ToList();
        Assert.NotEmpty(calls);
        foreach (var call in calls)
        {
            var name = Resolve(call);
            var owners = AnimatorsInField(runtime, call).ToList();
            if (owners.Count == 0)
                Assert.True(everyParameter.Contains(name), $"{call}: no controller in the workshop reads \"{name}\"");
            foreach (var animator in owners)
                Assert.True(animator.controller!.HasParameter(name), $"{call}: controller \"{animator.controller.Name}\" does not read \"{name}\"");
        }
    }

    [Fact]
    public void No_tag_is_spelt_outside_the_tag_list()
    {
        var spelt = SourceCalls(@"(?:\.Tag\s*(?:==|!=|=)\s*|[{,]\s*Tag\s*=\s*|WithTag\w*(?:<\w+>)?\(\s*|CompareTag\(\s*|Refind\w*\(ref \w+,\s*)(""[^""]*"")").ToList();
        Assert.Empty(spelt.Select(c => c.ToString()));
    }

    private static bool Receives(Type type, string message) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(m => m.Name == message && m.GetParameters().Length <= 1);

    // The animators held in the field the call's receiver names: a field of the file's own type, or, for a qualified
    // receiver (repair.drillWheelAnim), that field on whichever component declares it. A local variable names none.
    private static IEnumerable<Animator> AnimatorsInField(GameRuntime runtime, SourceCall call)
    {
        var parts = call.Receiver.Split('.');
        foreach (var component in runtime.FindObjectsOfType<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (parts.Length == 1 && type.Name != call.FileType) continue;
            var info = type.GetField(parts[^1], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (info?.FieldType == typeof(Animator) && info.GetValue(component) is Animator { controller: not null } animator)
                yield return animator;
        }
    }

    // A string literal as it stands; a constant by its (optionally type-qualified) name, looked up in the file's own
    // type first, as the compiler would.
    private static string Resolve(SourceCall call)
    {
        var argument = call.Argument.Trim();
        if (argument.StartsWith('"')) return argument.Trim('"');
        var parts = argument.Split('.');
        var constName = parts[^1];
        var typeName = parts.Length > 1 ? parts[^2] : call.FileType;
        var field = Game.GetTypes().Where(t => t.Name == typeName)
            .Select(t => t.GetField(constName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .FirstOrDefault(f => f is { IsLiteral: true });
        Assert.True(field is not null, $"{call}: cannot resolve {argument} to a constant");
        return (string)field!.GetRawConstantValue()!;
    }

    private sealed record SourceCall(string File, int Line, string Receiver, string Argument)
    {
        public string FileType => Path.GetFileName(File).Split('.')[0];

        public override string ToString() => $"{File}:{Line} {Argument}";
    }

    // Calls in the game's sources; the last group is the argument, the one before it (if any) the receiver.
    private static IEnumerable<SourceCall> SourceCalls(string pattern)
    {
        var regex = new Regex(pattern);
        var root = SourceTree.Root;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            if (Path.GetFileName(file) == "Tags.cs") continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in regex.Matches(lines[i]))
                {
                    var groups = m.Groups.Values.Skip(1).Select(g => g.Value).ToArray();
                    yield return new SourceCall(Path.GetRelativePath(root, file), i + 1,
                        groups.Length > 1 ? groups[^2] : "", groups[^1]);
                }
        }
    }
}
