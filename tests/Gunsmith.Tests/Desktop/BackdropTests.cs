/*
 * Drives the backdrop splitter frame by frame without a graphics device, and checks when still
 * scenery is put into a kept picture and when that picture may be copied. Each call to Split
 * answers None (draw everything), Rebuild (make a new picture now) or Reuse (copy the one held),
 * and fills one list with the kept items and one with those drawn over them. The nested World
 * holds the scene and the frame's inputs; a test changes one of them, calls Frame and reads the
 * answer. The splitter remembers earlier frames, so the number and order of Frame calls matter.
 * Limits are written with StillFrames and RebuildGap, so they follow those constants.
 */
using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;
using Mesh = Gunsmith.Platform.Graphics.Mesh;

namespace Gunsmith.Tests.Desktop;

public class BackdropTests
{
    /// <summary>
    /// The starting view for each World. Tests replace a World's own Key through with-expressions,
    /// which make changed copies, so this shared value stays the same for all tests.
    /// </summary>
    private static readonly BackdropKey Key = new(Matrix4x4.CreateLookAt(new Vector3(0, 1, -3), Vector3.Zero, Vector3.UnitY),
        Matrix4x4.CreatePerspectiveFieldOfView(1f, 16f / 9f, 0.1f, 50f), new Vector3(0, 1, -3), 1920, 1080,
        new Vector3(0, -1, 0), Vector3.One, new Vector3(0.3f), new Vector3(0.2f), new Vector4(24, 20, 18, 255), ShadingDetail.ByMaterial);

    /// <summary>A small scene: named renderers, each a mesh and material of its own at a place of its own.</summary>
    private sealed class World
    {
        /// <summary>
        /// The source object, mesh and material are made once per name and passed again every
        /// frame, so a part keeps its identity although its DrawItem is new. Parts are only added,
        /// and the expected name strings rely on them being listed in that order.
        /// </summary>
        private readonly Dictionary<string, (object Source, Mesh Mesh, Material Material, Look Look)> parts = new();
        private readonly Dictionary<string, Matrix4x4> places = new();
        public readonly Backdrop Backdrop = new();
        public readonly List<DrawItem> Still = new(), Moving = new();
        public BackdropKey Key = BackdropTests.Key;
        public readonly List<UiRect> Panels = new();
        public Vector3[] Solids = Array.Empty<Vector3>();
        public readonly HashSet<string> Hidden = new();

        public World(params string[] names)
        {
            foreach (var n in names) Add(n);
        }

        /// <summary>
        /// Returns the material so that a test can change it after the picture is made. The count
        /// is read after the part is stored, so the first part stands at x = 1, the second at x =
        /// 2. Adding a name again would replace its part.
        /// </summary>
        public Material Add(string name, Look look = Look.Matte)
        {
            var m = new Material(name: name);
            parts[name] = (new object(), new Mesh(name), m, look);
            places[name] = Matrix4x4.CreateTranslation(parts.Count, 0, 0);
            return m;
        }

        /// <summary>
        /// The nudge of 0.01 adds to the current place, so calling this before each frame gives a
        /// different matrix every time.
        /// </summary>
        public void Move(string name) => places[name] *= Matrix4x4.CreateTranslation(0, 0.01f, 0);

        public Mesh MeshOf(string name) => parts[name].Mesh;

        /// <summary>
        /// Plays one frame: lists the visible parts afresh and lets Split sort them into Still and
        /// Moving. A hidden part is left out of the list altogether, as if the scene no longer drew
        /// it, and the running number of the parts after it drops by one.
        /// </summary>
        public BackdropUse Frame()
        {
            var items = new List<DrawItem>();
            foreach (var (name, p) in parts)
                if (!Hidden.Contains(name))
                    items.Add(new DrawItem(p.Mesh, p.Material, p.Look, places[name], items.Count, p.Mesh) { Source = p.Source });
            return Backdrop.Split(Key, Panels, Solids, items, Still, Moving);
        }

        /// <summary>Runs frames until the picture is made; fails if that takes longer than it should.</summary>
        public void Settle()
        {
            // Allows StillFrames + RebuildGap + 2 frames, enough for both waits. It returns on the
            // Rebuild frame itself, so the caller's next Frame is the first that can answer Reuse.
            for (int i = 0; i <= Backdrop.StillFrames + Backdrop.RebuildGap + 1; i++)
                if (Frame() == BackdropUse.Rebuild) return;
            Assert.Fail("no picture was made");
        }

