/*
 * Builds a small headless scene around one Sink and hands its pieces to the tests as properties,
 * with helpers that put the part in, aim a finger at a texture coordinate and count cleaned
 * texels. The constructor fills the scene inside the Load callback, where order matters: panel
 * children are fetched by index, and the part takes its root from the gun made before it. A test
 * typically adjusts a threshold or the gun, calls PutPartInSink, feeds Host.Input and ticks the
 * host. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Audio;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Platform.UI;
using Gunsmith.Stations;
using Gunsmith.Tests.Platform;
using Gunsmith.Tutorial;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Stations;

/// <summary>
/// A sink in front of a parked camera (origin, looking along +Z, scrubbing view arrived): a quad part 1.5 units
/// ahead whose 128² texture is rust brown and whose clean texture is white, a basin box behind it, the water on the
/// sink's child 1, the information and progress panels, and a gun 1 to take the clean texture from.
/// </summary>
internal sealed class SinkFixture : IDisposable
{
    /// <summary>
    /// Differs from white in red, green and blue, so an untouched texel is not counted by
    /// CleanTexels.
    /// </summary>
    public static readonly Color Rust = new(0.5f, 0.25f, 0.1f, 1f);
    /// <summary>
    /// Tests turn texture coordinates into texels with this size: u 0.25 is texel 32 and v 0.75 is
    /// texel 96.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// miniGames chooses scrubbing (true) or the timed wash (false). partId becomes the part's ID,
    /// which is also the index a test uses to set its threshold in pixelsToFinish.
    /// </summary>
    public SinkFixture(bool miniGames = true, int partId = 6, int texSize = Size)
    {
        // Set before Load, because the callback and QuadPart both reach the runtime through this
        // property.
        Host = new HeadlessHost();
        Host.Load(scene =>
        {
            StandInContent.Station<Repair>(scene, Tags.Repair);
            var rt = Host.Runtime;
            // The clean textures get the same size as the part's rusty one, so a texel position
            // means the same spot in both.
            foreach (var path in GunTextures.AllPaths())
                rt.Resources.Register(path, () => Filled(texSize, Color.white, path));
            // Sink names the type here, for its static member; the property of the same name is
            // still null until the sink is built further down.
            rt.Resources.Register(Sink.BrushTemplate, BrushTemplate);
            // Ids without a picture are skipped. The pattern variable is new in each pass, so each
            // factory keeps its own path, which capturing id would not give.
            for (int id = 0; id < TutorialPictures.Count; id++)
                if (TutorialPictures.PathOf(id) is { } picture) rt.Resources.Register(picture, () => new Texture2D(4, 4, picture));

            var camObj = rt.CreateObject("Main Camera");
            camObj.Tag = "MainCamera";
            camObj.AddComponent<Camera>().fieldOfView = 60f;
            // The workshop's real saves, registered as the scene's saves station does.
            Gunsmith.Save.WorkshopSaves.Of(rt);
            Move = camObj.AddComponent<CameraMove>();
            // Parked in the scrubbing view: these tests hold the camera still.
            Move.Enabled = false;
            // With the mover disabled, the view and its arrival are set by hand.
            Move.cameraState = Sink.ScrubbingState;
            Move.onPosision = true;
            Tracker = camObj.AddComponent<MissionBehavior>();
            Tutorial = camObj.AddComponent<TutorialUI>();
            Purse = camObj.AddComponent<Money>();

            var optionsObj = rt.CreateObject("Options");
            optionsObj.Tag = Tags.Options;
            Options = optionsObj.AddComponent<Options>();
            Options.miniGamesMode = miniGames;

            var gunObj = rt.CreateObject("gun");
            gunObj.Tag = "Gun";
            gunObj.Transform.Position = new Vector3(5, 0, 5);
            Gun = gunObj.AddComponent<Gun>();
            Gun.GunID = 1;

            var canvas = UiFactory.CreateCanvas(scene);
            // Order of creation fixes the child indexes: the two text lines are 0 and 1, which
            // Line reads, and the button is 2, from which TakePart is made.
            Info = UiFactory.CreateRect(canvas.Transform, "clean info", new Vector2(650, 150), new Vector2(400, 300)).GameObject;
            UiFactory.CreateText(Info.Transform, "first", "", new Vector2(0, 100), new Vector2(380, 50));
            UiFactory.CreateText(Info.Transform, "second", "", new Vector2(0, 40), new Vector2(380, 50));
            UiFactory.CreateButton(Info.Transform, "take", "", new Vector2(0, -80), new Vector2(200, 60));
            Info.SetActive(false);
            Progress = UiFactory.CreateRect(canvas.Transform, "clean progress", new Vector2(0, 450), new Vector2(600, 80)).GameObject;
            // Comes first so that it is child 0 of the progress panel, where a test reads the
            // percent text.
            var percent = UiFactory.CreateText(Progress.Transform, "percent", "", new Vector2(0, 30), new Vector2(200, 40));
            Slider = UiFactory.CreateSlider(Progress.Transform, "slider", new Vector2(0, -10), new Vector2(500, 30));
            Progress.SetActive(false);

            var sinkObj = rt.CreateObject("sink");
            sinkObj.Tag = Tags.Sink;
            sinkObj.Transform.Position = new Vector3(0, 0, 3);
            // Made before the water, so the basin is the sink's child 0 and the water its child 1.
            var basin = rt.CreateObject("basin", sinkObj.Transform);
            // Puts the basin's centre at z 3.5, behind the part at 1.5 and wider than it, so a ray
            // can miss the part and still meet the basin.
            basin.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
            basin.Transform.LocalScale = new Vector3(2, 2, 0.2f);
            basin.AddComponent<BoxCollider>();
            var water = rt.CreateObject("water", sinkObj.Transform);
            Water = water.AddComponent<VisualEffect>();
            WaterSound = water.AddComponent<AudioSource>();
            // 441 samples at 44100 Hz last a hundredth of a second, less than one frame, so the
            // source must loop for isPlaying to hold. The samples are zero, hence silent.
            WaterSound.clip = new AudioClip("water", new float[441], 44100);
            WaterSound.loop = true;
            WaterSound.playOnAwake = false;
            Sink = sinkObj.AddComponent<Sink>();
            Sink.cleanInfo = Info;
            Sink.cleanProgress = Progress;
            Sink.progressText = percent;
            // Multiplied by the part's timeCleanMultiply of 1.5, this gives a timed wash of 15
            // seconds.
            Sink.basecleanTime = 10f;
            Sink.rotationSpeed = 5f;
            // The two places differ in depth, so a test can tell from the position which kind of
            // cleaning placed the part.
            Sink.cleanPosMiniGames = new Vector3(0, 0, 1.5f);
            Sink.cleanPos = new Vector3(0, 0, 1.6f);
            Sink.basketPos = new Vector3(1, -0.5f, 2f);
            // One unclipped brush circle counts 1408 writes, so this is three circles. The count
            // must exceed it, which takes a fourth frame of scrubbing.
            for (int k = 0; k < Sink.pixelsToFinish.Length; k++) Sink.pixelsToFinish[k] = 1408 * 3;

            var tableObj = rt.CreateObject("table");
            tableObj.Tag = "Table";
            Table = tableObj.AddComponent<Table>();
            for (int k = 0; k < Table.SlotCount; k++) Table.tableItemPos[k] = new Vector3(-1 + 0.1f * k, -1, 2);

            // The part panel with the "to the sink" button, and the sink's panel with "Take Part" and the skip panel.
            PartPanel = UiFactory.CreateRect(canvas.Transform, "part panel", new Vector2(-600, 0), new Vector2(300, 300)).GameObject;
            PartPanel.AddComponent<InfoPanel>();
            ToSink = UiFactory.CreateButton(PartPanel.Transform, "to sink", "Clean", Vector2.Zero, new Vector2(200, 60)).GameObject.AddComponent<ButtonScript>();
            // Links the button to the panel whose InfoPanel holds the selected part; PutPartInSink
            // fills that in before pressing.
            ToSink.infoPanel = PartPanel;
            SkipPanel = UiFactory.CreateRect(canvas.Transform, "skip clean", new Vector2(0, -300), new Vector2(400, 200)).GameObject;
            Skip = rt.CreateObject("skip", SkipPanel.Transform).AddComponent<SkipInfoBehavior>();
            // Holds child index 1, so that the skip button below is child 2, where a test reads
            // its price.
            rt.CreateObject("unused", SkipPanel.Transform);
            var skipButton = UiFactory.CreateButton(SkipPanel.Transform, "skip button", "", Vector2.Zero, new Vector2(200, 60));
            _ = skipButton;
            SkipPanel.SetActive(false);
            TakePart = Info.Transform.GetChild(2).GameObject.AddComponent<ButtonScript>();
            TakePart.skipCleanInfo = SkipPanel;

            // Has to follow the gun, because QuadPart reads Gun.GameObject for the part's root.
            Part = QuadPart(partId, texSize);
        });
        Host.Tick();
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// These setters run inside the Load callback, where the compiler cannot see the assignment,
    /// hence the null! initialisers.
    /// </summary>
    public CameraMove Move { get; private set; } = null!;
    public MissionBehavior Tracker { get; private set; } = null!;
    public TutorialUI Tutorial { get; private set; } = null!;
    public Money Purse { get; private set; } = null!;
    public Options Options { get; private set; } = null!;
    public Gun Gun { get; private set; } = null!;
    public Sink Sink { get; private set; } = null!;
    public GameObject Info { get; private set; } = null!;
    public GameObject Progress { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;
    public VisualEffect Water { get; private set; } = null!;
    public AudioSource WaterSound { get; private set; } = null!;
    public GunElement Part { get; private set; } = null!;
    public Table Table { get; private set; } = null!;
    public GameObject PartPanel { get; private set; } = null!;
    public ButtonScript ToSink { get; private set; } = null!;
    public ButtonScript TakePart { get; private set; } = null!;
    public GameObject SkipPanel { get; private set; } = null!;
    public SkipInfoBehavior Skip { get; private set; } = null!;

    /// <summary>
    /// Looked up again at each access, so it gives the texture now on the material, even if that
    /// was replaced since the last read.
    /// </summary>
    public Texture2D PartTexture => Part.renderer!.sharedMaterial!.mainTexture!;

    public string Line(int child) => Info.Transform.GetChild(child).GameObject.GetComponent<Text>()!.text;

    /// <summary>The screen point over texture coordinate (<paramref name="u"/>, <paramref name="v"/>) of the part lying at the scrubbing place.</summary>
    public Vector2 PointOnPart(float u, float v)
    {
        // Shifts coordinates from 0..1 to the quad's centred -0.5..0.5: u 0.25 becomes x -0.25.
        // Values outside 0..1 give a point beside the part, as u 1.2 does to reach the basin. It
        // uses the part's present transform, so call it after PutPartInSink.
        var world = Part.Transform.TransformPoint(new Vector3(u - 0.5f, v - 0.5f, 0));
        var p = Host.Runtime.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Selects the part on the part panel, presses the sink button and runs a frame.</summary>
    public void PutPartInSink()
    {
        PartPanel.SetActive(true);
        PartPanel.GetComponent<InfoPanel>()!.elementObject = Part.GameObject;
        ToSink.moveElementToClean();
        // This frame already counts: a timed wash of 15 seconds stands at 15 - 1/60 when the
        // method returns.
        Host.Tick();
    }

    /// <summary>Texels of the part's texture that are clean (white).</summary>
    public int CleanTexels()
    {
        // Compares colours exactly, so a texel that is merely close to white does not count.
        int n = 0;
        var t = PartTexture;
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
                if (t.GetPixel(x, y) == Color.white) n++;
        return n;
    }

    /// <summary>
    /// Builds a new list from the log at each access, so a test should read it after its last step.
    /// </summary>
    public List<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    private GunElement QuadPart(int id, int texSize)
    {
        var go = Host.Runtime.CreateObject("viewfinder");
        go.Tag = Tags.GunElement;
        go.Transform.Position = new Vector3(-1, 0, 2);
        // Half a unit wide and high, which leaves basin visible around the part.
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = TestMeshes.Quad();
        go.AddComponent<MeshCollider>();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.OutlineShader, "part") { mainTexture = Filled(texSize, Rust, "rusty") };
        var el = go.AddComponent<GunElement>();
        el.ID = id;
        el.name = "Viewfinder";
        el.copy = true;
        el.onTable = true;
        el.toClean = true;
        el.timeCleanMultiply = 1.5f;
        el.rootGame = Gun.GameObject;
        // Called after the components are added and the fields filled, so that what it looks up on
        // the object is there.
        el.setReferences();
        return el;
    }

    private static Texture2D Filled(int size, Color c, string name)
    {
        var t = new Texture2D(size, size, name);
        t.Fill(c);
        t.Apply();
        return t;
    }

    private static GameObject BrushTemplate()
    {
        var go = new GameObject(Sink.BrushTemplate);
        var audio = go.AddComponent<AudioSource>();
        // Looped for the same reason as the water: the clip is far shorter than a frame, and a
        // test checks that the brush is still playing.
        audio.loop = true;
        audio.playOnAwake = false;
        audio.clip = new AudioClip("scrub", new float[441], 44100);
        return go;
    }

    public void Dispose() => Host.Dispose();
}
