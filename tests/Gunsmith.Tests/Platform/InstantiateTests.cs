/*
 * Checks what Instantiate does with a tree of objects: which references it redirects, which it
 * keeps, and when the copy comes alive. Links holds one field of each kind to be copied and also
 * records its own Awake calls. One test copies a tree from a loaded scene, the other a template
 * that belongs to no runtime.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;

namespace Gunsmith.Tests.Platform;

public sealed class InstantiateTests
{
    private sealed class Links : Component
    {
        public GameObject? inside;
        public Transform? insideTransform;
        public Links? sibling;
        public GameObject? outside;
        public List<GameObject> list = new();
        public int[] numbers = { 1, 2, 3 };
        public int awakeCount;
        public bool siblingSeenInAwake;
        protected internal override void Awake()
        {
            awakeCount++;
            // Set afresh in each Awake, so a value copied from the source cannot pass for the
            // copy's own. It is true only if the sibling reference and its runtime are in place
            // before Awake runs.
            siblingSeenInAwake = sibling is not null && sibling.GameObject.Runtime is not null;
        }
    }

    [Fact]
    public void References_inside_the_copied_tree_are_remapped_and_others_kept()
    {
        using var host = new HeadlessHost();
        GameObject root = null!, child = null!, outside = null!;
        Links links = null!, childLinks = null!;
        host.Load(s =>
        {
            outside = s.CreateObject("outside");
            root = s.CreateObject("root");
            child = s.CreateObject("child", root.Transform);
            links = root.AddComponent<Links>();
            childLinks = child.AddComponent<Links>();
            links.inside = child;
            links.insideTransform = child.Transform;
            links.sibling = childLinks;
            links.outside = outside;
            links.list.Add(child);
            links.list.Add(outside);
        });

        var copy = host.Runtime.Instantiate(root);
        var cl = copy.GetComponent<Links>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(root, copy);
        Assert.Same(copiedChild, cl.inside);
        Assert.Same(copiedChild.Transform, cl.insideTransform);
        Assert.Same(copiedChild.GetComponent<Links>(), cl.sibling);
        Assert.Same(outside, cl.outside);
        Assert.NotSame(links.list, cl.list);
        // The list is a new one and its elements are treated one by one: the child is remapped,
        // the outside object kept.
        Assert.Equal(new[] { copiedChild, outside }, cl.list);
        Assert.Equal(new[] { child, outside }, links.list);
        Assert.NotSame(links.numbers, cl.numbers);
        cl.numbers[0] = 99;
        Assert.Equal(1, links.numbers[0]);
        // The counter is copied like other fields and the copy's own Awake then adds one, so a
        // source at 1 gives a copy at 2.
        Assert.Equal(links.awakeCount + 1, cl.awakeCount);
        Assert.True(cl.siblingSeenInAwake);
        Assert.Equal("root", copy.Name);
    }

    [Fact]
    public void A_detached_template_becomes_live_only_in_its_copies()
    {
        using var host = new HeadlessHost();
        host.Load(_ => { });
        var template = new GameObject("template");
        var links = template.AddComponent<Links>();
        // The result is not kept; the parent transform holds the part, which is later reached
        // through GetChild(0) of the copy.
        new GameObject("part", template.Transform);
        host.Tick();
        Assert.Equal(0, links.awakeCount);
        Assert.Null(template.Runtime);

        var copy = host.Runtime.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Same(host.Runtime, copy.Runtime);
        Assert.Same(host.Runtime, copy.Transform.GetChild(0).GameObject.Runtime);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        // The template never woke, so the copy starts from 0 and reaches 1.
        Assert.Equal(1, copy.GetComponent<Links>()!.awakeCount);
        Assert.Equal(0, links.awakeCount);
    }
}