        public string Names(List<DrawItem> items) => string.Join(" ", items.Select(i => i.Mesh.Name));
    }

    [Fact]
    public void A_scene_that_holds_still_is_drawn_whole_then_kept_once_then_copied_every_frame()
    {
        var w = new World("wall", "bench", "shelf");
        var uses = new List<BackdropUse>();
        for (int i = 0; i < Backdrop.StillFrames + 5; i++) uses.Add(w.Frame());
        int rebuild = uses.IndexOf(BackdropUse.Rebuild);
        // The index counts from zero, so exactly StillFrames frames are drawn whole before the
        // picture is made on the one after them.
        Assert.Equal(Backdrop.StillFrames, rebuild);
        Assert.All(uses.Take(rebuild), u => Assert.Equal(BackdropUse.None, u));
        Assert.All(uses.Skip(rebuild + 1), u => Assert.Equal(BackdropUse.Reuse, u));
        Assert.Equal("wall bench shelf", w.Names(w.Still));
        Assert.Empty(w.Moving);
        Assert.Equal(3, w.Backdrop.Held);
    }

    [Fact]
    public void What_moves_every_frame_stays_out_of_the_picture_and_is_drawn_over_it()
    {
        var w = new World("wall", "gun", "bench");
        // The gun moves before every frame and so never counts as still, while the wall and bench
        // do. The last move below shows that a moving part does not stop the picture from being
        // copied.
        for (int i = 0; i < Backdrop.StillFrames + 3; i++)
        {
            w.Move("gun");
            w.Frame();
        }
        w.Move("gun");
        Assert.Equal(BackdropUse.Reuse, w.Frame());
        Assert.Equal("wall bench", w.Names(w.Still));
        Assert.Equal("gun", w.Names(w.Moving));
    }

    // Whatever changes a still mesh's pixels takes it out of the picture: the picture is not used until it is made again.
    [Theory]
    [InlineData("moved")]
    [InlineData("tint")]
    [InlineData("smoothness")]
    [InlineData("texture swapped")]
    [InlineData("texture painted")]
    [InlineData("mesh edited")]
    [InlineData("hidden")]
    public void A_change_to_a_kept_mesh_stops_the_copy_until_the_picture_is_made_again(string change)
    {
        var w = new World("wall", "bench");
        var texture = new Texture2D(4, 4, "grain");
        var bench = w.Add("part");
        bench.mainTexture = texture;
        w.Settle();
        // One copied frame first proves the picture was in use, so the later loss of Reuse comes
        // from the change.
        Assert.Equal(BackdropUse.Reuse, w.Frame());
        switch (change)
        {
            case "moved": w.Move("part"); break;
            case "tint": bench.color = new Color(1f, 0f, 0f, 1f); break;
            case "smoothness": bench.smoothness = 0.9f; break;
            case "texture swapped": bench.mainTexture = new Texture2D(4, 4, "other"); break;
            case "texture painted":
                texture.SetPixel(1, 1, new Color(0f, 0f, 1f, 1f));
                texture.Apply();
                break;
            case "mesh edited": w.MeshOf("part").Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }; break;
            case "hidden": w.Hidden.Add("part"); break;
        }
        var uses = new List<BackdropUse>();
        for (int i = 0; i < Backdrop.StillFrames + Backdrop.RebuildGap + 2; i++) uses.Add(w.Frame());
        // The first frame may answer None or Rebuild, depending on whether a new picture is
        // already allowed; only copying the outdated one is wrong.
        Assert.NotEqual(BackdropUse.Reuse, uses[0]);
        // Drawn whole (or into a new picture without it) until it is still again, then copied once more.
        int rebuild = uses.IndexOf(BackdropUse.Rebuild);
        // A result of -1 means no picture was made and fails the lower bound. The upper bound
        // leaves at least one frame after the rebuild, so the final Reuse check looks at a later
        // frame.
        Assert.InRange(rebuild, 0, uses.Count - 2);
        Assert.All(uses.Take(rebuild), u => Assert.Equal(BackdropUse.None, u));
        Assert.Equal(BackdropUse.Reuse, uses[^1]);
        Assert.Equal(change == "hidden" ? "wall bench" : "wall bench part", w.Names(w.Still));
    }

    // The pulse is added to the kept rim layer each frame; what changes the rim itself needs a new layer, made as soon
    // as a picture may be, with the mesh still in it (the highlight is in the layer, not in the picture's pixels).
    [Theory]
    [InlineData("alert")]
    [InlineData("rim width")]
    public void A_kept_rim_lit_mesh_whose_rim_changes_is_in_the_next_picture_with_its_new_rim(string change)
    {
        var w = new World("wall");
        var gun = w.Add("gun", Look.Outline);
        gun.SetFloat("Fresnel_size", 0.7f);
        w.Settle();
        Assert.Equal(BackdropUse.Reuse, w.Frame());
        if (change == "alert") gun.SetFloat(Gunsmith.Workbench.GunElement.RimAlert, 1f);
        else gun.SetFloat("Fresnel_size", 2f);
        // Counts the frames without a rebuild and is not reset between the two loops. The first
        // picture must come after fewer than RebuildGap such frames, and both pictures together
        // after fewer than twice that.
        int frames = 0;
        while (w.Frame() != BackdropUse.Rebuild) Assert.True(++frames < Backdrop.RebuildGap, "no new picture");
        Assert.Equal("wall gun", w.Names(w.Still));
        Assert.Equal(BackdropUse.Reuse, w.Frame());
        // Moved, it leaves the picture as any mesh does.
        w.Move("gun");
        while (w.Frame() != BackdropUse.Rebuild) Assert.True(++frames < 2 * Backdrop.RebuildGap, "no new picture");
        Assert.Equal("wall", w.Names(w.Still));
    }

    [Fact]
    public void A_mesh_that_changes_once_goes_into_a_new_picture_without_it_and_joins_again_when_still()
    {
        var w = new World("wall", "bench", "part");
        w.Settle();
        // Lets the gap since the last picture run out, so the move can be answered with a new
        // picture on that very frame instead of waiting.
        for (int i = 0; i < Backdrop.RebuildGap; i++) w.Frame();
        w.Move("part");
        // The others are still: a new picture without the part, the part drawn over it.
        Assert.Equal(BackdropUse.Rebuild, w.Frame());
        Assert.Equal("wall bench", w.Names(w.Still));
        Assert.Equal("part", w.Names(w.Moving));
        // The part has to hold still for a while and the gap since the last picture has to pass,
        // so the limit is the sum of both.
        int frames = 0;
        while (w.Frame() != BackdropUse.Rebuild) Assert.True(++frames < Backdrop.StillFrames + Backdrop.RebuildGap, "the part never joined");
        Assert.Equal("wall bench part", w.Names(w.Still));
    }

    // Anything of the frame as a whole that differs from the picture's frame: drawn whole while it keeps changing.
    [Theory]
    [InlineData("camera")]
    [InlineData("light")]
    [InlineData("size")]
    [InlineData("panel")]
    [InlineData("solid")]
    public void A_different_camera_light_size_panel_or_solid_box_is_never_copied_over(string change)
    {
        var w = new World("wall", "bench");
        w.Settle();
        // Each pass gives a value not seen in the frame before: the width goes 1910, 1900, 1890,
        // the panel list grows by one, and the box moves along x. With no two frames alike, no
        // picture is worth making.
        for (int i = 0; i < 3; i++)
        {
            switch (change)
            {
                case "camera": w.Key = w.Key with { View = w.Key.View * Matrix4x4.CreateTranslation(0.01f, 0, 0) }; break;
                case "light": w.Key = w.Key with { LightColour = w.Key.LightColour * 0.9f }; break;
                case "size": w.Key = w.Key with { Width = w.Key.Width - 10 }; break;
                case "panel": w.Panels.Add(new UiRect(i * 10, 0, 100, 100)); break;
                case "solid": w.Solids = new[] { new Vector3(i, 0, 0), new Vector3(i, 1, 1) }; break;
            }
            Assert.Equal(BackdropUse.None, w.Frame());
        }
        // Held for a frame, the new view is kept.
        Assert.Equal(BackdropUse.Rebuild, w.Frame());
        Assert.Equal(BackdropUse.Reuse, w.Frame());
    }

    [Fact]
    public void Going_back_to_the_pictures_view_copies_it_again_without_drawing_it_anew()
    {
        var w = new World("wall", "bench");
        w.Settle();
        w.Panels.Add(new UiRect(0, 0, 300, 200));
        // A frame with another view must leave the held picture intact, because the next frame
        // returns to the old view and copies it.
        Assert.Equal(BackdropUse.None, w.Frame());
        w.Panels.Clear();
        Assert.Equal(BackdropUse.Reuse, w.Frame());
    }

    [Fact]
    public void Going_back_after_a_kept_mesh_changed_meanwhile_makes_a_new_picture()
    {
        var w = new World("wall", "bench");
        w.Settle();
        // A panel that keeps sliding stops every new picture; meanwhile the bench moves once and is still again.
        w.Move("bench");
        // The panel is at a new x each frame, so no two frames match and no picture can be made.
        // The loop outlasts StillFrames, so the bench is still again by its end, yet the held
        // picture shows it at its old place.
        for (int i = 0; i < Backdrop.StillFrames + 2; i++)
        {
            w.Panels.Clear();
            w.Panels.Add(new UiRect(i, 0, 300, 200));
            Assert.Equal(BackdropUse.None, w.Frame());
        }
        w.Panels.Clear();
        Assert.NotEqual(BackdropUse.Reuse, w.Frame());
        // Only the second frame with the panels cleared matches the one before it, so that is when
        // the new picture is made.
        Assert.Equal(BackdropUse.Rebuild, w.Frame());
        Assert.Equal(BackdropUse.Reuse, w.Frame());
    }

    [Fact]
    public void New_pictures_are_made_no_more_often_than_every_few_frames()
    {
        var w = new World("wall", "a", "b", "c", "d");
        w.Settle();
        var rebuilds = new List<int>();
        // One piece after another is nudged once, a frame apart; each nudge would need a new picture.
        for (int i = 0; i < 40; i++)
        {
            // Moves a, b, c and d on frames 0 to 3; the remaining frames leave time for them to
            // settle.
            if (i < 4) w.Move(((char)('a' + i)).ToString());
            if (w.Frame() == BackdropUse.Rebuild) rebuilds.Add(i);
        }
        for (int i = 1; i < rebuilds.Count; i++) Assert.True(rebuilds[i] - rebuilds[i - 1] >= Backdrop.RebuildGap, string.Join(",", rebuilds));
        // The spacing loop above checks nothing when there are fewer than two rebuilds, so this
        // makes sure there was at least one.
        Assert.NotEmpty(rebuilds);
    }

    [Fact]
    public void Rim_lit_meshes_are_kept_only_where_their_rim_can_be_and_sourceless_ones_never_and_nothing_is_when_turned_off()
    {
        var w = new World("wall");
        w.Add("gun", Look.Outline);
        w.Settle();
        Assert.Equal(BackdropUse.Reuse, w.Frame());
        Assert.Equal("wall gun", w.Names(w.Still));
        Assert.Empty(w.Moving);

        // KeepRimLit is turned off before the first frame, so the outlined gun never enters the
        // picture and is drawn over it instead.
        var without = new World("wall");
        without.Add("gun", Look.Outline);
        without.Backdrop.KeepRimLit = false;
        without.Settle();
        Assert.Equal(BackdropUse.Reuse, without.Frame());
        Assert.Equal("gun", without.Names(without.Moving));

        // This item has no Source set, so it cannot be followed from frame to frame. Twice
        // StillFrames would be ample for a part that has one.
        var items = new List<DrawItem> { new(new Mesh("loose"), null, Look.Matte, Matrix4x4.Identity, 0, new object()) };
        var backdrop = new Backdrop();
        var still = new List<DrawItem>();
        var moving = new List<DrawItem>();
        for (int i = 0; i < Backdrop.StillFrames * 2; i++) Assert.Equal(BackdropUse.None, backdrop.Split(Key, Array.Empty<UiRect>(), default, items, still, moving));

        // Turned off while a picture is held, the splitter must stop copying on the next frame and
        // make no new one.
        w.Backdrop.Enabled = false;
        for (int i = 0; i < Backdrop.StillFrames * 2; i++) Assert.Equal(BackdropUse.None, w.Frame());
    }

    [Fact]
    public void A_lost_picture_is_made_again_at_once()
    {
        var w = new World("wall", "bench");
        w.Settle();
        // Waits out the gap first, so the rebuild after Invalidate is held back by neither the gap
        // nor a fresh count of still frames.
        for (int i = 0; i < Backdrop.RebuildGap; i++) w.Frame();
        w.Backdrop.Invalidate();
        Assert.Equal(0, w.Backdrop.Held);
        Assert.Equal(BackdropUse.Rebuild, w.Frame());
    }
}
